namespace Anatomo.Ui.CanvasControls;

/// <summary>A touch target that draws nothing.</summary>
public sealed class CanvasInputArea : HitArea
{
    public override Material? Material
    {
        get => null;
        set => base.Material = value;
    }
}
