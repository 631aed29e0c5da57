namespace Anatomo.Tests.Body;

public class NailGeneratorTests : GameTest
{
    readonly NailGenerator _nail;

    public NailGeneratorTests()
    {
        Load("- { name: Nail, components: [NailGenerator: { nailPrefab: { art: foods.svg#bit-1 } }] }");
        Step();
        _nail = Find<NailGenerator>();
    }

    [Fact]
    public void TheNailGrowsFromItsBaseUpToItsLimitAndCutPiecesAreUsedAgain()
    {
        Assert.Equal(9, _nail.visibleNails.Count);
        Assert.False(_nail.clipNailAt(Vector2.Zero, 1f));

        _nail.addVisibleNails(3);
        Run(0.5f);
        AssertNear(2.75f, _nail.visibleNails[^1].Position.Y);
        Assert.True(_nail.clipNailAt(new Vector2(0f, 2.05f), 1f));
        Assert.Equal(8, _nail.visibleNails.Count);

        _nail.addVisibleNails(40);
        Assert.Equal(26, _nail.visibleNails.Count);
        Run(2.6f);
        _nail.addVisibleNails(40);
        Run(0.5f);
        Assert.Equal(30, _nail.visibleNails.Count);
        AssertNear(Vector3.Zero, _nail.visibleNails[0].Position);
    }

    [Fact]
    public void OneTouchPaintsTheWholeNailButNotWhatGrowsLater()
    {
        Assert.False(_nail.colorNailsAt(new Vector2(3f, 0f), 1f, Color.Red));
        Assert.True(_nail.colorNailsAt(Vector2.Zero, 1f, Color.Red));
        _nail.addVisibleNails(1);

        var colors = _nail.visibleNails.Select(segment => segment.Get<Renderer>()!.Color);
        Assert.Equal([Color.White, .. Enumerable.Repeat(Color.Red, 9)], colors);
    }
}
