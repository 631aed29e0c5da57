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

    void OnPan(PanGesture gesture) => follicles.push(gesture.WorldDelta.X, brushVariation);
}
