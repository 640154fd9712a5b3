namespace RushLine.Engine.UI;

/// <summary>Where the pointer's press went; <see cref="PointerEvents"/> routes the frame's events with it.</summary>
sealed class PointerRouting
{
    internal IPointerTarget? pressed;
    internal readonly List<Graphic> graphics = new(64);
}
