namespace RushLine.Core.StateMachine;

/// <summary>Base of every controller's enter data; receivers check the concrete type before reading it.</summary>
public abstract class EnterDataBase
{
}
