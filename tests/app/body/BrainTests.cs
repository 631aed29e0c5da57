/*
 * Drives the responses of the Brain scene and checks what they leave visible. The constructor
 * opens the scene anew for each test case, because xUnit builds a new instance per case, and the
 * tests then look up components with Find. Ordering tests swap a region's responses for recording
 * ones through Region and Response, which write to the shared calls list. The others trigger the
 * scene's own responses, let time pass with Run or Step, and read colours, texts or scales.
 */
namespace Anatomo.Tests.Body;

public class BrainTests : GameTest
{
    /// <summary>
    /// Holds "+name" for each show and "-name" for each hide, in the order they happen, so a test
    /// can check sequence as well as content.
    /// </summary>
    readonly List<string> calls = [];

    public BrainTests() => Open("Brain");

    [Fact]
    public void ResponsesComeInOrderAndStallAtAnEmptyEntry()
    {
        var region = Region("Frontal lobe", Response("a"), Response("b"), null, Response("c"));
        for (var i = 0; i < 4; i++)
            region.play();
        // The third play meets the null entry: b is not hidden, and the fourth play does not move
        // on to c, so the log ends at "+b".
        Assert.Equal(["+a", "-a", "+b"], calls);
    }

    [Fact]
    public void AnotherRegionHidesAResponseUnlessItSharesIt()
    {
        var shared = Response("shared");
        Region("Frontal lobe", shared).play();
        var other = Region("Cerebellum", shared, Response("own"));
        other.play();
        // Moving to a region whose current response is the same object shows it again with no
        // "-shared" in between. Only the Brainstem, which does not hold it, causes the hide.
        Assert.Equal(["+shared", "+shared"], calls);
        Region("Brainstem", Response("last")).play();
        Assert.Contains("-shared", calls);
    }

    // Taste is felt at the lower end of the sensory strip, touch along all of it; a feeling starts deep in the temporal lobe as
    // well as at the front, an idea at the front alone.
    [Theory]
    [InlineData("Sensory cortex", "Taste lit")]
    [InlineData("Frontal lobe", "Feelings lit")]
    public void TheSecondResponseLightsItsOwnPartAndTheFirstTheWholeRegion(string name, string part)
    {
        var region = Find<RandomActionFromSet_BrainRegion>(name);
        var (whole, end) = (Alpha(region, "Lit"), Alpha(region, part));
        region.play();
        Run(0.8f);
        Assert.Equal((1f, 0f), (whole(), end()));

        region.play();
        Run(0.8f);
        Assert.Equal((0f, 1f), (whole(), end()));

        // With two responses the third play wraps round to the first, so the whole region is lit
        // again.
        region.play();
        Run(0.8f);
        Assert.Equal((1f, 0f), (whole(), end()));
    }

    static Func<float> Alpha(Component region, string part)
    {
        // The renderer is looked up once, but the returned function reads its alpha at each call,
        // so it can be made before the first play. Rounding to two decimals lets the tests compare
        // with exactly 0 and 1.
        var picture = region.Transform.Find(part)!.Owner.Get<VectorRenderer>()!;
        return () => MathF.Round(picture.Color.A, 2);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void AnInterruptedPictureDoesNotStay(float seconds)
    {
        var touch = Find<RandomImageFromSetAction>("Touch");
        touch.showResponse(true);
        Run(seconds);
        // The second show comes while the first may still be fading in, and the hide follows 0.1
        // seconds later. A fade left running would keep a picture above zero alpha.
        touch.showResponse(true);
        Run(0.1f);
        touch.showResponse(false);
        Run(1f);
        Assert.All(touch.imageFadeAnims, picture => Assert.Equal(0f, picture.Get<VectorRenderer>()!.Color.A));
    }

    [Fact]
    public void AWaveHiddenWhileFadingInStaysHidden()
    {
        var wave = Find<LineWaveFadeAction>();
        var ear = wave.picture!.GetInChildren<VectorRenderer>(includeInactive: true)!;
        Assert.Equal(0f, ear.Color.A);
        wave.showResponse(true);
        Run(0.6f);
        Assert.Equal(1f, ear.Color.A);
        wave.showResponse(false);
        Run(0.5f);
        Assert.Equal(0f, wave.line.Get<LineRenderer>()!.StartColor.A);
        Assert.Equal(0f, ear.Color.A);
    }

    [Fact]
    public void ASecondRunShowsOneFrameAtATime()
    {
        var legs = Find<RunLegsAnimation>();
        legs.showResponse(true);
        Run(0.5f);
        legs.showResponse(false);
        // One frame passes between hiding and showing, so the second run starts right on the heels
        // of the first. Two runs stepping the frames together would leave more than one active.
        Step();
        legs.showResponse(true);
        Run(0.3f);
        Assert.Single(legs.frames, frame => frame.IsActive);
    }

    [Fact]
    public void SumsAreRightAndFadeAway()
    {
        var sum = Find<DisplayMathEquationAction>();
        // Repeated because the sums vary. Texts 0 and 2 are the operands, 1 the sign and 4 the
        // result: 7, "-", 3 must give 4.
        for (var i = 0; i < 20; i++)
        {
            sum.showResponse(true);
            var texts = sum.textMeshes.Select(mesh => mesh.Text).ToArray();
            var (a, b) = (int.Parse(texts[0]), int.Parse(texts[2]));
            Assert.Equal(texts[1] == "+" ? a + b : a - b, int.Parse(texts[4]));
        }
        Run(4.1f);
        Assert.All(sum.textMeshes, mesh => Assert.Equal(0f, mesh.Color.A));
    }

    [Theory]
    [InlineData("Cat")]
    [InlineData("こんにちは！")]
    [InlineData("Sehr lange Wörter")]
    public void AWordStaysInsideTheBubble(string word)
    {
        var action = Find<DisplayWordAction>();
        action.wordBank = [word];
        action.showResponse(true);
        action.showResponse(true);
        Assert.All(action.displays, display =>
        {
            var text = display.textMesh;
            Assert.Equal(word, text.Text);
            // Layout size times units per point gives the width in the units of widest. The lower
            // bound catches a word shrunk to almost nothing.
            Assert.InRange(text.Layout.Size.X * text.UnitsPerPoint, 0.5f, display.widest);
            Assert.True(word.Length > 3 || text.FontSize == 104, "a short word keeps its size");
        });
    }

    [Fact]
    public void APhotographIsShownInItsOwnShapeOnceItsFileExists()
    {
        var album = Find<ImageFromIOSPhotoAlbum>();
        Step(2);
        Assert.NotNull(album.targetRenderer.Material.MainTexture);

        var path = UserFiles.PathOf("photo.png");
        // Loading starts before the file exists and must survive two steps without it. The 40 by
        // 20 crop then gives an X scale of 40 / 20 = 2.
        album.StartTask(album.loadImageFile(path));
        Step(2);
        File.WriteAllBytes(path, Texture.Load("sights/boat.svg").Crop(0, 0, 40, 20).EncodePng());
        Step(2);
        Assert.Same(album.targetTexture, album.targetRenderer.Material.MainTexture);
        AssertNear(2f, album.targetRenderer.Transform.LocalScale.X);
    }

    static RandomActionFromSet_BrainRegion Region(string name, params AbstractResponseAction?[] responses)
    {
        var region = Find<RandomActionFromSet_BrainRegion>(name);
        region.responseEvents = responses;
        return region;
    }

    NotedResponse Response(string name) => Make<NotedResponse>(response => response.Note = shown => calls.Add((shown ? "+" : "-") + name));

    sealed class NotedResponse : AbstractResponseAction
    {
        /// <summary>
        /// Must be set before the first showResponse, which calls it unchecked; Response does so in
        /// the callback it passes to Make.
        /// </summary>
        public Action<bool> Note { get; set; } = null!;

        public override void showResponse(bool toShow) => Note(toShow);
    }
}
