/*
 * Checks the camera's conversions between screen and world, and what cameras put on the screen.
 * Cameras are made bare with Make or from YAML, then changed in place, and results are read
 * without stepping a frame, so a change has to count at once. The expected numbers rest on a
 * screen of 1280 by 800 pixels.
 */
namespace Anatomo.Tests.Runtime.Graphics;

public class CameraTests : GraphicsTest
{
    [Fact]
    public void ConversionsFollowViewportSizeAndPositionAtOnce()
    {
        var camera = Make<Camera>();
        (camera.Viewport, camera.OrthographicSize) = (new Rect(0.5f, 0, 0.5f, 1), 2f);
        // Half the screen's width leaves 640 by 800 pixels, an aspect of 0.8. With a half height
        // of 2 the view reaches 1.6 to either side of x = 10, from 8.4 to 11.6.
        camera.Transform.Position = new Vector3(10, 0, -10);

        AssertNear(0.8f, camera.Aspect);
        AssertNear(new Vector3(11.6f, 2, 0), camera.ScreenToWorld(new Vector3(1280, 800, 10)));
        AssertNear(new Vector3(640, 400, 10), camera.WorldToScreen(new Vector3(8.4f, 0, 0)));
    }

    [Fact]
    public void ATurnedCameraDrawsThingsWhereItSaysTheyAre()
    {
        // The square covers only about 20 pixels, so a conversion that ignored the turn would hit
        // the black ground.
        Show("- { art: shapes.svg#square, position: [2, 1], scale: 0.2 }");
        Camera.Main!.Transform.Angle = 50;

        var pixel = Camera.Main.WorldToScreen(new Vector3(2, 1, 0));

        AssertColor(Color.White, Rendering.CaptureScreen().GetPixel((int)pixel.X, (int)pixel.Y));
    }

    [Fact]
    public void AnEmptyViewportDrawsNothingAndGivesFiniteNumbers()
    {
        Show("- art: shapes.svg#square");
        Camera.Main!.Viewport = new Rect(0, 0, 0, 1);

        AssertSeen(Color.Black, 0, 0);
        Assert.True(Camera.Main.ScreenToWorld(Vector3.One).IsFinite() && Camera.Main.WorldToScreen(Vector3.One).IsFinite());
        Assert.False(Find<Renderer>().IsVisible);
    }

    [Fact]
    public void CamerasDrawByDepthEachItsOwnLayersInItsOwnViewport()
    {
        // The first camera is drawn second because of its depth. Its square is 30 wide but must
        // stop at the middle of the screen, where its viewport begins, and Back's blue stays
        // around the square because this camera does not clear.
        Load("""
            - components: [Camera: { depth: 1, clears: false, cullingMask: UI, viewport: [0.5, 0, 0.5, 1], orthographicSize: 4 }]
            - { name: Back, tag: MainCamera, components: [Camera: { cullingMask: Default, backgroundColor: "#0000FF" }] }
            - { art: shapes.svg#square, layer: UI, scale: [30, 1] }
            """);

        Assert.Equal("Back", Camera.Main!.Name);
        AssertSeen(Color.White, 0.1f, 0);
        AssertSeen(Color.Blue, -0.1f, 0);
        AssertSeen(Color.Blue, 3, 3);
    }

    [Fact]
    public void ACaptureHasItsOwnSizeAndSurvivesCroppingAndPng()
    {
        Show("- art: shapes.svg#flag");

        // With 1600 pixels for 8 units, a unit is 200 pixels and the centre is at 800. The crop
        // covers x from -3 to -2 and y from 0 to 1.5, which is exactly the flag.
        var png = Rendering.Capture([Camera.Main!], 1600, 1600).Crop(200, 800, 200, 300).EncodePng();

        var picture = Texture.Decode(png)!;
        Assert.Equal((200, 300), (picture.Width, picture.Height));
        AssertColor(Color.Blue, picture.GetPixel(0, 0));
        AssertColor(Color.Red, picture.GetPixel(199, 299));
        // Before the colour type come 8 bytes of signature, 8 of chunk header, 8 of width and
        // height and 1 of bit depth, 25 in all.
        const int colorTypeOffset = 25, rgbWithoutAlpha = 2;
        Assert.Equal(rgbWithoutAlpha, png[colorTypeOffset]);
        Assert.Null(Texture.Decode("not a picture"u8));
    }
}
