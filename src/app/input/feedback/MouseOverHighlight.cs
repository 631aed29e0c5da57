namespace Anatomo.Input.Feedback;

/// <summary>Highlights the object while the mouse is over its collider, or while the mouse drags it.</summary>
public sealed class MouseOverHighlight : Component, ICursorHandler
{
    /// <summary>Highlights under the hovering mouse.</summary>
    public bool highlightOnMouseOver = true;

    /// <summary>Highlights from the press to the release, wherever the mouse goes.</summary>
    public bool highlightOnMouseDrag;

    /// <summary>How the highlight shows. The colour style shows nothing.</summary>
    public StateChangeStyle changeStyle = StateChangeStyle.ScaleChangeOnHighlight;

    /// <summary>For the asset style: the object that is shown.</summary>
    public SceneObject? assetToBeOnWhenHighlighted;

    /// <summary>For the scale style: the swollen scale, as a multiple of the first.</summary>
    public float scaleOnHoverOfOriginal = 1.2f;

    /// <summary>For the scale style: what is scaled; this object if empty.</summary>
    public SceneObject? targetToScale;

    /// <summary>Not applied.</summary>
    public Color colorOnHighlight;

    bool _isMouseDrag;
    ScaleUpAndDownOnTrigger? _scaleAnimation;

    public enum StateChangeStyle
    {
        None,
        ScaleChangeOnHighlight,
        AssetChangeOnHighlight,
        ColorChangeOnHighlight,
    }

    void ICursorHandler.OnCursorEnter()
    {
        if (highlightOnMouseOver)
            show(true);
    }

    void ICursorHandler.OnCursorExit()
    {
        if (!(highlightOnMouseDrag && _isMouseDrag))
            show(false);
    }

    void ICursorHandler.OnCursorDown()
    {
        if (highlightOnMouseDrag && !highlightOnMouseOver)
            show(true);
    }

    void ICursorHandler.OnCursorHeld() => _isMouseDrag = true;

    void ICursorHandler.OnCursorUp()
    {
        _isMouseDrag = false;
        if (highlightOnMouseDrag)
            show(false);
    }

    protected override void OnCreated()
    {
        if (changeStyle != StateChangeStyle.ScaleChangeOnHighlight)
            return;

        _scaleAnimation = this.GetOrAddComponent<ScaleUpAndDownOnTrigger>();
        _scaleAnimation.targetToScale = (targetToScale ?? Owner).Transform;
        _scaleAnimation.targetScaleOnTriggerOfOriginal = scaleOnHoverOfOriginal;
    }

    void show(bool isHighlighted)
    {
        if (changeStyle == StateChangeStyle.ScaleChangeOnHighlight)
            _scaleAnimation?.applyScale(isHighlighted);
        else if (changeStyle == StateChangeStyle.AssetChangeOnHighlight)
            assetToBeOnWhenHighlighted.OrNull()?.SetActive(isHighlighted);
    }
}
