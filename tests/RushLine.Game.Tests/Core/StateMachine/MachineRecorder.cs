using RushLine.Core.StateMachine;
using RushLine.Engine.Diagnostics;

namespace RushLine.Tests.Core.StateMachine;

/// <summary>
/// A machine starting in Idle whose callbacks and log lines all land in one ordered event list,
/// so a test can assert the exact sequence of a firing.
/// </summary>
sealed class MachineRecorder : IDisposable
{
    public List<string> Events { get; } = [];
    public StateMachine<TestState, TestTrigger> Machine { get; } = new(TestState.Idle);

    public MachineRecorder()
    {
        Log.ToConsole = false;
        Log.Written += OnLogWritten;
        Machine.OnTransitioned(() => Events.Add($"transitioned in {Machine.currentState}"));
    }

    public RecordingController Controller(TestState state) => new(state.ToString(), Events, () => Machine.currentState.ToString());

    /// <summary>Configures <paramref name="state"/> with a recording controller, actions and data callbacks.</summary>
    public IStateConfiguration<TestState, TestTrigger> Wire(TestState state, RecordingController? controller = null)
    {
        string name = state.ToString();
        return Machine.Configure(state, controller ?? Controller(state))
            .OnEnter(() => Events.Add($"{name}.enter"))
            .OnExit(() => Events.Add($"{name}.exit"))
            .OnGetStateData(t =>
            {
                Events.Add($"{name}.data({t.source}->{t.destination} by {t.trigger}, exit {Describe(t.ExitData)})");
                return new NamedEnterData(name);
            })
            .OnExitData(t => Events.Add($"{name}.exitData({Describe(t.ExitData)})"));
    }

    static string Describe(ExitDataBase? data) => (data as NamedExitData)?.Name ?? "null";

    void OnLogWritten(LogLine line) => Events.Add("log " + line.Message);

    public void Dispose() => Log.Written -= OnLogWritten;
}
