using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>
/// What surrounds the field: tiered stands on both sides packed with a crowd in many colours, advertising
/// boards along the front, floodlight towers and a pair of goal posts at each end. Built in sections of
/// twenty units so the renderer can skip what is out of view.
/// </summary>
public static class StandsBuilder
{
    const float SectionLength = 20f;
    const int Rows = 6;
    const float RowDepth = 1.5f, RowRise = 0.85f;

    static readonly Material concrete = new("Concrete", Color.FromHex("#A9AEB6")) { Glossiness = 0.05f };
    static readonly Material seatBlue = new("Seats", Color.FromHex("#2D4E8C")) { Glossiness = 0.2f };
    static readonly Material roof = new("Roof", Color.FromHex("#E8ECF0")) { Glossiness = 0.3f };
    static readonly Material steel = new("Steel", Color.FromHex("#6E7681")) { Glossiness = 0.5f };
    static readonly Material lamp = new("Lamp", Color.FromHex("#FFF8D6")) { Unlit = true };
    static readonly Material goalYellow = new("Goal Post", Color.FromHex("#FFD000")) { Glossiness = 0.6f };
    static readonly Material pad = new("Wall Pad", Color.FromHex("#1B2A4A")) { Glossiness = 0.2f };

    static readonly Material[] shirts =
    [
        new("Crowd Red", Color.FromHex("#D7263D")), new("Crowd Blue", Color.FromHex("#2459C9")),
        new("Crowd Yellow", Color.FromHex("#FFD23F")), new("Crowd White", Color.FromHex("#F1F1EE")),
        new("Crowd Green", Color.FromHex("#2E933C")), new("Crowd Orange", Color.FromHex("#F46036")),
    ];
    static readonly Material[] skins =
    [
        new("Crowd Skin Light", Color.FromHex("#E8B48F")), new("Crowd Skin Mid", Color.FromHex("#C98B5E")),
        new("Crowd Skin Dark", Color.FromHex("#7B4A2D")),
    ];
    static readonly Material[] boards =
    [
        new("Board Red", Color.FromHex("#E5484D")) { Glossiness = 0.4f }, new("Board Yellow", Color.FromHex("#FFD23F")) { Glossiness = 0.4f },
        new("Board Blue", Color.FromHex("#3E7BFA")) { Glossiness = 0.4f }, new("Board White", Color.FromHex("#F4F4F2")) { Glossiness = 0.4f },
    ];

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
            for (float z = from + 10f; z < to; z += 60f) Floodlight(stand, new Vector3(side * (inner + Rows * RowDepth + 3f), 0, z), side);
        }
        GoalPosts(stadium, "Goal Posts Home", layout.GoalLine - 10.5f, 0f);
        GoalPosts(stadium, "Goal Posts Far", layout.FieldEnd - 3f, 180f);
        return stadium;
    }

    /// <summary>One block of stand: stepped terraces with seats, a crowd on them and a roof edge above.</summary>
    static void Section(SceneObject stand, float side, float inner, float z, float length, Random random)
    {
        var section = Nodes.Child(stand, $"Section {z:0}", new Vector3(0, 0, z + length * 0.5f));
        var structure = new List<MeshPart>();
        for (int row = 0; row < Rows; row++)
        {
            float x = side * (inner + row * RowDepth + RowDepth * 0.5f);
            float top = 0.6f + row * RowRise;
            structure.Add(MeshPart.At(Mesh.Box, new Vector3(x, top * 0.5f, 0), new Vector3(RowDepth + 0.02f, top, length), 0));
            structure.Add(MeshPart.At(Mesh.Box, new Vector3(x + side * 0.3f, top + 0.18f, 0), new Vector3(0.5f, 0.36f, length - 0.1f), 1));
        }
        float back = side * (inner + Rows * RowDepth + 0.4f);
        structure.Add(MeshPart.At(Mesh.Box, new Vector3(back, 4.2f, 0), new Vector3(0.8f, 8.4f, length), 0));
        structure.Add(MeshPart.At(Mesh.Box, new Vector3(side * (inner + Rows * RowDepth * 0.55f), 9.0f, 0), new Vector3(Rows * RowDepth + 2.5f, 0.35f, length), 2));
        structure.Add(MeshPart.At(Mesh.Box, new Vector3(side * (inner - 0.2f), 0.55f, 0), new Vector3(0.4f, 1.1f, length), 0));
        Nodes.Renderer(Nodes.Child(section, "Terraces"), Mesh.Combine("Terraces", structure), concrete, seatBlue, roof);

        // The crowd: a block body in a shirt colour and a head, some with an arm up, all facing the field.
        var crowd = new List<MeshPart>();
        for (int row = 0; row < Rows; row++)
        {
            float x = side * (inner + row * RowDepth + RowDepth * 0.5f - 0.05f);
            float floor = 0.6f + row * RowRise;
            for (float dz = -length * 0.5f + 0.5f; dz < length * 0.5f - 0.3f; dz += 0.95f)
            {
                if (random.NextDouble() < 0.1) continue; // empty seat
                float jitter = (float)(random.NextDouble() - 0.5) * 0.25f;
                bool standing = random.NextDouble() < 0.35;
                float h = standing ? 0.95f : 0.7f;
                var basePos = new Vector3(x + side * 0.05f, floor, dz + jitter);
                int shirt = random.Next(shirts.Length);
                int skin = shirts.Length + random.Next(skins.Length);
                crowd.Add(MeshPart.At(Mesh.Box, basePos + new Vector3(0, h * 0.5f, 0), new Vector3(0.34f, h, 0.46f), shirt));
                crowd.Add(MeshPart.At(Mesh.Box, basePos + new Vector3(0, h + 0.17f, 0), new Vector3(0.26f, 0.3f, 0.26f), skin));
                if (standing && random.NextDouble() < 0.45)
                {
                    float armSide = random.NextDouble() < 0.5 ? -1f : 1f;
                    crowd.Add(MeshPart.At(Mesh.Box, basePos + new Vector3(0, h + 0.3f, armSide * 0.28f), new Vector3(0.1f, 0.55f, 0.1f), shirt));
                }
            }
        }
        var crowdObject = Nodes.Child(section, "Crowd");
        Nodes.Renderer(crowdObject, Mesh.Combine("Crowd", crowd), [.. shirts, .. skins]).ReceiveShadows = true;
    }

    static void Boards(SceneObject stand, float side, float x, float from, float to)
    {
        var parts = new List<MeshPart>();
        int i = 0;
        for (float z = from; z < to; z += 6f, i++)
            parts.Add(MeshPart.At(Mesh.Box, new Vector3(x, 0.5f, z + 3f), new Vector3(0.15f, 1f, 5.9f), i % boards.Length));
        int last = boards.Length;
        parts.Add(MeshPart.At(Mesh.Box, new Vector3(x + side * 0.1f, 0.05f, (from + to) * 0.5f), new Vector3(0.4f, 0.1f, to - from), last));
        Nodes.Renderer(Nodes.Child(stand, "Boards"), Mesh.Combine("Boards", parts), [.. boards, pad]);
    }

    static void Floodlight(SceneObject stand, Vector3 foot, float side)
    {
        var tower = Nodes.Child(stand, "Floodlight", foot);
        var parts = new List<MeshPart>
        {
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 11f, 0), new Vector3(0.5f, 22f, 0.5f), 0),
            MeshPart.At(Mesh.Box, new Vector3(-side * 0.3f, 22.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f), new Vector3(0.4f, 2.6f, 5.2f), 0),
            MeshPart.At(Mesh.Box, new Vector3(-side * 0.55f, 22.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f), new Vector3(0.12f, 2.2f, 4.8f), 1),
        };
        Nodes.Renderer(tower, Mesh.Combine("Floodlight", parts), steel, lamp);
    }

    /// <summary>The classic single-stem yellow goal posts.</summary>
    public static void GoalPosts(SceneObject parent, string name, float z, float yaw)
    {
        var posts = Nodes.Child(parent, name, new Vector3(0, 0, z), new Vector3(0, yaw, 0));
        var parts = new List<MeshPart>
        {
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 1.7f, -1.2f), new Vector3(0.3f, 3.4f, 0.3f)),
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 3.3f, -0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.28f, 1.3f, 0.28f)),
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 3.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), new Vector3(0.25f, 5.6f, 0.25f)),
            MeshPart.At(Mesh.Cylinder, new Vector3(-2.8f, 6.3f, 0), new Vector3(0.2f, 6f, 0.2f)),
            MeshPart.At(Mesh.Cylinder, new Vector3(2.8f, 6.3f, 0), new Vector3(0.2f, 6f, 0.2f)),
            MeshPart.At(Mesh.Box, new Vector3(-2.8f, 9.5f, 0), new Vector3(0.12f, 0.6f, 0.12f), 1),
            MeshPart.At(Mesh.Box, new Vector3(2.8f, 9.5f, 0), new Vector3(0.12f, 0.6f, 0.12f), 1),
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 0.9f, -1.2f), new Vector3(0.5f, 1.8f, 0.5f), 2),
        };
        Nodes.Renderer(posts, Mesh.Combine("Goal Posts", parts), goalYellow, new Material("Ribbon", Color.FromHex("#E5484D")), pad);
    }
}
