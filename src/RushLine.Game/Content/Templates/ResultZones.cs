using System.Globalization;
using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Game.Running;

namespace RushLine.Content.Templates;

/// <summary>The row of landing zones beyond the throw line, each a coloured strip with its "x" label.</summary>
public static class ResultZones
{
    public const string ObjectPrefix = "Result Zone ";

    /// <summary>Zone objects named "Result Zone 0", "Result Zone 1"... in order of distance.</summary>
    public static List<SceneObject> Build(SceneObject field, FieldLayout layout, Func<int, string> colorOf)
    {
        var row = Nodes.Child(field, "Result Zones");
        var zones = new List<SceneObject>(layout.ZoneCount);
        // The strips of all zones are one mesh coloured from the scenery palette: one draw for the row.
        var strips = new PaletteMeshBuilder();
        for (int i = 0; i < layout.ZoneCount; i++)
        {
            var zone = Nodes.Child(row, ObjectPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector3(0, 0, layout.ZoneCentre(i)));
            // The strip's top sits a hair above the ground so a landing ball touches the zone first.
            strips.Add(Mesh.Box, new Vector3(0, -0.04f, layout.ZoneCentre(i)), new Vector3(layout.HalfWidth * 2f, 0.12f, layout.ZoneDepth), colorOf(i));
            var collider = zone.AddComponent<BoxCollider>();
            collider.Size = new Vector3(layout.HalfWidth * 2f, 0.12f, layout.ZoneDepth);
            collider.Center = new Vector3(0, -0.04f, 0);
            var label = FieldBuilder.FlatLabel(zone, "Label", "", new Vector3(0, 0.04f, 0),
                MathF.Min(1.4f, layout.ZoneDepth * 0.62f), Color.White, Color.FromHex("#1B2440"));
            zone.AddComponent<ResultZone>().Author(FieldLayout.MultiplierOf(i), label);
            zones.Add(zone);
        }
        Nodes.Renderer(Nodes.Child(row, "Strips"), strips.Build("Zone Strips"), ScenePalette.Matte).CastShadows = false;
        return zones;
    }

}
