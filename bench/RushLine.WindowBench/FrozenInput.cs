using RushLine.Engine.Hosting;

namespace RushLine.WindowBench;

/// <summary>The bot's hand on the pointer until the bench freezes the level; after that nobody plays.</summary>
sealed class FrozenInput(IInputSource player) : IInputSource
{
    public bool Frozen;

    public void BeforeFrame()
    {
        if (!Frozen) player.BeforeFrame();
    }
}
