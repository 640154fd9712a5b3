/*
 * Plays the template game from the menu through a level to the result and on to the next one, on a
 * headless host. The helpers turn a gem or a button into a screen point and tap it, so the tests
 * go through the same pointer path as a player. A tap is scripted for the current frame and
 * followed by a few frames for it to take effect. Saved progress, the level event and the main
 * camera are reached through statics, so the constructor sets up a fresh store and Dispose removes
 * the handler.
 */
using System.Numerics;
using Lumo.Core.Levels;
using Lumo.PlayerStats;
using Lumo.Visual;
using Lumo.WindowsManager;
using RushLine.Content.Scenes;
using RushLine.Content.Scenes.Template;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;

namespace RushLine.Tests.Content.Scenes;

/// <summary>The template kit's own little game on the headless host, played through the pointer as a person would.</summary>
public sealed class TemplateSceneTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();
    readonly List<int> started = new();

    public TemplateSceneTests()
    {
        // Gives the test an empty store, so progress saved by another one does not decide the
        // level it starts on.
        Prefs.Store = new PreferencesStore();
        host.Register(TemplateScene.Name, TemplateScene.Build);
        GameManager.LevelStarted += started.Add;
    }

    public void Dispose()
    {
        // Naming started.Add again makes a new delegate, but it has the same target and method, so
        // it removes the one added in the constructor.
        GameManager.LevelStarted -= started.Add;
        assets.Dispose();
    }

    TemplateRound Round => SceneManager.FindFirst<TemplateRound>()!;
    T Window<T>() where T : IWindow => SceneManager.FindFirst<T>()!;

    void Start(string? record = null)
    {
        // The record has to be stored before the scene starts, as the level and the coins shown
        // come from it.
        if (record is not null) Prefs.SetString(PlayerStatistics.Key, record);
        host.Start(TemplateScene.Name);
        host.Run(5);
    }

    void Tap(Vector2 screen)
    {
        host.Input.Tap(host.Frame, screen);
        host.Run(3);
    }

    void TapGem(TemplateTreat gem)
    {
        // The point depends on where the main camera stands at this moment, so the camera should
        // have come to rest before a gem is tapped.
        var p = Camera.Main!.WorldToScreenPoint(gem.Transform.Position);
        Tap(new Vector2(p.X, p.Y));
    }

    void TapButton(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var r = rect.Rect;
        // The rectangle is local to the button, so its middle is first taken through the transform
        // and then from canvas to screen units.
        var centre = rect.TransformPoint(new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0));
        Tap(Canvas.CanvasToScreenPoint(new Vector2(centre.X, centre.Y)));
    }

    /// <summary>Taps the menu away and waits for the camera to reach the play view.</summary>
    void StartLevel()
    {
        Tap(new Vector2(270, 300));
        host.Run(40);
    }

    [Fact]
    public void From_the_menu_through_every_gem_to_the_result_and_the_next_level()
    {
        Start();
        Assert.True(Window<Window_Menu>()._WindowHolder!.ActiveSelf);
        Assert.Equal("LEVEL 1", Window<Window_Gameplay>()._levelText!.Text);
        Assert.Empty(started);

        StartLevel();
        // The event counts levels from 0 while the label counts from 1, so index 0 goes with LEVEL
        // 1.
        Assert.Equal([0], started);
        Assert.False(Window<Window_Menu>()._WindowHolder!.ActiveSelf);
        foreach (var gem in Round._items) TapGem(gem);
        Assert.Equal(TemplateScene.GemCount, Round.PickedCount);
        // The last gem pops before the result comes up.
        Assert.False(Window<Window_Result>()._WindowHolder!.ActiveSelf);
        host.Run(30);

        var result = Window<Window_Result>();
        Assert.True(result._WindowHolder!.ActiveSelf);
        Assert.True(result._winHolder!.ActiveSelf);
        Assert.False(Window<Window_Gameplay>()._WindowHolder!.ActiveSelf);
        Assert.Equal("PLACE 1", result._scoreTextHolder!.Text);
        // One win takes the level index from 0 to 1 and is saved at once, with its stars, money
        // and key.
        Assert.Equal("""{"level":1,"totalStars":3,"money":50,"lastEarned":10,"keys":1}""", Prefs.GetString(PlayerStatistics.Key));
        Assert.Contains(SceneManager.FindAll<VFX>(), v => v.inUse);

        TapButton(result._winButton!);
        Assert.False(result._WindowHolder.ActiveSelf);
        Assert.True(Window<Window_Menu>()._WindowHolder!.ActiveSelf);
        Assert.Equal("LEVEL 2", Window<Window_Gameplay>()._levelText!.Text);
        Assert.All(Round._items, g => Assert.False(g.IsPicked));
        // The gems are unpicked right after the tap, but their scale needs some frames to be back
        // at full size.
        host.Run(20);
        Assert.All(Round._items, g => Assert.Equal(Vector3.One, g.Transform.LocalScale));

        StartLevel();
        Assert.Equal([0, 1], started);
        Assert.True(Round.IsRunning);
    }

    [Fact]
    public void A_level_run_out_of_time_is_lost_and_played_again()
    {
        Start();
        StartLevel();
        TapGem(Round._items[0]);
        // Counts 35 frames for a second of the time limit, with 5 more to get past the end.
        host.Run((int)(35 * Round.TimeLimit) + 5);

        var result = Window<Window_Result>();
        Assert.True(result._loseHolder!.ActiveSelf);
        Assert.False(result._winHolder!.ActiveSelf);
        Assert.Equal("PLACE 5", result._scoreTextHolder!.Text);
        // A lost level does not move progress on, which is why index 0 is started twice below.
        Assert.Equal(0, PlayerStatistics.Level);

        TapButton(result._loseButton!);
        Assert.Equal("LEVEL 1", Window<Window_Gameplay>()._levelText!.Text);
        StartLevel();
        Assert.Equal([0, 0], started);
    }

    [Fact]
    public void Gems_cannot_be_picked_while_the_menu_shows()
    {
        Start();
        // Lets the camera settle in the menu view, so that the gem's screen point is right when it
        // is tapped.
        host.Run(40);
        // The tap on a gem only takes the menu away.
        TapGem(Round._items[0]);
        Assert.False(Round._items[0].IsPicked);
        Assert.Equal([0], started);
    }

    [Fact]
    public void Progress_saved_in_the_record_is_where_the_next_run_goes_on()
    {
        // Level index 4 is shown as LEVEL 5, and the win below takes the index to 5.
        Start("""{"level":4,"totalStars":9,"money":120,"lastEarned":10,"keys":3}""");
        Assert.Equal("LEVEL 5", Window<Window_Gameplay>()._levelText!.Text);
        Assert.Contains("COINS 120", Round._walletText!.Text);
        StartLevel();
        TapButton(Window<Window_Gameplay>()._debugNext!);
        Assert.Equal(5, PlayerStatistics.Level);
        // A win brought a key in the first test, but here the count stays at 3 and does not go on
        // to 4.
        Assert.Equal(3, PlayerStatistics.Keys);
    }

    [Fact]
    public void The_camera_moves_between_the_menu_play_and_result_views()
    {
        Start();
        var main = CamerasManager.Instance.GetCameraByType(CameraTypes.mainCamera)!;
        // Measures how far the main camera is from the camera that marks a view; close to 0 means
        // it has arrived there.
        float From(string view) => Vector3.Distance(main.Transform.Position, CamerasManager.Instance.GetCameraById(CameraUnit.IdOf(view))!.Transform.Position);
        host.Run(40);
        Assert.True(From(TemplateRound.MenuView) < 1e-3f);
        StartLevel();
        Assert.True(From(TemplateRound.PlayView) < 1e-3f);
        TapButton(Window<Window_Gameplay>()._debugNext!);
        host.Run(40);
        Assert.True(From(TemplateRound.ResultView) < 1e-3f);
    }

    [Fact]
    public void A_won_level_fires_confetti_from_just_off_the_top_corners_of_the_result_view()
    {
        Start();
        StartLevel();
        Assert.False(Round._confetti!.ActiveSelf);
        TapButton(Window<Window_Gameplay>()._debugNext!);
        host.Run(45);

        var guns = Round._confetti.GetComponentsInChildren<RushLine.Engine.Effects.ParticleSystem>();
        var left = Camera.Main!.WorldToScreenPoint(guns[0].Transform.Position);
        var right = Camera.Main.WorldToScreenPoint(guns[1].Transform.Position);
        // The screen is 540 x 960 with its origin at the bottom left. The guns may lie 60 pixels
        // either side of the left and right edges, and within the top 140 pixels.
        Assert.InRange(left.X, -60f, 60f);
        Assert.InRange(right.X, 480f, 600f);
        Assert.All(new[] { left.Y, right.Y }, y => Assert.InRange(y, 820f, 960f));
        Assert.All(guns, g => Assert.True(g.ParticleCount > 0));
    }

    [Fact]
    public void Without_its_level_table_the_game_says_so_and_still_plays()
    {
        // Must be done before Start, so that the table is already missing when the scene is built.
        File.Delete(Path.Combine(assets.Root, "template", TemplateScene.LevelTableAsset + ".json"));
        Start();
        Assert.Contains(host.Log, l => l.Level == RushLine.Engine.Diagnostics.LogLevel.Error && l.Message.Contains(TemplateScene.LevelTableAsset));
        StartLevel();
        Assert.Equal([0], started);
        Assert.True(Round.IsRunning);
    }

    [Fact]
    public void The_float_bobs_in_the_pool_for_minutes_and_stays_in_the_middle()
    {
        Start();
        // Single fails if the scene holds more than one rigid body, so a second one would need
        // another way to find the float.
        var buoy = SceneManager.FindAll<RushLine.Engine.Physics.Rigidbody>().Single().Transform;
        float low = float.MaxValue, high = float.MinValue, wander = 0f;
        host.Run(35 * 180, _ =>
        {
            var p = buoy.Position;
            // Leaves out the first 175 frames, in which the float is still settling, from the
            // extremes collected below.
            if (host.Frame < 35 * 5) return;
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
            wander = MathF.Max(wander, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
        });
        // Riding the surface of water 0.84 deep, and drawn to the middle of a 3 m pool.
        Assert.InRange(low, 0.2f, 1.2f);
        // The highest point must be at least 0.05 above the lowest, so a float that lies still
        // fails as well.
        Assert.InRange(high, low + 0.05f, 1.8f);
        Assert.True(wander < 1.2f, $"wandered {wander}");
    }

    [Fact]
    public void The_player_bot_plays_level_after_level_through_the_pointer()
    {
        // The bot takes the place of the scripted input before the first frame runs.
        host.InputSource = new RushLine.Game.Bot.PlayerBot();
        Start();
        host.Run(35 * 20);
        Assert.True(PlayerStatistics.Level >= 5, $"level {PlayerStatistics.Level}");
        // The started levels must read 0, 1, 2 and so on, which rules out a level that was
        // skipped, lost or started twice.
        Assert.Equal(Enumerable.Range(0, started.Count), started);
        // By now at least five levels are won, more than enough keys to reach the cap, and the
        // count must stop there.
        Assert.Equal(PlayerStatistics.MaxKeys, PlayerStatistics.Keys);
    }
}
