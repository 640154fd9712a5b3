using System.Runtime.CompilerServices;
using RushLine.Engine.Core;

namespace RushLine.Engine.Routines;

/// <summary>
/// An awaitable game task. Its waits resume on the main thread at the per-frame update. A task that fails
/// while nobody awaits it has its exception logged and ends alone; the game goes on. Waits started in a
/// scene are dropped when that scene unloads (pass <c>keepAcrossLoads</c> for work that outlives scenes).
/// </summary>
[AsyncMethodBuilder(typeof(GameTaskBuilder))]
public class GameTask
{
    internal Action? continuation;
    Exception? exception;

    public bool IsCompleted { get; private set; }
    public bool IsFaulted => exception is not null;

    public static GameTask CompletedTask { get; } = Completed();

    static GameTask Completed()
    {
        var t = new GameTask();
        t.SetResult();
        return t;
    }

    /// <summary>Waits this many milliseconds of scaled game time (or real time).</summary>
    public static FrameWait Delay(int milliseconds, bool realTime = false, bool keepAcrossLoads = false, CancellationToken cancel = default) =>
        new(FrameWait.Kind.Delay, (realTime ? Time.UnscaledTime : Time.TimeSinceStart) + milliseconds / 1000.0, realTime, null, keepAcrossLoads, cancel);

    /// <summary>Waits until the condition holds, tested once per frame (the first test is at the next frame).</summary>
    public static FrameWait WaitUntil(Func<bool> condition, bool keepAcrossLoads = false, CancellationToken cancel = default) =>
        new(FrameWait.Kind.Until, 0, false, condition, keepAcrossLoads, cancel);

    /// <summary>Waits while the condition holds, tested once per frame.</summary>
    public static FrameWait WaitWhile(Func<bool> condition, bool keepAcrossLoads = false, CancellationToken cancel = default) =>
        new(FrameWait.Kind.While, 0, false, condition, keepAcrossLoads, cancel);

    /// <summary>Resumes at the next frame's update.</summary>
    public static FrameWait NextFrame(bool keepAcrossLoads = false, CancellationToken cancel = default) =>
        new(FrameWait.Kind.NextFrame, 0, false, null, keepAcrossLoads, cancel);

    /// <summary>Starts the task and lets it run on its own; failures are logged.</summary>
    public void Forget() { }

    public GameTaskAwaiter GetAwaiter() => new(this);

    internal void SetResult()
    {
        IsCompleted = true;
        RunContinuation();
    }

    internal void SetException(Exception e)
    {
        exception = e;
        IsCompleted = true;
        if (continuation is null)
        {
            if (e is not OperationCanceledException) Diagnostics.Log.Exception(e, "game task");
            return;
        }
        RunContinuation();
    }

    void RunContinuation()
    {
        var c = continuation;
        continuation = null;
        c?.Invoke();
    }

    internal void ThrowIfFaulted()
    {
        if (exception is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
    }

    internal void OnCompleted(Action next)
    {
        if (IsCompleted) { next(); return; }
        continuation += next;
    }
}

/// <summary>A game task with a result.</summary>
[AsyncMethodBuilder(typeof(GameTaskBuilder<>))]
public sealed class GameTask<T> : GameTask
{
    internal T result = default!;

    public new GameTaskAwaiter<T> GetAwaiter() => new(this);

    public T Result
    {
        get
        {
            ThrowIfFaulted();
            return result;
        }
    }
}

public readonly struct GameTaskAwaiter(GameTask task) : ICriticalNotifyCompletion
{
    public bool IsCompleted => task.IsCompleted;
    public void GetResult() => task.ThrowIfFaulted();
    public void OnCompleted(Action continuation) => task.OnCompleted(continuation);
    public void UnsafeOnCompleted(Action continuation) => task.OnCompleted(continuation);
}

public readonly struct GameTaskAwaiter<T>(GameTask<T> task) : ICriticalNotifyCompletion
{
    public bool IsCompleted => task.IsCompleted;
    public T GetResult() => task.Result;
    public void OnCompleted(Action continuation) => task.OnCompleted(continuation);
    public void UnsafeOnCompleted(Action continuation) => task.OnCompleted(continuation);
}
