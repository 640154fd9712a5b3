/*
 * Builds a scene from a tween, particles, an animator, a canvas, a rigidbody and a Probe, and
 * checks that a frame keeps its phase order whichever was made first, and that EngineLoop.Reset
 * clears the run. Start makes the host and the scene from the makers table. The tween's setter,
 * the Probe callbacks and one marker system per FramePhase all write to a single list, so it shows
 * the work and the phase it ran in. Engine state sits in statics such as Time, Tweens and
 * SceneManager, so a reset can be checked from outside and again through a second host.
 */
using System.Collections;
using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.Core;

/// <summary>The phases of a frame run in their declared order whatever was made first, and a reset leaves nothing of a run.</summary>
public class FrameOrderTests
{
    /// <summary>Notes its own callbacks and the steps of a routine of its own.</summary>
    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Assigned just after AddComponent returns, so a callback that can run during AddComponent
        /// must not write to it.
        /// </summary>
        public List<string> Log = null!;
        protected internal override void Start() => StartRoutine(Routine());
        protected internal override void FixedUpdate() => Log.Add("behaviour FixedUpdate");
        protected internal override void Update() => Log.Add("behaviour Update");
        protected internal override void LateUpdate() => Log.Add("behaviour LateUpdate");

        IEnumerator Routine()
        {
            while (true)
            {
                // The yield comes before the entry, so starting the routine logs nothing and each
                // later resume adds one "routine".
                yield return null;
                Log.Add("routine");
            }
        }
    }

    /// <summary>Everything a scene may touch first: the order in which they are made must not matter.</summary>
    static readonly Dictionary<string, Action<SceneObject, List<string>>> makers = new()
    {
        ["tween"] = (o, log) => Tweens.To(() => 0f, _ => log.Add("tween"), 1f, 100f).SetTarget(o),
        ["particles"] = (o, _) => o.AddComponent<ParticleSystem>(),
        ["animator"] = (o, _) => o.AddComponent<Animator>(),
        ["canvas"] = (o, _) => Canvas.Create().SceneObject.Transform.SetParent(o.Transform),
        ["physics"] = (o, _) => o.AddComponent<Rigidbody>(),
        ["probe"] = (o, log) => o.AddComponent<Probe>().Log = log,
    };

    /// <summary>
    /// The registered callback runs inside host.Start, so obj is set by the time the tuple is
    /// returned.
    /// </summary>
    static (HeadlessHost host, List<string> log, SceneObject obj) Start(IEnumerable<string> order)
    {
        var log = new List<string>();
        SceneObject obj = null!;
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Order", _ =>
        {
            obj = new SceneObject("Everything");
            foreach (var name in order) makers[name](obj, log);
        });
        host.Start("Order");
        // Added once the scene has set itself up, so each marker lands behind the engine's own
        // work in its phase: "behaviour Update" comes before "Update". Each lambda captures its
        // own phase, as a foreach variable is new on each pass.
        foreach (var phase in Enum.GetValues<FramePhase>()) EngineLoop.AddSystem(phase, () => log.Add(phase.ToString()));
        return (host, log, obj);
    }

    /// <summary>
    /// Names must be keys of makers, since Start indexes that table and an unknown name throws. The
    /// second row is the first reversed, so each pair of makers is tried both ways round.
    /// </summary>
    public static TheoryData<string[]> Orders => new()
    {
        { ["probe", "tween", "particles", "animator", "canvas", "physics"] },
        { ["physics", "canvas", "animator", "particles", "tween", "probe"] },
        { ["canvas", "tween", "probe", "physics", "particles", "animator"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_phases_of_a_frame_run_in_their_declared_order_whatever_was_made_first(string[] order)
    {
        var (host, log, _) = Start(order);
        host.Step(); // the first frame starts everything
        // Drops the start-up entries, so the exact comparison covers one steady frame.
        log.Clear();
        host.Step();

        // One fixed step of 0.02 s fits in a 0.02 s frame.
        Assert.Equal([
            "PlatformEvents", "PointerRouting", "Start",
            "behaviour FixedUpdate", "FixedStep",
            "behaviour Update", "Update", "routine", "Routines", "tween", "Tweens", "Animation",
            "behaviour LateUpdate", "LateUpdate", "Layout", "Draw", "EndOfFrame"], log);
        // The declared order is the order of the enum.
        Assert.Equal(Enum.GetNames<FramePhase>(), log.Where(Enum.GetNames<FramePhase>().Contains));
    }

    [Fact]
    public void After_a_reset_no_system_routine_task_tween_scene_or_registry_entry_is_left()
    {
        var (host, log, obj) = Start(makers.Keys);
        obj.AddComponent<Camera>();
        obj.AddComponent<MeshRenderer>();
        bool taskResumed = false;
        async GameTask Wait()
        {
            await GameTask.Delay(200);
            taskResumed = true;
        }
        // Runs up to its first await here and is then left to the frame loop; nothing awaits the
        // result.
        _ = Wait();
        // The time scale and the pointer are moved off their defaults, since the checks for 1 and
        // for no held pointer would otherwise pass without a reset.
        Time.TimeScale = 0.5f;
        Input.QueuePointer(PointerAction.Press, new Vector2(10, 10));
        host.Run(3);
        // Proves that the run did write to the log; without this, the empty log at the end would
        // mean nothing.
        Assert.NotEmpty(log);

        EngineLoop.Reset();

        Assert.False(obj.IsAlive());
        Assert.Null(SceneManager.ActiveScene);
        Assert.Empty(SceneManager.RegisteredScenes);
        Assert.Empty(SceneManager.PlayingRoots());
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(ParticleSystems.Live);
        Assert.Empty(Canvas.All);
        Assert.Empty(RenderRegistry.Cameras);
        Assert.Empty(RenderRegistry.Renderers);
        Assert.Null(PhysicsWorld.Existing);
        Assert.Equal((0, 1f, 0.0), (Time.FrameCount, Time.TimeScale, Time.TimeSinceStart));
        Assert.False(Input.PointerHeld);
        Assert.Null(PointerEvents.Pressed);

        // Nothing of the old run wakes up in the new one: no system, routine, task or tween runs.
        log.Clear();
        // The old lambdas still hold log and taskResumed, so anything that survived the reset
        // would show up there while this host runs.
        var next = new HeadlessHost(frameTime: 0.02f);
        next.Register("Empty", _ => { });
        next.Start("Empty");
        next.Run(20);
        Assert.Empty(log);
        Assert.False(taskResumed);
    }
}
