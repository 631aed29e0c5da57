namespace Anatomo.Body.Skin;

/// <summary>All the hairs of a patch of skin.</summary>
public sealed class SkinHairFollicles : Component
{
    public SkinHairFollicle[] follicles = [];

    public void push(float horizontal, float deviation)
    {
        foreach (var follicle in follicles)
            follicle.push(horizontal, deviation);
    }

    public void straightenHairs(float straightenAmt)
    {
        foreach (var follicle in follicles)
            follicle.straightenHair(straightenAmt);
    }
}

/// <summary>Bends the hairs the way a finger pans across its object.</summary>
public sealed class SkinHairBrush : Component
{
    public SkinHairFollicles follicles = null!;

    /// <summary>Radians by which each hair strays from the rest.</summary>
    public float brushVariation = 0.5f;

    /// <summary>
    /// Shown at the finger while it brushes, so that what strokes the hairs is seen; none if empty. Its origin is the tip that the
    /// finger holds, which it turns about.
    /// </summary>
    public Transform? feather;

    /// <summary>The most degrees that the feather leans with a stroke.</summary>
    public float featherLean = 25f;

    void OnPan(PanGesture gesture)
    {
        follicles.push(gesture.WorldDelta.X, brushVariation);
        if (feather is null)
            return;

        feather.Owner.SetActive(true);
        feather.Position = gesture.WorldCenter with { Z = feather.Position.Z };
        feather.LocalAngle = Scalar.Clamp(gesture.WorldDelta.X * featherLean * 4f, -featherLean, featherLean);
    }

    void OnPanComplete() => feather?.Owner.SetActive(false);
}
