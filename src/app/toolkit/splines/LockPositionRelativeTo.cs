namespace Anatomo.Toolkit.Splines;

/// <summary>Keeps its object where it starts in another object's space, without turning or scaling with it.</summary>
public sealed class LockPositionRelativeTo : Component
{
    /// <summary>The object to stay with.</summary>
    public Transform relativeTo = null!;

    Vector3 _localPos;

    protected override void OnStarted() => _localPos = relativeTo.PointToLocal(Transform.Position);

    protected override void OnLateFrame() => Transform.Position = relativeTo.PointToWorld(_localPos);
}
