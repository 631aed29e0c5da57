namespace Anatomo.Tests.Runtime.Graphics;

/// <summary>Looks at the world through a camera on a black ground, at 100 pixels to the unit.</summary>
public abstract class GraphicsTest : GameTest
{
    protected static void Show(string yaml) => Load("- { name: Camera, components: [Camera: { orthographicSize: 4 }] }\n" + yaml);

    protected static VectorArt Art(string id) => VectorArt.Load($"scenes/shapes.svg#{id}");

    protected static void AssertSeen(Color expected, float x, float y)
    {
        var pixel = Screen.Size / 2 + new Vector2(x, y) * 100;
        AssertColor(expected, Rendering.CaptureScreen().GetPixel((int)pixel.X, (int)pixel.Y));
    }

    protected static void AssertColor(Color32 expected, Color32 actual) =>
        Assert.True(Difference(expected, actual) <= 4, $"Expected {expected}, but it is {actual}.");

    /// <summary>The share of pixels that differ by more than a number of levels in any channel.</summary>
    protected static double ShareDiffering(Texture a, Texture b, int levels) =>
        a.GetPixels().Zip(b.GetPixels(), Difference).Average(difference => difference > levels ? 1 : 0);

    static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
