namespace Anatomo.Runtime.Ui;

/// <summary>Overrides what a layout would measure for this object. A negative value overrides nothing.</summary>
public sealed class LayoutElement : CanvasElement
{
    /// <summary>Leaves the object where its own rect puts it, as for a background.</summary>
    public bool IgnoreLayout;

    public float MinWidth = -1f;
    public float MinHeight = -1f;
    public float PreferredWidth = -1f;
    public float PreferredHeight = -1f;

    /// <summary>The object's share of the width that is left over.</summary>
    public float FlexibleWidth = -1f;

    /// <summary>The object's share of the height that is left over.</summary>
    public float FlexibleHeight = -1f;

    internal LayoutSize Override(Axis axis, LayoutSize measured)
    {
        var (min, preferred, flexible) =
            axis == Axis.Horizontal ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        preferred = preferred < 0f ? measured.Preferred : preferred;
        min = min < 0f ? MathF.Min(measured.Min, preferred) : min;
        return new LayoutSize(min, MathF.Max(min, preferred), flexible < 0f ? measured.Flexible : flexible);
    }
}
