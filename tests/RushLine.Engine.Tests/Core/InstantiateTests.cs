/*
 * Checks how EngineObject.Instantiate copies a hierarchy and when the copy wakes. Holder carries
 * references that point inside the hierarchy, outside it and back to itself, and counts its Awake
 * calls. Each test starts an empty scene, builds a template, which does not wake, and compares the
 * copy with it.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Engine.Core;

public class InstantiateTests
{
    /// <summary>
    /// A plain record rather than an engine object: the copy gets its own instance, with Hand moved
    /// to the copied hand.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public Transform? Hand;
        public float Speed;
    }

    sealed class Holder : Behaviour
    {
        public Transform? Inside;
        public SceneObject? Outside;
        public List<Holder> Friends = new();
        public Settings Record = new();
        public Action? Callback;
        /// <summary>
        /// NonSerialized keeps the field out of the copy: the template holds 7 and the copy reads
        /// 0.
        /// </summary>
        [NonSerialized] public int RuntimeCounter;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
        public void Ping() { }
    }

    [Fact]
    public void A_copy_repoints_references_inside_the_hierarchy_and_keeps_those_outside()
    {
        new HeadlessHost().Register("T", _ => { }).Start("T");
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("template");
        // Made in the template's scene, so that it belongs with the template and not with the
        // active scene.
        var hand = new SceneObject("hand", template.Scene);
        hand.Transform.SetParent(template.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 1, 0);
        var holder = template.AddComponent<Holder>();
        holder.Inside = hand.Transform;
        holder.Outside = outside;
        holder.Friends.Add(holder);
        holder.Record.Hand = hand.Transform;
        holder.Record.Speed = 3;
        holder.Callback = holder.Ping;
        holder.RuntimeCounter = 7;

        // Passing a component copies the whole object with its children and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(holder, new Vector3(5, 0, 0), Quaternion.Identity);

        var copiedHand = copy.Transform.Find("hand")!;
        Assert.NotSame(hand.Transform, copiedHand);
        Assert.Same(copiedHand, copy.Inside);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy, Assert.Single(copy.Friends));
        Assert.NotSame(holder.Friends, copy.Friends);
        Assert.NotSame(holder.Record, copy.Record);
        Assert.Same(copiedHand, copy.Record.Hand);
        Assert.Equal(3, copy.Record.Speed);
        // The delegate is bound again: it calls Ping on the copy, not on the template.
        Assert.Same(copy, copy.Callback!.Target);
        Assert.Equal(0, copy.RuntimeCounter);
        // The position is given to the root, and the hand keeps its local (0, 1, 0): (5, 0, 0) +
        // (0, 1, 0) = (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), copiedHand.Position);
        Assert.Equal(1, copy.Awakes);
        Assert.Equal(0, holder.Awakes);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_under_the_parent()
    {
        new HeadlessHost().Register("T", _ => { }).Start("T");
        var parent = new SceneObject("parent");
        var template = SceneObject.CreateTemplate("t");
        template.SetActive(false);
        var holder = template.AddComponent<Holder>();

        var copy = EngineObject.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.Awakes);
        // Awake was held back while the copy was inactive, and runs within this call, as no frame
        // is stepped.
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
    }
}
