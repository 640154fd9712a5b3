namespace RushLine.Engine.UI;

/// <summary>
/// A component that takes presses on the graphics of its object and their children. The press goes to the
/// topmost raycast graphic under the pointer and from there to the nearest target above it; drags and the
/// release go to the same target.
/// </summary>
public interface IPointerTarget
{
    /// <summary>False while the target refuses presses (they are still taken from what lies beneath).</summary>
    bool AcceptsPointer { get; }

    void PointerPressed(PointerEvent e);

    /// <summary>Every frame while the press that started on this target is held.</summary>
    void PointerDragged(PointerEvent e);

    /// <summary>The press ended; <paramref name="over"/> tells whether the pointer is still over this target.</summary>
    void PointerReleased(PointerEvent e, bool over);
}
