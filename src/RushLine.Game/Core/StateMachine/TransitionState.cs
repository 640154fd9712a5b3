namespace RushLine.Core.StateMachine;

/// <summary>One permitted target of a trigger.</summary>
public sealed class TransitionState<TState>(TState state, Func<bool>? condition)
{
    /// <summary>The destination state.</summary>
    public TState State { get; } = state;

    /// <summary>Guard evaluated at each firing; null means always allowed.</summary>
    public Func<bool>? Condition { get; } = condition;
}
