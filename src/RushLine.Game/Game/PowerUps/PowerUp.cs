using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Game.PowerUps;

/// <summary>The base of every power-up kind: its display data and the effect it applies.</summary>
public class PowerUp
{
    /// <summary>The kind's display and effect data; the base has none.</summary>
    public virtual PowerUpSettings? settings => null;

    /// <summary>Applies the effect; the base does nothing.</summary>
    public virtual void Apply() { }

    /// <summary>The characters that receive a player-side effect: every team-mate's body, then the carrier unless already listed.</summary>
    public List<Player> GetPlayers()
    {
        var root = GameRoot.Instance;
        var players = new List<Player>(root.Allies.Count + 1);
        foreach (var ally in root.Allies) players.Add(ally.Player);
        if (!players.Contains(root.CurrentPlayer)) players.Add(root.CurrentPlayer);
        return players;
    }
}
