/*
 * Builds basic shapes centred on the origin, each as a Mesh with one sub-mesh. A public method
 * fills a fresh MeshWriter, often through a shared helper, adding a face's or surface's vertices
 * first and then joining them by computed index. Winding is left to MeshWriter.Triangle, which
 * turns triangles to match the normals, so a wrong normal here also flips the face. Round shapes
 * repeat their first column of vertices at the end, so that the texture can run from 0 to 1
 * without wrapping back.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>Generates the primitive library's geometry.</summary>
static class Primitives
{
    public static Mesh Box(string name)
    {
        // Faces share no vertices, 6 * 4 = 24 in all, because each corner needs a different normal
        // per face to keep the edges hard.
        var w = new MeshWriter();
        AddBoxFace(w, Directions.Right, Directions.Forward, Directions.Up);
        AddBoxFace(w, -Directions.Right, -Directions.Forward, Directions.Up);
        AddBoxFace(w, Directions.Up, Directions.Right, Directions.Forward);
        AddBoxFace(w, -Directions.Up, Directions.Right, -Directions.Forward);
        AddBoxFace(w, Directions.Forward, -Directions.Right, Directions.Up);
        AddBoxFace(w, -Directions.Forward, Directions.Right, Directions.Up);
        return new Mesh(name, w.ToSubMesh());
    }

    /// <summary>
    /// The axes u and v span the face and must be perpendicular to the normal. The texture's second
    /// coordinate falls from 1 to 0 along v.
    /// </summary>
    static void AddBoxFace(MeshWriter w, Vector3 normal, Vector3 u, Vector3 v)
    {
        var c = normal * 0.5f;
        int a = w.Vertex(c - u * 0.5f - v * 0.5f, normal, new Vector2(0, 1));
        int b = w.Vertex(c + u * 0.5f - v * 0.5f, normal, new Vector2(1, 1));
        int d = w.Vertex(c + u * 0.5f + v * 0.5f, normal, new Vector2(1, 0));
        int e = w.Vertex(c - u * 0.5f + v * 0.5f, normal, new Vector2(0, 0));
        w.Quad(a, b, d, e);
    }

    public static Mesh Plane(string name)
    {
        var w = new MeshWriter();
        int a = w.Vertex(new(-0.5f, 0, -0.5f), Directions.Up, new(0, 1));
        int b = w.Vertex(new(0.5f, 0, -0.5f), Directions.Up, new(1, 1));
        int c = w.Vertex(new(0.5f, 0, 0.5f), Directions.Up, new(1, 0));
        int d = w.Vertex(new(-0.5f, 0, 0.5f), Directions.Up, new(0, 0));
        w.Quad(a, b, c, d);
        return new Mesh(name, w.ToSubMesh());
    }

    public static Mesh Quad(string name)
    {
        var w = new MeshWriter();
        var n = -Directions.Forward;
        int a = w.Vertex(new(-0.5f, -0.5f, 0), n, new(0, 1));
        int b = w.Vertex(new(0.5f, -0.5f, 0), n, new(1, 1));
        int c = w.Vertex(new(0.5f, 0.5f, 0), n, new(1, 0));
        int d = w.Vertex(new(-0.5f, 0.5f, 0), n, new(0, 0));
        w.Quad(a, b, c, d);
        return new Mesh(name, w.ToSubMesh());
    }

    public static Mesh Sphere(string name, float radius, int segments, int rings)
    {
        var w = new MeshWriter();
        // The rows climb from the bottom pole to the top one, so rings bands need rings + 1 rows.
        // With 4 rings, row 2 has phi = pi / 2 and is the equator. The normal is the position
        // divided by the radius.
        AddLathe(w, segments, i =>
        {
            float phi = MathF.PI * i / rings;
            return (radius * MathF.Sin(phi), -radius * MathF.Cos(phi), new Vector2(MathF.Sin(phi), -MathF.Cos(phi)));
        }, rings + 1);
        return new Mesh(name, w.ToSubMesh());
    }

    /// <summary>A capsule along Y: two hemispheres joined by a cylinder, <paramref name="height"/> tall overall.</summary>
    public static Mesh Capsule(string name, float radius, float height, int segments, int capRings)
    {
        var w = new MeshWriter();
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. The height must
        // be at least twice the radius, or the caps overlap.
        float half = height * 0.5f - radius;
        int rows = capRings * 2 + 2;
        AddLathe(w, segments, i =>
        {
            // Rows 0..capRings make the bottom cap, the rest the top one; the straight part lies between them.
            bool top = i > capRings;
            // The equator is emitted twice, and the band between its two rows is the cylinder.
            // With capRings 4, rows 4 and 5 both get k = 4 and phi = pi / 2, one at -half and one
            // at +half.
            int k = top ? i - 1 : i;
            float phi = MathF.PI * k / (capRings * 2);
            float y = -radius * MathF.Cos(phi) + (top ? half : -half);
            return (radius * MathF.Sin(phi), y, new Vector2(MathF.Sin(phi), -MathF.Cos(phi)));
        }, rows);
        return new Mesh(name, w.ToSubMesh());
    }

    /// <summary>Turns a profile (radius, height, normal in the radial plane) around Y.</summary>
    static void AddLathe(MeshWriter w, int segments, Func<int, (float R, float Y, Vector2 N)> profile, int count)
    {
        // Indices are counted from here, so the writer may already hold other geometry. The count
        // must be at least 2, as the texture coordinate divides by count - 1.
        int start = w.VertexCount;
        for (int i = 0; i < count; i++)
        {
            var (r, y, n) = profile(i);
            // The last column has the position of the first but texture coordinate 1 instead of 0;
            // sharing one vertex would squeeze the whole texture backwards into the last strip.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                float cx = MathF.Sin(theta), cz = MathF.Cos(theta);
                w.Vertex(new Vector3(r * cx, y, r * cz), new Vector3(n.X * cx, n.Y, n.X * cz), new Vector2((float)s / segments, 1f - (float)i / (count - 1)));
            }
        }
        int stride = segments + 1;
        for (int i = 0; i < count - 1; i++)
            for (int s = 0; s < segments; s++)
            {
                // With 4 segments the stride is 5, so row 1, column 2 gives start + 7 and the quad
                // 7, 8, 13, 12 counted from start.
                int a = start + i * stride + s;
                w.Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    /// <summary>A cylinder (or a cone when the top radius is 0) along Y, <paramref name="height"/> tall, with flat caps.</summary>
    public static Mesh Cylinder(string name, float bottomRadius, float topRadius, float height, int segments)
    {
        var w = new MeshWriter();
        float h = height * 0.5f;
        // The side's normal leans up as the side narrows towards the top.
        float slope = (bottomRadius - topRadius) / height;
        int stride = segments + 1;
        int start = w.VertexCount;
        for (int row = 0; row < 2; row++)
        {
            float r = row == 0 ? bottomRadius : topRadius;
            float y = row == 0 ? -h : h;
            for (int s = 0; s <= segments; s++)
            {
                // A cone's tip vertices share one point but keep separate normals, each turned
                // half a segment to face the middle of its own triangle. With 8 segments the first
                // triangle spans 0 to 45 degrees and its tip normal points to 22.5.
                float theta = 2f * MathF.PI * (s + (row == 1 && topRadius == 0f ? 0.5f : 0f)) / segments;
                float cx = MathF.Sin(theta), cz = MathF.Cos(theta);
                w.Vertex(new Vector3(r * cx, y, r * cz), new Vector3(cx, slope, cz), new Vector2((float)s / segments, 1f - row));
            }
        }
        for (int s = 0; s < segments; s++)
        {
            int a = start + s;
            if (topRadius == 0f) w.Triangle(a, a + 1, a + stride);
            else w.Quad(a, a + 1, a + stride + 1, a + stride);
        }
        // Caps get their own rim vertices, since their flat normals differ from the side's. A cone
        // has no top cap.
        AddCap(w, bottomRadius, -h, -1f, segments);
        if (topRadius > 0f) AddCap(w, topRadius, h, 1f, segments);
        return new Mesh(name, w.ToSubMesh());
    }

    /// <summary>
    /// The same index order serves both caps, because Triangle turns it according to up, which is
    /// -1 or 1. The texture coordinates put the disc in the circle that just fits the unit square.
    /// </summary>
    static void AddCap(MeshWriter w, float radius, float y, float up, int segments)
    {
        var n = new Vector3(0, up, 0);
        int centre = w.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = w.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            float cx = MathF.Sin(theta), cz = MathF.Cos(theta);
            w.Vertex(new Vector3(radius * cx, y, radius * cz), n, new Vector2(0.5f + cx * 0.5f, 0.5f - cz * 0.5f));
        }
        for (int s = 0; s < segments; s++) w.Triangle(centre, first + s, first + s + 1);
    }

    /// <summary>
    /// A unit box with rounded edges: each face is a grid whose points are pulled onto the rounded shell
    /// around an inner box, so edges and corners get smooth normals.
    /// </summary>
    public static Mesh RoundedBox(string name, float radius, int edgeSteps)
    {
        // The radius must lie between 0 and 0.5, or the inner box turns inside out, and edgeSteps
        // must be at least 1 because the angles divide by it.
        float inner = 0.5f - radius;
        var coords = new List<float>();
        // Grid lines crowd into the rounded borders, with a single wide cell between them. Radius
        // 0.1 and 2 steps give about -0.5, -0.471, -0.4, 0.4, 0.471, 0.5.
        for (int k = edgeSteps; k >= 0; k--) coords.Add(-inner - radius * MathF.Sin(MathF.PI * 0.5f * k / edgeSteps));
        for (int k = 0; k <= edgeSteps; k++)
        {
            float c = inner + radius * MathF.Sin(MathF.PI * 0.5f * k / edgeSteps);
            // At radius 0.5 the lines at -inner and inner coincide, so one is skipped to avoid an
            // empty column.
            if (k == 0 && inner <= 0f) continue;
            coords.Add(c);
        }
        // Six grids of n * n vertices share one sub-mesh, so n can be at most 104 (64896
        // vertices), which means edgeSteps 51.
        var w = new MeshWriter();
        AddRoundedFace(w, Directions.Right, Directions.Forward, Directions.Up, coords, inner, radius);
        AddRoundedFace(w, -Directions.Right, -Directions.Forward, Directions.Up, coords, inner, radius);
        AddRoundedFace(w, Directions.Up, Directions.Right, Directions.Forward, coords, inner, radius);
        AddRoundedFace(w, -Directions.Up, Directions.Right, -Directions.Forward, coords, inner, radius);
        AddRoundedFace(w, Directions.Forward, -Directions.Right, Directions.Up, coords, inner, radius);
        AddRoundedFace(w, -Directions.Forward, Directions.Right, Directions.Up, coords, inner, radius);
        return new Mesh(name, w.ToSubMesh());
    }

    static void AddRoundedFace(MeshWriter w, Vector3 normal, Vector3 u, Vector3 v, List<float> coords, float inner, float radius)
    {
        int n = coords.Count;
        int start = w.VertexCount;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                var p = normal * 0.5f + u * coords[i] + v * coords[j];
                // The nearest point of the inner box is the centre of curvature. With radius 0.1
                // the corner (0.5, 0.5, 0.5) has core (0.4, 0.4, 0.4) and ends near 0.458 on each
                // axis, while mid-face points stay put. Neighbouring faces compute the same border
                // points and normals, so no seam shows in the shading.
                var core = Vector3.Clamp(p, new Vector3(-inner), new Vector3(inner));
                var dir = p - core;
                // With radius 0 the point lies on the core and has no direction, so the face
                // normal stands in.
                dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : normal;
                w.Vertex(core + dir * radius, dir, new Vector2((coords[i] + 0.5f), 0.5f - coords[j]));
            }
        for (int j = 0; j < n - 1; j++)
            for (int i = 0; i < n - 1; i++)
            {
                int a = start + j * n + i;
                w.Quad(a, a + 1, a + n + 1, a + n);
            }
    }
}
