using RushLine.Engine.Raylib.Audio;
using RushLine.Engine.Raylib.Effects;
using RushLine.Engine.Raylib.Ui;

namespace RushLine.Engine.Raylib.Window;

/// <summary>The parts of the back end beyond the scene's own drawing, joined once when the window first opens.</summary>
static class BackendParts
{
    static bool wired;

    public static void Wire()
    {
        if (wired) return;
        wired = true;
        AudioModule.Register();
        EffectsModule.Register();
        UiModule.Register();
    }
}
