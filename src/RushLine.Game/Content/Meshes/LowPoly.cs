using System.Collections.Concurrent;
using System.Numerics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Mathematics;

namespace RushLine.Content.Meshes;

/// <summary>
/// Unit primitives with few vertices, for the characters and the scenery: the game's look is low-poly, and
/// a stadium full of players must draw fast even without a graphics card. Sizes match <see cref="Mesh"/>'s
/// primitives: spheres, cylinders and cones of diameter 1 and height 1 along Y, capsules of radius 0.5.
/// </summary>
public static class LowPoly
{
    static readonly Lazy<Mesh> sphere = new(() => BuildSphere("LowPoly Sphere", 14, 9));
    static readonly Lazy<Mesh> coarseSphere = new(() => BuildSphere("LowPoly Coarse Sphere", 9, 6));
    static readonly Lazy<Mesh> cylinder = new(() => BuildCylinder("LowPoly Cylinder", 0.5f, 12));
    static readonly Lazy<Mesh> coarseCylinder = new(() => BuildCylinder("LowPoly Coarse Cylinder", 0.5f, 8));
    static readonly Lazy<Mesh> cone = new(() => BuildCylinder("LowPoly Cone", 0f, 12));
    static readonly ConcurrentDictionary<float, Mesh> roundedBoxes = new();
    static readonly ConcurrentDictionary<float, Mesh> capsules = new();
    static readonly Lazy<Mesh> standingBoxLeft = new(() => WithoutFaces("LowPoly Standing Box -X", Mesh.Box, -Directions.Up, -Directions.Right));
    static readonly Lazy<Mesh> standingBoxRight = new(() => WithoutFaces("LowPoly Standing Box +X", Mesh.Box, -Directions.Up, Directions.Right));

    public static Mesh Sphere => sphere.Value;

    /// <summary>For far scenery (tree crowns).</summary>
    public static Mesh CoarseSphere => coarseSphere.Value;

    public static Mesh Cylinder => cylinder.Value;

    public static Mesh CoarseCylinder => coarseCylinder.Value;

    public static Mesh Cone => cone.Value;

    /// <summary>
    /// A unit box without its bottom face and its face towards <paramref name="side"/> (-1 or 1 on X): for
    /// boxes that stand on something with their back to a wall, as the crowd in the stands does, whose
    /// hidden faces would only cost triangles.
    /// </summary>
    public static Mesh StandingBox(float side) => side < 0f ? standingBoxLeft.Value : standingBoxRight.Value;

    /// <summary>A unit box with edges rounded by <paramref name="radius"/> (0 .. 0.5).</summary>
    public static Mesh RoundedBox(float radius) =>
        roundedBoxes.GetOrAdd(Math.Clamp(MathF.Round(radius, 3), 0.01f, 0.5f), r => BuildRoundedBox($"LowPoly RoundedBox({r})", r));

    /// <summary>A capsule along Y of radius 0.5 and overall height <paramref name="height"/> (at least 1).</summary>
    public static Mesh Capsule(float height) =>
        capsules.GetOrAdd(MathF.Max(1f, MathF.Round(height, 3)), h => BuildCapsule($"LowPoly Capsule({h})", h, 12, 3));

    sealed class Writer
    {
        public readonly List<Vector3> P = [], N = [];
        public readonly List<Vector2> T = [];
        public readonly List<ushort> I = [];

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            P.Add(p);
            N.Add(n);
            T.Add(uv);
            return P.Count - 1;
        }

        public void Triangle(int a, int b, int c) => I.AddRange([(ushort)a, (ushort)b, (ushort)c]);

        public Mesh ToMesh(string name) => new(name, new SubMesh([.. P], [.. N], [.. T], [.. I]));
    }

    /// <summary>Rings round Y from the bottom up, each (radius, y, normal in the radius-y plane), joined into bands.</summary>
    static void Lathe(Writer w, int segments, IReadOnlyList<(float r, float y, Vector2 n)> rings)
    {
        int start = w.P.Count;
        for (int i = 0; i < rings.Count; i++)
            for (int j = 0; j <= segments; j++)
            {
                float a = MathF.Tau * j / segments, c = MathF.Cos(a), s = MathF.Sin(a);
                var (r, y, n) = rings[i];
                w.Vertex(new Vector3(r * c, y, r * s), Vector3.Normalize(new Vector3(n.X * c, n.Y, n.X * s)), new Vector2((float)j / segments, 1f - (float)i / (rings.Count - 1)));
            }
        int stride = segments + 1;
        for (int i = 0; i < rings.Count - 1; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = start + i * stride + j, b = a + stride, c = b + 1, d = a + 1;
                w.Triangle(a, b, c);
                w.Triangle(a, c, d);
            }
    }

    static void Cap(Writer w, int segments, float radius, float y, bool up)
    {
        var normal = up ? Directions.Up : -Directions.Up;
        int centre = w.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = w.P.Count;
        for (int j = 0; j <= segments; j++)
        {
            float a = MathF.Tau * j / segments;
            w.Vertex(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), normal, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int j = 0; j < segments; j++)
            if (up) w.Triangle(centre, first + j + 1, first + j);
            else w.Triangle(centre, first + j, first + j + 1);
    }

    static Mesh BuildSphere(string name, int segments, int rings)
    {
        var w = new Writer();
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(phi), -MathF.Cos(phi));
            profile.Add((0.5f * n.X, 0.5f * n.Y, n));
        }
        Lathe(w, segments, profile);
        return w.ToMesh(name);
    }

    static Mesh BuildCapsule(string name, float height, int segments, int capRings)
    {
        var w = new Writer();
        float half = height * 0.5f - 0.5f;
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI * 0.5f * i / capRings;
            var n = new Vector2(MathF.Sin(phi), -MathF.Cos(phi));
            profile.Add((0.5f * n.X, -half + 0.5f * n.Y, n));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings;
            var n = new Vector2(MathF.Sin(phi), -MathF.Cos(phi));
            profile.Add((0.5f * n.X, half + 0.5f * n.Y, n));
        }
        Lathe(w, segments, profile);
        return w.ToMesh(name);
    }

    /// <summary>A cylinder (or a cone when the top radius is 0) of height 1 and base diameter 1, with flat caps.</summary>
    static Mesh BuildCylinder(string name, float topRadius, int segments)
    {
        var w = new Writer();
        const float bottom = 0.5f;
        // The side's normal leans by the slope, so a cone is shaded round.
        var n = Vector2.Normalize(new Vector2(1f, bottom - topRadius));
        Lathe(w, segments, [(bottom, -0.5f, n), (topRadius, 0.5f, n)]);
        Cap(w, segments, bottom, -0.5f, up: false);
        if (topRadius > 0f) Cap(w, segments, topRadius, 0.5f, up: true);
        return w.ToMesh(name);
    }

    /// <summary>A cube whose faces are grids pulled onto a rounded shell round an inner box.</summary>
    static Mesh BuildRoundedBox(string name, float radius)
    {
        var w = new Writer();
        float r2 = radius * 2f;
        var coords = new List<float> { -1f, -1f + radius, -1f + r2, 1f - r2, 1f - radius, 1f }.Distinct().ToList();
        coords.Sort();
        float inner = 0.5f - radius;
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Directions.Right, -Directions.Forward, Directions.Up), (-Directions.Right, Directions.Forward, Directions.Up),
            (Directions.Up, Directions.Right, -Directions.Forward), (-Directions.Up, Directions.Right, Directions.Forward),
            (Directions.Forward, Directions.Right, Directions.Up), (-Directions.Forward, -Directions.Right, Directions.Up),
        ];
        int k = coords.Count;
        foreach (var (n, u, v) in faces)
        {
            int start = w.P.Count;
            for (int b = 0; b < k; b++)
                for (int a = 0; a < k; a++)
                {
                    var cube = (n + u * coords[a] + v * coords[b]) * 0.5f;
                    var core = Vector3.Clamp(cube, new Vector3(-inner), new Vector3(inner));
                    var offset = cube - core;
                    var normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : n;
                    w.Vertex(core + normal * radius, normal, new Vector2((coords[a] + 1f) * 0.5f, 1f - (coords[b] + 1f) * 0.5f));
                }
            for (int b = 0; b < k - 1; b++)
                for (int a = 0; a < k - 1; a++)
                {
                    int p = start + b * k + a;
                    w.Triangle(p, p + 1, p + k + 1);
                    w.Triangle(p, p + k + 1, p + k);
                }
        }
        return w.ToMesh(name);
    }

    /// <summary>A copy of <paramref name="mesh"/> without the flat faces looking along any of <paramref name="directions"/>.</summary>
    static Mesh WithoutFaces(string name, Mesh mesh, params Vector3[] directions)
    {
        var sub = mesh.SubMeshes[0];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        var moved = new Dictionary<int, ushort>();
        for (int t = 0; t < sub.Indices.Length; t += 3)
        {
            var normal = sub.Normals[sub.Indices[t]];
            if (directions.Any(d => Vector3.Dot(normal, d) > 0.99f)) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = sub.Indices[t + k];
                if (!moved.TryGetValue(v, out var index))
                {
                    moved[v] = index = (ushort)positions.Count;
                    positions.Add(sub.Positions[v]);
                    normals.Add(sub.Normals[v]);
                    uvs.Add(sub.Uvs[v]);
                }
                indices.Add(index);
            }
        }
        return new Mesh(name, new SubMesh([.. positions], [.. normals], [.. uvs], [.. indices]));
    }
}
