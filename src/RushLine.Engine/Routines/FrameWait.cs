using System.Runtime.CompilerServices;

namespace RushLine.Engine.Routines;

/// <summary>An awaitable wait of the task scheduler: a delay, a condition or the next frame.</summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    internal enum Kind { Delay, Until, While, NextFrame }

    internal readonly Kind kind;
    internal readonly double resumeAt;
    internal readonly bool realTime;
    internal readonly Func<bool>? condition;
    internal readonly bool keepAcrossLoads;
    internal readonly CancellationToken cancel;

    internal FrameWait(Kind kind, double resumeAt, bool realTime, Func<bool>? condition, bool keepAcrossLoads, CancellationToken cancel)
    {
        this.kind = kind;
        this.resumeAt = resumeAt;
        this.realTime = realTime;
        this.condition = condition;
        this.keepAcrossLoads = keepAcrossLoads;
        this.cancel = cancel;
    }

    public FrameWait GetAwaiter() => this;

    /// <summary>Always waits: even a zero delay or a condition that holds resumes at the next frame's update.</summary>
    public bool IsCompleted => false;

    public void GetResult() => cancel.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => GameTaskScheduler.Add(this, continuation);

    public void UnsafeOnCompleted(Action continuation) => GameTaskScheduler.Add(this, continuation);
}
