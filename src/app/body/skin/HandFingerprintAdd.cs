namespace Anatomo.Body.Skin;

/// <summary>A tap on this object leaves a fingerprint that fades in, swells and fades away.</summary>
public sealed class HandFingerprintAdd : Component
{
    const float Depth = -15f;
    const float StaySeconds = 2f;
    const float FadeSeconds = 0.7f;

    /// <summary>Its children are the drawings to choose from. Prints lie at z -15, so the camera must stand in front of that.</summary>
    public SceneObject fingerprintPrefab = null!;

    void OnTap(TapGesture tap)
    {
        var fingerprint = fingerprintPrefab.Copy(Transform);
        fingerprint.Transform.Angle = Rng.Range(-110f, -70f);
        fingerprint.Transform.Position = Camera.Main!.ScreenToWorld(tap.ScreenPosition).WithZ(Depth);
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
