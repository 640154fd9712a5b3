namespace Menu;

/// <summary>What moves the menu from one window to the other.</summary>
public enum Trigger
{
    Inited = 0,
    SkinsWindowRequest = 1,
    SkinsWindowClosed = 2,
}
