using System.Collections;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Routines;

/// <summary>
/// A running per-frame routine: an iterator resumed once per frame at the update (or after a physics step),
/// according to what it last yielded. Yielding another iterator runs it to its end first; yielding a
/// routine waits for that routine.
/// </summary>
public sealed class Routine
{
    // The iterator running now; the ones it was nested in wait below it. Most routines never nest, so the
    // stack is only made for those that do.
    IEnumerator? top;
    Stack<IEnumerator>? outer;
    Behaviour? owner;
    object? waitingFor;
    double resumeAt;
    int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        top = body;
    }

    public Behaviour? Owner => owner;

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForFixedStep => waitingFor is WaitForFixedStep;

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        top = null;
        outer?.Clear();
        waitingFor = null;
        owner?.ForgetRoutine(this);
        owner = null;
    }

    /// <summary>Whether what the routine waits for has come, tested once per frame.</summary>
    internal bool IsReady()
    {
        if (lastStepFrame == Time.FrameCount) return false;
        return waitingFor switch
        {
            null => true,
            WaitForSeconds => Time.TimeSinceStart >= resumeAt,
            WaitForSecondsRealtime => Time.UnscaledTime >= resumeAt,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            Routine r => !r.IsRunning,
            WaitForFixedStep => false,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step()
    {
        lastStepFrame = Time.FrameCount;
        waitingFor = null;
        try
        {
            while (IsRunning && top is { } running)
            {
                if (!running.MoveNext())
                {
                    // A routine that stopped itself in this step has already let go of its iterators.
                    if (top == running) top = outer is { Count: > 0 } ? outer.Pop() : null;
                    continue;
                }
                var yielded = running.Current;
                if (yielded is IEnumerator nested)
                {
                    (outer ??= new Stack<IEnumerator>(2)).Push(running);
                    top = nested;
                    continue;
                }
                Wait(yielded);
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"routine of {owner}");
        }
        Stop();
    }

    void Wait(object? yielded)
    {
        waitingFor = yielded;
        switch (yielded)
        {
            case WaitForSeconds w: resumeAt = Time.TimeSinceStart + w.Seconds; break;
            case WaitForSecondsRealtime w: resumeAt = Time.UnscaledTime + w.Seconds; break;
            case WaitUntil or WaitWhile:
                // A condition that already holds still waits for the next frame's test.
                break;
        }
    }
}
