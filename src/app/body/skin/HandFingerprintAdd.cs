namespace Anatomo.Body.Skin;

/// <summary>A tap on this object leaves a fingerprint that fades in, swells and fades away.</summary>
public sealed class HandFingerprintAdd : Component
{
    const float Depth = -15f;
    const float StaySeconds = 2f;
    const float FadeSeconds = 0.7f;
    const int Tries = 8;

    /// <summary>Its children are the drawings to choose from. Prints lie at z -15, so the camera must stand in front of that.</summary>
    public SceneObject fingerprintPrefab = null!;

    /// <summary>
    /// The finger pad that takes the prints of a tap elsewhere: prints come from the pads of the fingers, never from the back of
    /// the hand. Left out, a print lies where the tap was.
    /// </summary>
    public HandFingerprintAdd? printsOn;

    /// <summary>How far from its middle a print from a tap elsewhere may land, as a share of the collider's size.</summary>
    public float spread = 0.26f;

    void OnTap(TapGesture tap)
    {
        var point = Camera.Main!.ScreenToWorld(tap.ScreenPosition);
        if (printsOn.Exists())
            printsOn.Print(printsOn.SpotNear(point));
        else
            Print(point);
    }

    /// <summary>
    /// The point itself when the pad holds it, else a point about the pad's middle: of a few tried, the one furthest from the
    /// prints already on it, so that prints from taps elsewhere lie side by side rather than in a blot.
    /// </summary>
    Vector2 SpotNear(Vector2 point)
    {
        if (Get<Collider>() is not { } pad || pad.Contains(point))
            return point;

        var middle = pad.Bounds.Center.XY();
        var reach = pad.Bounds.Size.XY() * spread;
        var (best, room) = (middle, -1f);
        for (var i = 0; i < Tries; i++)
        {
            var spot = middle + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * reach;
            if (pad.Contains(spot) && RoomAt(spot) is var clear && clear > room)
                (best, room) = (spot, clear);
        }
        return best;
    }

    float RoomAt(Vector2 spot)
    {
        var room = float.MaxValue;
        foreach (var print in Transform.Children)
            // A copy is named after the print it was made from, with a mark after it.
            if (print.Name.StartsWith(fingerprintPrefab.Name, StringComparison.Ordinal))
                room = Math.Min(room, Vector2.Distance(print.Position.XY(), spot));
        return room;
    }

    void Print(Vector2 point)
    {
        var fingerprint = fingerprintPrefab.Copy(Transform);
        fingerprint.Transform.Angle = Rng.Range(-110f, -70f);
        fingerprint.Transform.Position = point.WithZ(Depth);
        var shown = Rng.Pick(fingerprint.Transform.Children);
        foreach (var drawing in fingerprint.Transform.Children)
            drawing.Owner.SetActive(drawing == shown);

        var print = shown.Get<VectorRenderer>()!;
        print.Color = Color.White.WithAlpha(0f);
        print.TweenAlpha(1f, 1f);
        print.TweenAlpha(0f, FadeSeconds).Eased(Ease.InQuad).Delayed(StaySeconds);
        shown.TweenScale(1.2f, FadeSeconds).Eased(Ease.InQuad).Delayed(StaySeconds).OnComplete(() => fingerprint.Destroy());
    }
}
