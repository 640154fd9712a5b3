using RushLine.Engine.Core;

namespace RushLine.UI;

/// <summary>The heads-up display of the gameplay scene, built under a canvas in drawing order (the announcer on top).</summary>
public sealed record Hud(ScoreCounter ScoreCounter, ForceBar ForceBar, BallTutorial BallTutorial, Announcer Announcer)
{
    public static Hud Build(Transform canvas) => new(
        ScoreCounterBuilder.Build(canvas),
        ForceBarBuilder.Build(canvas),
        BallTutorialBuilder.Build(canvas),
        AnnouncerBuilder.Build(canvas));
}
