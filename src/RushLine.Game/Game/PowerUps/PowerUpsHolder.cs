using System.Numerics;
using Pooling;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>
/// The heads-up row of the power-ups at work in this run: one small icon each, popping in one after
/// another. Where they stand is the row's layout.
/// </summary>
public sealed class PowerUpsHolder : Behaviour
{
    /// <summary>The image of one icon; set in the scene.</summary>
    public Image template = null!;

    [NonSerialized] ObjectPool<Image>? pool;
    [NonSerialized] readonly List<PowerUp> shown = [];

    /// <summary>The power-ups shown in the row, in the order they were added.</summary>
    public IReadOnlyList<PowerUp> Shown => shown;

    PowerUpsHolderSettings settings => UISettings.Instance!.PowerUpsHolderSettings;

    public void Add(PowerUp[] powerUps)
    {
        shown.AddRange(powerUps);
        if (template is null)
        {
            Log.Error($"{nameof(PowerUpsHolder)}: no icon template in the scene; the row shows nothing");
            return;
        }
        pool ??= new ObjectPool<Image>(template, 0, Transform);
        var s = settings;
        var sequence = Tweens.Sequence();
        for (int i = 0; i < powerUps.Length; i++)
        {
            var icon = pool.Pop(true);
            icon.Sprite = powerUps[i].settings?.IconSmall;
            icon.Transform.LocalScale = Vector3.Zero;
            sequence.Insert(s.DelayBetween * i, icon.Transform.ScaleTo(Vector3.One, s.AppearTime).SetEase(s.ScaleCurve));
        }
    }
}
