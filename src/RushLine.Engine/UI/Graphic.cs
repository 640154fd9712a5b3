using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle: an image, a label, particles. Its alpha is multiplied
/// by every canvas group above it; a raycast target takes presses that land on it.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses on this graphic stop here (and go to the nearest pointer target above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle drawn into; the object gets a rect transform if it had a plain one.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.UseTransform<RectTransform>();

    /// <summary>Extra darkening while a button holds it down (1 = none); set by <see cref="Button"/>.</summary>
    internal float PressTint { get; set; } = 1f;

    /// <summary>The colour's alpha times the alpha of every enabled canvas group on this object and above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float alpha = Color.A;
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                var components = t.SceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is CanvasGroup { Enabled: true } group) alpha *= group.Alpha;
            }
            return alpha;
        }
    }

    /// <summary>The colour as drawn: tinted by a press and faded by the canvas groups.</summary>
    public Color FinalColor => new(Color.R * PressTint, Color.G * PressTint, Color.B * PressTint, EffectiveAlpha);

    /// <summary>True when canvas groups above let presses reach this graphic.</summary>
    internal bool GroupsBlockRaycasts
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                var components = t.SceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return false;
            }
            return true;
        }
    }
}
