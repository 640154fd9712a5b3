namespace RushLine.Engine.Hosting;

/// <summary>A replay file that cannot be played; the message names the file and what is wrong with it.</summary>
public sealed class ReplayException(string message) : Exception(message);
