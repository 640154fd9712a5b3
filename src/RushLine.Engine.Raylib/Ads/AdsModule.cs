using System.Runtime.CompilerServices;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Raylib.Ui;

namespace RushLine.Engine.Raylib.Ads;

/// <summary>Joins the advert network's cards and banner to the window, drawn over everything else.</summary>
static class AdsModule
{
#pragma warning disable CA2255 // Each part of the back end registers itself when the assembly loads.
    [ModuleInitializer]
    internal static void Register()
    {
        var fonts = new AdFonts();
        RenderPasses.AddService(fonts);
        RenderPasses.Add(new AdOverlayPass(fonts.Fonts));
    }
#pragma warning restore CA2255
}

/// <summary>The fonts of the advert drawing, kept apart from the UI's so each side can unload its own.</summary>
sealed class AdFonts : IBackendService
{
    public UiFonts Fonts { get; } = new();

    public void Start() { }

    public void Frame() { }

    public void Stop() => Fonts.UnloadAll();
}
