/*
 * Checks how ObjectPool counts, creates, reuses and destroys component instances. Each test gets a
 * pool from Make, which starts a headless host with an empty scene first, then pops and pushes
 * items and compares the counts. Where instances are destroyed, the test steps the host before
 * checking what is still alive.
 */
using Pooling;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Core.Util;

public class ObjectPoolTests
{
    sealed class Item : Component;

    /// <summary>
    /// Returns the host as well, because tests that destroy objects must step it.
    /// </summary>
    static (ObjectPool<Item> pool, HeadlessHost host) Make(int capacity)
    {
        var host = new HeadlessHost();
        host.Register("P", _ => { });
        host.Start("P");
        var template = SceneObject.CreateTemplate("item").AddComponent<Item>();
        var parent = new SceneObject("idle").Transform;
        return (new ObjectPool<Item>(template, capacity, parent), host);
    }

    [Fact]
    public void Pop_without_enabling_from_an_empty_pool_creates_one_inactive_instance()
    {
        var (pool, _) = Make(0);
        var item = pool.Pop(false);
        Assert.False(item.SceneObject.ActiveSelf);
        // Capacity counts instances in use too: the pool grew from 0 to 1, while nothing is idle.
        Assert.Equal(0, pool.InactiveCount);
        Assert.Equal(1, pool.Capacity);
        Assert.Same(pool.Parent, item.Transform.Parent);
    }

    [Fact]
    public void Shrinking_destroys_idle_instances_first_then_the_oldest_in_use()
    {
        var (pool, host) = Make(3);
        var a = pool.Pop(true);
        var b = pool.Pop(true);
        var idle = pool.Pop(true);
        pool.Push(idle, false);

        // Going from 3 to 1 removes two instances: first the idle one, then a, which was popped
        // before b.
        pool.Capacity = 1;
        host.Step();

        Assert.False(idle.IsAlive());
        Assert.False(a.IsAlive());
        Assert.True(b.IsAlive());
        Assert.Equal(1, pool.Capacity);
    }

    [Fact]
    public void Pop_skips_an_idle_instance_destroyed_by_someone_else()
    {
        var (pool, host) = Make(1);
        var doomed = pool.Pop(false);
        pool.Push(doomed, false);
        // The pool is not told, so it still holds the destroyed instance as idle.
        EngineObject.Destroy(doomed.SceneObject);
        host.Step();

        var fresh = pool.Pop(false);
        Assert.True(fresh.IsAlive());
        // The replacement is active although Pop was called with false, and capacity rises from 1
        // to 2.
        Assert.True(fresh.SceneObject.ActiveSelf);
        Assert.Equal(2, pool.Capacity);
    }

    [Fact]
    public void Push_adopts_foreign_instances_and_push_all_returns_those_in_use()
    {
        var (pool, _) = Make(1);
        var foreign = new SceneObject("foreign").AddComponent<Item>();
        // Pushing an instance the pool did not create raises capacity from 1 to 2 and deactivates
        // it.
        pool.Push(foreign, false);
        Assert.Equal(2, pool.Capacity);
        Assert.False(foreign.SceneObject.ActiveSelf);

        // Two pops take out everything the pool holds, so PushAll must bring the idle count back
        // to 2.
        pool.Pop(true);
        pool.Pop(true);
        pool.PushAll();
        Assert.Equal(2, pool.InactiveCount);
        // Pushing null is ignored and leaves the count unchanged.
        pool.Push((Item?)null, false);
        Assert.Equal(2, pool.InactiveCount);
    }
}
