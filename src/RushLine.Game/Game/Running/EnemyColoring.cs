using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Rendering;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>Dresses an enemy body in a team's kit.</summary>
public sealed class EnemyColoring : Behaviour
{
    /// <summary>The body's renderer (its parts share its material array); the first three slots are the kit in model order.</summary>
    public MeshRenderer renderer = null!;

    public MeshRenderer? helmet;

    /// <summary>The heavy model, whose material slots are ordered differently (and whose helmet is left alone).</summary>
    public bool isTank;

    public void SetTeam(Team team)
    {
        var materials = (Material[])renderer.Materials.Clone();
        if (materials.Length < 3)
        {
            Log.Error($"{this}: the body renderer has {materials.Length} material slots; a team kit needs 3");
            return;
        }
        if (isTank)
        {
            materials[0] = team.Pants;
            materials[1] = team.Top;
            materials[2] = team.Boots;
            MaterialSlots.CopyInto(renderer, materials);
            return;
        }
        materials[0] = team.Boots;
        materials[1] = team.Pants;
        materials[2] = team.Top;
        MaterialSlots.CopyInto(renderer, materials);
        if (helmet.IsAlive())
        {
            var helmetMaterials = helmet.Materials.Length == 0 ? new Material[1] : (Material[])helmet.Materials.Clone();
            helmetMaterials[0] = team.Helmet;
            helmet.Materials = helmetMaterials;
        }
    }
}
