using System.Collections;
using System.Numerics;
using Menu;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace RushLine.UI;

/// <summary>The match-up before the run: both team panels slide in, the versus badge grows, a glow turns behind it.</summary>
public sealed class Announcer : Behaviour
{
    const float OffScreenX = 1000f;
    const float HideTime = 0.35f;

    /// <summary>The player's team panel.</summary>
    public RectTransform left = null!;

    /// <summary>The opponent's team panel.</summary>
    public RectTransform right = null!;

    /// <summary>The versus badge.</summary>
    public RectTransform vs = null!;

    /// <summary>The rotating glow.</summary>
    public Image shining = null!;

    public SmallTeamItem team1 = null!;
    public SmallTeamItem team2 = null!;

    [NonSerialized] public Sequence sequence;
    [NonSerialized] Routine? shiningRoutine;

    AnnouncerSettings settings => UISettings.Instance!.AnnouncerSettings;

    /// <summary>Shows team <paramref name="a"/> (the player's) against team <paramref name="b"/>.</summary>
    public void Show(Team a, Team b)
    {
        team1.Set(a);
        team2.Set(b);
        SceneObject.SetActive(true);

        var leftPosition = left.LocalPosition;
        var rightPosition = right.LocalPosition;
        left.LocalPosition = new Vector3(-OffScreenX, leftPosition.Y, 0f);
        right.LocalPosition = new Vector3(OffScreenX, rightPosition.Y, 0f);

        var s = settings;
        sequence.Kill();
        sequence = Tweens.Sequence()
            .Insert(0f, left.MoveLocalTo(leftPosition, s.MoveTime).SetEase(s.MoveCurve))
            .Insert(0f, right.MoveLocalTo(rightPosition, s.MoveTime).SetEase(s.MoveCurve));
        vs.LocalScale = Vector3.Zero;
        sequence.Insert(s.MoveTime, vs.ScaleTo(1f, s.VsScaleTime).SetEase(s.VsScaleCurve));
        shining.Color = Color.White.WithAlpha(0f);
        sequence.Insert(s.ShiningAppearDelay, shining.FadeTo(1f, s.ShiningAppearTime));
        sequence.SetDelay(s.AppearDelay);

        // One glow turning at a time, even when shown twice without a hide in between.
        StopRoutine(shiningRoutine);
        shiningRoutine = StartRoutine(DoRotateShining());
    }

    /// <summary>Fades the announcer out, then switches it off. Showing again does not bring the fade back.</summary>
    public void Hide()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null)
        {
            Log.Warning($"{nameof(Announcer)} '{SceneObject.Name}' has no canvas group to fade; it is switched off at once");
            SceneObject.SetActive(false);
            return;
        }
        group.FadeTo(0f, HideTime).OnComplete(() => SceneObject.SetActive(false));
    }

    IEnumerator DoRotateShining()
    {
        while (true)
        {
            var angles = shining.Transform.LocalEulerAngles;
            shining.Transform.LocalEulerAngles = angles with { Z = angles.Z + settings.ShiningRotateSpeed * Time.DeltaTime };
            yield return null;
        }
    }
}
