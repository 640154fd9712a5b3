namespace RushLine.Core.StateMachine;

/// <summary>A state machine over states and triggers compared by value, with run-to-completion firing.</summary>
public interface IStateMachine<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    TState currentState { get; }

    /// <summary>The triggers the current state knows, in the order they were first permitted.</summary>
    IReadOnlyList<TTrigger> permittedTriggers { get; }

    /// <summary>The configuration of <paramref name="state"/>; a second call returns the first one and ignores its controller.</summary>
    IStateConfiguration<TState, TTrigger> Configure(TState state, IStateController? controller = null);

    /// <summary>Processes <paramref name="trigger"/>, or queues it when called from inside a transition.</summary>
    void Fire(TTrigger trigger);

    bool IsInState(TState state);

    /// <summary>True when the current state knows <paramref name="trigger"/>; guards are not evaluated.</summary>
    bool CanFire(TTrigger trigger);

    /// <summary>Replaces the one callback run at the start of every transition.</summary>
    void OnTransitioned(Action action);

    IStateRepresentation<TState, TTrigger> GetStateRepresentation(TState state);

    string ToString();
}
