namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Tells a blob's animator how far along the colon it has come, so that mush can take shape on its way.</summary>
public sealed class PoopForming : Component
{
    static readonly int JourneyHash = Animator.Hash("Journey");

    /// <summary>Receives "Journey", from 0 at the route's start to 1 at its end. It never falls: formed poop stays formed.</summary>
    public Animator animator = null!;

    /// <summary>Evenly spaced points along the colon, in the parent's space.</summary>
    public Vector2[] route = [];

    float _journey;

    protected override void OnStarted() => Advance();

    protected override void OnFrame() => Advance();

    void Advance()
    {
        var place = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var nearest = 0;
        for (var i = 1; i < route.Length; i++)
        {
            if (Vector2.DistanceSquared(route[i], place) < Vector2.DistanceSquared(route[nearest], place))
                nearest = i;
        }

        _journey = MathF.Max(_journey, nearest / (route.Length - 1f));
        animator.SetFloat(JourneyHash, _journey);
    }
}
