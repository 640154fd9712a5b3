using RushLine.Engine.Core;

namespace RushLine.Engine.Effects;

/// <summary>The live particle systems, simulated once a frame after LateUpdate; the renderer draws these.</summary>
public static class ParticleSystems
{
    static readonly List<ParticleSystem> live = new();
    static bool hooked;

    public static IReadOnlyList<ParticleSystem> Live => live;

    internal static void Add(ParticleSystem system)
    {
        if (!hooked)
        {
            hooked = true;
            EngineLoop.AddSystem(FramePhase.LateUpdate, Tick);
        }
        if (!live.Contains(system)) live.Add(system);
    }

    internal static void Remove(ParticleSystem system) => live.Remove(system);

    static void Tick()
    {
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
