/*
 * Builds four scenery templates: houses, a park, a car park and a city. Piece makes the root and
 * runs a builder once for each half, with side -1 for the left and 1 for the right; the builder
 * multiplies distances from the centre line by side to land on its own half. Shapes are gathered
 * in a PaletteMeshBuilder and drawn as one or two meshes a half, over a separate ground plane.
 * Sizes, places and colours come from a seeded Random, so the order of the draws is part of the
 * result.
 */
using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>
/// Scenery beyond the stands, laid in a row down the field one piece every <c>BackyardSettings.ZGap</c>:
/// each piece fills both sides of the stadium, so its origin sits on the field's centre line.
/// </summary>
public static class BackyardTemplates
{
    // Scenery lies behind the stands, out of the sun's shadow range round the camera: it casts none.

    /// <summary>How far from the centre line the scenery starts (behind the stands).</summary>
    public const float Inner = 36f;

    static Material M(string name, string hex, float gloss = 0.1f) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    static readonly Material lawn = M("Lawn", "#57A34A", 0f);
    static readonly Material asphalt = M("Asphalt", "#4A4E57", 0.05f);
    /// <summary>
    /// These lists are indexed by random.Next(Length), so adding or removing a colour also changes
    /// which pieces get the others.
    /// </summary>
    static readonly string[] walls = ["#F1E3C6", "#A9C6E8", "#EFB7B0", "#BFE3C8"];
    static readonly string[] roofs = ["#B6453A", "#4E5A6B", "#7A4B2A"];
    static readonly string[] leaves = ["#2F8A3B", "#4FA94A", "#D98E32"];
    static readonly string[] cars = ["#D7263D", "#2459C9", "#FFD23F", "#F1F1EE", "#22252B"];
    static readonly string[] towers = ["#6C9BD2", "#6FC2C0", "#D5D8DD", "#B4674D"];
    const string window = "#9FD3F2", fence = "#F7F4EC", trunk = "#6B4226", path = "#D9C9A3", tyre = "#1E2024", paint = "#FFFFFF";

    /// <summary>
    /// Each call builds four new templates, at once and not as the result is walked.
    /// </summary>
    public static IEnumerable<SceneObject> All() => [Houses(), Park(), Parking(), City()];

    /// <summary>
    /// Both halves draw from the same Random, left first, so the right half differs from the left.
    /// An extra draw in a builder changes what follows it, the right half included. The seed is the
    /// sum of the name's characters, 1242 for "Backyard City", so renaming a piece changes its
    /// scenery too.
    /// </summary>
    static SceneObject Piece(string name, Action<SceneObject, float, Random> side)
    {
        var root = SceneObject.CreateTemplate(name);
        var random = new Random(name.Sum(c => c)); // a fixed seed per piece: the same scenery every run
        foreach (var s in new[] { -1f, 1f })
        {
            var half = Nodes.Child(root, s < 0 ? "Left" : "Right");
            side(half, s, random);
        }
        return root;
    }

    /// <summary>
    /// The centre is half a width beyond Inner, so the near edge stays at Inner: at width 70 the
    /// plane runs from 36 to 106 off the centre line. It lies at 0.005 so that thin paint and paths
    /// can sit just above it.
    /// </summary>
    static void Ground(SceneObject half, float side, Material material, float width = 70f) =>
        Nodes.Shape(half, "Ground", Mesh.Plane, new Vector3(side * (Inner + width * 0.5f), 0.005f, 0), new Vector3(width, 1f, 40f), material).CastShadows = false;

    /// <summary>Suburban houses with pitched roofs behind a white picket fence.</summary>
    public static SceneObject Houses() => Piece("Backyard Houses", (half, side, random) =>
    {
        Ground(half, side, lawn);
        var mesh = new PaletteMeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Centres at -13, 0 and 13; with walls 8 deep that leaves 5 between neighbours.
            float z = -13f + i * 13f;
            // House centres fall 48 to 54 out. With the widest house of 11 the near wall is still
            // at 42.5, behind the fence at 39.
            float x = side * (Inner + 12f + (float)random.NextDouble() * 6f);
            string wall = walls[random.Next(walls.Length)], roof = roofs[random.Next(roofs.Length)];
            float w = 8f + (float)random.NextDouble() * 3f, h = 4.5f + (float)random.NextDouble() * 2f;
            // Half the height as the centre puts the base on the ground; the other upright boxes
            // here do the same.
            mesh.Add(Mesh.Box, new Vector3(x, h * 0.5f, z), new Vector3(w, h, 8f), wall);
            // Roof: two slabs leaning on each other along the house.
            foreach (var lean in new[] { -1f, 1f })
                mesh.Add(Mesh.Box, new Vector3(x + lean * w * 0.24f, h + 1.3f, z), Quaternion.CreateFromAxisAngle(Directions.Forward, -lean * 0.62f), new Vector3(w * 0.62f, 0.3f, 8.6f), roof);
            // Subtracting side times half the width picks the wall facing the field. The extra
            // 0.02 makes the pane, 0.1 thick, stand 0.07 out of the wall so that it shows. The two
            // values of k give a window on each side of the middle.
            for (int k = -1; k <= 1; k += 2)
                mesh.Add(Mesh.Box, new Vector3(x - side * (w * 0.5f + 0.02f), h * 0.6f, z + k * 2f), new Vector3(0.1f, 1.3f, 1.5f), window);
        }
        // Pickets from -19.5 to 19.5, 27 in all; the rail below joins them over the full 40 of the
        // piece.
        for (float z = -19.5f; z < 20f; z += 1.5f)
            mesh.Add(Mesh.Box, new Vector3(side * (Inner + 3f), 0.5f, z), new Vector3(0.12f, 1f, 0.18f), fence);
        mesh.Add(Mesh.Box, new Vector3(side * (Inner + 3f), 0.75f, 0), new Vector3(0.1f, 0.12f, 40f), fence);
        Nodes.Renderer(Nodes.Child(half, "Houses"), mesh.Build("Houses"), ScenePalette.Matte).CastShadows = false;
    });

    /// <summary>A park: round trees in three greens and autumn orange, with a path.</summary>
    public static SceneObject Park() => Piece("Backyard Park", (half, side, random) =>
    {
        Ground(half, side, lawn);
        var mesh = new PaletteMeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            float x = side * (Inner + 4f + (float)random.NextDouble() * 40f);
            float z = -18f + (float)random.NextDouble() * 36f;
            float h = 3f + (float)random.NextDouble() * 3f;
            mesh.Add(LowPoly.CoarseCylinder, new Vector3(x, h * 0.5f, z), new Vector3(0.45f, h, 0.45f), trunk);
            string leaf = leaves[random.Next(leaves.Length)];
            float crown = 2.6f + (float)random.NextDouble() * 1.8f;
            // The crown reaches below the top of the trunk, so no gap shows: at a crown of 4 its
            // centre is 1.2 above the top and its half height is 1.8, an overlap of 0.6.
            mesh.Add(LowPoly.CoarseSphere, new Vector3(x, h + crown * 0.3f, z), new Vector3(crown, crown * 0.9f, crown), leaf);
            mesh.Add(LowPoly.CoarseSphere, new Vector3(x + 0.6f, h + crown * 0.6f, z - 0.4f), new Vector3(crown * 0.7f), leaf);
        }
        // The top of the path is at 0.02, above the ground plane at 0.005.
        mesh.Add(Mesh.Box, new Vector3(side * (Inner + 20f), 0.01f, 0), new Vector3(2.5f, 0.02f, 40f), path);
        Nodes.Renderer(Nodes.Child(half, "Trees"), mesh.Build("Park"), ScenePalette.Matte).CastShadows = false;
    });

    /// <summary>The stadium's car park: marked bays with rows of boxy cars.</summary>
    public static SceneObject Parking() => Piece("Backyard Parking", (half, side, random) =>
    {
        Ground(half, side, asphalt);
        var lines = new PaletteMeshBuilder();
        var carParts = new PaletteMeshBuilder();
        for (int row = 0; row < 3; row++)
        {
            // Rows lie 42, 54 and 66 out from the centre line.
            float x = side * (Inner + 6f + row * 12f);
            for (float z = -18f; z < 18f; z += 3f)
            {
                // Painted before the test for an empty bay, so that free bays are marked as well.
                lines.Add(Mesh.Box, new Vector3(x, 0.015f, z), new Vector3(5f, 0.01f, 0.12f), paint);
                // Leaves about a quarter of the bays empty. A skipped bay uses one draw and a
                // filled one two, as the colour is drawn after this test.
                if (random.NextDouble() < 0.25) continue;
                string body = cars[random.Next(cars.Length)];
                // Half of the 3 between lines, so the car stands in the middle of its bay; at 1.8
                // wide it has 0.6 free on each side.
                var c = new Vector3(x, 0, z + 1.5f);
                carParts.Add(Mesh.Box, c + new Vector3(0, 0.55f, 0), new Vector3(4.2f, 0.8f, 1.8f), body);
                // The cabin starts at 0.85, inside the body that ends at 0.95, so the two join. It
                // is shifted 0.3 away from the field.
                carParts.Add(Mesh.Box, c + new Vector3(side * 0.3f, 1.15f, 0), new Vector3(2.2f, 0.6f, 1.6f), window);
                // Cars lie along x, so the wheels, upright cylinders by default, are turned a
                // quarter about x to put their axles along z. At 0.7 across and a centre of 0.35
                // they touch the ground.
                foreach (var (dx, dz) in new[] { (-1.3f, -0.85f), (1.3f, -0.85f), (-1.3f, 0.85f), (1.3f, 0.85f) })
                    carParts.Add(LowPoly.CoarseCylinder, c + new Vector3(dx, 0.35f, dz), Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI / 2f), new Vector3(0.7f, 0.3f, 0.7f), tyre);
            }
        }
        // Lines and cars have separate builders because each mesh is drawn with one material,
        // matte for the paint and gloss for the cars.
        Nodes.Renderer(Nodes.Child(half, "Bays"), lines.Build("Bays"), ScenePalette.Matte).CastShadows = false;
        Nodes.Renderer(Nodes.Child(half, "Cars"), carParts.Build("Cars"), ScenePalette.Gloss).CastShadows = false;
    });

    /// <summary>Downtown: towers of glass and brick rising behind the stadium.</summary>
    public static SceneObject City() => Piece("Backyard City", (half, side, random) =>
    {
        Ground(half, side, asphalt);
        var mesh = new PaletteMeshBuilder();
        for (int i = 0; i < 6; i++)
        {
            // The remainder gives one of three columns and the quotient below one of two rows: i =
            // 4 is column 1, row 1, so x is 64 to 68 out and z 10 to 13.
            float x = side * (Inner + 12f + (i % 3) * 16f + (float)random.NextDouble() * 4f);
            float z = -12f + (i / 3) * 22f + (float)random.NextDouble() * 3f;
            float h = 18f + (float)random.NextDouble() * 34f;
            // At the widest, 13, a tower still ends within 19.5 of the middle along z, inside the
            // ground's 20.
            float w = 8f + (float)random.NextDouble() * 5f;
            string facade = towers[random.Next(towers.Length)];
            mesh.Add(Mesh.Box, new Vector3(x, h * 0.5f, z), new Vector3(w, h, w), facade);
            // A smaller block 2 high, resting on the roof: its centre is 1 above h.
            mesh.Add(Mesh.Box, new Vector3(x, h + 1f, z), new Vector3(w * 0.6f, 2f, w * 0.6f), "#D5D8DD");
            // Window bands on the face towards the field.
            for (float y = 3f; y < h - 1f; y += 3f)
                mesh.Add(Mesh.Box, new Vector3(x - side * (w * 0.5f + 0.02f), y, z), new Vector3(0.08f, 1.1f, w * 0.85f), window);
        }
        Nodes.Renderer(Nodes.Child(half, "Towers"), mesh.Build("Towers"), ScenePalette.Gloss).CastShadows = false;
    });
}
