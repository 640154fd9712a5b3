namespace RushLine.Engine.Routines;

/// <summary>Resumes routines at the per-frame update and right after each physics step.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> running = new();

    public static void Start(Routine routine)
    {
        running.Add(routine);
        routine.Step();
    }

    public static void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.WaitsForFixedStep && r.IsReady()) r.Step();
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    public static void TickFixedStep()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.WaitsForFixedStep) r.Step();
        }
    }

    public static void Reset()
    {
        foreach (var r in running.ToArray()) r.Stop();
        running.Clear();
    }
}
