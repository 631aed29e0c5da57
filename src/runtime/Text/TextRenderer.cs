namespace Anatomo.Runtime.Text;

/// <summary>Draws text in the world, in <see cref="Renderer.Color"/>. Lines break only at line feeds.</summary>
public sealed class TextRenderer : Renderer
{
    [SceneData]
    public string Text { get; set; } = "";
    public Font? Font;

    /// <summary>In points; see <see cref="UnitsPerPoint"/>.</summary>
    public int FontSize = 32;

    /// <summary>The default makes a point as large as a pixel of the art.</summary>
    public float UnitsPerPoint = 0.01f;

    public bool Bold;

    /// <summary>The point of the text that lies on the object's origin. Lines are aligned to the same side.</summary>
    public TextAnchor Anchor = TextAnchor.MiddleCenter;

    /// <summary>Centres the lines on each other, whatever the anchor.</summary>
    public bool CentersLines;

    public float LineSpacing = 1f;
    public TextOrder Order;

    /// <summary>A halo that keeps the text readable over any picture, in points. It fades out first, then the letters do.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public TextLayout Layout => TextLayout.Of(Text ?? "", new TextStyle(Font, FontSize)
    {
        Bold = Bold,
        Order = Order,
        Alignment = CentersLines ? 0.5f : Anchor.Fraction().X,
        LineSpacing = LineSpacing,
    });

    public override Bounds LocalBounds
    {
        get
        {
            var size = string.IsNullOrEmpty(Text) ? Vector2.Zero : Layout.Size * UnitsPerPoint;
            return new Bounds((size * (new Vector2(0.5f) - Anchor.Fraction())).WithZ(), size.WithZ());
        }
    }

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        var (layout, color) = (Layout, Tint);
        var upperLeft = layout.Size * (Vector2.UnitY - Anchor.Fraction());
        layout.Draw(list, upperLeft, Matrix3x2.CreateScale(UnitsPerPoint) * localToWorld, color, OutlineColor, OutlineWidth);
    }
}
