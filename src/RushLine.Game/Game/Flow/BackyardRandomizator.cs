using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Meta;

namespace RushLine.Game.Flow;

/// <summary>Lays out the row of scenery behind the field, starting at a piece that moves on with each level.</summary>
public sealed class BackyardRandomizator : Behaviour
{
    /// <summary>The node under which the pieces are created; set in the scene data.</summary>
    public Transform parent = null!;

    BackyardSettings settings => GameSettings.Instance!.BackyardSettings;

    /// <summary>The saved level counted round the pieces; debug mode does not move the scenery.</summary>
    int startIndex
    {
        get
        {
            int index = PlayerData.Instance.CurrentLevel % settings.Templates.Count;
            return index < 0 ? index + settings.Templates.Count : index;
        }
    }

    public void SpawnBackyard()
    {
        var templates = settings.Templates;
        int index = startIndex;
        for (int i = 0; i < settings.Count; i++)
        {
            var piece = EngineObject.Instantiate(templates[index], parent);
            piece.Transform.LocalPosition = new Vector3(0, 0, settings.ZGap * i);
            index = index + 1 < templates.Count ? index + 1 : 0;
        }
    }
}
