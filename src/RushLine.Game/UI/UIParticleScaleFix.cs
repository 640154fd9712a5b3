using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>Keeps UI particles at the scale of a transform (they do not follow their element's scale by themselves).</summary>
public sealed class UIParticleScaleFix : Behaviour
{
    /// <summary>The transform whose local X scale the particles follow; set in the scene.</summary>
    public Transform sourceScale = null!;

    [NonSerialized] UIParticles? uiParticle;
    [NonSerialized] float defaultScale;

    protected override void Awake()
    {
        uiParticle = GetComponent<UIParticles>();
        if (uiParticle is null)
        {
            Engine.Diagnostics.Log.Warning($"{nameof(UIParticleScaleFix)} on '{SceneObject.Name}': there are no UI particles on the object");
            return;
        }
        defaultScale = uiParticle.Scale;
    }

    protected override void LateUpdate()
    {
        if (uiParticle is null || !sourceScale.IsAlive()) return;
        uiParticle.Scale = defaultScale * sourceScale.LocalScale.X;
    }
}
