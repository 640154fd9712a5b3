namespace RushLine.Engine.Raylib.Rendering;

/// <summary>A part of the back end with a lifetime tied to the window (audio, font and texture caches).</summary>
public interface IBackendService
{
    /// <summary>After the window opened.</summary>
    void Start();

    /// <summary>Once per frame, after the engine frame and before drawing.</summary>
    void Frame();

    /// <summary>Before the window closes.</summary>
    void Stop();
}
