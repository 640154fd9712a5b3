using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>A teammate who can receive a pass: wraps an uncontrolled <see cref="Running.Player"/> body and shows a marker while in range.</summary>
public sealed class Ally : Behaviour
{
    /// <summary>The marker over this teammate, shown while a pass to him is possible.</summary>
    public SceneObject PassTable = null!;

    /// <summary>This teammate's body.</summary>
    public Player Player = null!;

    /// <summary>Whether the carrier is within pass range of this teammate; recomputed every frame.</summary>
    public bool IsInRangeOfPass { get; private set; }

    AllySettings allySettings => GameSettings.Instance!.AllySettings;

    Player? CurrentPlayer => GameRoot.Instance.CurrentPlayer;

    protected override void Start() => Player.Animator.SetBool("Ally", true);

    protected override void Update()
    {
        var carrier = CurrentPlayer;
        IsInRangeOfPass = carrier.IsAlive() && Vector3.Distance(carrier.Position, Player.Position) <= allySettings.PassRadius;
    }

    public void TogglePassTable(bool show) => PassTable.SetActive(show);

    /// <summary>This teammate becomes the carrier: no marker, no teammate pose.</summary>
    public void RemoveAlly()
    {
        TogglePassTable(false);
        Player.Animator.SetBool("Ally", false);
    }
}
