using System.Collections;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;

namespace Lumo.Visual;

/// <summary>
/// Plays pooled effects by kind at a place, in the colours last set. The pool starts with the effects under
/// <see cref="VFXPullHolder"/> and grows by one copy of a template whenever every effect of a kind is in use.
/// </summary>
public sealed class VFXController : Behaviour
{
    /// <summary>Where a returned effect waits, out of the way.</summary>
    public static readonly Vector3 RestPosition = new(0f, 0f, 10f);

    public Transform? VFXPullHolder;
    public VFX[] VFXs = [];
    public Gradient? DefaultGradient;

    [NonSerialized] public List<VFX> vfxPull = new();
    [NonSerialized] Gradient? currentGradient;

    protected override void Start()
    {
        currentGradient = DefaultGradient;
        if (VFXPullHolder is null) return;
        foreach (var vfx in VFXPullHolder.SceneObject.GetComponentsInChildren<VFX>(includeInactive: true))
        {
            vfx.SceneObject.SetActive(false);
            vfxPull.Add(vfx);
        }
    }

    public void SetColor(Gradient gradient)
    {
        currentGradient = gradient;
        foreach (var vfx in vfxPull)
            if (vfx.IsAlive()) vfx.SetGradient(gradient);
    }

    public void SetColor(Color color) =>
        SetColor(new Gradient([new GradientColorKey(color, 0f)], [new GradientAlphaKey(1f, 0f)]));

    public void SetVFX(Vector3 position, VFXTypes type)
    {
        // An effect destroyed by someone else leaves the pool.
        vfxPull.RemoveAll(v => !v.IsAlive());
        VFX? free = null;
        foreach (var vfx in vfxPull)
        {
            if (currentGradient is not null) vfx.SetGradient(currentGradient);
            if (vfx.type == type && !vfx.inUse)
            {
                free = vfx;
                break;
            }
        }
        free ??= AddFromTemplate(type);
        if (free is null) return;
        free.Transform.Position = position;
        free.SceneObject.SetActive(true);
        free.inUse = true;
        free.play();
        // The wait runs here, not on the effect: an effect switched off by someone else still comes back.
        StartRoutine(ReturnAfter(free));
    }

    VFX? AddFromTemplate(VFXTypes type)
    {
        var template = Array.Find(VFXs, v => v.IsAlive() && v.type == type);
        if (template is null)
        {
            Log.Error($"{this}: no effect template of type {type}");
            return null;
        }
        var copy = EngineObject.Instantiate(template, VFXPullHolder);
        copy.SceneObject.SetActive(false);
        if (currentGradient is not null) copy.SetGradient(currentGradient);
        vfxPull.Add(copy);
        return copy;
    }

    IEnumerator ReturnAfter(VFX vfx)
    {
        yield return new WaitForSeconds(vfx.duration);
        if (!vfx.IsAlive()) yield break;
        vfx.Transform.Position = RestPosition;
        vfx.SceneObject.SetActive(false);
        vfx.inUse = false;
    }
}
