/*
 * Sets up a fixed scene for looking at materials, light and labels. Build makes the 3D set first
 * and then runs the AddUi and AddMotion steps, while BuildStage makes the set alone. Most meshes
 * go through Shape, which returns the renderer so that shadows or extra materials can be set
 * afterwards. The heights depend on each other: the primitives and the painted zone are measured
 * from the plinth's upper surface at 0.2.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.App.Showroom;

/// <summary>
/// The look-development stage: every primitive in a few materials on a plinth under the sun, with shadows,
/// fog, a floating title, a label painted on the floor and an arc. Desktop tests and reviews screenshot it,
/// and find its pieces by the names below.
/// </summary>
static partial class ShowroomScene
{
    public const string Name = "Showroom";

    /// <summary>
    /// From here to the target the view drops 4.6 over a distance of 12.1, so the camera looks down
    /// at about 21 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 5.2f, -8.5f);
    public static readonly Vector3 CameraTarget = new(0f, 0.6f, 3.6f);

    public static void Build(Scene scene)
    {
        BuildStage();
        AddUi(scene);
        AddMotion(scene);
    }

    /// <summary>The 3D set alone: camera, sun, plinth, primitives, labels and the arc (the window bench draws just this).</summary>
    public static void BuildStage()
    {
        AddCameraAndLight();
        AddStage();
        AddPrimitives();
        AddLabelsAndArc();
    }

    /// <summary>
    /// A partial void method may go without a body, in which case C# drops the call in Build. The
    /// same holds for AddMotion.
    /// </summary>
    static partial void AddUi(Scene scene);

    static partial void AddMotion(Scene scene);

    static void AddCameraAndLight()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Color.FromHex("#4F95E0");

        // The direction need not have length 1 to be read: for each unit of height a shadow runs
        // 0.85 to the right and 0.2 away from the camera.
        var sun = new SceneObject("Sun");
        // From the left and a little behind the camera, so the shadows fall to the right where the camera sees them.
        sun.Transform.Forward = new Vector3(0.85f, -1f, 0.2f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF3DE");
        light.Intensity = 0.85f;
        light.ShadowStrength = 0.8f;

        var lighting = sun.AddComponent<Lighting>();
        lighting.AmbientSky = Color.FromHex("#7D8CAD");
        lighting.AmbientGround = Color.FromHex("#575246");
        lighting.FogColor = Color.FromHex("#CFE3F4");
        // The set lies within about 17 units of the camera, so it stays free of fog, which only
        // starts at 22 and takes the distant ground.
        lighting.FogStart = 22f;
        lighting.FogEnd = 110f;
    }

    static void AddStage()
    {
        // The texture repeats 40 times over 240 units, so one repeat covers 6 units.
        Shape("Ground", Mesh.Plane, new Vector3(0, 0, 30), Vector3.Zero, new Vector3(240, 1, 240), new Material("Grass", Color.White) { Texture = "textures/grass-stripes.png", TextureTiling = 40f, Glossiness = 0f })
            .CastShadows = false;
        // Centred at 0.1 with a height of 0.2, so its upper surface lies at 0.2. The constant in
        // AddPrimitives and the zone's height repeat that number and must follow any change.
        Shape("Plinth", Mesh.Cylinder, new Vector3(0, 0.1f, 2.6f), Vector3.Zero, new Vector3(9f, 0.2f, 9f), new Material("Stone", Color.FromHex("#D9D3C7")) { Glossiness = 0.05f });
    }

    static void AddPrimitives()
    {
        // The plinth's surface. Each primitive adds half its own height to rest on it: the sphere
        // 1.3 / 2 = 0.65, the cone 1.2 / 2 = 0.6. The capsule adds its full scale of 0.8, as its
        // mesh is two units tall.
        const float top = 0.2f;
        Shape("Box", Mesh.Box, new Vector3(2.2f, top + 0.5f, 0.8f), new Vector3(0, 20, 0), Vector3.One, new Material("Red", Color.FromHex("#E5484D")));
        Shape("Sphere", Mesh.Sphere, new Vector3(0f, top + 0.65f, 0.6f), Vector3.Zero, new Vector3(1.3f), new Material("Blue", Color.FromHex("#3E7BFA")) { Glossiness = 0.6f });
        Shape("Capsule", Mesh.Capsule, new Vector3(-2.2f, top + 0.8f, 0.8f), Vector3.Zero, new Vector3(0.8f), new Material("Yellow", Color.FromHex("#F7C948")));
        Shape("Cylinder", Mesh.Cylinder, new Vector3(-2.3f, top + 0.5f, 3.9f), Vector3.Zero, new Vector3(1f, 1f, 1f), new Material("White", Color.FromHex("#F4F4F2")));
        Shape("Cone", Mesh.Cone, new Vector3(0f, top + 0.6f, 4.3f), Vector3.Zero, new Vector3(1.1f, 1.2f, 1.1f), new Material("Orange", Color.FromHex("#FF8A3D")));
        Shape("RoundedBox", Mesh.RoundedBox(0.18f), new Vector3(2.3f, top + 0.5f, 3.9f), new Vector3(0, -25, 0), Vector3.One, new Material("Purple", Color.FromHex("#8E5BD9")) { Glossiness = 0.4f });

        // A composite in three material slots, the way characters are built.
        var totem = Mesh.Combine("Totem", [
            MeshPart.At(Mesh.RoundedBox(0.25f), new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 0.9f), subMesh: 0),
            MeshPart.At(Mesh.Cylinder, new Vector3(0, 0.95f, 0), new Vector3(0.5f, 0.5f, 0.5f), subMesh: 1),
            MeshPart.At(Mesh.Sphere, new Vector3(0, 1.45f, 0), new Vector3(0.6f), subMesh: 2),
            MeshPart.At(Mesh.Cone, new Vector3(0, 1.95f, 0), new Vector3(0.35f, 0.45f, 0.35f), subMesh: 1),
        ]);
        // The lowest part is centred at 0.35 and 0.7 high, so the totem's origin is at its foot
        // and its position needs no half height added.
        var renderer = Shape("Totem", totem, new Vector3(0f, top, 7.4f), Vector3.Zero, Vector3.One,
            new Material("Teal", Color.FromHex("#21B5A5")));
        // Shape sets a single material, so the list is widened here with that one kept first. The
        // index matches the subMesh numbers above: 0 teal for the base, 1 gold for the cylinder
        // and the cone, 2 coral for the sphere.
        renderer.Materials = [renderer.Materials[0], new Material("Gold", Color.FromHex("#F2B33D")) { Glossiness = 0.8f }, new Material("Coral", Color.FromHex("#FF6F61"))];
    }

    static void AddLabelsAndArc()
    {
        var title = new SceneObject("Title");
        title.Transform.Position = new Vector3(0f, 3.3f, 4.2f);
        var label = title.AddComponent<WorldLabel>();
        label.Text = "RushLine";
        label.Size = 1.0f;
        label.Color = Color.FromHex("#FFD23F");
        label.OutlineColor = Color.FromHex("#1B2440");
        label.OutlineWidth = 0.07f;

        // A see-through result zone painted on the plinth, with its multiplier lying flat on it.
        var plate = Shape("Zone", Mesh.Plane, new Vector3(1.15f, 0.205f, 2.8f), Vector3.Zero, new Vector3(1.9f, 1f, 0.95f),
            new Material("ZoneTint", Color.FromHex("#FFD23F").WithAlpha(0.45f)) { Transparent = true, Unlit = true });
        // The plate lies at 0.205, just above the plinth's 0.2, because two surfaces in one plane
        // would flicker. It casts no shadow, so the tint does not darken the stone under it.
        plate.CastShadows = false;
        var zone = new SceneObject("ZoneLabel");
        zone.Transform.Position = new Vector3(1.15f, 0.2f, 2.8f);
        var flat = zone.AddComponent<WorldLabel>();
        flat.Text = "x1.5";
        flat.Size = 0.8f;
        flat.Facing = LabelFacing.Flat;
        flat.Color = Color.White;
        flat.OutlineColor = Color.FromHex("#2C6E3A");
        flat.OutlineWidth = 0.05f;

        var arc = new SceneObject("Arc").AddComponent<LineRenderer>();
        var points = new Vector3[24];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by Length - 1 makes t run from exactly 0 to exactly 1, so both ends of the
            // arc are reached; it needs at least two points. The height term t(1 - t) is 0 at the
            // ends and 0.25 in the middle, so the curve rises from 0.4 to about 1.45 and falls
            // back to 0.4.
            float t = i / (points.Length - 1f);
            points[i] = new Vector3(-3.6f + 7.2f * t, 0.4f + 4.2f * t * (1f - t), 1.5f + 6f * t);
        }
        arc.Points = points;
        arc.Width = 0.09f;
        arc.Color = Color.White.WithAlpha(0.9f);
        arc.EndColor = Color.FromHex("#FFD23F").WithAlpha(0.3f);
    }

    /// <summary>
    /// Makes an object without a parent, so its local rotation (in degrees) and scale are also its
    /// world ones. The returned renderer lets the caller change what has no parameter here.
    /// </summary>
    static MeshRenderer Shape(string name, Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
