/*
 * Checks where canvas objects end up, in units whose origin is the lower left corner of a 1280 by
 * 800 screen. Small scenes are written inline, while the rest come from "Widgets", whose list
 * starts at 20, 380 and measures 300 by 400. AssertCovers compares world corners, so anchors,
 * parents, scaling and layouts are all judged by their final effect.
 */
namespace Anatomo.Tests.Runtime.Ui;

public class CanvasLayoutTests : GameTest
{
    /// <summary>
    /// A bare size is centred: (1280 - 200) / 2 = 540. An offset from top-right counts inwards when
    /// negative: 1280 - 10 - 50 = 1220. A span gives fractions of the parent, here the lower right
    /// quarter, and the margin of 10 then shrinks it on each side.
    /// </summary>
    [Theory]
    [InlineData("fill", 0, 0, 1280, 800)]
    [InlineData("[200, 100]", 540, 350, 200, 100)]
    [InlineData("{ anchor: top-right, at: [-10, -20], size: 50 }", 1220, 730, 50, 50)]
    [InlineData("{ anchor: top, stretch: x, size: 80, margin: [10, 30, 0, 0] }", 10, 720, 1240, 80)]
    [InlineData("{ span: [0.5, 0, 1, 0.5], margin: 10 }", 650, 10, 620, 380)]
    public void TheRectKeyPlacesAnObject(string written, float x, float y, float width, float height)
    {
        Load($"[{{ components: [Canvas], children: [{{ name: Box, rect: {written} }}] }}]");

        AssertCovers(new Rect(x, y, width, height), Find<CanvasRect>("Box"));
    }

    [Fact]
    public void ARectAndItsTransformMoveEachOther()
    {
        Open("Widgets");
        var list = Find<CanvasRect>("List");

        // The list hangs 20 in from the left and 20 down from the top, so moving it by (5, -7)
        // gives (25, -27).
        list.Transform.Position += new Vector3(5, -7, 0);
        AssertNear(new Vector2(25, -27), list.AnchoredPosition);

        list.Transform.SetParent(Find<CanvasRect>("Bar").Transform, keepWorld: true);
        Step();
        AssertCovers(new Rect(25, 373, 300, 400), list);

        list.Transform.SetParent(Find<Canvas>("Canvas").Transform, keepWorld: false);
        var copy = list.Copy(list.Transform.Parent);
        AssertNear(list.AnchoredPosition, copy.AnchoredPosition);
        AssertNear(list.Transform.Position, copy.Transform.Position);
    }

    [Fact]
    public void TheCanvasScalesWithTheWindowAndTurnsWithIt()
    {
        Open("Widgets");

        // Turned upright, 1280 by 800 becomes 800 by 1280, so this window doubles everything: 20
        // becomes 40, and 300 by 400 becomes 600 by 800.
        Screen.Resize(1600, 2560);
        Step();
        AssertCovers(new Rect(40, 1720, 600, 800), Find<CanvasRect>("List"));

        Find<CanvasScaler>().Mode = ScaleMode.ConstantPixels;
        // No Step comes before this check, so corners read right after a mode change must already
        // be up to date.
        AssertCovers(new Rect(20, 2140, 300, 400), Find<CanvasRect>("List"));
    }

    [Fact]
    public void LayoutsStackWrapAndShareSpace()
    {
        Open("Widgets");

        // Rows are 70 high and 10 apart, below a padding of 10: Brain covers 700 to 770 and Heart
        // 620 to 690. Hiding Brain moves Heart into its place.
        AssertCovers(new Rect(30, 620, 280, 70), Find<CanvasRect>("Heart"));
        AssertCovers(new Rect(20, 130, 90, 90), Find<CanvasRect>("Fourth"));
        AssertCovers(new Rect(764, 44, 316, 64), Find<CanvasRect>("Name"));
        // The text's height depends on the font, so it is read from the layout; the other terms
        // are padding, gap and the field's height.
        AssertNear(24 + Find<RichText>().Layout.Size.Y + 16 + 64 + 24, Find<CanvasRect>("Form").Height);

        Find<CanvasRect>("Brain").Owner.SetActive(false);
        Step();
        AssertCovers(new Rect(30, 700, 280, 70), Find<CanvasRect>("Heart"));
    }

    [Fact]
    public void ATextShrinksBeforeItCutsAWord()
    {
        Open("Widgets");

        Assert.Equal(["Zurücksetzen"], Find<Button>("Clear").GetInChildren<CanvasText>()!.Layout.Lines);
    }

    [Fact]
    public void ClipsAndGroupFadesShowInThePicture()
    {
        Open("Widgets");
        var picture = Rendering.CaptureScreen();

        Assert.Equal(new Color32(255, 255, 255), picture.GetPixel(60, 420));
        // The list ends at 380. Without clipping, its sixth row, from 300 to 370, would cover this
        // pixel.
        Assert.Equal(new Color32(118, 206, 219), picture.GetPixel(60, 340));
        Assert.InRange(picture.GetPixel(1200, 720).R, 184, 189);
    }

    [Fact]
    public void WorldTextHasBoundsAtOnceEvenWhileHidden()
    {
        var text = Make<TextRenderer>(made => (made.Anchor, made.FontSize) = (TextAnchor.UpperLeft, 40));
        text.Owner.SetActive(false);
        text.Text = "one\ntwo";

        // Two lines at size 40 are one unit high and hang down from the upper left anchor. No Step
        // comes first, so the bounds cannot wait for a frame.
        AssertNear(new Vector2(0, -1), text.Bounds.Min.XY());
        Assert.InRange(text.Bounds.Max.X, 0.5f, 1f);
    }

    /// <summary>
    /// Corners 0 and 2 are opposite, lower left and upper right, which is enough for a rect that is
    /// not rotated.
    /// </summary>
    static void AssertCovers(Rect expected, CanvasRect rect)
    {
        AssertNear(expected.Min, rect.WorldCorners()[0].XY(), 0.01f);
        AssertNear(expected.Max, rect.WorldCorners()[2].XY(), 0.01f);
    }
}
