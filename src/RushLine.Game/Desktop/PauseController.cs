using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.UI;

namespace RushLine.Game.Desktop;

/// <summary>
/// Holds a level still when the player looks away: the window losing focus during a level, or Esc, shows the
/// pause window and stops scaled and unscaled game time (so every countdown, the revive card's and an
/// advert's, waits) and the sounds. A click or a key plays on; Esc again resumes. In this scene Esc pauses
/// rather than quits.
/// </summary>
public sealed class PauseController : Behaviour
{
    public PauseWindow Window = null!;
    public SettingsWindow Settings = null!;

    // Only a window that had the focus can lose it: one opened behind others (or on a display with no window
    // manager, as in the tests) plays on until it is first focused.
    [NonSerialized] bool hadFocus, resumeNextFrame;

    public bool IsPaused => Time.Paused;

    /// <summary>A level is under way: anything from the first frame of its steps to its end card (not the reload after it).</summary>
    static bool InLevel => GameRoot.HasInstance && GameRoot.Instance.CurrentState is not (State.Default or State.Restart);

    protected override void Awake() => Platform.EscapeQuits = false;

    protected override void OnDestroy()
    {
        Platform.EscapeQuits = true;
        // A scene left while paused must not leave the next one frozen.
        Time.Paused = false;
    }

    protected override void Update()
    {
        if (resumeNextFrame)
        {
            resumeNextFrame = false;
            Time.Paused = false;
        }
        bool focus = Platform.HasFocus;
        bool lostFocus = hadFocus && !focus;
        hadFocus = focus;
        if (lostFocus && InLevel) Pause();
        else if (Window.IsShown)
        {
            // The settings take their own keys and clicks; Esc leaves both windows.
            if (Input.GetKeyDown(Key.Escape)) Resume();
            else if (!Settings.IsShown && focus && Input.AnyKeyDown) Resume();
        }
        else if (Input.GetKeyDown(Key.Escape) && InLevel) Pause();
    }

    /// <summary>Stops time and shows the window; nothing more when it is up already.</summary>
    public void Pause()
    {
        resumeNextFrame = false;
        Time.Paused = true;
        if (!Window.IsShown) Window.Show(new PopupContentBase());
    }

    /// <summary>The windows go now and time runs from the next frame: the press that resumes must not also tap the gauge or the ring.</summary>
    public void Resume()
    {
        if (!Time.Paused) return;
        Settings.Close();
        Window.Close();
        resumeNextFrame = true;
    }

    public void RestartLevel()
    {
        Settings.Close();
        Window.Close();
        Time.Paused = false;
        if (GameRoot.HasInstance) GameRoot.Instance.Restart();
    }

    /// <summary>QUIT: the game ends after this frame, its progress saved.</summary>
    public void Quit() => Platform.RequestQuit();
}
