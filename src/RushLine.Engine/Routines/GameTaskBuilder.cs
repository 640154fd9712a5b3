/*
 * Connects the async keyword to GameTask. An async method calls Create, then Start, which runs its
 * state machine up to the first unfinished await. There an Await method hands the awaiter a
 * delegate from StateMachineBox, and calling it continues the machine until SetResult or
 * SetException ends the task. Builders are structs copied along with their machine, so the copies
 * must share one task object and one delegate.
 */
using System.Runtime.CompilerServices;

namespace RushLine.Engine.Routines;

/// <summary>Builds <see cref="GameTask"/>s for async methods; the state machine is boxed once per task.</summary>
public struct GameTaskBuilder
{
    /// <summary>
    /// Made in Create, before any copy of the builder exists, so the caller's task is the one that
    /// the boxed machine completes.
    /// </summary>
    GameTask? task;
    /// <summary>
    /// Null until the first wait that suspends; a method that never suspends needs no box.
    /// </summary>
    Action? moveNext;

    public static GameTaskBuilder Create() => new() { task = new GameTask() };

    public GameTask Task => task!;

    /// <summary>
    /// Runs on the caller's stack, so everything before the first unfinished await is done when the
    /// caller receives the task.
    /// </summary>
    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>
    /// Nothing to do, as StateMachineBox does the boxing.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    public void SetResult() => task!.SetResult();

    /// <summary>
    /// The exception is kept in the task for its awaiter; with no continuation registered yet it is
    /// logged, unless it is a cancellation.
    /// </summary>
    public void SetException(Exception exception) => task!.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(GetMoveNext(ref stateMachine));

    /// <summary>
    /// A FrameWait queues the delegate in GameTaskScheduler, while a task's awaiter adds it to that
    /// task's continuation.
    /// </summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(GetMoveNext(ref stateMachine));

    /// <summary>
    /// The field goes by reference so that the delegate is stored in the builder inside the machine
    /// before that machine is copied.
    /// </summary>
    Action GetMoveNext<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        StateMachineBox<TStateMachine>.MoveNextOf(ref moveNext, ref stateMachine);
}

/// <summary>Builds <see cref="GameTask{T}"/>s for async methods with a result.</summary>
public struct GameTaskBuilder<T>
{
    GameTask<T>? task;
    Action? moveNext;

    public static GameTaskBuilder<T> Create() => new() { task = new GameTask<T>() };

    public GameTask<T> Task => task!;

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    public void SetResult(T result)
    {
        // The value must be in place first, because SetResult runs the awaiting code at once and
        // that code reads it.
        task!.result = result;
        task.SetResult();
    }

    public void SetException(Exception exception) => task!.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(GetMoveNext(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(GetMoveNext(ref stateMachine));

    Action GetMoveNext<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        StateMachineBox<TStateMachine>.MoveNextOf(ref moveNext, ref stateMachine);
}

/// <summary>
/// Gives a struct state machine a lasting place on the heap, so that its locals and position
/// survive between waits.
/// </summary>
sealed class StateMachineBox<TStateMachine> where TStateMachine : IAsyncStateMachine
{
    TStateMachine machine = default!;

    void MoveNext() => machine.MoveNext();

    /// <summary>
    /// The delegate that resumes the state machine, made on its first wait: the machine is boxed once, after
    /// the delegate is stored in its builder, so the boxed copy's builder shares that same delegate.
    /// </summary>
    public static Action MoveNextOf(ref Action? moveNext, ref TStateMachine stateMachine)
    {
        // From the second wait on, the machine already runs inside its box, so the same delegate
        // serves again.
        if (moveNext is not null) return moveNext;
        var box = new StateMachineBox<TStateMachine>();
        moveNext = box.MoveNext;
        // Copying before the delegate was stored would leave the boxed builder without it and cost
        // another box at the next wait.
        box.machine = stateMachine;
        return moveNext;
    }
}
