namespace Anatomo.Input.Layout;

/// <summary>Repeats a texture once per world unit of the view, for a backdrop that is stretched to fill it.</summary>
public sealed class QVRelativeMaterialTiling : QVRelativeAbstract
{
    /// <summary>The renderer with the texture; this object's if empty.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>Repeats per world unit, across and up.</summary>
    public Vector2 originalTiling = Vector2.One;

    /// <summary>Multiplies both.</summary>
    public float multiplier = 1f;

    /// <summary>Not applied.</summary>
    public Vector2 percent = Vector2.One, offset;

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => tile();

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => tile();

    protected override void OnCreated()
    {
        base.OnCreated();
        meshRenderer ??= Get<MeshRenderer>();
    }

    void tile()
    {
        if (onCamera.Exists() && meshRenderer.Exists())
            meshRenderer.Material.TextureScale = onCamera.ViewSize * originalTiling * multiplier;
    }
}
