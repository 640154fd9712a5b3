using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Storage;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// Teaches steering of the flying ball: two arrows blink until the player has held a finger down for half a
/// second in all (across presses); then it is done for good.
/// </summary>
public sealed class BallTutorial : Behaviour
{
    /// <summary>Preference: 0 while not completed, anything else once completed.</summary>
    public const string KEY = "BallTutorial";

    const float HoldToComplete = 0.5f;

    /// <summary>The two arrows; set in the scene.</summary>
    public Image[] arrows = [];

    public float BlinkTime = 0.5f;

    /// <summary>The arrows' alphas at the top and the bottom of a blink.</summary>
    public float MaxValue = 1f;
    public float MinValue = 0.2f;

    [NonSerialized] public Sequence Sq;
    [NonSerialized] float holdTime;

    public bool IsCompleted
    {
        get => Prefs.GetInt(KEY) != 0;
        set => Prefs.SetInt(KEY, value ? 1 : 0);
    }

    /// <summary>The seconds of holding counted so far.</summary>
    public float HoldTime => holdTime;

    public void Show()
    {
        if (IsCompleted)
        {
            Hide();
            return;
        }
        SceneObject.SetActive(true);
        arrows[0].Color = Color.White.WithAlpha(MaxValue);
        arrows[1].Color = Color.White.WithAlpha(MinValue);
        Sq.Kill();
        Sq = Tweens.Sequence()
            .Append(arrows[0].FadeTo(MinValue, BlinkTime))
            .Insert(BlinkTime * 0.5f, arrows[1].FadeTo(MaxValue, BlinkTime))
            .SetLoops(-1, LoopType.Yoyo);
        holdTime = 0f;
    }

    public void Hide() => SceneObject.SetActive(false);

    // Hidden arrows need no blinking.
    protected override void OnDisable() => Sq.Kill();

    protected override void Update()
    {
        if (!Input.PointerHeld) return;
        holdTime += Time.DeltaTime;
        if (holdTime > HoldToComplete)
        {
            Hide();
            IsCompleted = true;
        }
    }
}
