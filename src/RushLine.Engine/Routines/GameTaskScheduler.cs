using RushLine.Engine.Core;

namespace RushLine.Engine.Routines;

/// <summary>Resumes awaiting game tasks at the per-frame update, on the main thread.</summary>
static class GameTaskScheduler
{
    static TaskState State => EngineState.Current.Tasks;

    public static void Add(in FrameWait wait, Action continuation) =>
        State.pending.Add(new TaskState.Pending { Wait = wait, Continuation = continuation, Frame = Time.FrameCount });

    public static void Tick()
    {
        var pending = State.pending;
        var ready = State.ready;
        // Collect first, then resume: a resumed task may add new waits, which belong to the next frame.
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            bool isReady;
            try { isReady = IsReady(p); }
            catch (Exception e)
            {
                // A failing condition ends its task alone.
                Diagnostics.Log.Exception(e, "game task condition");
                pending.RemoveAt(i--);
                continue;
            }
            if (isReady)
            {
                ready.Add(p);
                pending.RemoveAt(i);
                i--;
            }
        }
        for (int i = 0; i < ready.Count; i++)
        {
            try { ready[i].Continuation(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, "game task"); }
        }
        ready.Clear();
    }

    static bool IsReady(in TaskState.Pending p)
    {
        if (p.Frame == Time.FrameCount) return false;
        var w = p.Wait;
        if (w.cancel.IsCancellationRequested) return true;
        return w.kind switch
        {
            FrameWait.Kind.Delay => (w.realTime ? Time.UnscaledTime : Time.TimeSinceStart) >= w.resumeAt - 1e-9,
            FrameWait.Kind.Until => w.condition!(),
            FrameWait.Kind.While => !w.condition!(),
            _ => true,
        };
    }
}
