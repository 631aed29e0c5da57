namespace Anatomo.Input.Feedback;

/// <summary>Tints a canvas picture while the pointer is over the object.</summary>
public sealed class ChangeSVGImageColorOnHover : HoverFeedback
{
    /// <summary>The picture; this object's if empty.</summary>
    public VectorImage? targetSVGImage;

    /// <summary>Its colour once the pointer has left.</summary>
    public Color originalColor = Color.White;

    /// <summary>Its colour under the pointer.</summary>
    public Color onHoverColor = new(0.847f, 0.847f, 0.847f);

    protected override void enter() => targetSVGImage?.Color = onHoverColor;

    protected override void exit() => targetSVGImage?.Color = originalColor;

    protected override void OnCreated() => targetSVGImage ??= Get<VectorImage>();
}
