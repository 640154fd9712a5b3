using RushLine.Engine.Core;

namespace RushLine.Game.Flow;

/// <summary>The scenery laid out in a row behind the field.</summary>
[Serializable]
public sealed class BackyardSettings
{
    /// <summary>Distance between consecutive pieces along the forward axis, in scene units.</summary>
    public float ZGap;

    /// <summary>The scenery pieces, used cyclically.</summary>
    public List<SceneObject> Templates = [];

    /// <summary>How many pieces one level lays out.</summary>
    public int Count;
}
