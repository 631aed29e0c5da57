namespace Anatomo.Runtime.Ui;

/// <summary>A component that works on the rect of its object. An object without a rect fills its parent.</summary>
public abstract class CanvasElement : Component
{
    CanvasRect? rect;

    public CanvasRect Rect => rect ??= CanvasRect.Of(Owner);

    protected override void OnCreated() => rect = CanvasRect.Of(Owner);
}
