/*
 * Checks that dragging a physics body by a joint moves it, and that letting go restores the drags
 * it had before. ShowBody puts the grab on the body itself, while one test uses a grab on a large
 * trigger that searches for a body under the touch. Grabs begin through a pan gesture, through the
 * hovering cursor, or by calling OnGenericPanStart directly.
 */
namespace Anatomo.Tests.Input;

public sealed class QVPhysicsGrabTests : TouchTest
{
    /// <summary>
    /// A damping ratio of 1 settles without swinging, so one second is enough for the body to reach
    /// the finger.
    /// </summary>
    const string Firm = "frequency: 4, dampingRatio: 1";

    static QVPhysicsGrab Grab => Find<QVPhysicsGrab>();
    static RigidBody Body => Find<RigidBody>("Body");

    [Theory]
    [InlineData("Spring")]
    [InlineData("Stiff")]
    public void HoldsABodyAndGivesItsDragsBackEvenAfterASecondStart(string type)
    {
        ShowBody($"QVPhysicsGrab: {{ type: {type}, {Firm} }}");
        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(3f, 2f));
        Run(1f);
        AssertNear(new Vector2(3f, 2f), Body.Position, 0.05f);
        Assert.Equal((1f, 0.2f), (Body.Drag, Body.AngularDrag));

        // The body now carries the grab's drags, 1 and 0.2. A second start must not take those for
        // the body's own, or cancelling would leave them in place of 3 and 0.05.
        Grab.OnGenericPanStart(Body.Position);
        Grab.Get<PanGesture>()!.Cancel();
        Assert.Equal((false, 3f, 0.05f), (Grab.grabbing, Body.Drag, Body.AngularDrag));
    }

    [Fact]
    public void ASearchingGrabTakesOnlyDynamicBodiesNearTheTouch()
    {
        Show($$"""
            - { name: Body, layer: Food, collider: { circle: 0.5 }, components: [RigidBody: { gravityScale: 0, drag: 3 }] }
            - { layer: Food, position: [-3, 0], collider: { circle: 0.5 }, components: [RigidBody: { kind: Kinematic }] }
            - collider: { box: [16, 10], trigger: true }
              gestures: pan
              components: [QVPhysicsGrab: { interactionType: RaycastForBody, raycastMask: Food, {{Firm}} }]
            """);
        var grabs = 0;
        Grab.PhysicsGrabStarted += (_, _) => grabs++;
        Hand.Drag(At(-3f, 0f), At(-3f, 2f));
        // The touch is 0.2 outside the circle of 0.5, so it finds no body; the drag before it hit
        // a kinematic one.
        Hand.Drag(At(0.7f, 0f), At(3f, 2f));
        Assert.Equal(0, grabs);

        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(3f, 2f));
        Run(1f);
        AssertNear(new Vector2(3f, 2f), Body.Position, 0.05f);
        // Nothing lies at this point, and a start that finds nothing also lets go of the body
        // still held.
        Grab.OnGenericPanStart(new(-6f, -4f));
        Assert.Equal((false, 3f), (Grab.grabbing, Body.Drag));
    }

    [Fact]
    public void ABrokenJointEndsTheGrabOnceAndIsReplaced()
    {
        ShowBody($"QVPhysicsGrab: {{ breakForce: 50, {Firm} }}");
        var ends = 0;
        Grab.PhysicsGrabEnded += (_, _) => ends++;
        // The instant jump of 7 units stretches the joint beyond its break force. The end is
        // reported for the break and not again for the release.
        Hand.Drag(At(0f, 0f), At(7f, 0f), seconds: 0f, restSeconds: 3f);
        Assert.Equal((1, 3f), (ends, Body.Drag));
        Assert.Null(Body.Get<Joint>());
        Grab.OnGenericPanStart(Body.Position);
        Assert.True(Grab.grabbing);
    }

    [Fact]
    public void TheCursorCarriesABodyUntilItLeavesOrTheBodyIsGone()
    {
        ShowBody($"QVPhysicsGrab: {{ {Firm} }}");
        var cursor = Make<CursorPanGesture>(pan => pan.raycastLayerTouch = LayerMask.Everything);
        // Debugging makes the gesture log its searches, which the last assertion relies on.
        cursor.isDebug = true;
        Hand.Hover(At(0f, 0f));
        Hand.MoveTo(At(2f, 0f));
        Run(1f);
        AssertNear(2f, Body.Position.X, 0.05f);

        InputQueue.MouseLeave();
        Step();
        Hand.Hover(At(2f, 0f));
        // After the mouse has left, a new grab comes only between 1.4 and 1.6 seconds of hovering.
        Run(1.4f);
        Assert.False(Grab.grabbing);
        Run(0.2f);
        Assert.True(Grab.grabbing);

        Body.Owner.DestroyNow();
        // Lines from earlier searches must go, so that a match proves the gesture still searches
        // after the body's destruction. Failures stay in the log.
        Host.LogLines.RemoveAll(line => !line.IsFailure);
        Run(1.6f);
        AssertLogged("--- Detecting Object to Pan ---- ");
    }

    void ShowBody(string grab) => Show($$"""
        - { name: Body, collider: { circle: 0.5 }, gestures: pan, components: [RigidBody: { gravityScale: 0, drag: 3 }, {{grab}}] }
        """);
}
