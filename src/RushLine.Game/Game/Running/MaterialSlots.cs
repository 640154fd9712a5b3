using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Game.Running;

/// <summary>
/// Writing a body's materials. The parts of a body (torso, limbs, head) are separate renderers that draw
/// with one shared material array, so a kit or skin written to the body's renderer reaches every part.
/// </summary>
static class MaterialSlots
{
    /// <summary>
    /// Gives <paramref name="renderer"/> (and every part that shares its array) copies of <paramref name="materials"/>:
    /// in place when the slot counts match, otherwise as a fresh array for each sharer.
    /// </summary>
    public static void CopyInto(MeshRenderer renderer, Material[] materials)
    {
        var current = renderer.Materials;
        if (current.Length == materials.Length)
        {
            if (!ReferenceEquals(current, materials)) Array.Copy(materials, current, materials.Length);
            return;
        }
        var copy = (Material[])materials.Clone();
        if (current.Length > 0)
            foreach (var part in renderer.Transform.Root.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (ReferenceEquals(part.Materials, current)) part.Materials = copy;
        renderer.Materials = copy;
    }
}
