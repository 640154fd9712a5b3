using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Content.Characters;
using RushLine.Content.Templates;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Scenes;

/// <summary>
/// The review stage: the field with its zones, stands and scenery, and every character kind standing in a
/// pose of its own, seen from the running camera's height. "Lineup" shows the same kinds side by side,
/// closer, in their run poses. Screenshots and look reviews start here.
/// </summary>
public static class StadiumScene
{
    public const string Name = "Stadium";
    public const string LineupName = "Lineup";

    public static void Build(Scene scene)
    {
        AddLight();
        var world = new SceneObject("World");
        var layout = new FieldLayout();
        FieldBuilder.Build(world, layout);
        StandsBuilder.Build(world, layout);

        // From behind the carrier, where the running camera sits.
        Camera(new Vector3(0.6f, 4.6f, -6.2f), new Vector3(0f, 1.2f, 6f), 62f);
        Stand("Carrier", CharacterKinds.Carrier, Poses.BallStrideR, new Vector3(0f, 0, 0), 0f);
        Stand("Team-mate", CharacterKinds.TeamMate, Poses.AllyCall, new Vector3(-6f, 0, 16f), 160f);
        Stand("Enemy 1", CharacterKinds.Enemy, Poses.RunStrideL, new Vector3(3.5f, 0, 9f), 200f);
        Stand("Enemy 2", CharacterKinds.Enemy, Poses.RunStrideR, new Vector3(-3f, 0, 12f), 165f);
        Stand("Tank", CharacterKinds.Tank, Poses.TackleCrouch, new Vector3(1.5f, 0, 19f), 185f);
        Stand("Boss", CharacterKinds.Boss, Poses.Idle, new Vector3(-1f, 0, 28f), 180f);
    }

    /// <summary>Each kind side by side in a run pose, seen from the front and a little to the side.</summary>
    public static void BuildLineup(Scene scene)
    {
        AddLight();
        var world = new SceneObject("World");
        var layout = new FieldLayout();
        FieldBuilder.Build(world, layout);
        StandsBuilder.Build(world, layout);
        Camera(new Vector3(0.8f, 2.3f, 29.5f), new Vector3(0f, 1.25f, 19.8f), 50f);
        Stand("Carrier", CharacterKinds.Carrier, Poses.BallStrideR, new Vector3(-1.7f, 0, 21.6f), -12f);
        Stand("Team-mate", CharacterKinds.TeamMate, Poses.RunStrideL, new Vector3(0f, 0, 22.2f), 6f);
        Stand("Enemy", CharacterKinds.Enemy, Poses.RunStrideR, new Vector3(1.8f, 0, 21.6f), 14f);
        Stand("Tank", CharacterKinds.Tank, Poses.RunStrideL, new Vector3(1.3f, 0, 18.2f), 10f);
        Stand("Boss", CharacterKinds.Boss, Poses.RunStrideR, new Vector3(-1.4f, 0, 17.6f), -8f);
    }

    static void AddLight()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(0.45f, -1f, 0.55f);
        sun.AddComponent<DirectionalLight>();
        var lighting = sun.AddComponent<Lighting>();
        lighting.FogStart = 70f;
        lighting.FogEnd = 280f;
    }

    static void Camera(Vector3 position, Vector3 target, float fieldOfView)
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LookAt(target);
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = 400f;
    }

    static void Stand(string name, BodyStyle style, Pose pose, Vector3 position, float yaw)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var body = BodyBuilder.Build(root, style);
        pose.Apply(body.Bones, new Vector3(0, style.HipHeight, 0), style.Scale);
    }
}
