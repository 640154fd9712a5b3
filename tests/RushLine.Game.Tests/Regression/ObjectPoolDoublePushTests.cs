using Pooling;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Regression;

/// <summary>Pushing an instance that was idle already used to queue it twice, so two pops handed it to two users.</summary>
public class ObjectPoolDoublePushTests
{
    sealed class Item : Component;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_second_push_of_an_idle_instance_is_ignored(int capacity)
    {
        var host = new HeadlessHost();
        host.Register("P", _ => { });
        host.Start("P");
        var template = SceneObject.CreateTemplate("item").AddComponent<Item>();
        var pool = new ObjectPool<Item>(template, capacity, new SceneObject("idle").Transform);

        var item = pool.Pop(true);
        pool.Push(item, false);
        pool.Push(item, false);
        Assert.Equal(capacity, pool.InactiveCount);
        Assert.Equal(capacity, pool.Capacity);

        var first = pool.Pop(true);
        var second = pool.Pop(true);
        Assert.NotSame(first, second);
    }
}
