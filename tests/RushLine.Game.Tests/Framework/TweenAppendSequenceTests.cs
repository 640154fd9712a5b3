/*
 * Plays scale, movement and colour tweens on one object through TweenAppendSequence and checks
 * where the object stands at chosen moments. Scene builds the object with its groups of
 * animations, which Group, Scale and Move put together, and returns the component once the host
 * has started. With controlableByScript set, nothing moves until the test calls PlayAnim; without
 * it the sequence plays by itself. Host steps of about 1/35 s drive the tweens, so each Run count
 * is chosen against the durations and delays.
 */
using System.Numerics;
using Lumo.Animations;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static Lumo.Animations.TweenAppendSequence;

namespace RushLine.Tests.Framework;

public class TweenAppendSequenceTests
{
    readonly HeadlessHost host = new();

    TweenAppendSequence Scene(bool scripted, bool rect, params AnimationsSimultanious[] groups)
    {
        TweenAppendSequence seq = null!;
        host.Register("T", _ =>
        {
            var obj = rect ? RectTransform.Create("Badge", Canvas.Create().RectTransform).SceneObject : new SceneObject("Box");
            // A rest position other than zero lets a test tell an object that never moved from one
            // put at the origin.
            obj.Transform.LocalPosition = new Vector3(1, 2, 0);
            // The colour entry needs a component to tint, and only the UI variant gets one.
            if (rect) obj.AddComponent<Image>();
            seq = obj.AddComponent<TweenAppendSequence>();
            seq.controlableByScript = scripted;
            seq.hasScale = seq.hasMovement = seq.hasRotation = true;
            seq._animationsSequence.AddRange(groups);
        });
        host.Start("T");
        return seq;
    }

    /// <summary>
    /// A default startScale is the zero vector; the tests that play the whole sequence still see
    /// the scaling begin at 1.
    /// </summary>
    static AnimationsSimultanious Group(Vector3 startScale = default, params Animations[] animations)
    {
        var g = new AnimationsSimultanious { startScale = startScale };
        g.animationsSimultanious.AddRange(animations);
        return g;
    }

    static Animations Scale(float to, float duration, float delay = 0f) =>
        new() { animType = AnimTypes.scale, changeVector = new Vector3(to), duration = duration, delay = delay, Ease = Ease.Linear };

    static Animations Move(Vector3 to, float duration) =>
        new() { animType = AnimTypes.movement, changeVector = to, duration = duration, Ease = Ease.Linear };

    [Fact]
    public void Left_to_itself_it_plays_every_entry_together_once_switched_on()
    {
        var seq = Scene(false, false, Group(default, Scale(2f, 0.5f)), Group(default, Move(new Vector3(0, 5, 0), 0.5f)));
        host.Run(2);
        Assert.Equal(new Vector3(1, 2, 0), seq._stdPos);
        // With the two steps before, this is 1.2 s, well past the half second each tween lasts.
        host.Run(40);
        Assert.Equal(new Vector3(2f), seq.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 5, 0), seq.Transform.LocalPosition);
    }

    [Fact]
    public void Each_entry_waits_for_its_own_delay()
    {
        var seq = Scene(true, false, Group(default, Scale(3f, 0.2f, delay: 1f)));
        host.Step();
        seq.PlayAnim();
        host.Run(20);   // about 0.57 s: still waiting
        Assert.Equal(Vector3.One, seq.Transform.LocalScale);
        // The entry ends at 1 s of delay plus 0.2 s of scaling, and 50 steps in all are about 1.43
        // s.
        host.Run(30);
        Assert.Equal(new Vector3(3f), seq.Transform.LocalScale);
    }

    [Fact]
    public void Scripted_it_waits_to_be_played_and_stopping_puts_it_back_at_rest()
    {
        var seq = Scene(true, false, Group(default, Scale(2f, 1f)));
        host.Run(10);
        Assert.Equal(Vector3.One, seq.Transform.LocalScale);

        seq.PlayAnim();
        // 17 steps are about 0.49 s of a linear second from 1 to 2, so the scale is near 1.49; the
        // range leaves room for a few steps either way.
        host.Run(17);
        Assert.InRange(seq.Transform.LocalScale.X, 1.3f, 1.7f);

        seq.StopAnim();
        // Running on shows that the tween has really ended: one left alive would move the scale
        // away from 1 again.
        host.Run(10);
        Assert.Equal(Vector3.One, seq.Transform.LocalScale);
    }

    [Fact]
    public void One_group_plays_alone_from_its_start_scale()
    {
        var seq = Scene(true, false, Group(new Vector3(0.5f), Scale(1.5f, 0.3f)), Group(default, Move(new Vector3(9, 9, 9), 0.3f)));
        host.Step();
        seq.PlayAnim(0);
        // Checked before any step, as PlayAnim itself must set the start scale.
        Assert.Equal(new Vector3(0.5f), seq.Transform.LocalScale);
        host.Run(20);
        Assert.Equal(new Vector3(1.5f), seq.Transform.LocalScale);
        // The second group would have moved the object to (9, 9, 9), so the rest position shows
        // that it was left out.
        Assert.Equal(new Vector3(1, 2, 0), seq.Transform.LocalPosition);
    }

    [Fact]
    public void A_colour_entry_tints_a_ui_image_from_its_start_colour_to_its_end()
    {
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");
        var seq = Scene(true, true, Group(default, new Animations { animType = AnimTypes.color, startColor = red, endColor = blue, duration = 0.3f }));
        host.Step();
        seq.PlayAnim();
        Assert.Equal(red, seq.GetComponent<Image>()!.Color);
        host.Run(20);
        Assert.Equal(blue, seq.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Switching_it_off_completes_the_sequence()
    {
        var seq = Scene(true, false, Group(default, Scale(4f, 5f)));
        host.Step();
        seq.PlayAnim();
        // Three steps into five seconds the scale is only about 1.05, so the 4 below must come
        // from a jump to the end and not from the tween's own progress.
        host.Run(3);
        seq.SceneObject.SetActive(false);
        Assert.Equal(new Vector3(4f), seq.Transform.LocalScale);
    }
}
