namespace Anatomo.Body.Skin;

/// <summary>Jitters a cold body for a moment and flashes marks beside it.</summary>
public sealed class ShiverController : Component
{
    const float MarkFadeSeconds = 0.25f;

    /// <summary>What is jittered, if anything.</summary>
    public Transform? shiverTransform;

    /// <summary>The marks; their objects are on only during a shiver.</summary>
    public List<SpriteRenderer> shiverEffects = [];

    Vector3 originalShiverTransformPosition;

    /// <summary>Every shiver is equally strong, whatever the level.</summary>
    public void shiver(float level)
    {
        if (shiverTransform is not null)
            Jitter(shiverTransform);
        shiverEffects.ForEach(Flash);
    }

    protected override void OnCreated() => originalShiverTransformPosition = shiverTransform?.Position ?? Vector3.Zero;

    static Vector3 RightAndDown() => new(Rng.Range(0.1f, 0.2f), Rng.Range(-0.08f, -0.04f), 0f);

    static Vector3 LeftAndUp() => new(Rng.Range(-0.2f, -0.1f), Rng.Range(0.04f, 0.08f), 0f);

    static float MoveSeconds() => Rng.Range(0.01f, 0.05f);

    void Jitter(Transform body)
    {
        var (a, b, c, d) = (RightAndDown(), LeftAndUp(), RightAndDown(), LeftAndUp());
        Vector3[] moves = [a, -a, b, -b, c, -c, d];
        var sequence = Tweens.Sequence().OwnedBy(this);
        foreach (var move in moves.Concat(moves))
            sequence.Then(body.TweenPositionBy(move, MoveSeconds()));
        sequence.Then(body.TweenPosition(originalShiverTransformPosition, MoveSeconds()));
    }

    void Flash(SpriteRenderer mark)
    {
        // Ending the previous flash first leaves the mark upright, and keeps it from being hidden during this one.
        Tweens.KillOwnedBy(mark, complete: true);
        mark.Owner.SetActive(true);
        mark.Color = Color.White;
        Tweens.Sequence()
            .Then(mark.Transform.ShakeAngle(Rng.Range(2f, 4f), Rng.Range(0.5f, 1.25f)))
            .Then(mark.TweenAlpha(0f, MarkFadeSeconds))
            .Call(() => mark.Owner.SetActive(false))
            .OwnedBy(mark);
    }
}
