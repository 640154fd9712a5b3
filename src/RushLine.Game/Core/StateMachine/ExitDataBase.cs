namespace RushLine.Core.StateMachine;

/// <summary>Base of every controller's exit data; the owner checks the concrete type before reading it.</summary>
public abstract class ExitDataBase
{
}
