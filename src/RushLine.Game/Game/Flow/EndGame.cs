using System.Numerics;
using Module.MarketingSDK;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Game.Flow;

/// <summary>
/// Decides the attempt: a throw that came down is a win, anything else a loss. Runs the result
/// presentation, offers to skip a lost level for a rewarded video, keeps the losing streak, and reports
/// win or skip on exit so that the game root can advance the level.
/// </summary>
public sealed class EndGame : Behaviour, IStateController
{
    /// <summary>Set in the scene data.</summary>
    public ResultWindow ResultWindow = null!;

    /// <summary>Shown where the ball stopped after a hit; set in the scene data.</summary>
    public SceneObject StopBallVfxTemplate = null!;

    [NonSerialized] bool isWin;
    [NonSerialized] bool isSkipped;
    [NonSerialized] bool isLeaving;

    EndGameSettings settings => GameSettings.Instance!.EndGameSettings;

    public void OnEntered(EnterDataBase? data)
    {
        // Nothing is steered from here on: a finger still down lets go, and no stick stays under the result.
        GameRoot.Instance.Joystick.Enabled = false;
        var enter = data as EnterData ?? new EnterData();
        var player = PlayerData.Instance;
        if (enter.TargetPoint.LengthSquared() < 1e-10f)
        {
            player.LoseStrick++;
            LosePresentation(player.LoseStrick >= settings.LoseStrickToSkip).Forget();
            return;
        }

        if (enter.IsHitResult) ShowStopBallVfx(enter.TargetPoint).Forget();
        WinPresentation().Forget();
        var cameraTarget = new SceneObject("Camer Obj");
        cameraTarget.Transform.Position = enter.TargetPoint;
        var camera = CameraController.Instance;
        camera.Target = cameraTarget.Transform;
        camera.LookAtTarget = cameraTarget.Transform;
        camera.CameraSettings = settings.Camera;
        player.LoseStrick = 0;
    }

    public ExitDataBase? OnExited() => new ExitData { IsWin = isWin, IsSkipped = isSkipped };

    /// <summary>Continue after the win screen; bound to the result window's button.</summary>
    public void WinResult()
    {
        // A second tap on the way out asks for no second advert.
        if (isLeaving) return;
        isLeaving = true;
        if (!GameRoot.Instance.WasRewardVideoShown) AdsManager.AttemptShowAd(AdType.Interstitial, this, null, "after_result");
        GameRoot.Instance.Fire(Trigger.RestartRequest);
    }

    /// <summary>Skip a lost level for a rewarded video; bound to the result window's button. Without a reward the loss screen stays.</summary>
    public void SkipLevel()
    {
        if (isSkipped) return;
        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, OnSkipRewarded, "skip");
    }

    /// <summary>The skip video's reward: the level counts as won, once, however many rewards arrive.</summary>
    internal void OnSkipRewarded()
    {
        if (isSkipped) return;
        GameRoot.Instance.WasRewardVideoShown = true;
        isSkipped = true;
        WinPresentation().Forget();
    }

    async GameTask ShowStopBallVfx(Vector3 point)
    {
        await GameTask.Delay(100);
        EngineObject.Instantiate(StopBallVfxTemplate, point, Quaternion.Identity);
    }

    async GameTask WinPresentation()
    {
        await GameTask.Delay(1000, realTime: true);
        if (!GameRoot.Instance.WasRewardVideoShown) AdsManager.AttemptShowAd(AdType.Interstitial, this, null, "before_result");
        // Only now a win: a restart asked for before the win screen reports none.
        isWin = true;
        ResultWindow.Show(ScoreCounter.Instance.Score);
    }

    async GameTask LosePresentation(bool canSkip)
    {
        await GameTask.Delay(500, realTime: true);
        if (!GameRoot.Instance.WasRewardVideoShown) AdsManager.AttemptShowAd(AdType.Interstitial, this, null, "before_fail_result");
        isWin = false;
        ResultWindow.ShowLose(canSkip);
    }

    public sealed class EnterData : EnterDataBase
    {
        /// <summary>The thrown ball landed on a result zone.</summary>
        public bool IsHitResult;

        /// <summary>Where the ball came to rest; the zero vector means no throw happened.</summary>
        public Vector3 TargetPoint;
    }

    public sealed class ExitData : ExitDataBase
    {
        public bool IsSkipped;
        public bool IsWin;
    }
}
