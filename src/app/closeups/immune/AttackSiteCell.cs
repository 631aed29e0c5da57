namespace Anatomo.Closeups.Immune;

/// <summary>A cell of body tissue. A virus infects it, it passes the infection on, is cleared away and grows back.</summary>
public sealed class AttackSiteCell : Component
{
    const float TintSeconds = 10f;
    const float SickSeconds = 12f;
    const float SickOpacity = 0.7f;

    /// <summary>The layers of the cells that an infection spreads to.</summary>
    public LayerMask infectLayerMask;

    /// <summary>World units from this cell's middle to a neighbour's collider.</summary>
    public float infectionSpreadRadius = 1.5f;

    /// <summary>The child that shrinks and grows back.</summary>
    public Transform scale = null!;

    /// <summary>The drawing: white and grey art with a tint, which the infection's colour replaces.</summary>
    public VectorRenderer[] svgRenderers = [];

    readonly Collider[] _overlapResults = new Collider[20];
    Guid _infectionId;
    float _chanceOfSpreading;
    Color _originalColor = Color.White;

    // Outlasts resetColor, since a cell that has been cleared away may still spread.
    Color _spreadColor = Color.White;

    public bool infected { get; private set; }

    /// <summary>The infection's colour; white in a healthy cell.</summary>
    public Color color { get; private set; } = Color.White;

    public void infect(Color color, Guid identifier, float chanceOfSpreading)
    {
        this.color = _spreadColor = color;
        _infectionId = identifier;
        _chanceOfSpreading = chanceOfSpreading;
        infected = true;

        Transform.TweenScale(0.96f, 1f).Eased(Ease.InOutSine).Yoyo().OwnedBy(this);
        foreach (var renderer in svgRenderers)
            Sicken(renderer);
        if (chanceOfSpreading >= Rng.Value)
            Tweens.After((1f - chanceOfSpreading) * 8f + Rng.Range(5f, 13f), spreadInfection);
    }

    public void spreadInfection()
    {
        var count = PhysicsWorld.OverlapCircle(Transform.Position.XY(), infectionSpreadRadius, infectLayerMask, _overlapResults);
        foreach (var collider in _overlapResults.AsSpan(0, count))
        {
            if (collider.Get<AttackSiteCell>() is { IsRunning: true, infected: false } neighbour)
                neighbour.infect(_spreadColor, _infectionId, _chanceOfSpreading / 2f);
        }
    }

    public void resetColor()
    {
        color = Color.White;
        foreach (var renderer in svgRenderers)
            renderer.Color = _originalColor;
    }

    public void stopAllActions()
    {
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Is eaten in three bites.</summary>
    public void scaleDownAndRegrow(float consumeCellDelay, float consumeCellDuration, float cellGoneDuration, float cellRegrowDuration)
    {
        var eating = Tweens.Sequence().Wait(consumeCellDelay);
        foreach (var left in (ReadOnlySpan<float>)[0.75f, 0.5f, 0f])
            eating.Then(scale.TweenScale(scale.LocalScale * left, consumeCellDuration / 3f));
        RegrowAfter(eating, cellGoneDuration, cellRegrowDuration);
    }

    public void fadeAwayAndRegrow(float consumeCellDelay, float consumeCellDuration, float cellGoneDuration, float cellRegrowDuration)
    {
        stopAllActions();
        var fading = Tweens.Sequence().Wait(consumeCellDelay);
        foreach (var renderer in svgRenderers)
            fading.At(consumeCellDelay, renderer.TweenColor(_originalColor.WithAlpha(0f), consumeCellDuration));
        RegrowAfter(fading, cellGoneDuration, cellRegrowDuration);
    }

    protected override void OnCreated() => _originalColor = svgRenderers.FirstOrDefault()?.Color ?? Color.White;

    protected override void OnDestroyed() => Tweens.Kill(this);

    void Sicken(VectorRenderer renderer)
    {
        var opacity = MathF.Min(renderer.Color.A, SickOpacity);
        Tweens.Sequence()
            .Then(renderer.TweenColor(color.WithAlpha(opacity), TintSeconds))
            .Wait(SickSeconds)
            .Then(renderer.TweenColor(new Color(0.8f * color.R, 0.7f * color.G, 0.7f * color.B, opacity), TintSeconds))
            .OwnedBy(this);
    }

    void RegrowAfter(TweenSequence removal, float goneSeconds, float regrowSeconds)
    {
        infected = false;
        var collider = Get<Collider>();
        collider?.Enabled = false;
        removal.Wait(goneSeconds)
            .Call(() => scale.LocalScale = Vector3.Zero)
            .Call(resetColor)
            .Then(scale.TweenScale(1f, regrowSeconds))
            .Call(() => collider?.Enabled = true)
            .OwnedBy(this);
    }
}
