/*
 * Pins down the extension methods for text, lists, numbers, boxes, objects, colours, gradients and
 * cameras, with most weight on odd input. Pure helpers are called directly with values; those for
 * objects and cameras get a small tree or scene first. Text formats are checked in both
 * directions, because what one method writes another has to read.
 */
using System.Globalization;

namespace Anatomo.Tests.Foundation;

public class QVBasicExtensionsTests : GameTest
{
    [Theory]
    [InlineData("a/b/c.tar.gz", "a/b/", "c.tar.gz", "a/b/c.tar")]
    [InlineData("folder/", "folder/", "", "folder/")]
    [InlineData(".png", "", ".png", "")]
    public void PathsComeApart(string path, string directory, string name, string trimmed) =>
        Assert.Equal((directory, name, trimmed), (path.GetPathDirectory(), path.GetPathFilename(), path.TrimFileExtension()));

    /// <summary>
    /// A space already in the text is kept and gains a second one beside it, and only the first
    /// word is capitalised.
    /// </summary>
    [Theory]
    [InlineData("_myVariableName", "My Variable Name")]
    [InlineData("HTMLParser2", "HTML Parser 2")]
    [InlineData("a b", "A  b")]
    [InlineData("_", "")]
    public void IdentifiersSplitIntoWords(string identifier, string words) => Assert.Equal(words, identifier.SpaceSplitCamelCase());

    [Fact]
    public void ScramblingUndoesItselfAndNeedsAKey()
    {
        // The key repeats along the text: the third letter, c, meets a again, and 0x63 ^ 0x61 = 2.
        Assert.Equal("\u0000\u0000\u0002", "abc".XOREncryptDecrypt("ab"));
        Assert.Equal("heart", "heart".XOREncryptDecrypt("key").XOREncryptDecrypt("key"));
        Assert.Throws<ArgumentException>(() => "heart".XOREncryptDecrypt(""));
    }

    [Fact]
    public void ListsServeAsStacksQueuesAndSets()
    {
        List<string> list = ["b"];
        list.Push("c");
        list.PushFront("a");
        list.AddUnique("c");
        Assert.False(list.TryAdd("a") || list.TryAdd(null));
        Assert.Equal("a|b|c|", list.ContentToString("|"));
        // The tuple is evaluated from left to right, so the order of these calls matters: three of
        // them empty the list and the last two must return null.
        Assert.Equal(("c", "a", "b", null, null), (list.Pop(), list.PopFront(), list.Pop(), list.Pop(), list.PopFront()));
        Assert.Null(list.RandomlySelectValue());
    }

    [Fact]
    public void ShufflingWorksInPlaceAndASeedRepeatsIt()
    {
        var ordered = Enumerable.Range(0, 20).ToList();
        List<int> shuffled = [.. ordered], first = [.. ordered], second = [.. ordered];
        shuffled.Shuffle();
        first.ShuffleList(7);
        second.ShuffleList(7);
        // A fair shuffle of 20 items returns the same order once in 20! tries, so this does not
        // fail by chance in practice.
        Assert.NotEqual(ordered, shuffled);
        Assert.Equal(ordered, shuffled.Order());
        Assert.Equal(first, second);
    }

    /// <summary>
    /// 15 in 0 to 10 is 1.5 of the way, hence 150, or 100 when clamped. Clamping must also work
    /// when the target range runs downward. An empty source range yields the start of the target
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 0, 100, false, 150)]
    [InlineData(15, 10, 0, 100, true, 100)]
    [InlineData(15, 10, 100, 0, true, 0)]
    [InlineData(5, 0, 7, 9, false, 7)]
    public void RemapCopesWithReversedAndEmptyRanges(float value, float to1, float from2, float to2, bool clamp, float expected) =>
        Assert.Equal(expected, value.Remap(0, to1, from2, to2, clamp));

    [Fact]
    public void BoxesMeasureAndShrink()
    {
        var box = new Bounds(new Vector3(0, 0, 9), new Vector3(4, 2, 0));
        // The box reaches 2 to each side and 1 up and down. The point is 2 beyond its left edge
        // but within its height, so only x is reported.
        Assert.Equal(new Vector2(-2, 0), box.ProjectOutset(new Vector2(-4, 0.5f)));
        // Insetting takes 3 off each dimension: 4 becomes 1, and 2 stops at 0 instead of turning
        // negative.
        Assert.Equal(new Vector3(1, 0, 0), box.Inset(1.5f).Size);
        // Edges that just touch at x = 2 count as meeting, and the distance in z is ignored.
        Assert.True(box.Intersects2D(new Bounds(new Vector3(3, 0, 0), new Vector3(2))));
        Assert.False(box.Intersects2D(new Bounds(new Vector3(3.1f, 0, 0), new Vector3(2))));
    }

    [Fact]
    public void HierarchyOperationsSkipInactiveLevels()
    {
        var root = new SceneObject("A");
        var hidden = new SceneObject("B", root.Transform) { ActiveSelf = false };
        var leaf = new SceneObject("C", hidden.Transform);
        root.SetTagInAllChildren("Mine");

        Assert.Equal(("Mine", SceneObject.Untagged), (root.Tag, leaf.Tag));
        // The leaf is inactive through its parent, so the search passes over the leaf and B and
        // ends at the root.
        Assert.Same(root.Transform, leaf.Transform.GetComponentInParent<Transform>(false));
        Assert.Same(leaf.Transform, leaf.Transform.GetComponentInParent<Transform>(true));
        Assert.Equal("A/B/C", leaf.nameAndPath());

        // Destruction is checked after a frame, and on a grandchild, to show that the whole
        // subtree goes.
        root.DestroyChildren();
        Step();
        Assert.False(leaf.Exists());
    }

    /// <summary>
    /// Empty entries are dropped before counting. Too few numbers, or one that cannot be read, give
    /// magenta. Float channels keep values out of range, while byte channels wrap: 256, -1 and 300
    /// become 0, 255 and 44.
    /// </summary>
    [Theory]
    [InlineData("0.2,,0.4, 0.6,9", "0.2,0.4,0.6", "0.2,0.4,0.6,9", "255,0,255")]
    [InlineData("256,-1,300", "256,-1,300", "1,0,1,1", "0,255,44")]
    [InlineData("0.2,x,0.6,1", "1,0,1", "1,0,1,1", "255,0,255")]
    [InlineData("1,0", "1,0,1", "1,0,1,1", "255,0,255")]
    public void ColourTextsReadOrTurnMagenta(string text, string rgb, string rgba, string rgb32) => Assert.Equal(
        (rgb, rgba, rgb32), (text.toRGBColor().ToRGBString(), text.toRGBAColor().ToRGBAString(), text.toRGBColor32().ToRGB32String()));

    [Fact]
    public void ColourTextsHaveSevenDigitsAndAPointInAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, which would clash with the comma between channels.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var text = new Color(1f / 3f, 0.5f, 0f).ToRGBString();
        var read = text.toRGBColor();
        // Restored before the assertion, so that a failed comparison does not leave the culture
        // changed for other tests.
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(("0.3333333,0.5,0", 0.5f), (text, read.G));
    }

    [Fact]
    public void PackedColoursRoundTripAndRejectMalformedTexts()
    {
        var orange = new Color32(255, 128, 0);
        Assert.Equal(("FF8000", "/4AA"), (orange.ToHex(), orange.ToBase64()));
        // Hex digits may be in either case, and whatever follows the first six is ignored.
        Assert.Equal(
            [orange, orange, orange], ["ff8000zz".Color32FromHex(), "/4AA".Color32FromBase64(), orange.ToBytes().Color32FromBytes()]);
        Assert.Throws<FormatException>(() => "ff80".Color32FromHex());
        Assert.Throws<FormatException>(() => "/4A=".Color32FromBase64());
        // Each character stands for one byte, so 0x100 does not fit.
        Assert.Throws<FormatException>(() => "a\u0100bc".Color32FromBytes());
    }

    /// <summary>
    /// Alpha keys come before the double colon, parted by "-", and colour keys after it, parted by
    /// "|"; each is a value and a time. Unreadable numbers become 0 and an unreadable colour
    /// magenta. The tiny alpha has to be written without an exponent, whose minus sign would be
    /// read as a separator.
    /// </summary>
    [Theory]
    [InlineData("1;0-0.5;1::1,1,1;0|1,0,0;1", "1;0-0.5;1::1,1,1;0|1,0,0;1")]
    [InlineData("1;t-7::1,x,0;0.5", "1;0-0;0::1,0,1;0.5")]
    [InlineData("0.00001525902;0-1;1::1,1,1;0", "0.00001525902;0-1;1::1,1,1;0")]
    public void GradientTextsRoundTrip(string text, string written) =>
        Assert.Equal(written, text.toGradient().cloneGradient().toGradientString());

    [Fact]
    public void TheLogFilterSilencesOtherChannelsOnly()
    {
        QVLog.filter = QVLog.Person.Pastin;
        QVLog.Tavo("hidden");
        QVLog.Holm("kept");
        QVLog.Log("free", new Color(2f, -1f, 0.5f));
        // Plain Log passes whatever the filter is. Its colour is clamped before it is written as
        // hex: 2 gives FF, -1 gives 00 and 0.5 gives 80.
        Assert.Equal(["<color=white> kept</color>", "<color=#FF0080FF> free</color>"], Host.LogLines.Select(line => line.Text));
    }

    [Fact]
    public void ScreenPointsReachPlanesOtherCamerasAndCanvases()
    {
        Load("""
            - { name: Near, position: [0, 0, -10], components: [Camera] }
            - { name: Wide, position: [100, 0, -10], components: [{ Camera: { orthographicSize: 10 } }] }
            - { name: Canvas, components: [Canvas], children: [{ name: Corner, rect: { anchor: bottom-left, at: [10, 20], size: 100 } }] }
            """);
        Step();
        var (near, canvas, corner) = (Find<Camera>("Near"), Find<Canvas>(), Find<CanvasRect>("Corner"));

        // The top middle of the screen is y = 5 for this camera. From the world point only the
        // depth, 3, is used.
        AssertNear(new Vector3(0, 5, 3), near.ScreenPointToWorld(new Vector2(640, 800), new Vector3(7, 7, 3)));
        // The view runs along z, parallel to this plane, and never meets it; the camera's own
        // position is the fallback.
        AssertNear(near.Transform.Position, near.ViewPointToWorld(Vector2.One, new Plane(Vector3.UnitX, 1)));
        // The point keeps its place on the screen: the other camera shows twice the height, so 1,
        // 2 becomes 2, 4 from its centre at x = 100.
        AssertNear(new Vector3(102, 4, 0), near.CameraToCameraWorld(new Vector3(1, 2, 0), Find<Camera>("Wide")));
        // The world origin is at pixel 640, 400, and the corner rectangle starts at 10, 20.
        AssertNear(new Vector2(630, 380), near.WorldToCanvasLocalPoint(canvas, corner, Vector3.Zero));
        AssertNear(new Vector3(-8, -5, -10), near.CanvasPositionToWorld(canvas, Vector3.Zero));
        Assert.Equal(new Rect(10, 20, 100, 100), corner.GetScreenCoordinates());
    }
}
