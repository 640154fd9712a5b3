namespace Lumo.Core.Levels;

/// <summary>Something the level controller clears before a level is set up.</summary>
public interface IClearable
{
    void Clear();
}
