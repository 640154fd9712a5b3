/*
 * Runs small scenes on a headless host to check how a component becomes the shared instance of its
 * type, and what happens to it when scenes change. Each test registers a builder, starts the scene
 * and steps the host, then reads the static Instance. The builder does not run at registration,
 * only once the scene starts.
 */
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Core.Util;

public class SceneSingletonTests
{
    sealed class Root : SceneSingleton<Root>;

    [Fact]
    public void The_second_component_destroys_itself_and_the_first_stays()
    {
        var host = new HeadlessHost();
        Root? first = null, second = null;
        host.Register("S", _ =>
        {
            first = new SceneObject("first").AddComponent<Root>();
            second = new SceneObject("second").AddComponent<Root>();
        });
        host.Start("S");
        host.Step();

        Assert.Same(first, Root.Instance);
        Assert.False(second.IsAlive());
        // Only the surplus component goes; the scene object holding it survives, so other
        // components on it would not be lost.
        Assert.True(second!.SceneObject.IsAlive());
    }

    [Fact]
    public void Reading_before_registration_finds_the_component_by_search()
    {
        var host = new HeadlessHost();
        Root? found = null;
        host.Register("S", _ =>
        {
            found = new SceneObject("r").AddComponent<Root>();
            // The scene has not started yet, so the component has not registered itself.
            Assert.Same(found, Root.Instance);
        });
        // Register has only stored the builder, so there is no component to find and the read
        // throws instead of returning null.
        Assert.Throws<NullReferenceException>(() => Root.Instance);
        host.Start("S");
        host.Step();
        Assert.Same(found, Root.Instance);
        Assert.True(found.IsAlive());
    }

    [Fact]
    public void A_reloaded_scene_registers_its_new_component()
    {
        var host = new HeadlessHost();
        host.Register("S", _ => new SceneObject("r").AddComponent<Root>());
        host.Start("S");
        var old = Root.Instance;
        SceneManager.LoadScene("S");
        host.Step();
        // The same builder runs again on the load, so this fails if Instance still points at the
        // component from the first run.
        Assert.NotSame(old, Root.Instance);
        Assert.True(Root.Instance.IsAlive());
    }

    sealed class Kept : SceneSingleton<Kept>;

    [Fact]
    public void Dont_destroy_on_load_keeps_the_instance_across_loads()
    {
        var host = new HeadlessHost();
        host.Register("A", _ => new SceneObject("k").AddComponent<Kept>().keepAcrossLoads = true);
        // B builds nothing, so a live Kept after the load can only be the one made in A.
        host.Register("B", _ => { });
        host.Start("A");
        var kept = Kept.Instance;
        SceneManager.LoadScene("B");
        host.Step();
        Assert.Same(kept, Kept.Instance);
        Assert.True(kept.IsAlive());
    }
}
