namespace RushLine.Core.StateMachine;

/// <summary>Created fresh for each firing, so data never leaks from one transition into the next.</summary>
public sealed class Transition<TState, TTrigger>(TState source, TState destination, TTrigger trigger)
    : ITransition<TState, TTrigger>
{
    public TState source { get; } = source;
    public TState destination { get; } = destination;
    public TTrigger trigger { get; } = trigger;

    public bool isReentry => EqualityComparer<TState>.Default.Equals(source, destination);

    public EnterDataBase? enterDataBase { get; set; }
    public ExitDataBase? ExitData { get; set; }
}
