/*
 * Covers things that follow a touch or a tilt: an eye that shifts, an arrow that turns, a layer of
 * draggable items and the gravity reading. The usual pattern is to show a scene, place or drag a
 * finger, run a few seconds for the motion to settle and compare the end state. Where the path
 * matters, as with the direction of a turn, the value is read after a few frames instead.
 */
namespace Anatomo.Tests.Input;

public sealed class FollowerTests : TouchTest
{
    /// <summary>
    /// A touch at 2.5 moves the eye by 0.5, while one at -7 moves it by 1, the furthest it goes.
    /// With the gesture, a press at -7 misses the collider of radius 3 and does nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0.5f)]
    [InlineData(false, -7f, -1f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(true, -7f, 0f)]
    public void MovesABoundedWayTowardATouchAndReturns(bool useGesture, float touch, float expected)
    {
        Show("- { name: Eye, collider: { circle: 3 }, gestures: [press, release], components: [MoveTowardTouch] }");
        Find<MoveTowardTouch>().useGesture = useGesture;
        Hand.Press(At(touch, 0f));
        Run(2f);
        AssertNear(expected, Place("Eye").Position.X);
        Hand.Release();
        // Moves the pointer with no button held, which must not count as a touch and keep the eye
        // from returning.
        Hand.Hover(At(3f, 3f));
        Run(2f);
        AssertNear(Vector3.Zero, Place("Eye").Position);
    }

    /// <summary>
    /// The drag starts inside the collider and leaves it, and even the gesture version goes on
    /// following. As moving back is turned off, the eye stays at -1 after `touching` has become
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovingTouchIsFollowedAndTheAimCanOutlastIt(bool useGesture)
    {
        Show("- { name: Eye, collider: { circle: 3 }, gestures: pan, components: [MoveTowardTouch: { moveBackWhenTouchEnds: false }] }");
        Find<MoveTowardTouch>().useGesture = useGesture;
        Hand.Drag(At(1f, 0f), At(-7f, 0f));
        Run(2f);
        AssertNear(-1f, Place("Eye").Position.X);
        Assert.False(Find<MoveTowardTouch>().touching);
    }

    /// <summary>
    /// Limits reach 45 degrees to either side of the centre. A touch straight up is 90 and stops at
    /// 45, and straight down is 270 and stops at 315. The touch at (-1, -0.5) points to 206.57,
    /// within 180 ± 45, and is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 45f)]
    [InlineData(0f, 0f, -1f, 315f)]
    [InlineData(180f, -1f, -0.5f, 206.57f)]
    public void TurnsTowardATouchWithinItsLimits(float center, float x, float y, float expected)
    {
        Show($"- {{ name: Arrow, components: [RotateTowardTouch: {{ useLimits: true, centerAngle: {center}, spanAngle: 45 }}] }}");
        Hand.Tap(At(x, y));
        Run(3f);
        AssertNear(expected, Place("Arrow").Angle, 0.1f);
    }

    /// <summary>
    /// Three clockwise turns end at -300, which is the same direction as 60.
    /// </summary>
    [Fact]
    public void TakesTheShortWayAfterTurningClockwisePastZero()
    {
        Show("- { name: Arrow, components: [RotateTowardTouch] }");
        foreach (var direction in new[] { -100f, -200f, -300f })
        {
            var point = QVMath.vectorForAngle(direction);
            Hand.Tap(At(point.X, point.Y));
            Run(3f);
        }

        // This touch points to about -11, so the short way from 60 is down by 71 degrees. Two
        // steps later the angle must have started falling, without a jump to the end or a turn
        // upwards.
        Hand.Press(At(1f, -0.2f));
        Step(2);
        Assert.InRange(Place("Arrow").Angle, 10f, 59f);
    }

    [Fact]
    public void ALayerSwitchesItsItemsGesturesAndSendsThemHome()
    {
        Show("""
            - components: [InteractiveItemsLayer: { items: [Item, Hidden] }]
              children:
                - name: Item
                  collider: { circle: 1 }
                  gestures: pan
                  components: [TouchTransformBehavior, InteractiveItem, InteractiveTouchControl]
                - { name: Hidden, active: false, position: [5, 0], components: [InteractiveItem] }
            """);
        var (layer, item) = (Find<InteractiveItemsLayer>(), Find<InteractiveItem>());
        Hand.Drag(At(0f, 0f), At(2f, 0f), restSeconds: 1f);
        AssertNear(2f, item.Transform.Position.X);
        // Resetting takes effect without a step. The inactive item was never moved, so it must
        // keep its place at 5.
        layer.resetItems();
        Assert.Equal((0f, 5f), (item.Transform.Position.X, Place("Hidden").Position.X));

        layer.Enabled = false;
        Hand.Drag(At(0f, 0f), At(2f, 0f));
        Assert.Equal(0f, item.Transform.Position.X);

        item.Transform.LocalScale = new(3f);
        item.returnToOriginalTransform(0.5f);
        Run(0.6f);
        AssertNear(Vector3.One, item.Transform.LocalScale);
        // The handler runs before the item's own `visible` has changed, so the value it is given
        // differs from the one it can read.
        item.InteractiveItemVisibilityChanged += (_, shown) => Assert.NotEqual(shown, item.visible);
        layer.visible = false;
        Assert.False(item.Owner.IsActive);
    }

    /// <summary>
    /// Four readings bring three announcements, because the last two both count as lying flat and
    /// only the first of them is heard. Flat gives straight down, (0, -1), whatever the small tilt.
    /// The second direction is a blend on the way from x to y, not the raw reading (0, 1).
    /// </summary>
    [Fact]
    public void GravityFollowsATiltAndAnnouncesLyingFlatOnce()
    {
        Make<QVAccelerometerInput>();
        List<Vector2> heard = [];
        QVAccelerometerInput.GravityCalculated += _ => heard.Add(QVAccelerometerInput.gravityDirection2D);
        foreach (var reading in new Vector3[] { new(1f, 0f, 0f), new(0f, 1f, 0f), new(0.1f, -0.1f, 1f), new(0.1f, 0f, 1f) })
        {
            InputQueue.Acceleration(reading);
            Step(2);
        }
        Assert.Equal(3, heard.Count);
        AssertNear(new Vector2(0.688f, 0.726f), heard[1]);
        Assert.Equal(new(0f, -1f), heard[2]);
    }
}
