/*
 * Checks frames and bars made of fixed end pieces with a stretched fill between them. A piece is
 * moved first, alignObjectsToMatch then brings its neighbours into line with it, and
 * calculateScalesAndPositions finally places and scales the fill, so the two calls belong in that
 * order. Slice3Line does the same from two points and also turns the bar. The expected sizes
 * depend on the bar drawing in the Motion scene's art.
 */
namespace Anatomo.Tests.Toolkit.Splines;

public class SliceTests : GameTest
{
    static void Place(string components) => Load($$"""
        - name: Slice
          components: [{{components}}]
          children:
            - { name: A, art: scenes/Motion/motion.svg#bar, position: [0, 0] }
            - { name: B, art: scenes/Motion/motion.svg#bar, position: [10, 0] }
            - { name: Fill, art: scenes/Motion/motion.svg#bar }
        """);

    [Fact]
    public void AFrameFitsABoxAndKeepsAMovedCorner()
    {
        Open("Motion");
        var frame = Find<Slice9>();
        var resized = 0;
        frame.SliceResized += _ => resized++;
        frame.setBounds(new(Vector3.Zero, new(10f, 6f, 0f)));
        AssertNear(new Vector3(-5f, 3f, 0f), frame.topLeft.Transform.Position);
        AssertNear(new Vector3(5f, 0f, 0f), frame.right.Transform.Position);
        // The fill is 0.8 smaller than the box in both directions: 10 becomes 9.2 and 6 becomes
        // 5.2.
        AssertNear(new Vector3(9.2f, 5.2f, 0f), frame.fill!.Get<Renderer>()!.Bounds.Size, 0.05f);
        AssertNear(9.2f, frame.top.Get<Renderer>()!.Bounds.Size.X, 0.05f);

        frame.topLeft.Transform.Position = new(-7f, 4f, 0f);
        frame.alignObjectsToMatch(frame.topLeft);
        frame.calculateScalesAndPositions();
        // The dragged corner sets the left and top edges, while the opposite corner stays at (5,
        // -3).
        AssertNear(new Vector3(-7f, -3f, 0f), frame.bounds().Min);
        AssertNear(new Vector3(5f, 4f, 0f), frame.bounds().Max);
        // One event comes from setBounds, the other from the move and recalculation.
        Assert.Equal(2, resized);
    }

    [Fact]
    public void ALineTurnsItsSliceAndFillsTheGap()
    {
        Place("Slice3Horizontal: { left: A, right: B, fill: Fill }, Slice3Line: { slice3: . }");
        var (line, fill) = (Find<Slice3Line>(), Find<Transform>("Fill"));
        // The fill's scale is the distance between the ends less 2: here 10 - 2, and 4 - 2 once
        // the line is shortened.
        AssertNear(8f, fill.LocalScale.X, 0.01f);

        line.pointB = new(0f, 4f);
        line.calculate();
        AssertNear(90f, fill.Angle);
        AssertNear(new Vector3(0f, 2f, 0f), fill.Position);
        AssertNear(2f, fill.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AVerticalFillTurnsOverWhenTheEndsOverlap()
    {
        Place("Slice3Vertical: { top: A, bottom: B, fill: Fill }");
        var slice = Find<Slice3Vertical>();
        // Lining B up with A moves it from x = 10 to 0, so both ends lie on the same spot. A
        // distance of 0 less 2 leaves a scale of -2, which is kept negative and flips the fill.
        slice.alignObjectsToMatch(slice.top);
        slice.calculateScalesAndPositions();
        AssertNear(Vector3.Zero, slice.fill.Transform.Position);
        AssertNear(-2f, slice.fill.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData("Slice3Horizontal: { left: A, right: B, fill: Fill }", 10f, 2f)]
    [InlineData("Slice3Vertical: { bottom: A, top: B, fill: Fill }", 2f, 10f)]
    public void TheOtherEndLinesUpWithAMovedOne(string component, float x, float y)
    {
        Load($"{{ components: [{component}], children: [{{ name: A }}, {{ name: Fill }}, {{ name: B, position: [{x}, {y}] }}] }}");
        var slice = Find<SliceBase>();

        // B is the moved end, so A must follow it sideways: in the horizontal case A goes to y = 2
        // and the middle is (5, 2).
        slice.alignObjectsToMatch(Find<Transform>("B").Owner);
        slice.calculateScalesAndPositions();

        var middle = x > y ? new Vector3(5f, 2f, 0f) : new Vector3(2f, 5f, 0f);
        // The fill is the second piece in the list in both layouts.
        AssertNear(middle, slice.allPieces()[1]!.Transform.Position);
        AssertNear(middle, slice.bounds().Center);
    }
}
