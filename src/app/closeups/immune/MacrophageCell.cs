namespace Anatomo.Closeups.Immune;

/// <summary>A pooled cell that asks to eat the infected cells and bacteria it meets, and carries its meal away.</summary>
public sealed class MacrophageCell : Component
{
    const float SqueezeSeconds = 0.5f;

    /// <summary>Tints the nucleus.</summary>
    public VertexColorPaint nucleusColorPainter = null!;

    /// <summary>The nucleus before the meal.</summary>
    public Color nucleusColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>The share of its size that it keeps in the vessel by which it leaves.</summary>
    public float scaleInVessel = 0.45f;

    /// <summary>Crumbs in the meal's colour. It plays only if it is no longer than the wait before eating.</summary>
    public ParticleEffect consumeParticleSystem = null!;

    /// <summary>Raised at the first bite, as for a sound.</summary>
    public SceneEvent onBite = new();

    AutonomousBodySeekTarget? _seeker;
    Color _consumeColor;

    public delegate void MacrophageCellHarvestEvent(MacrophageCell macrophage, AttackSiteCell cell);

    public delegate void MacrophageCellDestroyBacteriaEvent(
        MacrophageCell macrophage, AutonomousBodySeekTarget seeker, AutonomousBodyTarget bacteria);

    public static event MacrophageCellHarvestEvent? MacrophangeHarvestCellRequest;

    public static event MacrophageCellDestroyBacteriaEvent? MacrophageCellDestroyBacteriaRequest;

    public void attackSiteCellTouched(Collider cellCollider)
    {
        if (cellCollider.Get<AttackSiteCell>() is { infected: true } cell)
            MacrophangeHarvestCellRequest?.Invoke(this, cell);
    }

    public void setColor(Color color, bool animate, float duration = 0f, float delay = 0f)
    {
        _consumeColor = color;
        if (animate)
            nucleusColorPainter.colorTo(color, duration).Delayed(delay);
        else
            nucleusColorPainter.tintColor = color;
    }

    /// <summary>Eats, leaves along the points and returns to the pool. Gives the seconds that takes, without the eating.</summary>
    public float consumeAndReturnViaPath(
        Vector3[] pts, float consumeDuration, float delay, string tagOnFinish, int offsetSortingOrderWhenLeaving)
    {
        var toVessel = 0.25f * Vector3.Distance(Transform.Position, pts[0]) + 1f;
        var alongVessel = 0.9f * pts.Length + 1f;
        Tweens.Sequence()
            .Wait(delay)
            .Call(() => Bite(delay))
            .Wait(consumeDuration)
            .Then(Transform.TweenPosition(pts[0], toVessel).Eased(Ease.InOutSine))
            .Call(() => SqueezeIntoVessel(offsetSortingOrderWhenLeaving))
            .Then(Transform.TweenPath(pts, alongVessel).Eased(Ease.InOutSine))
            .Call(() => ReturnToPool(tagOnFinish, offsetSortingOrderWhenLeaving));
        return toVessel + delay + alongVessel;
    }

    protected override void OnCreated() => _seeker = Get<AutonomousBodySeekTarget>();

    protected override void OnEnabled()
    {
        setColor(nucleusColor, animate: false);
        Get<QVTrigger2DEvent>()?.send.Raised += attackSiteCellTouched;
        _seeker?.AutonomousBodyArrivedAtTarget += Seeker_AutonomousBodyArrivedAtTarget;
    }

    protected override void OnDisabled()
    {
        Get<QVTrigger2DEvent>()?.send.Raised -= attackSiteCellTouched;
        _seeker?.AutonomousBodyArrivedAtTarget -= Seeker_AutonomousBodyArrivedAtTarget;
        _seeker?.ForgetTarget();
    }

    void Seeker_AutonomousBodyArrivedAtTarget(AutonomousBodySeekTarget seeker, Vector3 arrivalLocation)
    {
        // It may have run into another bacterium than the one it was after.
        seeker.lookForAndAssignTarget();
        if (seeker.targetToSeek is { } target)
            MacrophageCellDestroyBacteriaRequest?.Invoke(this, seeker, target);
    }

    void Bite(float longestEffect)
    {
        onBite.Raise();
        if (consumeParticleSystem.Duration > longestEffect)
            return;

        consumeParticleSystem.StartColor = _consumeColor;
        consumeParticleSystem.Play();
    }

    void SqueezeIntoVessel(int sortingOffset)
    {
        QVLayerUtils.addToSortingOrderRecursively(Owner, sortingOffset);
        Transform.TweenScale(Transform.LocalScale * scaleInVessel, SqueezeSeconds);
    }

    void ReturnToPool(string tag, int sortingOffset)
    {
        Owner.Tag = tag;
        QVLayerUtils.addToSortingOrderRecursively(Owner, -sortingOffset);
        Transform.LocalScale = Vector3.One;
        Get<AutonomousVisitRandomPointSet>()?.Enabled = true;
        if (Get<QVRecyclableParticle>() is { } recycler)
            recycler.recycleParticle();
        else
            Log.Info("No recycler found on macrophage", this);
    }
}
