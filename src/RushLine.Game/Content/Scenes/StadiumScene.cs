using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Scenes;

/// <summary>
/// The review stage: the field with its zones, stands and scenery, and every character kind standing in a
/// pose of its own, seen from the running camera's height. Screenshots and look reviews start here.
/// </summary>
public static class StadiumScene
{
    public const string Name = "Stadium";

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 3.2f, -5.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.0f, 3f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;

        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(0.45f, -1f, 0.55f);
        sun.AddComponent<DirectionalLight>();
        sun.AddComponent<Lighting>();

        var lighting = sun.GetComponent<Lighting>()!;
        lighting.FogStart = 60f;
        lighting.FogEnd = 260f;

        var world = new SceneObject("World");
        var layout = new Templates.FieldLayout();
        Templates.FieldBuilder.Build(world, layout);
        Templates.StandsBuilder.Build(world, layout);

        Pose[] poses = [Poses.RunStrideR, Poses.BallStrideL, Poses.Idle, Poses.ThrowWindUp, Poses.Catch, Poses.AllyCall];
        for (int i = 0; i < poses.Length; i++)
        {
            var root = new SceneObject("Body " + poses[i].Name);
            root.Transform.Position = new Vector3(-2.5f + (i % 3) * 2.5f, 0, (i / 3) * 3f + 1f);
            var style = new BodyStyle { Number = (7 + i * 11).ToString(), Kit = i % 2 == 0 ? Kit.Home : Kit.Away };
            var body = BodyBuilder.Build(root, style);
            poses[i].Apply(body.Bones, new Vector3(0, style.HipHeight, 0), style.Scale);
        }
    }
}
