namespace Anatomo.Tests.Runtime.Graphics;

public class PlayerTests : GraphicsTest
{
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
        Find<Camera>("Lens camera").Enabled = false;
        using var player = new BandPlayer(threads: 1);
        Play(player, frames: 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(player, frames: 10);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [OpenGLFact]
    public void TheGpuDrawsTheSamePictureAsTheBands()
    {
        Open("Meshes");
        Run(0.5f);
        Rendering.Record(list);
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
            Rendering.Record(list);
            player.Play(list);
            other?.Play(list);
        }
    }
}
