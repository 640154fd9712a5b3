/*
 * Checks that setting up a level makes two full passes over the scene, first clearing and then
 * resetting. Small components write their calls to one static list, and the test compares its
 * exact order.
 */
using Lumo.Core.Levels;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Framework;

public class LevelControllerTests
{
    static readonly List<string> calls = new();

    sealed class Debris : Behaviour, IClearable
    {
        public void Clear() => calls.Add("clear " + Name);
    }

    sealed class Crate : Behaviour, IResetable
    {
        public void ResetObj() => calls.Add("reset " + Name);
    }

    [Fact]
    public void Every_clearable_is_cleared_before_any_resetable_is_reset()
    {
        // The list is static and outlives a test, so old entries must go first.
        calls.Clear();
        var host = new HeadlessHost();
        host.Register("L", _ =>
        {
            new SceneObject("crate").AddComponent<Crate>();
            new SceneObject("debris").AddComponent<Debris>();
            var both = new SceneObject("both");
            // Crate is added ahead of Debris throughout, so handling the objects one at a time
            // would put a reset first and fail.
            both.AddComponent<Crate>();
            both.AddComponent<Debris>();
            new SceneObject("controller").AddComponent<LevelController>();
        });
        host.Start("L");
        host.Step();

        LevelController.Instance.SetUpLevel(new LevelsSetting());

        Assert.Equal(["clear debris", "clear both", "reset crate", "reset both"], calls);
    }
}
