/*
 * Checks what the state machine accepts while states are being configured, and the exact
 * exceptions and messages it gives when it refuses. Most tests configure the shared machine field
 * and assert on the returned configuration, its representation or a thrown error. A few also fire
 * triggers, where a rule only shows at run time: callback order, or a guard that must not run
 * again. Superstates have to be configured before a substate names them, which fixes the order of
 * several setups.
 */
using RushLine.Core.StateMachine;
using RushLine.Engine.Diagnostics;

namespace RushLine.Tests.Core.StateMachine;

public sealed class StateMachineConfigurationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// unconfigured machine in Idle.
    /// </summary>
    readonly StateMachine<TestState, TestTrigger> machine = new(TestState.Idle);

    public StateMachineConfigurationTests() => Log.ToConsole = false;

    /// <summary>
    /// The wording differs slightly between the layers (capital letter, final full stop), and the
    /// test compares the messages exactly.
    /// </summary>
    [Theory]
    [InlineData("configuration OnEnter", "action parameter must not be null")]
    [InlineData("configuration OnGetStateData", "action parameter must not be null")]
    [InlineData("configuration OnExit", "action parameter must not be null")]
    [InlineData("configuration OnExitData", "action parameter must not be null")]
    [InlineData("representation AddEntryAction", "Action parameter must not be null")]
    [InlineData("representation AddExitAction", "Action parameter must not be null")]
    [InlineData("representation SetEntryStateData", "Action parameter must not be null")]
    [InlineData("representation SetExitData", "Action parameter must not be null")]
    [InlineData("machine OnTransitioned", "Action parameter must not be null.")]
    public void NullCallbacksAreRefused(string call, string message)
    {
        var configuration = machine.Configure(TestState.A);
        var representation = configuration.stateRepresentation;
        // Each known arm only builds a delegate, so the null is passed inside Assert.Throws. An
        // unknown call name throws here, outside the assertion, and fails the test.
        Action act = call switch
        {
            "configuration OnEnter" => () => configuration.OnEnter(null!),
            "configuration OnGetStateData" => () => configuration.OnGetStateData(null!),
            "configuration OnExit" => () => configuration.OnExit(null!),
            "configuration OnExitData" => () => configuration.OnExitData(null!),
            "representation AddEntryAction" => () => representation.AddEntryAction(null!),
            "representation AddExitAction" => () => representation.AddExitAction(null!),
            "representation SetEntryStateData" => () => representation.SetEntryStateData(null!),
            "representation SetExitData" => () => representation.SetExitData(null!),
            "machine OnTransitioned" => () => machine.OnTransitioned(null!),
            _ => throw new ArgumentOutOfRangeException(nameof(call)),
        };

        var error = Assert.Throws<ArgumentNullException>(act);

        Assert.Equal("action", error.ParamName);
        // ArgumentNullException appends the parameter name to the message it was given.
        Assert.Equal(message + " (Parameter 'action')", error.Message);
    }

    [Theory]
    [InlineData(true, "Action Tick is already added to entryActions")]
    [InlineData(false, "Action Tick is already added to exitActions")]
    public void AnActionCanBeAddedOnlyOnce(bool entry, string message)
    {
        var configuration = machine.Configure(TestState.A);
        // Each run of the delegate passes the static Tick method again. Delegates for the same
        // method and target are equal, which is how the second one can be recognised as a
        // duplicate.
        Action add = entry ? () => configuration.OnEnter(Tick) : () => configuration.OnExit(Tick);
        add();

        var error = Assert.Throws<NotSupportedException>(add);

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void TheSameMethodOnAnotherObjectIsAnotherAction()
    {
        // Delegate equality also compares the target object. Two Tickers therefore give two
        // different actions, and both run in the order they were added.
        var calls = new List<string>();
        machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        machine.Configure(TestState.A)
            .OnEnter(new Ticker("first", calls).Tick)
            .OnEnter(new Ticker("second", calls).Tick);

        machine.Fire(TestTrigger.Go);

        Assert.Equal(["first", "second"], calls);
    }

    [Theory]
    [InlineData(TestState.A, TestState.A, "Configuring A as a substate of A creates an illegal cyclic configuration.")]
    [InlineData(TestState.B, TestState.A, "Configuring B as a substate of A creates an illegal cyclic configuration.")]
    public void CyclicSuperstatesAreRefused(TestState state, TestState superState, string message)
    {
        machine.Configure(TestState.B);
        // With A below B, the first case makes A its own parent, and the second puts B below A,
        // which would close the loop A to B to A.
        machine.Configure(TestState.A).SubstateOf(TestState.B);

        var error = Assert.Throws<ArgumentException>(() => machine.Configure(state).SubstateOf(superState));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ASuperstateMustBeConfiguredFirst()
    {
        // Configure creates A but does not create the superstate it names, so SuperB is still
        // unknown when SubstateOf looks it up.
        var error = Assert.Throws<NotSupportedException>(() => machine.Configure(TestState.A).SubstateOf(TestState.SuperB));

        Assert.Equal("State SuperB is not configured yet so no representation exists for it!", error.Message);
        Assert.Throws<NotSupportedException>(() => machine.GetStateRepresentation(TestState.C));
    }

    [Fact]
    public void AskingForTheTargetOfAnUnknownTriggerFails()
    {
        var representation = machine.Configure(TestState.A).Permit(TestTrigger.Go, TestState.B).stateRepresentation;

        // Only Go is permitted from A. A lookup for Back must throw and not return a default,
        // which would be Idle, the first enum value.
        var error = Assert.Throws<KeyNotFoundException>(() => representation.GetTransitionState(TestTrigger.Back));

        Assert.Equal("No transition present for trigger Back", error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PermitReentryIfDecidesOnceAtConfigurationTime(bool allowed)
    {
        int guardCalls = 0;
        machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        // The guard runs while this call is made. CanFire and Fire below must use the stored
        // answer, so the count stays at 1.
        machine.Configure(TestState.A).PermitReentryIf(TestTrigger.Stay, () => { guardCalls++; return allowed; });
        machine.Fire(TestTrigger.Go);

        Assert.Equal(allowed, machine.CanFire(TestTrigger.Stay));
        // When the guard refused, Stay is an unconfigured trigger in A, and firing it must not
        // throw.
        machine.Fire(TestTrigger.Stay);
        Assert.Equal(1, guardCalls);
        Assert.Equal(allowed ? [TestTrigger.Stay] : [], machine.permittedTriggers);
    }

    [Fact]
    public void ConfiguringAStateTwiceKeepsTheFirstController()
    {
        var first = new Ticker("first", []);
        var configuration = machine.Configure(TestState.A, first);

        // The second call returns the existing configuration and ignores its own controller.
        var again = machine.Configure(TestState.A, new Ticker("second", []));

        Assert.Same(configuration, again);
        Assert.Same(first, machine.GetStateRepresentation(TestState.A).Controller);
    }

    /// <summary>
    /// Next is permitted twice but listed once, at its first position. Each trigger is followed by
    /// a comma and a space, including the last, and a state without triggers leaves the list blank.
    /// </summary>
    [Theory]
    [InlineData(TestState.Idle, "Current state: Idle | Permitted triggers: Next, Go, ")]
    [InlineData(TestState.C, "Current state: C | Permitted triggers: ")]
    public void ToStringListsThePermittedTriggersInTheOrderTheyWereFirstPermitted(TestState start, string expected)
    {
        // A and B are targets here but are never configured: permitting a transition does not
        // require its target to exist yet.
        var started = new StateMachine<TestState, TestTrigger>(start);
        started.Configure(TestState.Idle)
            .Permit(TestTrigger.Next, TestState.A)
            .Permit(TestTrigger.Go, TestState.B)
            .PermitIf(TestTrigger.Next, TestState.C, () => true);
        started.Configure(TestState.C);

        Assert.Equal(expected, started.ToString());
    }

    static void Tick() { }
}
