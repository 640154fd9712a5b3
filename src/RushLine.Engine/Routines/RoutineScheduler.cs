/*
 * Steps the current engine state's routines: Start runs a new one to its first yield at once, Tick
 * resumes those whose frame wait is over and removes the stopped ones, and TickFixedStep resumes
 * those waiting for physics.
 */
namespace RushLine.Engine.Routines;

/// <summary>Resumes routines at the per-frame update and right after each physics step.</summary>
static class RoutineScheduler
{
    static List<Routine> Running => Core.EngineState.Current.Routines;

    public static void Start(Routine routine)
    {
        Running.Add(routine);
        routine.Step();
    }

    public static void Tick()
    {
        var running = Running;
        // Routines started during the loop land past this count; they have already taken their
        // first step.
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
        var running = Running;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // IsReady is skipped because it answers false for this wait, which may also end
            // several times in one frame.
            if (r.IsRunning && r.WaitsForFixedStep) r.Step();
        }
    }
}
