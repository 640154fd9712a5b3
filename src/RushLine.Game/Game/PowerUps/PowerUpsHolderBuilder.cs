/*
 * Assembles an empty row hung from the canvas's top centre and gives its holder an icon template,
 * which PowerUpsHolder.Add later pools to fill the row.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.Game.PowerUps;

/// <summary>Builds the row of power-up icons under the level's title at the top of the display.</summary>
public static class PowerUpsHolderBuilder
{
    public const float IconSize = 120f;

    public static PowerUpsHolder Build(Transform canvas)
    {
        var row = Rect("Power-ups row", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(0f, IconSize));
        var layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 24f;
        layout.FitWidth = true;
        var holder = row.SceneObject.AddComponent<PowerUpsHolder>();
        var template = Image("Power-up icon", row, Vector2.Zero, new Vector2(IconSize), null, Color.White);
        template.PreserveAspect = true;
        // Switched off because it only serves as the pattern for the holder's pool; left active,
        // it would show as an extra icon without a sprite.
        template.SceneObject.SetActive(false);
        holder.template = template;
        return holder;
    }
}
