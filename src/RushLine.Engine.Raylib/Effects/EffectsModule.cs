using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Effects;

/// <summary>Joins the particle drawing pass to the window.</summary>
static class EffectsModule
{
    internal static void Register()
    {
        var pass = new ParticlePass();
        RenderPasses.Add(pass);
        RenderPasses.AddService(new ParticlePassService(pass));
    }
}
