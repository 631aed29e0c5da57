/*
 * Checks how a scroll area answers drags, flicks, taps and calls, and how a collection view built
 * on scrolling recycles its cells. ShowArea builds a vertical area whose view spans y from -2 to 2
 * and whose content by default reaches from -18 to 2, so there are 16 units to scroll. Moving the
 * content up makes its y grow, while snap points are written as places in the content: the point
 * at -3 is reached when the content stands at 3. The collection test builds its own scene and
 * counts through Squares how many cells are requested and how many are made.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Ui;

public class ScrollAreaTests : TouchTest
{
    [Fact]
    public void APullPastTheEndMeetsResistanceAndSpringsBack()
    {
        var area = ShowArea();
        Hand.Press(At(0, 1));
        Hand.MoveTo(At(0, -1));
        // The finger went down 2 units, but the content follows by less than 1, the bounce allowed
        // by viewBoundsBounceBy.
        Assert.InRange(area.content.Position.Y, -0.99f, -0.5f);
        Hand.Release();
        Run(2f);
        AssertNear(Vector3.Zero, area.content.Position, 0.01f);
    }

    [Fact]
    public void AFlickCoastsFurtherThanASlowDragAndNeverSideways()
    {
        var area = ShowArea();
        float CoastAfter(float seconds)
        {
            // The drag also goes one unit sideways, so that the check on x below means something.
            Hand.Drag(At(0, -1), At(1, 1), seconds);
            var released = area.content.Position.Y;
            Run(3f);
            return area.content.Position.Y - released;
        }

        // The left side is evaluated first, so the flick runs before the slow drag on the same
        // area; CoastAfter measures from the point of release, which keeps the two comparable.
        Assert.True(CoastAfter(0.15f) > 2f * CoastAfter(1f));
        Assert.Equal(0f, area.content.Position.X);
    }

    [Fact]
    public void ContentSmallerThanTheViewRestsOnTheMinimumSide()
    {
        // The content is 1 unit high, from 0 to 1, in a view of 4. Its lower edge comes to rest on
        // the view's lower edge at -2.
        var area = ShowArea("bounds: [-2, 0, 4, 1]");
        Run(3f);
        // Several frames in a row are checked so that content swinging through -2 does not pass
        // for content at rest.
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            AssertNear(-2f, area.content.Position.Y, 0.01f);
        }
    }

    [Fact]
    public void TapsArrowsAndCallsSnapAndAnnounceEachNewIndexOnce()
    {
        var area = ShowArea(more: "snapOnStart: true, snapIndices: [[0, 0], [0, -1.5], [0, -3]]");
        List<int> heard = [];
        // Subscribed after the area has snapped on start, so index 0 is not heard at first.
        QVScrollArea.OnIndexChangedGlobal += heard.Add;
        Assert.False(area.canManualScrollWithArrows(scrollUp: true));

        Hand.Tap(At(1, -1.3f));
        Run(0.2f);
        AssertNear(1.5f, area.content.Position.Y);

        // From 1.5 the move leads to 2.7, and the nearest stop is 3, which is index 2.
        area.moveContentManually(new(0f, 1.2f), 0.2f, snapToIndices: true);
        Run(0.4f);
        AssertNear(3f, area.content.Position.Y);
        Assert.False(area.canManualScrollWithArrows(scrollUp: false));

        // Indices out of range are held to the ends. 99 becomes 2, where the area already is, and
        // so announces nothing; -3 becomes 0 and is heard.
        area.snapToIndex(99, 0f);
        area.snapToIndex(-3, 0f);
        Assert.Equal([1, 2, 0], heard);
    }

    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.2f, true)]
    public void ItSnapsAfterCoastingOnlyWithARaisedThreshold(float threshold, bool snaps)
    {
        // Formatted with the invariant culture, because a decimal comma would change the meaning
        // of the scene text.
        var area = ShowArea(more: FormattableString.Invariant($"applyInertiaThreshold: {threshold}, snapIndices: [[0, 0], [0, -3]]"));
        Hand.Drag(At(0, -1), At(0, 1), seconds: 0.2f);
        Run(4f);
        Assert.Equal(snaps, MathF.Abs(area.content.Position.Y - 3f) < 0.01f);
    }

    [Fact]
    public void ACollectionViewKeepsCellsOnlyForTheRowsInViewAndReusesThem()
    {
        Show("""
            - name: Grid
              collider: { box: [20, 200] }
              gestures: [press, pan]
              components:
                - QVCollectionViewRelativeSize: { percent: 0.5, ignoreWidth: true }
                - QVCollectionView: { viewBounds: [0, 0, 7, 1], horizontalScroll: false }
            """);
        var view = Find<QVCollectionView>();
        var source = new Squares();
        view.dataSource = source;
        view.reloadData();
        // Cells of 2 units with gaps of 1 around them give 20 * 2 + 21 = 61 in height and 2 * 2 +
        // 3 = 7 in width. The top edge is at -56 + 61 = 5, so index 3, row 1 and column 1, has its
        // centre at (5, 0).
        Assert.Equal(new Rect(0f, -56f, 7f, 61f), view.bounds);
        AssertNear(new Vector2(5f, 0f), view.positionForIndex(3));
        Assert.Equal(4, source.Made);

        for (var drag = 0; drag < 3; drag++)
            Hand.Drag(At(1, -4), At(1, 4), restSeconds: 1f);
        var shown = view.GetAllInChildren<QVCollectionViewCell>();
        Assert.True(view.content.Position.Y > 20f);
        // After more than 20 units of scrolling, at most three rows of two cells have ever been
        // made; the rest were reused.
        Assert.InRange(source.Made, shown.Count, 6);
        Assert.All(shown, cell => Assert.InRange(cell.Transform.Position.Y, -2f, 6f));

        var asked = source.Asked;
        // A row takes 3 units, so this picks one in view: with the content at 24 it is row 9,
        // whose centre is at 3 - 27 + 24 = 0.
        view.dataChanged((int)(view.content.Position.Y / 3f) + 1, 0);
        Step(2);
        Assert.Equal(asked + 2, source.Asked);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SnappingByDirectionPassesOverANearerPointThatIsMovingAway(bool byDirection, int index)
    {
        var area = ShowArea(more: "snapIndices: [[0, 0], [0, -3]]");
        area.snapToDirection = byDirection;

        // The content moves up by about 1, which leaves stop 0 nearer than the stop at 3; going by
        // direction picks the farther one because the content is moving towards it.
        Hand.Press(At(0, -1));
        Hand.MoveTo(At(0, 0));

        Assert.Equal(index, area.closestSnapIndex());
    }

    QVScrollArea ShowArea(string bounds = "bounds: [-2, -18, 4, 20]", string more = "")
    {
        Show($$"""
            - name: Area
              collider: { box: [20, 60] }
              gestures: [tap, press, release, pan]
              components:
                - QVScrollArea: { viewBounds: [-2, -2, 4, 4], viewBoundsBounceBy: [0, 1], horizontalScroll: false,
                    elasticityStiffness: 8, bounciness: 0, inverseInertia: 4, {{bounds}}, {{more}} }
            """);
        return Find<QVScrollArea>();
    }

    sealed class Squares : IQVCollectionViewDataSource
    {
        public int Made { get; private set; }

        public int Asked { get; private set; }

        public int numberOfRowsForCollectionView(QVCollectionView view) => 20;

        public int numberOfColumnsForCollectionView(QVCollectionView view) => 2;

        public int numberOfItemsForThisCollectionView(QVCollectionView view) => 40;

        public float heightOfRowAtPositionForCollectionView(QVCollectionView view, int row) => 2f;

        public float widthOfColumnAtPositionForCollectionView(QVCollectionView view, int col) => 2f;

        public QVCollectionViewCell cellAtPositionForCollectionView(QVCollectionView view, int row, int col)
        {
            // Counts every request, reused cells included, while Made counts new cells; the
            // difference is what recycling saved.
            Asked++;
            if (view.nextReusableCell(nameof(QVCollectionViewCell)) is { } spare)
                return spare;

            Made++;
            return Make<QVCollectionViewCell>();
        }
    }
}
