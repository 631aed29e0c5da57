namespace Anatomo.Runtime.Ui;

/// <summary>Text in a rect. What does not fit spills over, unless <see cref="MinFontSize"/> lets it shrink.</summary>
public class CanvasText : Graphic, IMeasurable
{
    public string Text = "";
    public Font? Font;
    public int FontSize = 24;

    /// <summary>Above 0, the text shrinks as far as this size to stay inside the rect.</summary>
    public int MinFontSize;

    public bool Bold;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Wrap = true;
    public float LineSpacing = 1f;

    /// <summary>Leave it for translations; set Natural for what a person typed, such as a name.</summary>
    public TextOrder Order;

    /// <summary>A halo that keeps the text readable over any picture. It fades with the text.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public CanvasText() => HitTarget = false;

    /// <summary>The width of the text at full size, without wrapping.</summary>
    public float PreferredWidth => LayoutAt(FontSize, float.PositiveInfinity).Size.X;

    /// <summary>The height of the text at full size, wrapped to the rect.</summary>
    public float PreferredHeight => LayoutAt(FontSize, Rect.Width).Size.Y;

    /// <summary>The text as it is drawn.</summary>
    public TextLayout Layout
    {
        get
        {
            var room = Rect.Size;
            var layout = LayoutAt(FontSize, room.X);
            for (var size = FontSize; MinFontSize > 0 && size > MinFontSize && !Fits(layout, room);)
            {
                size = Math.Max(size - 1 - size / 16, MinFontSize);
                layout = LayoutAt(size, room.X);
            }
            return layout;
        }
    }

    /// <summary>The text that comes before a text input's caret; null while no caret shows.</summary>
    internal string? BeforeCaret { get; set; }

    /// <summary>The caret's colour, which over a pale hint is the typed text's, so that it stands out; the text's own when null.</summary>
    internal Color? CaretColor { get; set; }

    protected virtual string Shown => Text ?? "";

    /// <summary>The place of the text in its rect, as a fraction.</summary>
    protected virtual Vector2 Placement => Alignment.Fraction();

    public LayoutSize Measure(Axis axis)
    {
        var length = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var canGive = MinFontSize > 0 || (axis == Axis.Horizontal && Wrap);
        return new LayoutSize(canGive ? 0f : length, length);
    }

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
        var layout = Layout;
        var box = new Rect(area.Min + (area.Size - layout.Size) * Placement, layout.Size);
        layout.Draw(list, new Vector2(box.X, box.Max.Y), matrix, color, OutlineColor, OutlineWidth);
        if (BeforeCaret is null)
            return;

        // A bar as thick as a letter's stroke, a little taller than the line, so that a child sees where the next letter goes.
        var advance = TextLayout.Of(BeforeCaret, layout.Style).Size.X;
        var x = layout.IsRightToLeft ? box.Max.X - advance : box.X + advance;
        var (width, overhang) = (MathF.Max(2f, layout.Style.Size / 10f), box.Height * 0.08f);
        var caretColor = CaretColor is { } own ? own with { A = own.A * color.A } : color;
        list.FillRect(new Rect(x - width / 2f, box.Y - overhang, width, box.Height + 2f * overhang), matrix, caretColor);
    }

    static bool Fits(TextLayout layout, Vector2 room) =>
        !layout.CutsWords && layout.Size.X <= room.X + 0.5f && layout.Size.Y <= room.Y + 0.5f;

    TextLayout LayoutAt(int size, float width) => TextLayout.Of(Shown, new TextStyle(Font, size)
    {
        Bold = Bold,
        Order = Order,
        Alignment = Placement.X,
        LineSpacing = LineSpacing,
        WrapWidth = Wrap ? MathF.Ceiling(width) : float.PositiveInfinity,
    });
}
