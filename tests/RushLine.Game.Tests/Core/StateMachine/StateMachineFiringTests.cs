/*
 * Checks what happens when a trigger is fired: the order of callbacks, the data handed between
 * states, queuing, guards and failures. MachineRecorder writes callbacks and log lines into one
 * list, so most tests configure states, fire, and compare that list with an exact sequence. States
 * set up through Wire record their callbacks, while those set up directly on Machine stay silent.
 * Events reports currentState as it was during each callback, which shows that the state changes
 * only after entry has finished.
 */
using RushLine.Core.StateMachine;

namespace RushLine.Tests.Core.StateMachine;

public sealed class StateMachineFiringTests : IDisposable
{
    /// <summary>
    /// A new recorder is made for each test case, so neither events nor state carry over.
    /// </summary>
    readonly MachineRecorder recorder = new();
    StateMachine<TestState, TestTrigger> Machine => recorder.Machine;
    List<string> Events => recorder.Events;

    /// <summary>
    /// The recorder listens to the static Log.Written event; without this it would go on collecting
    /// lines written by later tests.
    /// </summary>
    public void Dispose() => recorder.Dispose();

    [Fact]
    public void OneTransitionRunsEveryCallbackInOrder()
    {
        recorder.Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.B);
        var superB = recorder.Controller(TestState.SuperB);
        // SuperB and B return different exit data, so the expected list shows which of the two
        // reaches the states being entered.
        superB.ExitResult = new NamedExitData("SuperB");
        recorder.Wire(TestState.SuperB, superB);
        recorder.Wire(TestState.SuperC);
        var b = recorder.Controller(TestState.B);
        b.ExitResult = new NamedExitData("B");
        // SubstateOf needs its superstate configured already, hence SuperB and SuperC are wired
        // first.
        recorder.Wire(TestState.B, b).SubstateOf(TestState.SuperB).Permit(TestTrigger.Next, TestState.C);
        recorder.Wire(TestState.C).SubstateOf(TestState.SuperC);
        Machine.Fire(TestTrigger.Go);
        // Entering B was recorded too; clearing leaves only the move from B to C.
        Events.Clear();

        Machine.Fire(TestTrigger.Next);

        // Exits run from the inner state outwards and entries from the outer state inwards. Both
        // entries receive SuperB's data, the last returned on the way out, and the machine still
        // reports B until the closing log line.
        Assert.Equal(
        [
            "transitioned in B",
            "B.exit",
            "B.OnExited",
            "B.exitData(B)",
            "SuperB.exit",
            "SuperB.OnExited",
            "SuperB.exitData(SuperB)",
            "SuperC.enter",
            "SuperC.data(B->C by Next, exit SuperB)",
            "SuperC.OnEntered(SuperC) in B",
            "C.enter",
            "C.data(B->C by Next, exit SuperB)",
            "C.OnEntered(C) in B",
            "log CURRENT STATE C",
        ], Events);
        Assert.True(Machine.IsInState(TestState.C));
    }

    [Fact]
    public void TheInitialStateIsNeverExited()
    {
        var idle = recorder.Controller(TestState.Idle);
        // If Idle were exited, this value would show up in A.data. The expected null, and the lack
        // of Idle events, prove that it was not.
        idle.ExitResult = new NamedExitData("Idle");
        recorder.Wire(TestState.Idle, idle).Permit(TestTrigger.Go, TestState.A);
        recorder.Wire(TestState.A);

        Machine.Fire(TestTrigger.Go);

        Assert.Equal(
        [
            "transitioned in Idle",
            "A.enter",
            "A.data(Idle->A by Go, exit null)",
            "A.OnEntered(A) in Idle",
            "log CURRENT STATE A",
        ], Events);
    }

    [Fact]
    public void ATriggerFiredWhileEnteringWaitsUntilTheTransitionHasFinished()
    {
        var a = recorder.Controller(TestState.A);
        // This fires in the middle of the transition into A, so the trigger has to be queued.
        a.WhenEntered = () => Machine.Fire(TestTrigger.Next);
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        recorder.Wire(TestState.A, a).Permit(TestTrigger.Next, TestState.B);
        recorder.Wire(TestState.B);

        Machine.Fire(TestTrigger.Go);

        // The log line for A comes before anything of the second transition, and both are complete
        // by the time the outer Fire returns.
        Assert.Equal(
        [
            "transitioned in Idle",
            "A.enter",
            "A.data(Idle->A by Go, exit null)",
            "A.OnEntered(A) in Idle",
            "log CURRENT STATE A",
            "transitioned in A",
            "A.exit",
            "A.OnExited",
            "A.exitData(null)",
            "B.enter",
            "B.data(A->B by Next, exit null)",
            "B.OnEntered(B) in A",
            "log CURRENT STATE B",
        ], Events);
    }

    [Fact]
    public void QueuedTriggersAreProcessedInTheOrderTheyWereFired()
    {
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        Machine.Configure(TestState.A)
            .Permit(TestTrigger.Next, TestState.B)
            .OnEnter(() =>
            {
                // Next moves A to B, Go is then unknown in B and only logged, and the second Next
                // moves B to C. Each trigger is judged in the state reached when its turn comes,
                // not in the state where it was fired.
                Machine.Fire(TestTrigger.Next);
                Machine.Fire(TestTrigger.Go);
                Machine.Fire(TestTrigger.Next);
            });
        Machine.Configure(TestState.B).Permit(TestTrigger.Next, TestState.C);
        Machine.Configure(TestState.C);

        Machine.Fire(TestTrigger.Go);

        Assert.Equal(
        [
            "log CURRENT STATE A",
            "log CURRENT STATE B",
            "log 'Go' trigger is not configured for 'B' state.",
            "log CURRENT STATE C",
        ], Events.Where(e => e.StartsWith("log ")));
    }

    [Fact]
    public void AReentryCallsOnlyTheTransitionCallback()
    {
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        recorder.Wire(TestState.A).PermitReentry(TestTrigger.Stay);
        Machine.Fire(TestTrigger.Go);
        Events.Clear();

        Machine.Fire(TestTrigger.Stay);

        // A is wired with enter, exit and data callbacks, yet none of them appears: reentry skips
        // them and the controller as well.
        Assert.Equal(["transitioned in A", "log CURRENT STATE A"], Events);
    }

    /// <summary>
    /// In the first case the first guard refuses, so the second is asked and C wins. In the second
    /// case the first guard allows B and the second is not evaluated. In the third both refuse and
    /// the machine stays in A.
    /// </summary>
    [Theory]
    [InlineData(false, true, TestState.C, "first,second")]
    [InlineData(true, true, TestState.B, "first")]
    [InlineData(false, false, TestState.A, "first,second")]
    public void GuardsAreTriedInOrderAndTheFirstAllowedTargetWins(
        bool first, bool second, TestState expected, string evaluated)
    {
        var guardCalls = new List<string>();
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        Machine.Configure(TestState.A)
            .PermitIf(TestTrigger.Next, TestState.B, () => { guardCalls.Add("first"); return first; })
            .PermitIf(TestTrigger.Next, TestState.C, () => { guardCalls.Add("second"); return second; });
        Machine.Configure(TestState.B);
        Machine.Configure(TestState.C);
        Machine.Fire(TestTrigger.Go);
        Events.Clear();

        Machine.Fire(TestTrigger.Next);

        Assert.Equal(expected, Machine.currentState);
        Assert.Equal(evaluated, string.Join(",", guardCalls));
        // A trigger refused by its guards leaves no trace, unlike an unknown trigger, which is
        // logged.
        if (expected == TestState.A) Assert.Empty(Events);
    }

    [Fact]
    public void AnUnknownTriggerIsLoggedAndIgnored()
    {
        recorder.Wire(TestState.Idle).Permit(TestTrigger.Go, TestState.A);

        Machine.Fire(TestTrigger.Back);

        Assert.Equal(["log 'Back' trigger is not configured for 'Idle' state."], Events);
        Assert.Equal(TestState.Idle, Machine.currentState);
    }

    /// <summary>
    /// The cases cover a controller that returns data, one that returns null, and no controller at
    /// all; the last two must look the same to the callbacks.
    /// </summary>
    [Theory]
    [InlineData(true, "Left")]
    [InlineData(true, null)]
    [InlineData(false, null)]
    public void TheExitDataCallbackSeesExactlyWhatTheControllerReturned(bool hasController, string? returned)
    {
        var exitData = returned is null ? null : new NamedExitData(returned);
        var controller = new RecordingController("A", Events, () => "");
        controller.ExitResult = exitData;
        var seen = new List<ExitDataBase?>();
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        Machine.Configure(TestState.A, hasController ? controller : null)
            .Permit(TestTrigger.Next, TestState.B)
            .OnExitData(t => seen.Add(t.ExitData));
        // Records the exit data a second time from the entering side, so both ends of the
        // transition are compared.
        Machine.Configure(TestState.B).OnGetStateData(t => { seen.Add(t.ExitData); return null; });
        Machine.Fire(TestTrigger.Go);

        Machine.Fire(TestTrigger.Next);

        // One entry comes from A's OnExitData and one from B's OnGetStateData. Both must be the
        // very object the controller returned, or null.
        Assert.Equal(2, seen.Count);
        Assert.All(seen, data => Assert.Same(exitData, data));
    }

    [Fact]
    public void TheControllerReceivesTheEnterDataThatIsStoredInTheTransition()
    {
        var built = new NamedEnterData("built");
        ITransition<TestState, TestTrigger>? transition = null;
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        // Keeps the transition for later, because its enter data can only be stored once this
        // callback has returned.
        Machine.Configure(TestState.A, recorder.Controller(TestState.A))
            .OnGetStateData(t => { transition = t; return built; });

        Machine.Fire(TestTrigger.Go);

        Assert.Contains("A.OnEntered(built) in Idle", Events);
        Assert.Same(built, transition!.enterDataBase);
        Assert.False(transition.isReentry);
    }

    [Theory]
    [InlineData(false, "State Idle is not configured yet so no representation exists for it!")]
    [InlineData(true, "State B is not configured yet so no representation exists for it!")]
    public void FiringFromOrIntoAnUnconfiguredStateFailsBeforeAnythingChanges(bool configureIdle, string message)
    {
        // Without this line Idle itself has no representation; with it, Idle is known but the
        // target B is missing.
        if (configureIdle) recorder.Wire(TestState.Idle).Permit(TestTrigger.Go, TestState.B);

        var error = Assert.Throws<NotSupportedException>(() => Machine.Fire(TestTrigger.Go));

        Assert.Equal(message, error.Message);
        // Not even the transition callback or Idle's exit has run, so both states are looked up
        // before any callback is called.
        Assert.Empty(Events);
        Assert.Equal(TestState.Idle, Machine.currentState);
    }

    [Fact]
    public void AnErrorFromACallbackReachesTheCallerAndLaterFiringsStillRun()
    {
        // Makes only the first entry into A fail, so that the same trigger can succeed the second
        // time.
        bool failOnce = true;
        Machine.Configure(TestState.Idle).Permit(TestTrigger.Go, TestState.A);
        Machine.Configure(TestState.A).OnEnter(() =>
        {
            if (!failOnce) return;
            failOnce = false;
            Machine.Fire(TestTrigger.Next); // queued, then dropped with the failure
            throw new InvalidOperationException("boom");
        }).Permit(TestTrigger.Next, TestState.B);
        Machine.Configure(TestState.B);

        // The exception arrives unwrapped, and the machine is still in Idle because the state is
        // set only after the entry callbacks.
        Assert.Throws<InvalidOperationException>(() => Machine.Fire(TestTrigger.Go));
        Assert.Equal(TestState.Idle, Machine.currentState);

        // If the failure had left the machine believing it was still firing, this trigger would
        // only be queued and A would not be reached.
        Machine.Fire(TestTrigger.Go);
        Assert.Equal(TestState.A, Machine.currentState);
    }
}
