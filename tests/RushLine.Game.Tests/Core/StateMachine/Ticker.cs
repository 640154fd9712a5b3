using RushLine.Core.StateMachine;

namespace RushLine.Tests.Core.StateMachine;

/// <summary>A controller with an action method, to tell one object's method from another's.</summary>
sealed class Ticker(string name, List<string> calls) : IStateController
{
    public void Tick() => calls.Add(name);
    public void OnEntered(EnterDataBase? data) { }
    public ExitDataBase? OnExited() => null;
}
