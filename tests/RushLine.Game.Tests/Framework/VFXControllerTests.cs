/*
 * Asks a VFXController for effects by kind and checks how its pool hands them out, grows and takes
 * them back. Scene puts ready-made coin showers under the holder and gives the controller one
 * template each for showers and sprays; the first host step then fills vfxPull from the holder.
 * SetVFX takes a free effect of the kind or copies the template, marks it inUse and places it, and
 * after its duration the effect is switched off and free again. Effects last one second, about 35
 * host steps.
 */
using System.Numerics;
using Lumo.Visual;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Effects;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Framework;

public class VFXControllerTests
{
    readonly HeadlessHost host = new();
    VFXController controller = null!;

    static VFX Effect(SceneObject obj, VFXTypes type)
    {
        var ps = new SceneObject("ps");
        ps.Transform.SetParent(obj.Transform, false);
        var system = ps.AddComponent<ParticleSystem>();
        // Keeps the system silent until the controller plays it, so that IsPlaying tells something
        // about SetVFX.
        system.PlayOnAwake = false;
        var vfx = obj.AddComponent<VFX>();
        vfx.type = type;
        vfx.duration = 1f;
        vfx.PS = [system];
        vfx.paintable = [system];
        return vfx;
    }

    /// <summary>A controller with <paramref name="pooled"/> coin showers ready and templates of the showers and the sprays.</summary>
    VFXController Scene(int pooled)
    {
        host.Register("V", _ =>
        {
            controller = new SceneObject("Effects").AddComponent<VFXController>();
            var holder = new SceneObject("Pool");
            // The holder and its children are set up in the builder, before the step in which the
            // pool is filled.
            controller.VFXPullHolder = holder.Transform;
            for (int i = 0; i < pooled; i++)
            {
                var o = new SceneObject("Shower " + i);
                o.Transform.SetParent(holder.Transform, false);
                Effect(o, VFXTypes.coinShower);
            }
            controller.VFXs = [Effect(SceneObject.CreateTemplate("Shower template"), VFXTypes.coinShower),
                Effect(SceneObject.CreateTemplate("Spray template"), VFXTypes.spray)];
        });
        host.Start("V");
        host.Step();
        return controller;
    }

    [Fact]
    public void The_pool_starts_with_the_effects_under_its_holder_switched_off()
    {
        Scene(3);
        // Three and not five: the two templates are no part of the pool.
        Assert.Equal(3, controller.vfxPull.Count);
        Assert.All(controller.vfxPull, v => Assert.False(v.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// In the row 2, 5, 5 the first two calls use up the pool and the other three add a copy each;
    /// in 3, 3, 3 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 4, 4)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 5, 5)]
    public void The_pool_grows_by_one_copy_whenever_every_effect_of_the_kind_is_in_use(int pooled, int played, int poolAfter)
    {
        Scene(pooled);
        // No step runs between the calls, so no effect can come back and be used twice.
        for (int i = 0; i < played; i++) controller.SetVFX(new Vector3(i, 0, 0), VFXTypes.coinShower);

        Assert.Equal(poolAfter, controller.vfxPull.Count);
        Assert.Equal(played, controller.vfxPull.Count(v => v.inUse && v.SceneObject.ActiveSelf));
        // Effects are taken in pool order and copies go to the end, so the last one in use stands
        // where the last call put it.
        Assert.Equal(new Vector3(played - 1, 0, 0), controller.vfxPull.Last(v => v.inUse).Transform.Position);
    }

    [Fact]
    public void A_played_effect_goes_back_after_its_duration_and_is_used_again()
    {
        Scene(1).SetVFX(new Vector3(2, 1, 0), VFXTypes.coinShower);
        var vfx = controller.vfxPull[0];
        Assert.True(vfx.PS[0].IsPlaying);
        // 40 steps are about 1.14 s, just over the effect's duration.
        host.Run(40);

        Assert.False(vfx.inUse);
        Assert.False(vfx.SceneObject.ActiveSelf);
        Assert.Equal(VFXController.RestPosition, vfx.Transform.Position);
        controller.SetVFX(Vector3.Zero, VFXTypes.coinShower);
        // Still one entry: the second call took the returned effect and made no copy.
        Assert.Single(controller.vfxPull);
    }

    [Fact]
    public void An_effect_switched_off_by_someone_else_still_comes_back()
    {
        Scene(1).SetVFX(Vector3.Zero, VFXTypes.coinShower);
        var vfx = controller.vfxPull[0];
        host.Run(5);
        vfx.SceneObject.SetActive(false);
        // The way back must not depend on the effect's own object being active, or it would stay
        // inUse for good and the pool would grow with each such loss.
        host.Run(40);

        Assert.False(vfx.inUse);
        controller.SetVFX(Vector3.Zero, VFXTypes.coinShower);
        Assert.Single(controller.vfxPull);
    }

    [Fact]
    public void A_kind_without_a_template_logs_an_error_naming_it_and_shows_nothing()
    {
        // The scene has templates for showers and sprays only, so hair can be neither taken nor
        // copied.
        Scene(0).SetVFX(Vector3.Zero, VFXTypes.hair);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Message.Contains("hair"));
        Assert.Empty(controller.vfxPull);
    }

    [Fact]
    public void Colours_go_to_every_pooled_effect_as_a_random_colour_gradient()
    {
        Scene(2).SetColor(Color.FromHex("#FF0000"));
        Assert.All(controller.vfxPull, v =>
        {
            var colour = v.paintable[0].StartColor;
            Assert.Equal(ParticleColorMode.RandomColor, colour.Mode);
            // The gradient holds a single colour, so its middle must be exactly the colour given.
            Assert.Equal(Color.FromHex("#FF0000"), colour.Gradient!.Evaluate(0.5f));
        });
    }
}
