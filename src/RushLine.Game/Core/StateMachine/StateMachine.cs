/*
 * Moves between configured states as triggers are fired. Configure registers one configuration per
 * state; Fire drains a queue of triggers in a loop, and FireTrigger handles one of them by asking
 * the current state's representation for a target, then running the exit and entry work before
 * currentState changes. The initial state must be configured before the first Fire, because its
 * representation is looked up there.
 */
using RushLine.Engine.Diagnostics;

namespace RushLine.Core.StateMachine;

public class StateMachine<TState, TTrigger>(TState initialState) : IStateMachine<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    readonly Dictionary<TState, IStateConfiguration<TState, TTrigger>> _stateConfigurations = [];
    // Triggers fired from inside a transition wait here until it has finished.
    readonly Queue<TTrigger> fireQueue = new();
    Action? _onTransition;

    /// <summary>
    /// Starting in a state runs no entry actions and tells no controller; that happens when a
    /// transition enters it.
    /// </summary>
    public TState currentState { get; private set; } = initialState;
    public IReadOnlyList<TTrigger> permittedTriggers => currentStateRepresentation.permittedTriggers;
    public IStateRepresentation<TState, TTrigger> currentStateRepresentation => GetStateRepresentation(currentState);

    public IStateConfiguration<TState, TTrigger> Configure(TState state, IStateController? controller = null)
    {
        if (_stateConfigurations.TryGetValue(state, out var existing)) return existing;
        var configuration = new StateConfiguration<TState, TTrigger>(this, state, controller);
        _stateConfigurations.Add(state, configuration);
        return configuration;
    }

    public void Fire(TTrigger trigger)
    {
        int waiting = fireQueue.Count;
        // The trigger being processed stays at the head until FireTrigger returns, so a nested
        // Fire sees a non-zero count and only queues. If A's entry action fires B, the queue holds
        // A, B; A completes and is removed, then B runs from the state A led to.
        fireQueue.Enqueue(trigger);
        if (waiting > 0) return;
        try
        {
            var next = trigger;
            do
            {
                FireTrigger(next);
                fireQueue.Dequeue();
            } while (fireQueue.TryPeek(out next));
        }
        catch
        {
            // Drop what was pending so that a failed transition does not leave every later Fire only queuing.
            fireQueue.Clear();
            throw;
        }
    }

    public bool IsInState(TState state) => EqualityComparer<TState>.Default.Equals(currentState, state);

    /// <summary>
    /// Looks at the state's own triggers; those of a superstate are not consulted.
    /// </summary>
    public bool CanFire(TTrigger trigger) => currentStateRepresentation.CanHandle(trigger);

    public void OnTransitioned(Action action) =>
        _onTransition = action ?? throw new ArgumentNullException(nameof(action), "Action parameter must not be null.");

    public IStateRepresentation<TState, TTrigger> GetStateRepresentation(TState state) =>
        _stateConfigurations.TryGetValue(state, out var configuration)
            ? configuration.stateRepresentation
            : throw new NotSupportedException("State " + state + " is not configured yet so no representation exists for it!");

    public override string ToString()
    {
        // Lenient about an unconfigured current state: describing the machine must not throw.
        var triggers = _stateConfigurations.TryGetValue(currentState, out var configuration)
            ? configuration.stateRepresentation.permittedTriggers
            : [];
        return "Current state: " + currentState + " | Permitted triggers: " + string.Concat(triggers.Select(t => t + ", "));
    }

    void FireTrigger(TTrigger trigger)
    {
        var sourceRepresentation = currentStateRepresentation;
        if (!sourceRepresentation.CanHandle(trigger))
        {
            Log.Info("'" + trigger + "' trigger is not configured for '" + currentState + "' state.");
            return;
        }
        var target = sourceRepresentation.GetTransitionState(trigger);
        // With every guard refusing, nothing is logged, no callback runs and the state stays.
        if (target is null) return;

        var source = currentState;
        var destination = target.State;
        // Looked up before anything changes, so an unconfigured destination leaves the machine as it was.
        var destinationRepresentation = GetStateRepresentation(destination);

        _onTransition?.Invoke();
        var transition = new Transition<TState, TTrigger>(source, destination, trigger);
        sourceRepresentation.OnExit(transition);
        destinationRepresentation.OnEnter(transition);
        // Assigned after the callbacks, so they still read the source as currentState, and an
        // exception from one of them leaves it there.
        currentState = destination;
        Log.Info("CURRENT STATE " + currentState);
    }
}
