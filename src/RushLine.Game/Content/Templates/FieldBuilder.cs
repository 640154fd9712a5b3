using System.Globalization;
using System.Numerics;
using RushLine.Content.Materials;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>
/// The playing field: striped grass, yard lines with numbers, the home end zone, the throw line, the row of
/// result zones with their "x" labels, the invisible side walls and the ground the ball lands on. Everything
/// the ball can land on is on the layer "Field"; the walls are named "Collider" so the ball ignores them.
/// </summary>
public static class FieldBuilder
{
    static readonly Material grassOuter = new("Grass Outer", Color.FromHex("#3F8436")) { Glossiness = 0f };
    static readonly Material paint = new("Line Paint", Color.FromHex("#F7F7F2")) { Glossiness = 0f };
    static readonly Material throwPaint = new("Throw Line", Color.FromHex("#FFD23F")) { Glossiness = 0.1f };
    static readonly Material endZone = new("End Zone", Color.FromHex("#1F4FA8")) { Glossiness = 0f };
    static readonly Material track = new("Track", Color.FromHex("#B5553C")) { Glossiness = 0f };

    /// <summary>Colour steps of the zones, near to far, and the darker shade every other zone of a step takes.</summary>
    static readonly string[] zoneSteps =
    [
        "#3DBE4A", "#16B3A6", "#1FA2E0", "#3466E0", "#5A48D8", "#8E3FD1",
        "#C13CC0", "#E8357E", "#E8383B", "#F2702A", "#F5A31A", "#F7CF22",
    ];
    static readonly string[] zoneShades =
    [
        "#34A33F", "#12998E", "#1A8BC0", "#2C57C0", "#4D3DB9", "#7A36B3",
        "#A533A5", "#C72D6C", "#C73032", "#D06024", "#D28C16", "#D4B21D",
    ];

    public static SceneObject Build(SceneObject parent, FieldLayout layout)
    {
        var field = Nodes.Child(parent, "Field");
        field.Layer = GameLayers.FieldLayer;
        AddGrass(field, layout);
        AddLines(field, layout);
        AddNumbers(field, layout);
        AddEndZone(field, layout);
        AddThrowLine(field, layout);
        ResultZones.Build(field, layout, ZoneColor);
        AddColliders(field, layout);
        return field;
    }

    /// <summary>The colour of a zone: one step per five zones, every other zone a shade darker.</summary>
    public static string ZoneColor(int index)
    {
        int step = Math.Min(index / FieldLayout.ZonesPerStep, zoneSteps.Length - 1);
        return index % 2 == 1 ? zoneShades[step] : zoneSteps[step];
    }

    static void AddGrass(SceneObject field, FieldLayout layout)
    {
        // One textured plane for the mown field, and the outfield only round it, so no pixel is drawn twice.
        float from = layout.GoalLine - 12f, to = layout.FieldEnd, length = to - from;
        float width = layout.HalfWidth * 2f + 3f;
        var stripes = new Material("Mown Grass", Color.White) { Texture = "textures/field-stripes.png", TextureTiling = length / 10f, Glossiness = 0f };
        Nodes.Shape(field, "Mown Field", Mesh.Plane, new Vector3(0, 0.002f, (from + to) * 0.5f), new Vector3(width, 1f, length), stripes).CastShadows = false;

        float outerFrom = from - 40f, outerTo = to + 40f, outerWidth = 120f;
        float side = (outerWidth - width) * 0.5f;
        var parts = new List<MeshPart>
        {
            MeshPart.At(Mesh.Plane, new Vector3(-(width + side) * 0.5f, 0, (outerFrom + outerTo) * 0.5f), new Vector3(side, 1f, outerTo - outerFrom)),
            MeshPart.At(Mesh.Plane, new Vector3((width + side) * 0.5f, 0, (outerFrom + outerTo) * 0.5f), new Vector3(side, 1f, outerTo - outerFrom)),
            MeshPart.At(Mesh.Plane, new Vector3(0, 0, (outerFrom + from) * 0.5f), new Vector3(width, 1f, from - outerFrom)),
            MeshPart.At(Mesh.Plane, new Vector3(0, 0, (to + outerTo) * 0.5f), new Vector3(width, 1f, outerTo - to)),
        };
        Nodes.Renderer(Nodes.Child(field, "Outfield"), Mesh.Combine("Outfield", parts), grassOuter).CastShadows = false;
        // Running track round the stands' front.
        foreach (var s in new[] { -1f, 1f })
            Nodes.Shape(field, s < 0 ? "Track.L" : "Track.R", Mesh.Plane, new Vector3(s * (layout.HalfWidth + 2.6f), 0.004f, (outerFrom + outerTo) * 0.5f), new Vector3(3f, 1f, outerTo - outerFrom), track).CastShadows = false;
    }

    static void AddLines(SceneObject field, FieldLayout layout)
    {
        float w = layout.HalfWidth;
        var parts = new List<MeshPart>();
        void Line(float x, float z, float sx, float sz) => parts.Add(MeshPart.At(Mesh.Box, new Vector3(x, 0.01f, z), new Vector3(sx, 0.01f, sz)));
        void Flush(string name)
        {
            if (parts.Count == 0) return;
            Nodes.Renderer(Nodes.Child(field, name), Mesh.Combine(name, parts), paint).CastShadows = false;
            parts.Clear();
        }

        float end = layout.ThrowLine - 2f;
        for (float z = layout.GoalLine; z <= end + 0.01f; z += 5f)
        {
            bool goal = MathF.Abs(z - layout.GoalLine) < 0.01f;
            Line(0, z, w * 2f, goal ? 0.5f : 0.16f);
            // Hash marks between the lines, one a unit.
            if (z + 5f <= end)
                for (int k = 1; k < 5; k++)
                    foreach (var x in new[] { -w + 0.4f, -3.2f, 3.2f, w - 0.4f }) Line(x, z + k, 0.7f, 0.1f);
            if ((int)MathF.Round(z - layout.GoalLine) % 40 == 35) Flush($"Yard Lines {z:0}");
        }
        // Sidelines, from the back of the end zone to the far end.
        float from = layout.GoalLine - 10f, to = layout.FieldEnd;
        foreach (var side in new[] { -1f, 1f }) Line(side * (w + 0.2f), (from + to) * 0.5f, 0.4f, to - from);
        Line(0, from, w * 2f + 0.8f, 0.4f);
        Flush("Yard Lines End");
    }

    static void AddNumbers(SceneObject field, FieldLayout layout)
    {
        // Ten units a mark, counting up to 50 at midfield and down again, readable from behind the carrier.
        float span = layout.ThrowLine - 2f - layout.GoalLine;
        int marks = (int)(span / 10f);
        for (int i = 1; i <= marks; i++)
        {
            float z = layout.GoalLine + i * 10f;
            if (z > layout.ThrowLine - 6f) break;
            int yards = i * 10 <= 50 ? i * 10 : Math.Max(0, 100 - i * 10);
            if (yards <= 0) continue;
            foreach (var side in new[] { -1f, 1f })
                FlatLabel(field, $"Yard {yards} {(side < 0 ? "L" : "R")}", yards.ToString(CultureInfo.InvariantCulture), new Vector3(side * (layout.HalfWidth - 5.5f), 0.02f, z), 2.2f, Color.White, Color.FromHex("#2F6B2A"));
        }
    }

    static void AddEndZone(SceneObject field, FieldLayout layout)
    {
        float z0 = layout.GoalLine - 10f;
        Nodes.Shape(field, "End Zone", Mesh.Plane, new Vector3(0, 0.008f, z0 + 5f), new Vector3(layout.HalfWidth * 2f, 1f, 10f), endZone).CastShadows = false;
        FlatLabel(field, "End Zone Label", "RUSHLINE", new Vector3(0, 0.02f, z0 + 5f), 3.2f, Color.White, Color.FromHex("#0E2A66"));
    }

    static void AddThrowLine(SceneObject field, FieldLayout layout)
    {
        var line = Nodes.Shape(field, "Throw Line", Mesh.Box, new Vector3(0, 0.015f, layout.ThrowLine), new Vector3(layout.HalfWidth * 2f, 0.02f, 0.6f), throwPaint);
        line.CastShadows = false;
        FlatLabel(field, "Throw Label", "THROW!", new Vector3(0, 0.03f, layout.ThrowLine - 2.4f), 2.2f, Color.FromHex("#FFD23F"), Color.FromHex("#7A4A00"));
    }

    static void AddColliders(SceneObject field, FieldLayout layout)
    {
        // The ground: a landing outside every zone scores the flight's fixed bonus.
        float length = layout.FieldEnd + 40f;
        var ground = Nodes.Child(field, "Ground", new Vector3(0, -0.5f, length * 0.5f - 30f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(140f, 1f, length);

        // Side and end walls keep characters (and a nudged ball) on the field; the ball ignores them by name.
        float w = layout.HalfWidth + 1.5f, from = layout.GoalLine - 10f, to = layout.FieldEnd;
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = Nodes.Child(field, "Collider", new Vector3(side * (w + 0.5f), 1.5f, (from + to) * 0.5f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, to - from);
        }
        var back = Nodes.Child(field, "Collider", new Vector3(0, 1.5f, from - 0.5f));
        back.AddComponent<BoxCollider>().Size = new Vector3(w * 2f + 2f, 3f, 1f);
    }

    internal static WorldLabel FlatLabel(SceneObject parent, string name, string text, Vector3 position, float size, Color color, Color outline)
    {
        var obj = Nodes.Child(parent, name, position);
        var label = obj.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Facing = LabelFacing.Flat;
        label.Color = color;
        label.OutlineColor = outline;
        label.OutlineWidth = 0.05f;
        return label;
    }
}
