using System.Runtime.CompilerServices;
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Audio;

static class AudioModule
{
    // The window knows no service by name: each part of the back end adds its own when the assembly loads.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => RenderPasses.AddService(new RaylibAudio());
}
