using System.Collections;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.Qte;

/// <summary>
/// The aim gauge of the final throw: an arrow swings between two extreme angles on real time (slow motion
/// does not slow it), and a tap reports how far it is from the centre, 0 at the centre and 1 at an extreme.
/// </summary>
public sealed class GaugeController : Behaviour
{
    /// <summary>The arrow; it swings about its local X axis. Set in the scene.</summary>
    public Transform Arrow = null!;

    /// <summary>The dial's coloured bands, each a radial fill centred on the arrow's middle position; set in the scene.</summary>
    public Image[] Bands = [];

    /// <summary>How much of the swing each band of <see cref="Bands"/> covers, 1 being the whole swing.</summary>
    public float[] BandShares = [];

    [NonSerialized] Action<float>? resultCallback;
    [NonSerialized] Routine? inputRoutine;
    [NonSerialized] Tween swing;

    GaugeSettings settings => UISettings.Instance!.GaugeSettings;

    /// <summary>Shows the gauge and starts the swing and the wait for a tap; <paramref name="result"/> receives the reading of the tap.</summary>
    public void Show(Action<float> result)
    {
        SceneObject.SetActive(true);
        LayOutDial();
        // A swing left from an earlier Show would fight the new one over the arrow.
        swing.Kill();
        var euler = Arrow.LocalEulerAngles;
        Arrow.LocalEulerAngles = new Vector3(settings.MaxAngle, euler.Y, euler.Z);
        swing = Arrow.LocalRotateTo(new Vector3(-settings.MaxAngle, euler.Y, euler.Z), settings.MoveTime, RotateMode.Shortest)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
        // Stored before the wait starts, since its first look comes at once and may already see a tap.
        resultCallback = result;
        StopRoutine(inputRoutine);
        inputRoutine = StartRoutine(DoWaitForTap());
    }

    /// <summary>The arrow's deviation from the centre: 0 at the centre, 1 at either extreme.</summary>
    public float GetResult()
    {
        float a = MathF.Abs(Arrow.LocalEulerAngles.X);
        if (a > 180f) a = 360f - a;
        return a / settings.MaxAngle;
    }

    /// <summary>Stops the tap wait and the swing (the arrow keeps its place, so a reading after it is the last one) and hides the gauge.</summary>
    public void Hide()
    {
        StopRoutine(inputRoutine);
        inputRoutine = null;
        swing.Kill();
        swing = default;
        SceneObject.SetActive(false);
    }

    IEnumerator DoWaitForTap()
    {
        while (true)
        {
            if (Input.TapDown)
            {
                float r = GetResult();
                var callback = resultCallback;
                Hide();
                callback?.Invoke(r);
            }
            yield return null;
        }
    }

    /// <summary>Opens each band to its share of the swing, centred on the arrow's middle position.</summary>
    void LayOutDial()
    {
        float max = settings.MaxAngle;
        for (int i = 0; i < Bands.Length && i < BandShares.Length; i++)
        {
            var band = Bands[i];
            float half = max * BandShares[i];
            band.FillMethod = FillMethod.Radial360;
            band.FillAmount = 2f * half / 360f;
            band.Transform.LocalEulerAngles = new Vector3(0f, 0f, half);
        }
    }
}
