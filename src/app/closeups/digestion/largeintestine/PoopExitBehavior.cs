namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Takes a blob from the child's finger, and shrinks it so that it slips through the exit.</summary>
public sealed class PoopExitBehavior : ScaleOnColliderEnter
{
    public override Tween scale(Transform target)
    {
        if (target.GetInChildren<QVPhysicsGrab>() is { } grab)
        {
            grab.OnGenericPanComplete();
            grab.Enabled = false;
        }
        return base.scale(target);
    }
}
