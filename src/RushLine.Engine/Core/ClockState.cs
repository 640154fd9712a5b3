namespace RushLine.Engine.Core;

/// <summary>The clock's readings; <see cref="Time"/> is its face.</summary>
sealed class ClockState
{
    internal float timeScale = 1f, frameDelta, unscaledDelta, fixedDelta = 0.02f, maximumDelta = 1f / 3f;
    internal double time, unscaledTime, fixedTime;
    internal int frameCount, targetFrameRate = -1;
    internal bool inFixedStep, paused;

    // Scaled time still owed to fixed steps.
    internal float fixedAccumulator;

    public void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f || paused) unscaledDelta = 0f;
        this.unscaledDelta = unscaledDelta;
        unscaledTime += unscaledDelta;
        frameDelta = MathF.Min(unscaledDelta, maximumDelta) * timeScale;
        time += frameDelta;
        frameCount++;
    }
}
