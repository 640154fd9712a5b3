/*
 * Builds what stands in the world of the template scene: sounds, the coin effect and its pool, the
 * cameras, the gems and the winning confetti. Build makes the effects before the gems and the
 * cameras before the confetti, since each gem holds the effect controller and the confetti holds
 * the main camera. TemplateRound then drives these objects: it lays out the gems, moves the camera
 * between the named views and switches the confetti on.
 */
using System.Numerics;
using Lumo.Animations;
using Lumo.Visual;
using RushLine.Content.Effects;
using RushLine.Content.Scenes.Template;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Tweening;

namespace RushLine.Content.Scenes;

public static partial class TemplateScene
{
    /// <summary>The clips the template game plays, one audio-source template each.</summary>
    public static readonly string[] Clips = ["coin", "whistle", "thud", "click"];

    /// <summary>
    /// Gems ask for "coin" by name and the round for "whistle" and "thud", so those names have to
    /// stay in Clips.
    /// </summary>
    static SoundManager BuildSounds()
    {
        var manager = new SceneObject("Sounds").AddComponent<SoundManager>();
        foreach (var clip in Clips)
        {
            var template = Nodes.Child(manager.SceneObject, "Sound " + clip);
            var source = template.AddComponent<AudioSource>();
            source.Clip = AudioClip.Load(clip);
            source.Volume = 0.8f;
            template.SetActive(false);
            manager.audioSources.Add(source);
        }
        return manager;
    }

    static VFXController BuildEffects()
    {
        var controller = new SceneObject("Effects").AddComponent<VFXController>();
        var holder = Nodes.Child(controller.SceneObject, "Pool");
        controller.VFXPullHolder = holder.Transform;
        controller.DefaultGradient = new Gradient(
            [new(Color.FromHex("#FFD23F"), 0f), new(Color.FromHex("#FFF3B0"), 0.5f), new(Color.FromHex("#FF9F1C"), 1f)],
            [new(1f, 0f)]);
        // The same method dresses the template and the pooled objects, so a shower looks alike
        // whichever one is played.
        var template = CoinShower(SceneObject.CreateTemplate("Coin shower"));
        controller.VFXs = [template];
        // Two ready in the pool; the controller copies the template when a third is wanted at once.
        for (int i = 0; i < 2; i++) CoinShower(Nodes.Child(holder, "Coin shower"));
        return controller;
    }

    static VFX CoinShower(SceneObject root)
    {
        var ps = EffectBuilder.Burst(root, "Coins", 26, p =>
        {
            // The pool plays it when it is wanted.
            p.PlayOnAwake = false;
            p.ShapeRadius = 0.25f;
            p.StartSpeed = new FloatRange(3f, 6f);
            p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSize = new FloatRange(0.16f, 0.3f);
            p.GravityModifier = 1.2f;
            p.Sprite = ParticleSprite.Square;
        });
        var vfx = root.AddComponent<VFX>();
        vfx.type = VFXTypes.coinShower;
        // Longer than the longest coin life of 0.9 s, so the burst is gone before the effect's
        // time is up. Raise it together with StartLifetime.
        vfx.duration = 1.2f;
        vfx.VFXI = root;
        vfx.PS = [ps];
        vfx.paintable = [ps];
        return vfx;
    }

    /// <summary>The main camera unit and the three views it travels between (units of their own, cameras off).</summary>
    static Camera BuildCameras()
    {
        // Without this manager the round's MoveCameraTo returns and the camera stays where it is.
        new SceneObject("Cameras").AddComponent<CamerasManager>();
        var menu = View(TemplateRound.MenuView, new Vector3(0f, 5.5f, -11f), new Vector3(0f, 0.8f, 0f));
        // Looks down at about 59 degrees (a drop of 11.5 over a distance of 6.9), against about 23
        // for the menu view, which spreads the ring of gems out for tapping.
        View(TemplateRound.PlayView, new Vector3(0f, 11.5f, -6.5f), new Vector3(0f, 0f, 0.4f));
        // Straight down the field, as the confetti placement expects of the camera.
        View(TemplateRound.ResultView, new Vector3(0f, 2.8f, -4.2f), new Vector3(0f, 0.5f, 0f));

        var main = new SceneObject("Main camera");
        // Starting in the menu view's pose means that a first move to that view covers no
        // distance. The menu view must therefore be made before the main camera.
        main.Transform.SetPositionAndRotation(menu.Transform.Position, menu.Transform.Rotation);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = Color.FromHex("#8FD3FF");
        var unit = main.AddComponent<CameraUnit>();
        // The round finds the unit to move by this type and the view to move to by its name.
        unit._cameraType = CameraTypes.mainCamera;
        unit._defaultTransformPivot = menu.Transform;
        return camera;
    }

    /// <summary>
    /// The name is a key: the round turns it into an id with CameraUnit.IdOf and takes the
    /// transform of the unit found as its target. Names therefore come from TemplateRound's
    /// constants.
    /// </summary>
    static CameraUnit View(string name, Vector3 position, Vector3 lookAt)
    {
        var view = new SceneObject(name);
        view.Transform.Position = position;
        // Aims from the current position, so the position has to be set first.
        view.Transform.LookAt(lookAt);
        view.AddComponent<Camera>().Enabled = false;
        return view.AddComponent<CameraUnit>();
    }

    /// <summary>A spinning gem on the pick-up layer that pops when tapped.</summary>
    static TemplateTreat Gem(int index, VFXController vfx)
    {
        // No position is set here: TemplateRound.ResetObj spreads the gems evenly on a circle of
        // radius 3.1.
        var gem = new SceneObject($"Gem {index + 1}") { Layer = PickUpAbleManager.PickUpLayer };
        // The sphere is 1.2 across while the stone is scaled to 0.55, so a tap just beside the
        // stone still counts. Five gems on the circle stand about 3.6 apart, which keeps their
        // spheres from overlapping.
        gem.AddComponent<SphereCollider>().Radius = 0.6f;
        gem.GetComponent<SphereCollider>()!.IsTrigger = true;
        var colour = Color.FromHex(GemColours[index % GemColours.Length]);
        var shape = Nodes.Shape(gem, "Stone", Mesh.RoundedBox(0.2f), Vector3.Zero, new Vector3(0.55f), new Material("Gem", colour) { Glossiness = 0.8f },
            new Vector3(45f, 0f, 35.26f)).SceneObject;
        // The spin turns the stone while the pop below scales its parent, so the two tweens do not
        // write to the same transform.
        Spin(shape.AddComponent<TweenAppendSequence>());

        var pop = gem.AddComponent<TweenAppendSequence>();
        pop.controlableByScript = true;
        pop.hasScale = true;
        // Both animations belong to one step and the delay puts them in order: growth to 1.5 until
        // 0.12 s, then a shrink to nothing by 0.32 s. That ends before the round's ResultDelay of
        // 0.7 s.
        pop._animationsSequence.Add(new TweenAppendSequence.AnimationsSimultanious
        {
            animationsSimultanious =
            {
                new TweenAppendSequence.Animations { animType = TweenAppendSequence.AnimTypes.scale, changeVector = new Vector3(1.5f), duration = 0.12f, Ease = Ease.OutQuad },
                new TweenAppendSequence.Animations { animType = TweenAppendSequence.AnimTypes.scale, changeVector = Vector3.Zero, duration = 0.2f, delay = 0.12f, Ease = Ease.InBack },
            },
        });
        var treat = gem.AddComponent<TemplateTreat>();
        treat._animator = pop;
        treat._vfx = vfx;
        return treat;
    }

    /// <summary>
    /// As many colours as GemCount, so the gems all differ; a sixth gem would take the first colour
    /// again.
    /// </summary>
    static readonly string[] GemColours = ["#E63946", "#2A9D8F", "#7B2CBF", "#F4A261", "#3A86FF"];

    /// <summary>An idle turn about the vertical axis, replayed for as long as anyone will watch.</summary>
    static void Spin(TweenAppendSequence spin)
    {
        spin._animationsSequence.Add(new TweenAppendSequence.AnimationsSimultanious
        {
            animationsSimultanious =
            {
                new TweenAppendSequence.Animations
                {
                    // The x and z angles repeat the tilt Gem gives the stone, so just y changes.
                    // It makes a full turn, so the restart after 3 s shows no jump. Change the
                    // tilt in both places together.
                    animType = TweenAppendSequence.AnimTypes.rotation, changeVector = new Vector3(45f, 360f, 35.26f), duration = 3f,
                    Ease = Ease.Linear, loopType = LoopType.Restart, loopsAmoungt = 10000,
                },
            },
        });
    }

    /// <summary>Two confetti guns just off the top corners of the screen, switched on when a level is won.</summary>
    static SceneObject Confetti(Camera camera)
    {
        var root = new SceneObject("Confetti");
        var placing = root.AddComponent<PlacingConfetti>();
        placing.camera = camera;
        placing.offset = 1.3f;
        // The opposite yaws make the two guns fire towards each other.
        placing.left = ConfettiGun(root, "Left", 90f);
        placing.right = ConfettiGun(root, "Right", -90f);
        // Stays off until the round's ConfettiOnArrival has waited out the 0.9 s camera move;
        // Clear switches it off again.
        root.SetActive(false);
        return root;
    }

    static SceneObject ConfettiGun(SceneObject parent, string name, float yaw)
    {
        var ps = EffectBuilder.Burst(parent, name, 80, p =>
        {
            p.Duration = 0.4f;
            p.Shape = EmitterShape.Cone;
            p.ShapeAngle = 30f;
            p.ShapeRadius = 0.1f;
            p.StartSpeed = new FloatRange(2f, 4.5f);
            p.StartLifetime = new FloatRange(2f, 3f);
            p.StartSize = new FloatRange(0.08f, 0.14f);
            // A weaker pull than the coins' 1.2, with lives of 2 to 3 s, lets the pieces drift
            // down slowly.
            p.GravityModifier = 0.5f;
            p.Sprite = ParticleSprite.Square;
            p.StartColor = ParticleColor.RandomIn(new Gradient(
                [new(Color.FromHex("#FF595E"), 0f), new(Color.FromHex("#FFCA3A"), 0.33f), new(Color.FromHex("#8AC926"), 0.66f), new(Color.FromHex("#1982C4"), 1f)],
                [new(1f, 0f)]));
        });
        var gun = ps.SceneObject;
        // Across the top of the view and a little up; the confetti then rains down over it.
        gun.Transform.LocalEulerAngles = new Vector3(-30f, yaw, 0f);
        return gun;
    }
}
