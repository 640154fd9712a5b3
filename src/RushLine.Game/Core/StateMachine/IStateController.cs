namespace RushLine.Core.StateMachine;

/// <summary>The object bound to a state: told when the state is entered and asked for its data when it is left.</summary>
public interface IStateController
{
    /// <summary>The state was entered; <paramref name="data"/> is what the state's enter-data delegate built (or null).</summary>
    void OnEntered(EnterDataBase? data);

    /// <summary>The state is being left; the result is handed to the owner through the transition.</summary>
    ExitDataBase? OnExited();
}
