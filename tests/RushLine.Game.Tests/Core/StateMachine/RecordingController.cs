using RushLine.Core.StateMachine;

namespace RushLine.Tests.Core.StateMachine;

/// <summary>Writes every call into a shared event list; what it returns and does on entry is up to the test.</summary>
sealed class RecordingController(string name, List<string> events, Func<string> describeCurrent) : IStateController
{
    public ExitDataBase? ExitResult { get; set; }
    public Action? WhenEntered { get; set; }

    public void OnEntered(EnterDataBase? data)
    {
        events.Add($"{name}.OnEntered({(data as NamedEnterData)?.Name ?? "null"}) in {describeCurrent()}");
        WhenEntered?.Invoke();
    }

    public ExitDataBase? OnExited()
    {
        events.Add($"{name}.OnExited");
        return ExitResult;
    }
}
