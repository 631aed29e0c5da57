namespace Anatomo.Runtime.Tweening;

/// <summary>A jitter that starts and ends at no offset.</summary>
sealed class Shake
{
    readonly Vector2[] offsets;

    /// <param name="randomness">Degrees by which each swing may stray from the direction opposite to the last.</param>
    public Shake(float seconds, float swingsPerSecond, float randomness, bool fadeOut)
    {
        var swings = Math.Max(2, (int)(seconds * swingsPerSecond));
        offsets = new Vector2[swings + 1];
        var degrees = Rng.Around(0f, randomness);
        for (var i = 1; i < swings; i++)
        {
            var reach = fadeOut ? 1f - (i - 1f) / swings : 1f;
            offsets[i] = reach * Vector2.UnitX.Rotated(degrees);
            degrees += 180f + Rng.Range(-randomness, randomness);
        }
    }

    /// <summary>An offset within the unit circle.</summary>
    public Vector2 At(float share)
    {
        var along = Math.Clamp(share, 0f, 1f) * (offsets.Length - 1);
        var i = Math.Min((int)along, offsets.Length - 2);
        return Vector2.Lerp(offsets[i], offsets[i + 1], Ease.InOutSine.Evaluate(along - i));
    }
}
