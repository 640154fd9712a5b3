namespace Lumo.Core.Levels;

/// <summary>Something the level controller puts back to its start state before a level is built.</summary>
public interface IResetable
{
    void ResetObj();
}
