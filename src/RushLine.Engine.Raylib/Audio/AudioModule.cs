using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Audio;

/// <summary>Joins the sound output to the window.</summary>
static class AudioModule
{
    internal static void Register() => RenderPasses.AddService(new RaylibAudio());
}
