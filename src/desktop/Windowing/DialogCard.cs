/*
 * Lays out and draws a dialog, and tells which of its buttons lies under a point. Draw measures
 * the text, works out the card's height and the transform that centres it, and stores the area of
 * each button. ButtonAt reads those areas and that transform, so Draw has to come first, and the
 * answer fits the card as it was last drawn. Card coordinates start at the bottom left, with y
 * counting upward.
 */
namespace Anatomo.Desktop.Windowing;

/// <summary>The look of a dialog: a card in the middle of the dimmed screen, with its buttons in a row at the bottom.</summary>
sealed class DialogCard(string title, string message, string[] buttons)
{
    // Sizes are in pixels of a 96 dpi screen.
    const float Width = 520f;
    const float Margin = 28f;
    const float ButtonHeight = 56f;

    static readonly Color Paper = Color.FromBytes(251, 241, 225);
    static readonly Color Ink = Color.FromBytes(39, 56, 79);
    static readonly Color QuietButton = Color.FromBytes(236, 216, 186);
    static readonly Color MainButton = Color.FromBytes(47, 102, 173);

    readonly Rect[] buttonAreas = new Rect[buttons.Length];
    Matrix3x2 toScreen = Matrix3x2.Identity;

    public int? ButtonAt(Vector2 screenPoint)
    {
        // The areas are in card units, so the point is taken back from screen pixels before they
        // are compared.
        Matrix3x2.Invert(toScreen, out var toCard);
        var index = Array.FindIndex(buttonAreas, area => area.Contains(Vector2.Transform(screenPoint, toCard)));
        return index < 0 ? null : index;
    }

    public void Draw(DisplayList list, int? pressedButton)
    {
        var heading = Set(title, size: 26f, Width - 2 * Margin, bold: true);
        var body = Set(message, size: 21f, Width - 2 * Margin, bold: false);
        var headingHeight = title == "" ? 0f : heading.Size.Y + Margin / 2;
        // The three margins lie above the text, between text and buttons, and below the buttons. A
        // heading 30 high and a body 50 high give 44 + 50 + 56 + 84 = 234.
        var size = new Vector2(Width, headingHeight + body.Size.Y + ButtonHeight + 3 * Margin);
        // Follows the screen's dpi, but keeps the card within 94% of the screen both ways. At 192
        // dpi the scale is 2, unless a card 1040 pixels wide or its height would go past that.
        var scale = MathF.Min(Screen.Dpi / 96f, 0.94f * MathF.Min(Screen.Width / size.X, Screen.Height / size.Y));
        // Scales first and then moves, so the shift is in screen pixels: half the space that the
        // scaled card leaves free.
        toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation((Screen.Size - size * scale) / 2);

        list.FillRect(new Rect(Vector2.Zero, Screen.Size), Matrix3x2.Identity, Color.FromBytes(27, 40, 57, 170));
        list.FillRect(new Rect(Vector2.Zero, size), toScreen, Paper, cornerRadius: Margin);
        heading.Draw(list, new((Width - heading.Size.X) / 2, size.Y - Margin), toScreen, Ink);
        body.Draw(list, new((Width - body.Size.X) / 2, size.Y - Margin - headingHeight), toScreen, Ink);
        for (var i = 0; i < buttons.Length; i++)
            DrawButton(list, i, isPressed: i == pressedButton);
    }

    void DrawButton(DisplayList list, int index, bool isPressed)
    {
        // The buttons share the width with a margin on either side of each. Two of them are (520 -
        // 28) / 2 - 28 = 218 wide, and start at 28 and 274.
        var width = (Width - Margin) / buttons.Length - Margin;
        var area = buttonAreas[index] = new Rect(Margin + index * (width + Margin), Margin, width, ButtonHeight);
        // The last button, on the right, is the one that stands out. Callers choose it by the
        // order of the array.
        var isMain = index == buttons.Length - 1;
        var label = Set(buttons[index], size: 20f, width, bold: true);
        list.FillRect(area, toScreen, isPressed ? Ink : isMain ? MainButton : QuietButton, cornerRadius: ButtonHeight / 2);
        // Text is placed by its top left corner, so from the centre it goes half its width left
        // and half its height up.
        label.Draw(list, area.Center + new Vector2(-label.Size.X, label.Size.Y) / 2, toScreen, isMain || isPressed ? Color.White : Ink);
    }

    static TextLayout Set(string text, float size, float width, bool bold) => TextLayout.Of(
        text, new TextStyle(Font.Default, size) { Order = TextOrder.Natural, Bold = bold, Alignment = 0.5f, WrapWidth = width });
}
