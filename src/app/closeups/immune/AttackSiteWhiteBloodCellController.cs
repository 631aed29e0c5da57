namespace Anatomo.Closeups.Immune;

/// <summary>Shrinks infected cells by the attacks of each physics step, until nothing is left of them.</summary>
public sealed class AttackSiteWhiteBloodCellController : Component
{
    /// <summary>The share of a cell's full size that one attacker takes in a second.</summary>
    public float killScaleAmount = 0.05f;

    /// <summary>Seconds that a killed cell is gone, and that it takes to grow back.</summary>
    public float killedDuration = 10f, regrowDuration = 8f;

    readonly Dictionary<AttackSiteCell, float> _attacks = [];

    protected override void OnEnabled() =>
        AttackSiteWhiteBloodCell.AttackSiteWhiteBloodCellKillCellRequest += AttackSiteWhiteBloodCellKillCellHandler;

    protected override void OnDisabled() =>
        AttackSiteWhiteBloodCell.AttackSiteWhiteBloodCellKillCellRequest -= AttackSiteWhiteBloodCellKillCellHandler;

    protected override void OnPhysicsStep()
    {
        foreach (var (cell, amount) in _attacks)
        {
            var size = cell.scale.LocalScale.X - amount * Clock.PhysicsDelta;
            if (size < 0f)
                cell.fadeAwayAndRegrow(0f, 0f, killedDuration, regrowDuration);
            else
                cell.scale.LocalScale = new Vector3(size);
        }
        _attacks.Clear();
    }

    void AttackSiteWhiteBloodCellKillCellHandler(AttackSiteWhiteBloodCell whiteBloodCell, AttackSiteCell cell) =>
        _attacks[cell] = _attacks.GetValueOrDefault(cell) + killScaleAmount;
}
