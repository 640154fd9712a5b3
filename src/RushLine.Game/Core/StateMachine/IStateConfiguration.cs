namespace RushLine.Core.StateMachine;

/// <summary>The fluent configuration handle of one state; every operation returns the same handle.</summary>
public interface IStateConfiguration<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    IStateMachine<TState, TTrigger> machine { get; }
    IStateRepresentation<TState, TTrigger> stateRepresentation { get; }
    TState state { get; }

    IStateConfiguration<TState, TTrigger> Permit(TTrigger trigger, TState state);

    /// <summary>Adds a target whose guard is evaluated at each firing.</summary>
    IStateConfiguration<TState, TTrigger> PermitIf(TTrigger trigger, TState state, Func<bool> guard);

    IStateConfiguration<TState, TTrigger> PermitReentry(TTrigger trigger);

    /// <summary>Evaluates <paramref name="guard"/> once, now, and adds an unguarded re-entry only if it is true.</summary>
    IStateConfiguration<TState, TTrigger> PermitReentryIf(TTrigger trigger, Func<bool> guard);

    IStateConfiguration<TState, TTrigger> OnEnter(Action action);
    IStateConfiguration<TState, TTrigger> OnGetStateData(StateDataDelegate<ITransition<TState, TTrigger>> action);
    IStateConfiguration<TState, TTrigger> OnExit(Action action);
    IStateConfiguration<TState, TTrigger> OnExitData(Action<ITransition<TState, TTrigger>> action);

    /// <summary>Nests this state in <paramref name="superState"/>, which must already be configured.</summary>
    IStateConfiguration<TState, TTrigger> SubstateOf(TState superState);
}
