namespace Anatomo.Runtime.Ui;

/// <summary>A developer's display, described anew in every frame and drawn over everything else.</summary>
public abstract class GuiComponent : Component, IOverlay
{
    int IOverlay.OverlayOrder => int.MaxValue;

    void IOverlay.DrawOverlay(DisplayList list) => RunPass(list);

    /// <summary>Runs once a frame to take input, and once more whenever the frame is drawn.</summary>
    protected abstract void OnGui();

    protected override void OnLateFrame() => RunPass(null);

    void RunPass(DisplayList? list)
    {
        Gui.BeginPass(list);
        OnGui();
    }
}

/// <summary>Immediate-mode widgets for <see cref="GuiComponent.OnGui"/>. Places are screen pixels from the TOP left.</summary>
public static class Gui
{
    public const float TitleHeight = 20f;
    public const int FontSize = 14;
    const float WheelStep = 40f;

    static readonly Color WindowColor = new(0.08f, 0.09f, 0.11f, 0.92f);
    static readonly Color FaceColor = new(0.32f, 0.34f, 0.38f);

    static DisplayList? list;
    static Pointer? lastPressed;
    static int pressFrame;
    static int? draggedWindow;

    /// <summary>Transforms everything that is drawn.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Tints everything that is drawn.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>The colour of text.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    static Matrix3x2 ToScreen => Matrix * new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height);

    /// <summary>The pointer that is down, in the input pass only.</summary>
    static Pointer? Held => list is null && Pointers.Count > 0 ? Pointers.Down[0] : null;

    public static void Fill(Rect area, Color color, float cornerRadius = 0f) => list?.FillRect(area, ToScreen, color * Color, cornerRadius);

    public static void DrawTexture(Rect area, Texture texture) => list?.DrawTexture(texture, area, new Rect(0, 1, 1, -1), ToScreen, Color);

    public static float HeightOf(string text, float width) => LayoutOf(text, width, FontSize, 0f).Size.Y;

    public static void Label(Rect area, string text, TextAnchor alignment = TextAnchor.UpperLeft, int fontSize = FontSize)
    {
        if (list is null)
            return;

        var place = alignment.Fraction();
        var layout = LayoutOf(text, area.Width, fontSize, place.X);
        var corner = area.Min + (area.Size - layout.Size) * place with { Y = 1f - place.Y };
        layout.Draw(list, Vector2.Zero, new Matrix3x2(1f, 0f, 0f, -1f, corner.X, corner.Y) * ToScreen, ContentColor * Color);
    }

    /// <summary>True in the frame in which it is pressed.</summary>
    public static bool Button(Rect area, string text)
    {
        Fill(area, FaceColor, cornerRadius: 4f);
        Label(area, text, TextAnchor.MiddleCenter);
        return WasPressed(area);
    }

    public static bool Toggle(Rect area, bool isOn, string text)
    {
        Fill(new Rect(area.X, area.Center.Y - 7f, 14f, 14f), isOn ? ContentColor : FaceColor, cornerRadius: 3f);
        Label(area with { X = area.X + 20f, Width = area.Width - 20f }, text, TextAnchor.MiddleLeft);
        return isOn != WasPressed(area);
    }

    /// <summary>Draws a window, whose contents count from its corner, and returns the place to which it has been dragged.</summary>
    /// <param name="dragArea">The part of the window by which it is dragged.</param>
    public static Rect Window(int id, Rect area, string title, Rect dragArea, Action contents)
    {
        var outer = Matrix;
        Matrix = Matrix3x2.CreateTranslation(area.Min) * outer;
        Fill(new Rect(Vector2.Zero, area.Size), WindowColor, cornerRadius: 6f);
        Label(new Rect(0f, 0f, area.Width, TitleHeight), title, TextAnchor.MiddleCenter);
        contents();
        if (WasPressed(Rect.Between(dragArea.Min, Vector2.Min(dragArea.Max, area.Size))))
            draggedWindow = id;

        var shift = draggedWindow == id && Held is { } held ? ToLocal(held.Position) - ToLocal(held.PreviousPosition) : Vector2.Zero;
        Matrix = outer;
        return new Rect(area.Min + shift, area.Size);
    }

    /// <summary>Draws contents that scroll up and down beside a bar, and returns the new scroll position.</summary>
    /// <param name="contents">Is given the part of itself that is in view.</param>
    public static Vector2 ScrollView(Rect area, Vector2 position, float contentHeight, float barWidth, Action<Rect> contents)
    {
        var range = MathF.Max(contentHeight - area.Height, 0f);
        var bar = area with { X = area.Max.X - barWidth, Width = barWidth };
        var thumbHeight = MathF.Max(area.Height * area.Height / (area.Height + range), TitleHeight);
        var scrolled = Scalar.Clamp(position.Y, 0f, range);
        if (Held is { } held && bar.Contains(ToLocal(held.PressPosition)))
            scrolled = range * Scalar.InverseLerp(bar.Y + thumbHeight / 2f, bar.Max.Y - thumbHeight / 2f, ToLocal(held.Position).Y);
        else if (list is null && area.Contains(ToLocal(Mouse.Position)))
            scrolled = Scalar.Clamp(scrolled - Mouse.Wheel * WheelStep, 0f, range);

        var thumbTop = Scalar.Lerp(bar.Y, bar.Max.Y - thumbHeight, Scalar.InverseLerp(0f, range, scrolled));
        Fill(bar, WindowColor, cornerRadius: 4f);
        Fill(bar with { Y = thumbTop, Height = thumbHeight }, FaceColor, cornerRadius: 4f);

        var view = new Rect(0f, scrolled, area.Width - barWidth, area.Height);
        var outer = Matrix;
        Matrix = Matrix3x2.CreateTranslation(area.Min - view.Min) * outer;
        list?.PushClip(view, ToScreen);
        contents(view);
        list?.PopClip();
        Matrix = outer;
        return position with { Y = scrolled };
    }

    internal static void BeginPass(DisplayList? target)
    {
        list = target;
        Matrix = Matrix3x2.Identity;
        Color = ContentColor = Color.White;
        if (Held is { } held && held != lastPressed)
            (lastPressed, pressFrame, draggedWindow) = (held, Clock.Frame, null);
    }

    static bool WasPressed(Rect area) => Held is { } held && pressFrame == Clock.Frame && area.Contains(ToLocal(held.PressPosition));

    static Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var fromScreen) ? Vector2.Transform(screenPoint, fromScreen) : new Vector2(float.NaN);

    static TextLayout LayoutOf(string text, float width, int fontSize, float alignment) =>
        TextLayout.Of(text, new TextStyle(null, fontSize) { Order = TextOrder.Natural, WrapWidth = width, Alignment = alignment });
}
