using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.UI;

namespace RushLine.Game.Bot;

/// <summary>Reads the final throw off the screen: the gauge's arrow where it was drawn, and the flying ball.</summary>
public sealed class ThrowEyes
{
    public void Look(BotView view)
    {
        view.GaugeShown = false;
        view.BallInFlight = false;
        if (Time.UnscaledDeltaTime > 0f) view.FrameTime = Time.UnscaledDeltaTime;
        if (!GameRoot.HasInstance) return;
        var root = GameRoot.Instance;
        var gauge = root.Gauge;
        if (gauge.IsAlive() && gauge.SceneObject.ActiveInHierarchy && gauge.Arrow.IsAlive() && UISettings.Instance is { } ui)
        {
            float tilt = gauge.Arrow.LocalEulerAngles.X;
            view.GaugeShown = true;
            view.GaugeAngle = tilt > 180f ? tilt - 360f : tilt;
            view.GaugeMaxAngle = ui.GaugeSettings.MaxAngle;
        }
        // In flight the camera follows the ball.
        if (root.CurrentState == State.BallFlying && CameraController.HasInstance && CameraController.Instance.Target is { } followed
            && followed.IsAlive() && followed.GetComponent<Ball>() is { IsGrounded: false } ball)
        {
            view.BallInFlight = true;
            view.FlyingBall = ball.Transform.Position;
        }
    }
}
