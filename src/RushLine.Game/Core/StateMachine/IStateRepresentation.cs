namespace RushLine.Core.StateMachine;

/// <summary>Everything the machine knows about one state: its targets, actions, data callbacks and controller.</summary>
public interface IStateRepresentation<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    TState state { get; }

    /// <summary>The enclosing state, or null.</summary>
    IStateRepresentation<TState, TTrigger>? superState { get; set; }

    /// <summary>Targets of each trigger, in the order they were added.</summary>
    IReadOnlyDictionary<TTrigger, IReadOnlyList<TransitionState<TState>>> transitions { get; }

    /// <summary>The triggers this state knows, in the order they were first permitted.</summary>
    IReadOnlyList<TTrigger> permittedTriggers { get; }

    IStateController? Controller { get; }

    bool CanHandle(TTrigger trigger);
    void AddTransition(TTrigger trigger, TState state, Func<bool>? condition);

    /// <summary>The first target whose guard is absent or true; null when every guard refuses.</summary>
    TransitionState<TState>? GetTransitionState(TTrigger trigger);

    void OnEnter(ITransition<TState, TTrigger> transition);
    void OnExit(ITransition<TState, TTrigger> transition);
    void AddEntryAction(Action action);
    void AddExitAction(Action action);
    void SetEntryStateData(StateDataDelegate<ITransition<TState, TTrigger>> action);
    void SetExitData(Action<ITransition<TState, TTrigger>> action);

    /// <summary>True for this state itself and for any of its substates.</summary>
    bool Includes(TState state);
}
