/*
 * Checks how pointer and key input becomes gestures and messages. Hand or InputQueue supplies the
 * input, WholeScreen sends every hit to one target, and that object's gestures send messages which
 * Listener writes down as words. Most tests compare this transcript, so they check the order of
 * events as well as their number. The last three look at the Pointers events and Keyboard
 * directly.
 */
namespace Anatomo.Tests.Runtime.Input;

public sealed class GestureTests : GameTest
{
    static readonly Vector2 Here = new(100f, 100f);
    static readonly Vector2 There = new(400f, 100f);

    readonly Listener item;
    readonly WholeScreen layer;
    readonly PanGesture pan;

    public GestureTests()
    {
        item = Make<Listener>();
        layer = Make<WholeScreen>(screen => screen.target = item.Transform);
        item.Owner.Add<TapGesture>();
        item.Owner.Add<ReleaseGesture>();
        item.Owner.Add<PressGesture>();
        item.Owner.Add<LongPressGesture>();
        pan = item.Owner.Add<PanGesture>();
    }

    /// <summary>
    /// The rows lie on both sides of the limits: 3 pixels still make a tap and 15 make a pan, 0.62
    /// seconds are too long for a tap but too short for a long press, and 1.2 are enough for one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3f, "press release tap")]
    [InlineData(0.62f, 0f, "press release")]
    [InlineData(1.2f, 0f, "press long release")]
    [InlineData(0.1f, 15f, "press start pan complete release")]
    public void TellsTapsHoldsAndDragsApart(float seconds, float pixels, string expected)
    {
        Hand.Press(Here);
        Hand.MoveTo(Here + new Vector2(pixels, 0f), seconds: 0f);
        Run(seconds);
        Hand.Release();
        Assert.Equal(expected, item.Heard);
    }

    [Fact]
    public void APanStartsWhereItWasPressedAndTakesOneStepAFrame()
    {
        var (start, travelled) = (Vector3.Zero, Vector3.Zero);
        pan.Started += gesture => start = gesture.WorldCenter;
        pan.Panned += gesture => travelled += gesture.WorldDelta;
        Hand.Press(Here);
        // Thirty moves are queued before any frame runs, yet only one "pan" may be heard.
        for (var x = 110f; x <= There.X; x += 10f)
            InputQueue.MouseMove(new(x, 100f));
        Step(3);

        Assert.Equal("press start pan", item.Heard);
        AssertNear(new Vector3(1f, 1f, 0f), start);
        // The 300 pixels from Here to There are 3 units. The total must be complete, so the
        // distance covered before the pan was recognised counts too.
        AssertNear(new Vector3(3f, 0f, 0f), travelled);
    }

    [Theory]
    [InlineData("disable", "complete release")]
    [InlineData("destroy", "complete")]
    [InlineData("cancel pointer", "complete release")]
    [InlineData("cancel gesture", "cancel release")]
    public void AnInterruptedPanEndsOnce(string how, string expected)
    {
        Hand.Press(Here);
        Hand.MoveTo(There, seconds: 0f);
        // Cancelling the gesture itself ends the pan with "cancel", while the other ways end it
        // with "complete". A destroyed item hears no release, because its listener is gone by
        // then.
        Action interrupt = how switch
        {
            "disable" => () => pan.Enabled = false,
            "destroy" => item.Owner.DestroyNow,
            "cancel pointer" => () => Hand.Cancel(),
            _ => pan.Cancel,
        };
        // The pointer goes on moving and is released afterwards, which must bring neither another
        // step nor a second end.
        interrupt();
        Hand.MoveTo(Here);
        Hand.Release();
        Assert.Equal($"press start pan {expected}", item.Heard);
    }

    [Fact]
    public void APanSwitchedOffByAReceiverFinishesItsStepFirst()
    {
        // The gesture is switched off in the middle of its own event, yet "pan" must still be
        // heard before "complete".
        pan.Panned += gesture => gesture.Enabled = false;
        Hand.Drag(Here, There);
        Assert.Equal("press start pan complete release", item.Heard);
    }

    [Fact]
    public void TheNearestGestureOfAFamilyKeepsThePointerUnlessTheyAreFriends()
    {
        var child = Make<Listener>(parent: item.Transform);
        var tap = child.Owner.Add<TapGesture>();
        layer.target = child.Transform;
        Hand.Tap(Here);
        // The child has only a tap gesture, so it wins the tap, but the drag still reaches the
        // parent's pan.
        Hand.Drag(Here, There, seconds: 0f);
        Assert.Equal(("tap", "press release press start pan complete release"), (child.Heard, item.Heard));

        // Naming the parent's gesture in the child's list is enough for both to take the same tap.
        tap.friends.Add(item.Get<TapGesture>()!);
        Hand.Tap(Here);
        Assert.EndsWith("release tap", item.Heard);
    }

    [Fact]
    public void ASingleTapWaitsForTheDoubleTapToFail()
    {
        var (singles, doubles) = (0, 0);
        var single = item.Get<TapGesture>()!;
        var twice = item.Owner.Add<TapGesture>(gesture => gesture.tapsRequired = 2);
        // The single tap may be announced only after the double tap has failed, which takes time.
        // That is why Run follows the taps before anything is counted.
        single.waitsFor = twice;
        single.Tapped += _ => singles++;
        twice.Tapped += _ => doubles++;

        Hand.Tap(Here);
        Hand.Tap(Here);
        Run(1f);
        Assert.Equal((0, 1), (singles, doubles));
        Hand.Tap(Here);
        Run(1f);
        Assert.Equal((1, 1), (singles, doubles));
    }

    [Fact]
    public void PointersAreCountedBeforeTheyAreRaisedAndHoveringIsNone()
    {
        List<string> seen = [];
        // An entry such as "+2=2" gives the size of the batch and then Pointers.Count as the
        // handler sees it, which must already include that batch.
        Pointers.Pressed += batch => seen.Add($"+{batch.Count}={Pointers.Count}");
        Pointers.Moved += _ => seen.Add("moved");
        Pointers.Released += batch => seen.Add($"-{batch.Count}={Pointers.Count}");
        Hand.Hover(There);
        InputQueue.PointerDown(0, Here);
        InputQueue.PointerDown(1, There);
        InputQueue.PointerUp(0, Here);
        // Pointer 0 is used again right after its release, and this must be reported as a separate
        // press.
        InputQueue.PointerDown(0, Here);
        Step(2);
        Assert.Equal(["+2=2", "-1=1", "+1=2"], seen);
    }

    [Fact]
    public void APointerCancelledAtItsPressReachesNoGestureButIsStillReported()
    {
        List<PointerPhase> reported = [];
        Pointers.Reported += (_, phase) => reported.Add(phase);
        // The cancel happens inside the Pressed event, before any gesture has heard of the
        // pointer, so the transcript stays empty while Reported still follows it to its release.
        Pointers.Pressed += batch => Pointers.Cancel(batch[0].Id);
        Hand.Drag(Here, There, seconds: 0f);
        Assert.Equal("", item.Heard);
        Assert.Equal([PointerPhase.Pressed, PointerPhase.Moved, PointerPhase.Released], reported);
    }

    [Fact]
    public void AHeldKeyGoesDownOnceButRepeatsItsStroke()
    {
        InputQueue.KeyDown(Key.Backspace);
        Step();
        Assert.True(Keyboard.WentDown(Key.Backspace));
        InputQueue.Text("é");
        // No key up came in between, so this is a repeat: it adds a stroke but does not count as
        // going down again.
        InputQueue.KeyDown(Key.Backspace);
        Step();
        Assert.False(Keyboard.WentDown(Key.Backspace));
        // Strokes holds only the latest frame, in the order of the queue. Typed text comes with
        // Key.None, and a key press with empty text.
        Assert.Equal([new(Key.None, "é"), new(Key.Backspace, "")], Keyboard.Strokes);
    }

    /// <summary>
    /// Hits its target wherever the pointer is, so tests choose the receiver by setting target and
    /// need no shapes or camera.
    /// </summary>
    sealed class WholeScreen : HitLayer
    {
        public Transform target = null!;

        public override HitResult Hit(Pointer pointer, out TouchHit hit)
        {
            hit = new(target, this, Project(pointer, pointer.Position, 0f));
            return HitResult.Hit;
        }

        /// <summary>
        /// A hundred pixels make one unit: (400, 100) becomes (4, 1) at the given z.
        /// </summary>
        public override Vector3 Project(Pointer pointer, Vector2 screenPoint, float z) => (screenPoint / 100f).WithZ(z);
    }

    /// <summary>
    /// Its methods are called as messages on the object that carries the gestures, so their names
    /// must match what the gestures send.
    /// </summary>
    sealed class Listener : Component
    {
        readonly List<string> heard = [];

        public string Heard => string.Join(' ', heard);

        void OnPress() => heard.Add("press");

        void OnRelease() => heard.Add("release");

        void OnTap() => heard.Add("tap");

        void OnLongPress() => heard.Add("long");

        void OnPanStart() => heard.Add("start");

        void OnPan() => heard.Add("pan");

        void OnPanComplete() => heard.Add("complete");

        void OnGestureCancel() => heard.Add("cancel");
    }
}
