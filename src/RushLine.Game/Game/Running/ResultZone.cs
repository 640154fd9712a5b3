using System.Globalization;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Game.Running;

/// <summary>A landing zone beyond the throw line: where the thrown ball first lands decides the score factor.</summary>
public sealed class ResultZone : Component
{
    /// <summary>The score factor of the zone.</summary>
    public float Multiplier = 1f;

    /// <summary>The zone's painted labels; they show "x" and the multiplier.</summary>
    [Engine.Assets.SavedField] WorldLabel[] labels = [];

    /// <summary>Sets the multiplier and writes it on the labels, as the field is authored (the game never changes it in play).</summary>
    public void Author(float multiplier, params WorldLabel[] zoneLabels)
    {
        Multiplier = multiplier;
        labels = zoneLabels;
        foreach (var label in labels) label.Text = LabelText(multiplier);
    }

    /// <summary>"x" and the multiplier as en-US writes it: 1.5 shows as "x1.5".</summary>
    // The game runs culture-invariant; the invariant culture writes numbers exactly as en-US does.
    public static string LabelText(float multiplier) => "x" + multiplier.ToString(CultureInfo.InvariantCulture);
}
