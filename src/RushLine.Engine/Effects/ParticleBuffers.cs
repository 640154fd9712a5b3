namespace RushLine.Engine.Effects;

/// <summary>
/// The particle buffers of destroyed systems, handed to systems that need a larger one: a one-shot effect
/// copied for every hit then reuses the buffer of the last one instead of allocating its own. A buffer is
/// only ever held by one system (a destroyed system lets go of its own), and only its live part is read.
/// </summary>
sealed class ParticleBuffers
{
    // Enough for the effects alive at once in a busy moment; beyond that buffers go to the collector.
    const int Kept = 32;

    readonly List<Particle[]> idle = new();

    /// <summary>A buffer of at least <paramref name="wanted"/> particles holding the first <paramref name="count"/> of <paramref name="current"/>, which is kept for others.</summary>
    public Particle[] Grow(Particle[] current, int count, int wanted)
    {
        int best = -1;
        for (int i = 0; i < idle.Count; i++)
            if (idle[i].Length >= wanted && (best < 0 || idle[i].Length < idle[best].Length)) best = i;
        Particle[] next;
        if (best < 0)
        {
            next = new Particle[wanted];
        }
        else
        {
            next = idle[best];
            idle[best] = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        Array.Copy(current, next, count);
        Give(current);
        return next;
    }

    public void Give(Particle[] buffer)
    {
        if (buffer.Length > 0 && idle.Count < Kept) idle.Add(buffer);
    }
}
