namespace Lumo.Core.Levels;

/// <summary>Kinds of levels and of picked-up items; a game built on the kit gives them its own meaning.</summary>
public enum Temp
{
    None = 0,
    Something = 1,
}
