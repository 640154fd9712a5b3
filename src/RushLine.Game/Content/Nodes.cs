using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content;

/// <summary>Small helpers for building object trees in code, for templates and scenes alike.</summary>
public static class Nodes
{
    /// <summary>A new object under <paramref name="parent"/>, in the parent's scene (or the templates' set).</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, parent.Scene);
        child.Layer = parent.Layer;
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, Vector3 localEuler)
    {
        var child = Child(parent, name, localPosition);
        child.Transform.LocalEulerAngles = localEuler;
        return child;
    }

    /// <summary>Adds a renderer of <paramref name="mesh"/> drawn with <paramref name="materials"/> (one per sub-mesh).</summary>
    public static MeshRenderer Renderer(SceneObject obj, Mesh mesh, params Material[] materials)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>A child holding one mesh, placed and scaled.</summary>
    public static MeshRenderer Shape(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var obj = Child(parent, name, position, euler);
        obj.Transform.LocalScale = scale;
        return Renderer(obj, mesh, material);
    }

    /// <summary>Sets the layer of <paramref name="obj"/> and everything under it.</summary>
    public static void SetLayerRecursive(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children) SetLayerRecursive(child.SceneObject, layer);
    }
}
