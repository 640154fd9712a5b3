using RushLine.Engine.Core;

namespace RushLine.Engine.Rendering;

/// <summary>The drawable components of the run; <see cref="RenderRegistry"/> is their face.</summary>
sealed class RenderLists
{
    public readonly ViewedList<Camera> Cameras = new();
    public readonly ViewedList<MeshRenderer> Renderers = new();
    public readonly ViewedList<WorldLabel> Labels = new();
    public readonly ViewedList<LineRenderer> Lines = new();
    public readonly ViewedList<DirectionalLight> Lights = new();
    public readonly ViewedList<Lighting> Settings = new();
}
