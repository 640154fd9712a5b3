using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Effects;

/// <summary>Ties the particle sprites' lifetime to the window's.</summary>
sealed class ParticlePassService(ParticlePass pass) : IBackendService
{
    public void Start() { }

    public void Frame() { }

    public void Stop() => pass.Unload();
}
