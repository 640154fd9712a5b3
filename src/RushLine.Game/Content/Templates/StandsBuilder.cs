using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>
/// What surrounds the field: tiered stands on both sides packed with a crowd in many colours, advertising
/// boards along the front, floodlight towers and a pair of goal posts at each end. Built in sections of
/// forty units so the renderer can skip what is out of view.
/// </summary>
public static class StandsBuilder
{
    const float SectionLength = 40f;
    const int Rows = 5;
    const float RowDepth = 1.5f, RowRise = 0.85f;


    public static SceneObject Build(SceneObject parent, FieldLayout layout, int seed = 7)
    {
        var stadium = Nodes.Child(parent, "Stadium");
        var random = new Random(seed);
        float from = layout.GoalLine - 22f, to = layout.FieldEnd + 6f;
        float inner = layout.HalfWidth + 5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var stand = Nodes.Child(stadium, side < 0 ? "Stand.L" : "Stand.R");
            for (float z = from; z < to; z += SectionLength)
                Section(stand, side, inner, z, MathF.Min(SectionLength, to - z), random);
            Boards(stand, side, layout.HalfWidth + 3.6f, from, to);
            Floodlights(stand, side, side * (inner + Rows * RowDepth + 3f), from + 10f, to);
        }
        GoalPosts(stadium, "Goal Posts Home", layout.GoalLine - 10.5f, 0f);
        GoalPosts(stadium, "Goal Posts Far", layout.FieldEnd - 3f, 180f);
        return stadium;
    }

    static readonly string[] shirtColors = ["#D7263D", "#2459C9", "#FFD23F", "#F1F1EE", "#2E933C", "#F46036", "#8E5BD9", "#3E7BFA"];
    static readonly string[] skinColors = ["#E8B48F", "#C98B5E", "#7B4A2D"];

    /// <summary>
    /// One block of stand: stepped terraces with seats, a crowd on them and a roof edge above, all one mesh
    /// coloured from the scenery palette, so a block is one draw.
    /// </summary>
    static void Section(SceneObject stand, float side, float inner, float z, float length, Random random)
    {
        var section = Nodes.Child(stand, $"Section {z:0}", new Vector3(0, 0, z + length * 0.5f));
        var mesh = new PaletteMeshBuilder();
        const string concrete = "#A9AEB6", seat = "#2D4E8C", roofWhite = "#E8ECF0";
        // Terraces, seats and spectators stand on something with their backs to the stand: from the field
        // their bottoms and backs never show.
        var standBox = LowPoly.StandingBox(side);
        for (int row = 0; row < Rows; row++)
        {
            float x = side * (inner + row * RowDepth + RowDepth * 0.5f);
            float top = 0.6f + row * RowRise;
            mesh.Add(standBox, new Vector3(x, top * 0.5f, 0), new Vector3(RowDepth + 0.02f, top, length), concrete);
            mesh.Add(standBox, new Vector3(x + side * 0.3f, top + 0.18f, 0), new Vector3(0.5f, 0.36f, length - 0.1f), seat);
        }
        float back = side * (inner + Rows * RowDepth + 0.4f);
        mesh.Add(Mesh.Box, new Vector3(back, 4.2f, 0), new Vector3(0.8f, 8.4f, length), concrete);
        mesh.Add(Mesh.Box, new Vector3(side * (inner + Rows * RowDepth * 0.55f), 8.2f, 0), new Vector3(Rows * RowDepth + 2.5f, 0.35f, length), roofWhite);
        mesh.Add(Mesh.Box, new Vector3(side * (inner - 0.2f), 0.55f, 0), new Vector3(0.4f, 1.1f, length), concrete);

        // The crowd: a block body in a shirt colour and a head, some standing with an arm up, facing the field.
        for (int row = 0; row < Rows; row++)
        {
            float x = side * (inner + row * RowDepth + RowDepth * 0.5f - 0.05f);
            float floor = 0.6f + row * RowRise;
            for (float dz = -length * 0.5f + 0.5f; dz < length * 0.5f - 0.3f; dz += 1.1f)
            {
                if (random.NextDouble() < 0.1) continue; // an empty seat
                float jitter = (float)(random.NextDouble() - 0.5) * 0.25f;
                bool standing = random.NextDouble() < 0.35;
                float h = standing ? 0.95f : 0.7f;
                var basePos = new Vector3(x + side * 0.05f, floor, dz + jitter);
                string shirt = shirtColors[random.Next(shirtColors.Length)];
                string skin = skinColors[random.Next(skinColors.Length)];
                mesh.Add(standBox, basePos + new Vector3(0, h * 0.5f, 0), new Vector3(0.34f, h, 0.46f), shirt);
                mesh.Add(standBox, basePos + new Vector3(0, h + 0.17f, 0), new Vector3(0.26f, 0.3f, 0.26f), skin);
                if (standing && random.NextDouble() < 0.45)
                {
                    float armSide = random.NextDouble() < 0.5 ? -1f : 1f;
                    mesh.Add(Mesh.Box, basePos + new Vector3(0, h + 0.3f, armSide * 0.28f), new Vector3(0.1f, 0.55f, 0.1f), shirt);
                }
            }
        }
        // Casting would cost a second pass over thousands of boxes for a strip of shade at the side lines.
        Nodes.Renderer(Nodes.Child(section, "Crowd"), mesh.Build("Stand Section"), ScenePalette.Matte).CastShadows = false;
    }

    static void Boards(SceneObject stand, float side, float x, float from, float to)
    {
        string[] colors = ["#E5484D", "#FFD23F", "#3E7BFA", "#F4F4F2"];
        var mesh = new PaletteMeshBuilder();
        int i = 0;
        for (float z = from; z < to; z += 6f, i++)
            mesh.Add(Mesh.Box, new Vector3(x, 0.5f, z + 3f), new Vector3(0.15f, 1f, 5.9f), colors[i % colors.Length]);
        mesh.Add(Mesh.Box, new Vector3(x + side * 0.1f, 0.05f, (from + to) * 0.5f), new Vector3(0.4f, 0.1f, to - from), "#1B2A4A");
        Nodes.Renderer(Nodes.Child(stand, "Boards"), mesh.Build("Boards"), ScenePalette.Gloss);
    }

    /// <summary>A row of floodlight towers along one stand: the steel is one mesh, the lamps (unlit) another.</summary>
    static void Floodlights(SceneObject stand, float side, float x, float from, float to)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Directions.Forward, side * 0.35f);
        var steel = new PaletteMeshBuilder();
        var lamps = new PaletteMeshBuilder();
        for (float z = from; z < to; z += 60f)
        {
            steel.Add(LowPoly.Cylinder, new Vector3(x, 11f, z), new Vector3(0.5f, 22f, 0.5f), "#6E7681");
            steel.Add(Mesh.Box, new Vector3(x - side * 0.3f, 22.6f, z), tilt, new Vector3(0.4f, 2.6f, 5.2f), "#6E7681");
            lamps.Add(Mesh.Box, new Vector3(x - side * 0.55f, 22.6f, z), tilt, new Vector3(0.12f, 2.2f, 4.8f), "#FFF8D6");
        }
        Nodes.Renderer(Nodes.Child(stand, "Floodlights"), steel.Build("Floodlights"), ScenePalette.Gloss);
        Nodes.Renderer(Nodes.Child(stand, "Floodlight Lamps"), lamps.Build("Floodlight Lamps"), ScenePalette.Lamp).CastShadows = false;
    }

    /// <summary>The classic single-stem yellow goal posts.</summary>
    public static void GoalPosts(SceneObject parent, string name, float z, float yaw)
    {
        var posts = Nodes.Child(parent, name, new Vector3(0, 0, z), new Vector3(0, yaw, 0));
        const string yellow = "#FFD000", ribbon = "#E5484D", pad = "#1B2A4A";
        var alongZ = Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI / 2f);
        var alongX = Quaternion.CreateFromAxisAngle(Directions.Forward, MathF.PI / 2f);
        var mesh = new PaletteMeshBuilder()
            .Add(LowPoly.Cylinder, new Vector3(0, 1.7f, -1.2f), new Vector3(0.3f, 3.4f, 0.3f), yellow)
            .Add(LowPoly.Cylinder, new Vector3(0, 3.3f, -0.6f), alongZ, new Vector3(0.28f, 1.3f, 0.28f), yellow)
            .Add(LowPoly.Cylinder, new Vector3(0, 3.3f, 0), alongX, new Vector3(0.25f, 5.6f, 0.25f), yellow)
            .Add(LowPoly.Cylinder, new Vector3(-2.8f, 6.3f, 0), new Vector3(0.2f, 6f, 0.2f), yellow)
            .Add(LowPoly.Cylinder, new Vector3(2.8f, 6.3f, 0), new Vector3(0.2f, 6f, 0.2f), yellow)
            .Add(Mesh.Box, new Vector3(-2.8f, 9.5f, 0), new Vector3(0.12f, 0.6f, 0.12f), ribbon)
            .Add(Mesh.Box, new Vector3(2.8f, 9.5f, 0), new Vector3(0.12f, 0.6f, 0.12f), ribbon)
            .Add(LowPoly.Cylinder, new Vector3(0, 0.9f, -1.2f), new Vector3(0.5f, 1.8f, 0.5f), pad);
        Nodes.Renderer(posts, mesh.Build("Goal Posts"), ScenePalette.Gloss);
    }
}
