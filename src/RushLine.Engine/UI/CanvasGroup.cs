using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Fades and switches off a whole branch of the UI: its alpha multiplies the alpha of every graphic on this
/// object and below; when not interactable, buttons below ignore presses; when not blocking raycasts,
/// presses pass through its graphics to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on <paramref name="transform"/> or above it is not interactable.</summary>
    internal static bool AllowsInteraction(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
