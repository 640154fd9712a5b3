using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

using Physics = RushLine.Engine.Physics.Physics;

/// <summary>
/// A headless scene for physics tests at 50 frames per second (one fixed step per frame), with gravity
/// and the layer matrix put back afterwards.
/// </summary>
sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(Action<Scene> build, float frameTime = 0.02f)
    {
        Host = new HeadlessHost(frameTime);
        Host.Register("Physics", build);
        Host.Start("Physics");
    }

    public HeadlessHost Host { get; }

    public void RunSeconds(float seconds, Action? afterFrame = null)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            afterFrame?.Invoke();
        }
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, string? layer = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = center;
        if (layer is not null) obj.Layer = Layers.NameToLayer(layer);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A ground slab whose top face is at y = 0.</summary>
    public static BoxCollider Ground(float length = 400f, float zFrom = -200f) =>
        Box("Ground", new Vector3(0, -0.5f, zFrom + length / 2f), new Vector3(100, 1, length));

    public static Rigidbody Ball(Vector3 position, float radius = 0.1f, PhysicsMaterial? material = null)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        if (material is not null) sphere.Material = material;
        var rb = obj.AddComponent<Rigidbody>();
        rb.Drag = 0f;
        return rb;
    }

    // The next host's engine starts from the default physics settings; nothing to undo here.
    public void Dispose() { }
}
