/*
 * Checks when behaviours get their callbacks: on scene build, in a frame, on activation, on
 * destruction, on a scene load and on a focus change. Start registers a scene whose build callback
 * receives the event list, starts it and returns the host with that list. Add attaches a Recorder
 * that writes to the list under a tag. Tests then step the host and compare the entries, often
 * clearing the list first so that only the step of interest counts.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Engine.Core;

public class LifecycleTests
{
    static (HeadlessHost host, List<string> events) Start(Action<Scene, List<string>> build)
    {
        var events = new List<string>();
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Test", scene => build(scene, events));
        host.Start("Test");
        return (host, events);
    }

    /// <summary>
    /// Events and Tag are set after AddComponent, so an Awake inside that call would go to the
    /// recorder's own list with an empty tag. The callers add it where waking is held back: during
    /// a scene build, on an inactive object or on a template.
    /// </summary>
    static Recorder Add(SceneObject obj, List<string> events, string tag)
    {
        var r = obj.AddComponent<Recorder>();
        r.Events = events;
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void A_scene_wakes_after_it_is_built_and_each_frame_runs_in_order()
    {
        var (host, events) = Start((scene, ev) => Add(new SceneObject("a"), ev, "a"));
        Assert.Equal(["a:Awake", "a:OnEnable"], events);

        host.Step();
        // One fixed step of 0.02 s fits in a 0.02 s frame: Start comes before the first fixed step.
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate"], events);
    }

    /// <summary>
    /// Destroy only marks the object. It still gets Update and LateUpdate in the next frame, then
    /// OnDisable and OnDestroy, and a further frame adds nothing.
    /// </summary>
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        SceneObject? victim = null;
        var (host, events) = Start((scene, ev) =>
        {
            victim = new SceneObject("v");
            Add(victim, ev, "v");
        });
        host.Step();
        events.Clear();

        EngineObject.Destroy(victim);
        Assert.True(victim.IsAlive());
        host.Step();
        Assert.False(victim.IsAlive());
        // The filter drops the fixed steps but keeps "v:Update", which does not end in
        // "FixedUpdate".
        Assert.Equal(["v:Update", "v:LateUpdate", "v:OnDisable", "v:OnDestroy"], events.Where(e => !e.EndsWith("FixedUpdate")));
        int seen = events.Count;
        host.Step();
        Assert.Equal(seen, events.Count);
    }

    [Fact]
    public void Deactivation_disables_children_and_stops_their_routines()
    {
        SceneObject? parent = null;
        Recorder? child = null;
        var (host, events) = Start((scene, ev) =>
        {
            parent = new SceneObject("p");
            var c = new SceneObject("c");
            c.Transform.SetParent(parent.Transform);
            child = Add(c, ev, "c");
        });
        int ticks = 0;
        var routine = child!.StartRoutine(Count());
        System.Collections.IEnumerator Count()
        {
            while (true) { ticks++; yield return null; }
        }
        host.Run(3);
        // StartRoutine runs the body up to its first yield, which gives 1 tick, and each of the 3
        // frames adds one: 1 + 3 = 4.
        Assert.Equal(4, ticks);

        // Switching off the parent is enough: the child gets OnDisable and its routine ends at
        // once, without a frame.
        parent!.SetActive(false);
        Assert.False(routine.IsRunning);
        Assert.Contains("c:OnDisable", events);
        host.Run(3);
        Assert.Equal(4, ticks);

        events.Clear();
        parent.SetActive(true);
        // Awake belongs to the first activation, so switching on again gives OnEnable alone.
        Assert.Equal(["c:OnEnable"], events);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_activates()
    {
        var (host, events) = Start((_, _) => { });
        var obj = new SceneObject("late");
        // Must come before Add, so that the component joins an object that is already inactive.
        obj.SetActive(false);
        Add(obj, events, "late");
        Assert.Empty(events);
        obj.SetActive(true);
        Assert.Equal(["late:Awake", "late:OnEnable"], events);
    }

    [Fact]
    public void Templates_never_run()
    {
        var (host, events) = Start((_, _) => { });
        var template = SceneObject.CreateTemplate("t");
        Add(template, events, "t");
        host.Run(2);
        Assert.Empty(events);
    }

    [Fact]
    public void An_exception_in_an_update_is_logged_and_the_others_still_run()
    {
        var (host, events) = Start((scene, ev) =>
        {
            new SceneObject("bad").AddComponent<Thrower>();
            Add(new SceneObject("good"), ev, "good");
        });
        host.Run(2);
        Assert.Equal(2, events.Count(e => e == "good:Update"));
        // The log entry names the callback, the object and its type, and carries the exception's
        // message.
        Assert.Contains(host.Log, l => l.Message.Contains("Update of bad (Thrower)") && l.Message.Contains("boom"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_scene_load_destroys_the_old_objects_but_keeps_the_persistent_ones()
    {
        var events = new List<string>();
        var host = new HeadlessHost();
        SceneObject? kept = null, dropped = null;
        host.Register("A", _ =>
        {
            kept = new SceneObject("kept");
            EngineObject.KeepAcrossLoads(kept);
            dropped = new SceneObject("dropped");
            Add(dropped, events, "dropped");
        });
        host.Register("B", _ => new SceneObject("fresh"));
        host.Start("A");
        host.Step();

        SceneManager.LoadScene("B");
        // LoadScene only asks for the change: A stays active until the next step carries it out.
        Assert.Equal("A", SceneManager.ActiveScene!.Name);
        host.Step();
        Assert.Equal("B", SceneManager.ActiveScene!.Name);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.Contains("dropped:OnDestroy", events);
        Assert.Contains(SceneManager.PlayingRoots(), r => r.Name == "fresh");
    }

    [Fact]
    public void Focus_changes_reach_live_behaviours()
    {
        var (host, events) = Start((scene, ev) => Add(new SceneObject("f"), ev, "f"));
        // No frame has run yet, so the callback comes straight from SetFocus and does not wait for
        // a step.
        Platform.SetFocus(false);
        Platform.SetFocus(true);
        Assert.Equal(["f:Focus(False)", "f:Focus(True)"], events.Where(e => e.Contains("Focus")));
    }
}
