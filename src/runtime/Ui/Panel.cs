namespace Anatomo.Runtime.Ui;

/// <summary>A plain or rounded rectangle.</summary>
public sealed class Panel : Graphic
{
    /// <summary>Anything over half the shorter side gives a pill or a disc.</summary>
    public float CornerRadius;

    /// <summary>A rim inside the rect. The fill is drawn over the rim's colour, so keep it opaque.</summary>
    public float BorderWidth;

    public Color BorderColor = Color.Black;

    /// <summary>Where a flat shadow falls; none at zero.</summary>
    public Vector2 ShadowOffset;

    public Color ShadowColor = new(0f, 0f, 0f, 0.18f);

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        var radius = MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2f);
        if (ShadowOffset != Vector2.Zero)
            list.FillRect(new Rect(area.Min + ShadowOffset, area.Size), matrix, ShadowColor.WithAlpha(ShadowColor.A * color.A), radius);
        if (BorderWidth > 0f)
            list.FillRect(area, matrix, BorderColor.WithAlpha(BorderColor.A * color.A), radius);

        var border = new Vector2(BorderWidth);
        list.FillRect(new Rect(area.Min + border, area.Size - 2f * border), matrix, color, MathF.Max(radius - BorderWidth, 0f));
    }
}
