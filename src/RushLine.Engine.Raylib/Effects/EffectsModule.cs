using System.Runtime.CompilerServices;
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Effects;

static class EffectsModule
{
    // The window knows no pass by name: each part of the back end adds its own when the assembly loads.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        var pass = new ParticlePass();
        RenderPasses.Add(pass);
        RenderPasses.AddService(new ParticlePassService(pass));
    }
}
