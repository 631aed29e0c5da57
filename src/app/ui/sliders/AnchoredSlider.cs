namespace Anatomo.Ui.Sliders;

/// <summary>What both sliders share: a thumb that runs between two anchors, from the value 0 to the value 1.</summary>
public abstract class AnchoredSlider : Component
{
    public SceneObject thumb = null!;

    /// <summary>The two ends.</summary>
    public Transform anchorA = null!, anchorB = null!;

    /// <summary>Where each end lies in its anchor's own space.</summary>
    public Vector3 anchorAOffset, anchorBOffset;

    [SceneData]
    protected float _value = 0.5f;

    /// <summary>Setting it puts the thumb there at once, and raises no event.</summary>
    public float value
    {
        get => _value;
        set
        {
            _value = value;
            jump();
        }
    }

    protected Vector3 endA => anchorA.PointToWorld(anchorAOffset);

    protected Vector3 endB => anchorB.PointToWorld(anchorBOffset);

    protected virtual void jump() => thumb.Transform.Position = endA.UnconstrainedLerp(endB, _value);

    protected override void OnCreated() => jump();
}
