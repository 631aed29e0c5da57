namespace Anatomo.Toolkit.Meshes;

/// <summary>
/// A pouch that grows as the liquid inside it rises, as a bladder does, so that how full it is shows at any size. It grows from the
/// bottom middle of its pictures, where a bladder meets its outlet, so that the two stay joined whatever the art.
/// </summary>
public sealed class SwellWithLevel : Component
{
    /// <summary>The liquid that it holds.</summary>
    public LiquidLevel level = null!;

    /// <summary>Its uniform scale when the liquid is at its lowest, and at its highest.</summary>
    public float emptyScale = 0.8f, fullScale = 1.3f;

    Vector3 restPosition, neck;
    float restScale = 1f;
    bool isMeasured;

    /// <summary>The scale that the surface's height gives, from the lowest to the highest.</summary>
    public float scaleAt(float height) =>
        Scalar.Lerp(emptyScale, fullScale, Scalar.InverseLerp(level.minLevel, level.maxLevel, height));

    protected override void OnFrame()
    {
        if (!level.Exists())
            return;

        if (!isMeasured)
            measure();
        var scale = scaleAt(level.currentLevel);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
        Transform.LocalPosition = restPosition + neck * (restScale - scale);
    }

    void measure()
    {
        isMeasured = true;
        (restPosition, restScale) = (Transform.LocalPosition, Transform.LocalScale.X);
        var art = QVMeasuring.worldBoundsOfRenderers(Owner);
        var bottom = Transform.PointToLocal(new Vector3(art.Center.X, art.Min.Y, Transform.Position.Z));
        neck = bottom with { Z = 0f };
    }
}
