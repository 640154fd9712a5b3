namespace RushLine.Core.StateMachine;

/// <summary>The record of one firing, handed to every callback of that firing.</summary>
public interface ITransition<TState, TTrigger>
{
    TState source { get; }
    TState destination { get; }
    TTrigger trigger { get; }

    /// <summary>True when the transition leads back to the state it starts from.</summary>
    bool isReentry { get; }

    /// <summary>The enter data built for the destination; null until the destination is entered.</summary>
    EnterDataBase? enterDataBase { get; set; }

    /// <summary>The exit data of the state being left; null until its controller has been asked.</summary>
    ExitDataBase? ExitData { get; set; }
}
