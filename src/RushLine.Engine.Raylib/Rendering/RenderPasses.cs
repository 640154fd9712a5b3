namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// The registry of drawing passes and back-end services. Each subsystem of the back end registers its own
/// when the window wires its parts at start-up (see the window's BackendParts).
/// </summary>
public static class RenderPasses
{
    static readonly List<IRenderPass> passes = new();
    static readonly List<IBackendService> services = new();

    public static IReadOnlyList<IRenderPass> All => passes;
    public static IReadOnlyList<IBackendService> Services => services;

    public static void Add(IRenderPass pass)
    {
        passes.Add(pass);
        passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void AddService(IBackendService service) => services.Add(service);
}
