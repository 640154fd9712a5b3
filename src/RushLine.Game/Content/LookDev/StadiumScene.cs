using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Content.Characters;
using RushLine.Content.Scenes;
using RushLine.Content.Templates;
using RushLine.Engine.Animation;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Rendering;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Content.LookDev;

/// <summary>
/// The review stage: the field with its zones, stands and scenery, and every character kind made from its
/// template and standing in a pose of its own, seen from the running camera's height. "Lineup" shows the
/// same kinds side by side, closer, in their run poses. Screenshots and look reviews start here.
/// </summary>
public static class StadiumScene
{
    public const string Name = "Stadium";
    public const string LineupName = "Lineup";

    /// <summary>The opponents' team in the review: a kit with some contrast to the home blue.</summary>
    const string ReviewTeam = "TwinPeaksTigers";

    public static void Build(Scene scene)
    {
        Stage();
        // From behind the carrier, where the running camera sits.
        Camera(new Vector3(0.6f, 4.4f, -6.4f), new Vector3(0f, 1.2f, 6f), 62f);
        var carrier = Place<Player>(GameTemplates.Player, Poses.BallStrideR, new Vector3(0f, 0, 0), 0f);
        GiveBall(carrier);
        carrier.SpeedProgressBar?.SetActive(true);
        var mate = Place<Ally>(GameTemplates.Ally, Poses.AllyCall, new Vector3(-6f, 0, 17f), 160f);
        mate.TogglePassTable(true);
        Place<Enemy>(GameTemplates.Enemy, Poses.RunStrideL, new Vector3(3.5f, 0, 9f), 200f);
        Place<Enemy>(GameTemplates.Enemy, Poses.RunStrideR, new Vector3(-3f, 0, 12f), 165f);
        Place<Enemy>(GameTemplates.EnemyTackler, Poses.TackleCrouch, new Vector3(5.5f, 0, 20f), 190f);
        Place<Enemy>(GameTemplates.EnemyTank, Poses.RunStrideR, new Vector3(1.5f, 0, 19f), 185f);
        Place<Enemy>(GameTemplates.EnemyBoss, Poses.Idle, new Vector3(-1f, 0, 30f), 180f);
    }

    /// <summary>Each kind side by side in a run pose, seen from the front and a little to the side.</summary>
    public static void BuildLineup(Scene scene)
    {
        Stage();
        Camera(new Vector3(0f, 4.6f, 30.5f), new Vector3(0f, 1.0f, 19f), 52f);
        GiveBall(Place<Player>(GameTemplates.Player, Poses.BallStrideR, new Vector3(-1.5f, 0, 21.8f), -12f));
        Place<Ally>(GameTemplates.Ally, Poses.RunStrideL, new Vector3(0f, 0, 22.4f), 6f);
        Place<Enemy>(GameTemplates.Enemy, Poses.RunStrideR, new Vector3(1.5f, 0, 21.8f), 14f);
        Place<Enemy>(GameTemplates.EnemyTackler, Poses.RunStrideL, new Vector3(2.7f, 0, 16.6f), 10f);
        Place<Enemy>(GameTemplates.EnemyTank, Poses.RunStrideR, new Vector3(0.2f, 0, 15.8f), -4f);
        Place<Enemy>(GameTemplates.EnemyBoss, Poses.RunStrideL, new Vector3(-2.6f, 0, 15.2f), -10f);
    }

    static void Stage()
    {
        GameContent.Load();
        MainScene.BuildStage();
        var backyard = new SceneObject("Backyard");
        for (int i = 0; i < 7; i++)
        {
            var piece = EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.Backyard[i % GameTemplates.Backyard.Length]), backyard.Transform);
            piece.Transform.LocalPosition = new Vector3(0, 0, -20f + 40f * i);
        }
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

    /// <summary>A copy of a character template, held still in <paramref name="pose"/>: its behaviours stay off.</summary>
    static T Place<T>(string template, Pose pose, Vector3 position, float yaw) where T : Component
    {
        var obj = EngineObject.Instantiate(TemplateRegistry.Get(template), position, Engine.Mathematics.Euler.ToQuaternion(new Vector3(0, yaw, 0)));
        foreach (var behaviour in obj.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (behaviour is Character or Ally or Animator or FarBody) behaviour.Enabled = false;
        var character = obj.GetComponentInChildren<Character>(includeInactive: true)!;
        var bones = Skeleton.MapBones(character.BonesRoot);
        float scale = character.BonesRoot.LocalPosition.Y;
        pose.Apply(bones, new Vector3(0, scale, 0), scale);
        if (character.GetComponent<EnemyColoring>() is { } coloring) Dress(coloring);
        return obj.GetComponent<T>() ?? obj.GetComponentInChildren<T>(includeInactive: true)!;
    }

    static void Dress(EnemyColoring coloring)
    {
        try
        {
            coloring.SetTeam(Resources.Store.Load<Team>(ReviewTeam));
        }
        catch (AssetException e)
        {
            Log.Warning($"Stadium: the review team's kit is not available ({e.Message}); the enemies keep their template kit");
        }
    }

    static void GiveBall(Player carrier)
    {
        var template = TemplateRegistry.Get(GameTemplates.Ball);
        var ball = EngineObject.Instantiate(template, carrier.HandHolder);
        ball.Transform.LocalPosition = template.Transform.LocalPosition;
        ball.Transform.LocalRotation = template.Transform.LocalRotation;
        ball.GetComponent<Ball>()!.Enabled = false;
    }
}
