using System.Collections.ObjectModel;

namespace RushLine.Core.StateMachine;

public class StateRepresentation<TState, TTrigger>(TState state, IStateController? controller)
    : IStateRepresentation<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    // Ordered so that permitted triggers keep the order in which they were first permitted.
    readonly OrderedDictionary<TTrigger, IReadOnlyList<TransitionState<TState>>> _ownTransitions = new();
    readonly List<Action> _entryActions = [];
    readonly List<Action> _exitActions = [];
    // Nothing registers substates yet, so a state includes only itself; kept for Includes.
    readonly List<IStateRepresentation<TState, TTrigger>> _subStates = [];
    StateDataDelegate<ITransition<TState, TTrigger>>? entryDataAction;
    Action<ITransition<TState, TTrigger>>? exitDataAction;
    bool _isActive;

    public TState state { get; } = state;
    public IStateController? Controller { get; } = controller;
    public IStateRepresentation<TState, TTrigger>? superState { get; set; }

    public IReadOnlyDictionary<TTrigger, IReadOnlyList<TransitionState<TState>>> transitions =>
        field ??= new ReadOnlyDictionary<TTrigger, IReadOnlyList<TransitionState<TState>>>(_ownTransitions);
    public IReadOnlyList<TTrigger> permittedTriggers => _ownTransitions.Keys;

    public bool CanHandle(TTrigger trigger) => _ownTransitions.ContainsKey(trigger);

    public void AddTransition(TTrigger trigger, TState state, Func<bool>? condition)
    {
        var target = new TransitionState<TState>(state, condition);
        // Replacing the value of an existing key keeps its place in the order.
        _ownTransitions[trigger] = _ownTransitions.TryGetValue(trigger, out var targets) ? [.. targets, target] : [target];
    }

    public TransitionState<TState>? GetTransitionState(TTrigger trigger)
    {
        if (!_ownTransitions.TryGetValue(trigger, out var targets))
            throw new KeyNotFoundException("No transition present for trigger " + trigger);
        foreach (var target in targets)
        {
            if (target.Condition is null || target.Condition()) return target;
        }
        return null;
    }

    public void OnEnter(ITransition<TState, TTrigger> transition)
    {
        superState?.OnEnter(transition);
        // Still active on a re-entry, so nothing runs again.
        if (_isActive) return;
        foreach (var action in _entryActions) action();
        var data = entryDataAction?.Invoke(transition);
        transition.enterDataBase = data;
        Controller?.OnEntered(data);
        _isActive = true;
    }

    public void OnExit(ITransition<TState, TTrigger> transition)
    {
        // The initial state was never entered, and a re-entry does not leave the state.
        if (!_isActive || Includes(transition.destination)) return;
        foreach (var action in _exitActions) action();
        _isActive = false;
        transition.ExitData = Controller?.OnExited();
        exitDataAction?.Invoke(transition);
        superState?.OnExit(transition);
    }

    public void AddEntryAction(Action action) => AddAction(_entryActions, action, "entryActions");

    public void AddExitAction(Action action) => AddAction(_exitActions, action, "exitActions");

    public void SetEntryStateData(StateDataDelegate<ITransition<TState, TTrigger>> action)
    {
        ThrowIfNull(action);
        entryDataAction = action;
    }

    public void SetExitData(Action<ITransition<TState, TTrigger>> action)
    {
        ThrowIfNull(action);
        exitDataAction = action;
    }

    public bool Includes(TState state) =>
        EqualityComparer<TState>.Default.Equals(this.state, state) || _subStates.Any(sub => sub.Includes(state));

    static void AddAction(List<Action> actions, Action action, string listName)
    {
        ThrowIfNull(action);
        // Delegate equality: the same method on the same target. The method name is the readable,
        // stable part of a delegate (a lambda shows its compiler-given name).
        if (actions.Contains(action))
            throw new NotSupportedException("Action " + action.Method.Name + " is already added to " + listName);
        actions.Add(action);
    }

    static void ThrowIfNull(Delegate? action)
    {
        if (action is null) throw new ArgumentNullException(nameof(action), "Action parameter must not be null");
    }
}
