namespace Anatomo.Body.Skin;

/// <summary>A bar of soap, which trails bubbles while it foams.</summary>
public sealed class SoapActionItem : QVActionPanelItem
{
    /// <summary>Kept under the soap while it moves.</summary>
    public ParticleEffect bubbles = null!;

    /// <summary>The camera that draws the bubbles.</summary>
    public Camera bubblesCamera = null!;

    public delegate void SoapActionItemEvent(SoapActionItem soap);

    public static event SoapActionItemEvent? SoapMoved;
    public static event SoapActionItemEvent? SoapMoveEnded;

    public bool foaming
    {
        get => bubbles.Emits;
        set
        {
            bubbles.Emits = value;
            if (value && !bubbles.IsPlaying)
                bubbles.Play();
        }
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        bubbles.Transform.Position = positionOnWorldCamera(bubblesCamera).WithZ(bubbles.Transform.Position.Z);
        SoapMoved?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        SoapMoveEnded?.Invoke(this);
    }
}
