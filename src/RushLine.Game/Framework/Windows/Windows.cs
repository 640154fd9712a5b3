namespace Lumo.WindowsManager;

/// <summary>The kit's windows.</summary>
public enum Windows
{
    Menu = 0,
    Gameplay = 1,
    Result = 2,
}
