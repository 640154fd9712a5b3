using Lumo.Core.Levels;
using Lumo.WindowsManager;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;

namespace RushLine.Tests.Framework;

/// <summary>
/// The kit's game loop on the headless host: a window manager with the menu, gameplay and result windows
/// (each holding a panel, the result one with its two buttons), a level controller and a game manager over a
/// list of three levels, on a fresh preferences store. It records the game manager's events.
/// </summary>
public sealed class KitScene : IDisposable
{
    public readonly HeadlessHost Host = new();
    public Window_Menu Menu = null!;
    public Window_Gameplay Gameplay = null!;
    public Window_Result Result = null!;
    public GameManager Manager = null!;
    public readonly List<int> Started = new();
    public readonly List<(bool won, int place, int level)> Finished = new();

    public KitScene(Action<GameManager>? configure = null, int level = 0)
    {
        Prefs.Store = new PreferencesStore();
        Lumo.PlayerStats.PlayerStatistics.Level = level;
        GameManager.LevelStarted += OnStarted;
        GameManager.LevelFinished += OnFinished;
        Host.Register("Kit", _ =>
        {
            Menu = Window<Window_Menu>("Menu", Windows.Menu, WindowStates.disabled);
            Gameplay = Window<Window_Gameplay>("Gameplay", Windows.Gameplay, WindowStates.enabled);
            Gameplay._debugNext = NewButton("Debug next");
            Result = Window<Window_Result>("Result", Windows.Result, WindowStates.disabled);
            Result._winButton = NewButton("Win button");
            Result._loseButton = NewButton("Lose button");
            new SceneObject("Windows").AddComponent<WindowManager>()._windows = [Menu, Gameplay, Result];
            new SceneObject("Levels").AddComponent<LevelController>();
            Manager = new SceneObject("Game").AddComponent<GameManager>();
            Manager._levelsData = new LevelsData(new LevelsSetting(), new LevelsSetting(), new LevelsSetting());
            configure?.Invoke(Manager);
        });
        Host.Start("Kit");
        Host.Step();
    }

    public void Dispose()
    {
        GameManager.LevelStarted -= OnStarted;
        GameManager.LevelFinished -= OnFinished;
    }

    void OnStarted(int level) => Started.Add(level);
    void OnFinished(bool won, int place, int level) => Finished.Add((won, place, level));

    /// <summary>Presses and lifts the pointer over two frames, somewhere no button is.</summary>
    public void Tap()
    {
        Host.Input.Tap(Host.Frame, new System.Numerics.Vector2(5, 5));
        Host.Run(3);
    }

    static T Window<T>(string name, Windows identity, WindowStates state) where T : IWindow, new()
    {
        var window = new SceneObject(name + " window").AddComponent<T>();
        window.window = identity;
        window.state = state;
        var panel = new SceneObject(name + " panel");
        panel.Transform.SetParent(window.Transform, false);
        window._WindowHolder = panel;
        return window;
    }

    static Button NewButton(string name) => new SceneObject(name).AddComponent<Button>();
}
