namespace Module.Analytics;

/// <summary>The game's way to the analytics service: one handler, made by <see cref="Initialize"/>.</summary>
public static class AnalyticsManager
{
    public static AnalyticsServiceHandler ServiceHandler { get; private set; } = new();

    public static void Initialize()
    {
        ServiceHandler = new AnalyticsServiceHandler();
        ServiceHandler.Initialize();
    }

    public static void Deinitialize() => ServiceHandler.IsActivated = false;
}
