/*
 * Turns each trigger report about an infected cell into a static request, which
 * AttackSiteWhiteBloodCellController sums and applies as shrinkage in its physics step.
 */
namespace Anatomo.Closeups.Immune;

/// <summary>Stays at any infected cell it touches and attacks it. Its <see cref="QVTrigger2DEvent"/> should report staying.</summary>
public sealed class AttackSiteWhiteBloodCell : Component
{
    AutonomousVisitRandomPointSet? _visitor;

    public delegate void AttackSiteWhiteBloodCellKillCellEvent(AttackSiteWhiteBloodCell whiteBloodCell, AttackSiteCell cell);

    public static event AttackSiteWhiteBloodCellKillCellEvent? AttackSiteWhiteBloodCellKillCellRequest;

    public void attackSiteCellTouching(Collider cellCollider)
    {
        if (cellCollider.Get<AttackSiteCell>() is not { infected: true } cell)
            return;

        AttackSiteWhiteBloodCellKillCellRequest?.Invoke(this, cell);
        // Set again at each report, so the visitor's point of interest stays on the cell while
        // contact is reported; 0 adds no extra seconds there.
        _visitor?.setCurrentInterestPoint(cell.Transform.Position.XY(), 0f);
    }

    protected override void OnCreated() => _visitor = Get<AutonomousVisitRandomPointSet>();

    protected override void OnEnabled() => Get<QVTrigger2DEvent>()?.send.Raised += attackSiteCellTouching;

    protected override void OnDisabled() => Get<QVTrigger2DEvent>()?.send.Raised -= attackSiteCellTouching;
}
