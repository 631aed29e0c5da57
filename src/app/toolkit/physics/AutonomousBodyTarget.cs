namespace Anatomo.Toolkit.Physics;

/// <summary>Marks something that seekers go for, and says where they take hold of it.</summary>
public class AutonomousBodyTarget : Component
{
    public delegate void AutonomousBodySeizedEvent(AutonomousBodySeekTarget seeker);

    /// <summary>The frame of the point and angle below; the object's own when left out.</summary>
    public Transform? targetChildTransform;

    /// <summary>The point that seekers steer to and attach to.</summary>
    public Vector2 targetOffset;

    /// <summary>Degrees: the way the surface faces at that point.</summary>
    public float targetNormalAngle;

    public event AutonomousBodySeizedEvent? AutonomousBodySeized;

    public event AutonomousBodySeizedEvent? AutonomousBodyUnseized;

    public event AutonomousBodySeizedEvent? AutonomousBodyDestroy;

    public bool isAvailableForSeeking { get; set; }

    public bool isSeized { get; private set; }

    AttachmentPoint Attachment => new(targetChildTransform.OrNull() ?? Transform, targetOffset, targetNormalAngle);

    public void markAsSeized(AutonomousBodySeekTarget seeker)
    {
        isSeized = true;
        AutonomousBodySeized?.Invoke(seeker);
    }

    public void unmarkAsSeized(AutonomousBodySeekTarget seeker)
    {
        isSeized = false;
        AutonomousBodyUnseized?.Invoke(seeker);
    }

    /// <summary>Only announces that a seeker consumes the target.</summary>
    public void markAsDestroyed(AutonomousBodySeekTarget seeker) => AutonomousBodyDestroy?.Invoke(seeker);

    public Vector2 worldTargetConnectionPoint() => Attachment.InWorld;

    public Vector2 worldTargetStabilizerPoint(float distance) => Attachment.Ahead(distance);

    protected override void OnEnabled() => isAvailableForSeeking = true;
}
