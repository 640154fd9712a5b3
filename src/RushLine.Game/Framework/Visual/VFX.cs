using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Mathematics;

namespace Lumo.Visual;

/// <summary>One pooled effect: the particle systems it plays and those that take the controller's colours.</summary>
public sealed class VFX : Behaviour
{
    public VFXTypes type;
    public bool inUse;
    /// <summary>Seconds of play before the effect goes back to the pool.</summary>
    public float duration = 1f;
    public SceneObject? VFXI;
    public ParticleSystem[] PS = [];
    public ParticleSystem[] paintable = [];

    public void play()
    {
        foreach (var ps in PS) ps.Play();
    }

    /// <summary>Colours the paintable systems along the gradient over their duration.</summary>
    public void SetColor(Gradient gradient)
    {
        foreach (var ps in paintable) ps.StartColor = ParticleColor.OverDuration(gradient);
    }

    /// <summary>Gives each particle of the paintable systems a colour drawn from the gradient.</summary>
    public void SetGradient(Gradient gradient)
    {
        foreach (var ps in paintable) ps.StartColor = ParticleColor.RandomIn(gradient);
    }

    /// <summary>Stops the effect and removes what it has emitted.</summary>
    public void ResetVFX()
    {
        foreach (var ps in PS) ps.Stop(clear: true);
    }
}
