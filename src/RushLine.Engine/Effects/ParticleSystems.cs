using RushLine.Engine.Core;

namespace RushLine.Engine.Effects;

/// <summary>The live particle systems, simulated once a frame after LateUpdate; the renderer draws these.</summary>
public static class ParticleSystems
{
    static List<ParticleSystem> All => EngineState.Current.Particles;

    public static IReadOnlyList<ParticleSystem> Live => All;

    internal static void Add(ParticleSystem system)
    {
        var live = All;
        if (!live.Contains(system)) live.Add(system);
    }

    internal static void Remove(ParticleSystem system) => All.Remove(system);

    /// <summary>Simulates every live system once; the frame's layout phase calls it.</summary>
    internal static void Tick()
    {
        var live = All;
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i >= live.Count) continue;
            var s = live[i];
            try { s.Simulate(s.UseUnscaledTime ? unscaled : scaled); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"particles of {s}"); }
        }
    }
}
