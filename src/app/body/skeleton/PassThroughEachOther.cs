namespace Anatomo.Body.Skeleton;

/// <summary>Keeps the colliders below this object from meeting, for parts that overlap while they rest.</summary>
public sealed class PassThroughEachOther : Component
{
    protected override void OnCreated() => QVDisablePhysics2D.setEnableCollisionsAmongChildren(Owner, enabled: false);
}
