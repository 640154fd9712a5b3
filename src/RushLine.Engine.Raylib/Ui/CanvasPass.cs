using Raylib_cs;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.UI;
using Image = RushLine.Engine.UI.Image;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// Draws every canvas over the 3D view, lowest sort order first: the margins beside the canvas in its margin
/// colour, then its graphics in hierarchy order. Nothing here allocates in a steady frame.
/// </summary>
sealed class CanvasPass(UiAssets assets) : IRenderPass
{
    readonly List<Graphic> graphics = new(128);
    readonly ImageDrawer images = new(assets.Textures);
    readonly TextDrawer labels = new(assets.Fonts);
    readonly ParticleDrawer particles = new(assets.Textures);

    public int Order => 1000;

    public void DrawWorld(RenderFrame frame) { }

    public void DrawScreen(RenderFrame frame)
    {
        var canvases = Canvas.All;
        if (canvases.Count == 0) return;
        var view = CanvasView.Current(frame.ScreenWidth, frame.ScreenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        try
        {
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!canvas.IsRoot) continue;
                DrawMargins(canvas, view, frame);
                canvas.CollectGraphics(graphics);
                for (int g = 0; g < graphics.Count; g++) Draw(graphics[g], view);
            }
        }
        finally
        {
            graphics.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    void Draw(Graphic graphic, CanvasView view)
    {
        var m = Affine2.From(graphic.Transform.LocalToWorld, view);
        switch (graphic)
        {
            case Image image: images.Draw(image, m); break;
            case Label label: labels.Draw(label, m); break;
            case UIParticles confetti: particles.Draw(confetti, m); break;
        }
    }

    static void DrawMargins(Canvas canvas, CanvasView view, RenderFrame frame)
    {
        var color = canvas.MarginColor;
        if (color.A <= 0f) return;
        UiBatch.Use(Rlgl.GetTextureIdDefault(), TextDrawer.ToRaylib(color));
        float w = frame.ScreenWidth, h = frame.ScreenHeight;
        // The canvas fits one way exactly; the strips are on the other sides (a pixel over, against rounding).
        UiBatch.WindowRect(0, 0, view.Left, h);
        UiBatch.WindowRect(view.Left + view.Width, 0, w - view.Left - view.Width, h);
        UiBatch.WindowRect(0, 0, w, view.Top);
        UiBatch.WindowRect(0, view.Top + view.Height, w, h - view.Top - view.Height);
    }
}
