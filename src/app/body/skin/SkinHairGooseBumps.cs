namespace Anatomo.Body.Skin;

/// <summary>Raises bumps on the skin as it gets cold.</summary>
public sealed class SkinHairGooseBumps : Component
{
    const float FirstChill = 0.2f, FullChill = 0.6f;

    /// <summary>The bumps' scale when it is warm.</summary>
    public float minimumSize = 0.2f;

    public Transform[] bumps = [];

    /// <summary>The share of the way that they go at each change of temperature.</summary>
    public float raiseDestinationTowardsRatio = 0.2f;

    public float raiseDestination { get; set; }

    public float raiseCurrent { get; set; }

    public void coldAmt(float cold)
    {
        raiseDestination = Scalar.InverseLerp(FirstChill, FullChill, cold);
        raiseCurrent += (raiseDestination - raiseCurrent) * raiseDestinationTowardsRatio;
    }

    protected override void OnCreated() => ScaleBumps(0f);

    protected override void OnFrame() => ScaleBumps(MathF.Max(minimumSize, raiseCurrent));

    void ScaleBumps(float size)
    {
        foreach (var bump in bumps)
            bump.LocalScale = new(size);
    }
}
