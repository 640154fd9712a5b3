namespace RushLine.Engine.Routines;

/// <summary>The game tasks waiting to be resumed; <see cref="GameTaskScheduler"/> resumes them.</summary>
sealed class TaskState
{
    internal struct Pending
    {
        public FrameWait Wait;
        public Action Continuation;
        public int Frame;
    }

    internal readonly List<Pending> pending = new();
    internal readonly List<Pending> ready = new();

    /// <summary>A scene unloads: its waits end with it, those kept across loads go on.</summary>
    public void DropSceneWork() => pending.RemoveAll(static p => !p.Wait.keepAcrossLoads);
}
