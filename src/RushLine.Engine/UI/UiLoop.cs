using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>The UI layout, brought up to date in the frame's layout phase, just before drawing.</summary>
static class UiLoop
{
    public static void UpdateLayouts()
    {
        var canvases = Canvas.All;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            canvas.FitRoot();
            Visit(canvas.RectTransform);
        }
    }

    // Positions follow the anchors top-down; layouts run after their children so those have their sizes.
    static void Visit(RectTransform rect)
    {
        rect.Sync();
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child && child.SceneObject.ActiveSelf) Visit(child);
        if (rect.SceneObject.GetComponent<VerticalLayout>() is { IsActiveAndEnabled: true } layout) layout.Rebuild();
        if (rect.SceneObject.GetComponent<HorizontalLayout>() is { IsActiveAndEnabled: true } row) row.Rebuild();
    }
}
