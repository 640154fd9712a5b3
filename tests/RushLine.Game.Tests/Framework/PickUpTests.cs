/*
 * Checks picking items by tapping them on screen. Scene() puts an item with a collider straight
 * ahead of a camera and gives it a scripted shrink animation; it fills the camera and manager
 * fields, so it must run first. TapAt then sends a tap through the host's input and returns what
 * the manager reported for it. A pick needs the right layer, an item under the pointer and the
 * item's own consent.
 */
using System.Numerics;
using Lumo.Animations;
using Lumo.Core.Levels;
using Lumo.Visual;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace RushLine.Tests.Framework;

public class PickUpTests
{
    readonly HeadlessHost host = new();
    Camera camera = null!;
    PickUpAbleManager manager = null!;

    /// <summary>A camera at the origin looking down +Z and an item straight ahead on <paramref name="layer"/>.</summary>
    PickAbleIngredient Scene(int layer)
    {
        PickAbleIngredient item = null!;
        host.Register("P", _ =>
        {
            camera = new SceneObject("Camera").AddComponent<Camera>();
            manager = new SceneObject("Picker").AddComponent<PickUpAbleManager>();
            manager._camera = camera;
            var obj = new SceneObject("Item") { Layer = layer };
            obj.Transform.Position = new Vector3(0, 0, 6);
            obj.AddComponent<SphereCollider>().Radius = 0.5f;
            item = obj.AddComponent<PickAbleIngredient>();
            var pop = obj.AddComponent<TweenAppendSequence>();
            pop.controlableByScript = true;
            // The scale goes to zero over 0.2 seconds, so the item's scale later tells whether the
            // pick played this animation.
            pop.hasScale = true;
            pop._animationsSequence.Add(new TweenAppendSequence.AnimationsSimultanious
            {
                animationsSimultanious = { new TweenAppendSequence.Animations { changeVector = Vector3.Zero, duration = 0.2f } },
            });
            item._animator = pop;
        });
        host.Start("P");
        host.Step();
        return item;
    }

    List<Temp> TapAt(Vector2 screen)
    {
        var picked = new List<Temp>();
        manager.OnIngredientClick += picked.Add;
        host.Input.Tap(host.Frame, screen);
        host.Run(2);
        // Two delegates for the same method on the same list compare equal, so this removes the
        // handler added above.
        manager.OnIngredientClick -= picked.Add;
        return picked;
    }

    /// <summary>
    /// The middle of the view, where an item straight ahead of the camera appears; an X of 20 is
    /// far enough to the side to miss it.
    /// </summary>
    static readonly Vector2 Centre = new(270, 480);

    [Theory]
    [InlineData(PickUpAbleManager.PickUpLayer, 270f, true)]
    [InlineData(0, 270f, false)]
    [InlineData(9, 270f, false)]
    [InlineData(PickUpAbleManager.PickUpLayer, 20f, false)]
    public void A_tap_picks_an_item_under_the_pointer_on_the_pick_up_layer_only(int layer, float x, bool picked)
    {
        var item = Scene(layer);
        var raised = TapAt(new Vector2(x, Centre.Y));
        Assert.Equal(picked ? [Temp.Something] : [], raised);
        Assert.Equal(picked, host.LogMessages.Contains("Picked Up"));
        // Gives the shrink time to finish; an item that was not picked must still be at full
        // scale.
        host.Run(20);
        Assert.Equal(picked ? Vector3.Zero : Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void Holding_the_pointer_picks_once()
    {
        Scene(PickUpAbleManager.PickUpLayer);
        var picked = new List<Temp>();
        manager.OnIngredientClick += picked.Add;
        // The pointer goes down and is never lifted, so picking on every frame it is held would
        // report up to ten items.
        host.Input.Press(host.Frame, Centre);
        host.Run(10);
        Assert.Single(picked);
    }

    sealed class Refusing : IPickUpAbleItem
    {
        public override bool PickUp() => false;
    }

    [Fact]
    public void An_item_that_refuses_reports_nothing_picked()
    {
        // The usual item stands on the same line of sight and would report Something, so it is
        // switched off to leave only the stone.
        Scene(PickUpAbleManager.PickUpLayer).SceneObject.SetActive(false);
        var refusing = new SceneObject("Stone") { Layer = PickUpAbleManager.PickUpLayer };
        refusing.Transform.Position = new Vector3(0, 0, 4);
        refusing.AddComponent<SphereCollider>().Radius = 0.5f;
        refusing.AddComponent<Refusing>();
        // The stone was added to a running scene, so it gets a step before the tap is aimed at it.
        host.Step();

        Assert.Empty(TapAt(Centre));
        Assert.False(refusing.GetComponent<Refusing>()!.CheckPicked(out var type));
        // A refusal must also give None as the type, so a caller that ignores the result does not
        // see a real kind.
        Assert.Equal(Temp.None, type);
    }
}
