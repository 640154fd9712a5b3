namespace RushLine.Core.StateMachine;

/// <summary>Builds the enter data of the state being entered from the transition (which carries the exit data).</summary>
public delegate EnterDataBase? StateDataDelegate<in T>(T transition);
