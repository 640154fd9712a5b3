using RushLine.Engine.Core;

namespace RushLine.Engine.Routines;

/// <summary>Resumes awaiting game tasks at the per-frame update, on the main thread.</summary>
static class GameTaskScheduler
{
    struct Pending
    {
        public FrameWait Wait;
        public Action Continuation;
        public int Frame;
    }

    static readonly List<Pending> pending = new();
    static readonly List<Pending> ready = new();
    static bool subscribed;

    public static void Add(in FrameWait wait, Action continuation)
    {
        if (!subscribed)
        {
            subscribed = true;
            SceneManager.Unloading += _ => DropSceneWork();
        }
        pending.Add(new Pending { Wait = wait, Continuation = continuation, Frame = Time.FrameCount });
    }

    public static void Tick()
    {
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

    static bool IsReady(in Pending p)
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

    static void DropSceneWork() => pending.RemoveAll(static p => !p.Wait.keepAcrossLoads);

    public static void Reset() => pending.Clear();
}
