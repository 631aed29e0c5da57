/*
 * Grows, cuts and paints nails built from small inline scenes. The segments in visibleNails run
 * from the base at index 0 to the tip; new ones enter at the base and push the others outward. The
 * list changes at once, but the segments take time to slide, so tests run the game before they
 * read positions. The first eight lie on the finger, and the rest are the free part.
 */
namespace Anatomo.Tests.Body;

public class NailGeneratorTests : GameTest
{
    readonly NailGenerator _nail;

    public NailGeneratorTests()
    {
        Load("- { name: Nail, components: [NailGenerator: { nailPrefab: { art: foods.svg#bit-1 } }], children: [{ name: Bed }] }");
        Step();
        _nail = Find<NailGenerator>();
    }

    [Fact]
    public void TheNailGrowsFromItsBaseUpToItsLimitAndCutPiecesAreUsedAgain()
    {
        Assert.Equal(9, _nail.visibleNails.Count);
        // The base lies on the finger, where nothing can be cut.
        Assert.False(_nail.clipNailAt(Vector2.Zero, 1f));

        _nail.addVisibleNails(3);
        Run(0.5f);
        // Twelve segments 0.25 apart put the tip at 11 * 0.25 = 2.75.
        AssertNear(2.75f, _nail.visibleNails[^1].Position.Y);
        Assert.True(_nail.clipNailAt(new Vector2(0f, 2.05f), 1f));
        // The cut takes the segments from 2 upward and leaves the eight from 0 to 1.75.
        Assert.Equal(8, _nail.visibleNails.Count);

        _nail.addVisibleNails(40);
        // The limit is 30, and the four pieces just cut off still count: 30 - 4 = 26. After 2.6
        // seconds they can be used again, and the nail reaches 30.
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
        // The unpainted segment comes first because growth starts at the base.
        Assert.Equal([Color.White, .. Enumerable.Repeat(Color.Red, 9)], colors);
    }
    [Fact]
    public void PastTheFingerAnUnpaintedNailIsPalerAndPolishCoversItEvenly()
    {
        var natural = new Color(0.5f, 0.4f, 0.4f);
        _nail.setNailColor(natural);
        _nail.addVisibleNails(2);

        Color ColorOf(Transform segment) => segment.Get<Renderer>()!.Color;
        Assert.All(_nail.visibleNails.Take(8), segment => Assert.Equal(natural, ColorOf(segment)));
        Assert.All(_nail.visibleNails.Skip(8), segment => Assert.InRange(ColorOf(segment).R, 0.75f, 1f));

        // Polish hides the bed's pink and half-moon, until a bare base grows out from under the fold.
        var bed = _nail.Transform.Find("Bed")!.Owner;
        _nail.colorNailsAt(Vector2.Zero, 1f, Color.Red);
        Assert.False(bed.IsActive);
        _nail.addVisibleNails(1);
        Assert.All(_nail.visibleNails.Skip(1), segment => Assert.Equal(Color.Red, ColorOf(segment)));
        Assert.Equal(natural, ColorOf(_nail.visibleNails[0]));
        Assert.True(bed.IsActive);
    }

    [Fact]
    public void PastTheFingerALongNailNarrowsAndCastsOneShadowThatACutPieceLeavesBehind()
    {
        Load("""
            - name: Long nail
              components:
                - NailGenerator:
                    nailPrefab: { art: foods.svg#bit-1, children: [{ name: Shadow }, { name: Tip shadow }] }
                    shadowOffset: [0.5, -0.5]
            """);
        Step();
        var nail = Find<NailGenerator>("Long nail");
        // 9 + 12 makes 21 segments, so indices 8 to 20 are past the finger.
        nail.addVisibleNails(12);
        Run(2f);

        // Name of the segment's active shadow, or null if none is on.
        string? Shadow(Transform segment) => segment.Children.FirstOrDefault(shadow => shadow.Owner.IsActive)?.Name;
        var segments = nail.visibleNails;
        // One shadow under the free part, from its first segment to the one below the tip, which casts the rounded end.
        Assert.All(segments.Take(8), segment => Assert.Null(Shadow(segment)));
        Assert.Equal("Shadow", Shadow(segments[8]));
        Assert.All(segments.Skip(9).SkipLast(1), segment => Assert.Null(Shadow(segment)));
        Assert.Equal("Tip shadow", Shadow(segments[^1]));
        // The single shadow is centred between the first free segment and the one below the tip,
        // then shifted by shadowOffset.
        var middle = (segments[8].Position.XY() + segments[^2].Position.XY()) / 2f;
        AssertNear(middle + new Vector2(0.5f, -0.5f), segments[8].Find("Shadow")!.Position.XY());
        // It curves down toward the mat at its tip, so its shadow falls nearer there, the same way.
        var tipShadow = segments[^1].Find("Tip shadow")!.Position.XY() - segments[^1].Position.XY();
        Assert.InRange(tipShadow.X, 0.2f, 0.45f);
        AssertNear(-tipShadow.X, tipShadow.Y);
        Assert.Equal(1f, segments[7].LocalScale.X);
        Assert.InRange(segments[^1].LocalScale.X, 0.6f, 0.95f);

        // Held on to before the cut, which takes it out of visibleNails; the new last segment must
        // then cast the tip shadow.
        var tip = segments[^1];
        Assert.True(nail.clipNailAt(segments[15].Position.XY(), 0.1f));
        Assert.Null(Shadow(tip));
        Assert.Equal("Tip shadow", Shadow(nail.visibleNails[^1]));
    }
}
