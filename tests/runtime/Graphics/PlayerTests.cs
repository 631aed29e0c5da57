/*
 * Compares the ways of turning a DisplayList into pixels: BandPlayer, GpuPlayer and the list's own
 * ToTexture. Rendering.Record fills the list from the open scene and a player then plays it, so
 * recording has to come first. The BandPlayer tests go through the Play helper, which steps the
 * game and records anew for every frame. The test of filled art writes to the list by hand
 * instead.
 */
namespace Anatomo.Tests.Runtime.Graphics;

public class PlayerTests : GraphicsTest
{
    /// <summary>
    /// Reused for every recording, so after Play it holds the last frame, ready for comparison.
    /// </summary>
    readonly DisplayList list = new();

    [Fact]
    public void ThePixelsDoNotDependOnTheNumberOfThreads()
    {
        Open("Meshes");
        using BandPlayer one = new(threads: 1), many = new(threads: 5);

        Play(one, frames: 3, many);

        Assert.True(one.Pixels.SequenceEqual(many.Pixels));
    }

    [Fact]
    public void RepaintingOnlyWhatChangedLeavesNothingStale()
    {
        Open("Meshes");
        using var player = new BandPlayer();
        // These frames give the player an older picture to build on. The single frame after the
        // changes must then match the complete list, whatever was left from before.
        Play(player, frames: 10);

        Find<VertexColorPaint>().tintColor = Color.Blue;
        Find<Renderer>("Rainbow").Enabled = false;
        Find<Renderer>("Tiles").Material.TextureOffset = new Vector2(0.5f);
        Find<LineRenderer>("Wave").EndColor = Color.Green;
        Find<ClipMask>().Offset += new Vector2(0.3f, 0);
        Play(player, frames: 1);

        Assert.Equal(0, ShareDiffering(list.ToTexture(), player.ToTexture(), levels: 64));
    }

    [Fact]
    public void BendingAndDrawingMakeNoGarbage()
    {
        Open("Meshes");
        Find<Camera>("Lens camera").Enabled = Find<Camera>("Monitor camera").Enabled = false;
        using var player = new BandPlayer(threads: 1);
        // Early frames may still allocate, so they are not measured. The counter sees only the
        // calling thread, hence a player with one thread and a budget of 1000 bytes for ten
        // frames.
        Play(player, frames: 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(player, frames: 10);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(130f, 0.02f)]
    [InlineData(-400f, 1f)]
    [InlineData(1e7f, 2f)]
    public void ArtIsFilledAsSkiaWouldFillItAlsoAcrossThePicturesEdges(float scale, float radians)
    {
        var art = VectorArt.Load("scenes/shapes.svg without half");
        // A negative scale mirrors x alone, since y takes the absolute value. The translation is
        // set last, so scaling and rotation do not move it.
        var matrix = Matrix3x2.CreateScale(scale, 1.3f * MathF.Abs(scale)) * Matrix3x2.CreateRotation(radians);
        matrix.Translation = new Vector2(450.3f, 220);
        list.Begin(701, 413, Color.Cyan);
        foreach (var shape in art.Shapes)
            list.DrawPath(art.Paths[shape.Outline], matrix, shape.Color);
        // The reference has to be taken before Begin starts the list afresh.
        var reference = list.ToTexture();

        list.Begin(701, 413, Color.Cyan);
        list.DrawArt(art, matrix, Color.White);

        // Of 701 by 413 pixels, at most 28 may differ strongly, while slight differences may touch
        // 2 percent.
        Assert.InRange(ShareDiffering(reference, list.ToTexture(), levels: 64), 0, 0.0001);
        Assert.InRange(ShareDiffering(reference, list.ToTexture(), levels: 2), 0, 0.02);
    }

    [OpenGLFact]
    public void TheGpuDrawsTheSamePictureAsTheBands()
    {
        Open("Meshes");
        Run(0.5f);
        Rendering.Record(list);
        // The size comes from the recording, so that goes first. The player needs a current
        // context, and because it is declared after the context it is disposed before it.
        using var context = OffscreenOpenGL.TryCreate(list.Width, list.Height);
        using var player = GpuPlayer.TryCreate(OffscreenOpenGL.FindFunction)!;

        player.Play(list);

        Assert.InRange(ShareDiffering(list.ToTexture(), player.ToTexture(), levels: 48), 0, 0.001);
    }

    void Play(BandPlayer player, int frames, BandPlayer? other = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            // Both players are given the same recorded list, so their pixels can be compared.
            other?.BeginFrame();
            Rendering.Record(list);
            player.Play(list);
            other?.Play(list);
        }
    }
}
