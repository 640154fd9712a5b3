/*
 * Fluent set-up of one state: calls pass their arguments on to the state's representation, which
 * is created here with its controller, and return this same object so that they chain. The
 * representation does the storing, and the machine reads it back when a trigger fires. The machine
 * itself is consulted here just by SubstateOf, which needs the superstate to be configured
 * beforehand.
 */
namespace RushLine.Core.StateMachine;

public class StateConfiguration<TState, TTrigger>(
    IStateMachine<TState, TTrigger> machine, TState state, IStateController? controller)
    : IStateConfiguration<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    public IStateMachine<TState, TTrigger> machine { get; } = machine;
    public IStateRepresentation<TState, TTrigger> stateRepresentation { get; } =
        new StateRepresentation<TState, TTrigger>(state, controller);
    public TState state => stateRepresentation.state;

    public IStateConfiguration<TState, TTrigger> Permit(TTrigger trigger, TState state)
    {
        // Targets of one trigger add up and the first whose guard passes wins, so an unguarded
        // target hides those added after it. The destination may be configured later, since it is
        // looked up on firing.
        stateRepresentation.AddTransition(trigger, state, null);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> PermitIf(TTrigger trigger, TState state, Func<bool> guard)
    {
        // A null guard would be stored as always allowed, turning a conditional transition into an
        // unconditional one.
        ArgumentNullException.ThrowIfNull(guard);
        stateRepresentation.AddTransition(trigger, state, guard);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> PermitReentry(TTrigger trigger) => Permit(trigger, state);

    public IStateConfiguration<TState, TTrigger> PermitReentryIf(TTrigger trigger, Func<bool> guard)
    {
        ArgumentNullException.ThrowIfNull(guard);
        return guard() ? PermitReentry(trigger) : this;
    }

    public IStateConfiguration<TState, TTrigger> OnEnter(Action action)
    {
        ThrowIfNull(action);
        stateRepresentation.AddEntryAction(action);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> OnGetStateData(StateDataDelegate<ITransition<TState, TTrigger>> action)
    {
        ThrowIfNull(action);
        stateRepresentation.SetEntryStateData(action);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> OnExit(Action action)
    {
        ThrowIfNull(action);
        stateRepresentation.AddExitAction(action);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> OnExitData(Action<ITransition<TState, TTrigger>> action)
    {
        ThrowIfNull(action);
        // Runs after the controller's OnExited, so the transition already carries the exit data.
        stateRepresentation.SetExitData(action);
        return this;
    }

    public IStateConfiguration<TState, TTrigger> SubstateOf(TState superState)
    {
        var superRepresentation = EqualityComparer<TState>.Default.Equals(state, superState)
            ? throw CyclicError(superState)
            : machine.GetStateRepresentation(superState);
        // A longer loop would make entering and leaving recurse forever, so refuse it too.
        for (var outer = superRepresentation; outer is not null; outer = outer.superState)
        {
            // With B already under A, putting A under B walks B, then A, and stops here. Comparing
            // references is enough because the machine keeps one representation per state.
            if (outer == stateRepresentation) throw CyclicError(superState);
        }
        // Set last, so a refused call keeps the earlier superstate.
        stateRepresentation.superState = superRepresentation;
        return this;
    }

    ArgumentException CyclicError(TState superState) =>
        new("Configuring " + state + " as a substate of " + superState + " creates an illegal cyclic configuration.");

    static void ThrowIfNull(Delegate? action)
    {
        if (action is null) throw new ArgumentNullException(nameof(action), "action parameter must not be null");
    }
}
