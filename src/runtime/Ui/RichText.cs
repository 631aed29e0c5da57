namespace Anatomo.Runtime.Ui;

/// <summary>A field for running text that has not been prepared for display. It can show capitals and run from right to left.</summary>
public sealed class RichText : CanvasText
{
    /// <summary>Shows the text in capitals without changing it.</summary>
    public bool UpperCase;

    (string Text, string Capitals) cached = ("", "");

    public RichText() => Order = TextOrder.Natural;

    /// <summary>Lays the text out from the right; left and right alignments swap.</summary>
    public bool RightToLeft
    {
        get => Order == TextOrder.RightToLeft;
        set => Order = value ? TextOrder.RightToLeft : TextOrder.Natural;
    }

    protected override string Shown
    {
        get
        {
            if (UpperCase && cached.Text != base.Shown)
                cached = (base.Shown, base.Shown.ToUpperInvariant());
            return UpperCase ? cached.Capitals : base.Shown;
        }
    }

    protected override Vector2 Placement => RightToLeft ? base.Placement with { X = 1f - base.Placement.X } : base.Placement;
}
