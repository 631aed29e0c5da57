/*
 * Tests the large intestine: the spawner's cap, the gate's opening times, dragging of blobs, and
 * small reusable components loaded from inline YAML. The scene tests change a setting or send a
 * gesture, let simulated time run and then look the blobs up afresh. Several reach into
 * underscore-prefixed members to set up a state that would otherwise take long to arise.
 */
namespace Anatomo.Tests.Closeups;

public class LargeIntestineTests : GameTest
{
    /// <summary>
    /// Searches the scene on each access, so two reads may differ. Keep an element in a local
    /// variable to follow one blob.
    /// </summary>
    static List<PoopBlob> Blobs => Find<PoopSpawner>().GetAllInChildren<PoopBlob>();

    [Fact]
    public void TheSpawnerStopsAtItsCapAndGoesOnAsSoonAsABlobIsGone()
    {
        Open("LargeIntestine");
        var spawner = Find<PoopSpawner>();
        // Leaves room for exactly one more blob, so reaching the cap proves both that the spawner
        // works and that it stops.
        spawner._capacity = Blobs.Count + 1;
        Run(14f);
        Assert.Equal(spawner._capacity, Blobs.Count);

        var gone = Blobs[0];
        spawner._recycler.tryRecycle(gone.Get<Collider>()!);
        // One step has to cover both the removal and the replacement: the old blob is missing, yet
        // the count is back at the cap.
        Step();
        Assert.DoesNotContain(gone, Blobs);
        Assert.Equal(spawner._capacity, Blobs.Count);
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.375f)]
    public void TheGateStaysOpenLongerAndStrainsHarderWithPoopWaiting(bool hasPoop, float seconds)
    {
        Open("LargeIntestine");
        var gate = Find<AnusGate>();
        // Without its force the effector cannot push blobs about while the opening time is
        // measured.
        gate._constipationDetector._areaEffector.Magnitude = 0f;
        if (!hasPoop)
            Blobs.ForEach(blob => blob.Owner.Destroy());
        // Gives the gate time to notice that the blobs are gone before it is tapped.
        Run(0.1f);

        gate.Owner.Send("OnTap");
        // Looks 0.05 s before and 0.05 s after the expected closing: with poop waiting the gate is
        // open at 1.45 s and shut at 1.55 s.
        Run(seconds - 0.05f);
        Assert.True(gate.isOpen);
        Assert.InRange(gate._animator!.GetFloat("Push"), hasPoop ? 0.28f : 0.02f, hasPoop ? 1f : 0.04f);
        Run(0.1f);
        Assert.Equal((false, 0f), (gate.isOpen, gate._animator.GetFloat("Push")));
    }

    [Fact]
    public void TheWaitForAnAutomaticFlushOnlyPausesWhileTooLittleWaits()
    {
        Open("LargeIntestine");
        var gate = Find<AnusGate>();
        // The wait adds up over the stretches with enough blobs: 20 + 4.8 = 24.8 s is too short,
        // and the 0.4 s below brings it to 25.2 s. The 10 s that require 99 blobs neither count
        // nor reset it; after a reset, 5.2 s would not open the gate.
        foreach (var (required, seconds) in new[] { (1, 20f), (99, 10f), (1, 4.8f) })
        {
            gate.autoFlushRquiredPoopCount = required;
            Run(seconds);
            Assert.False(gate.isOpen);
        }
        Run(0.4f);
        Assert.True(gate.isOpen);
    }

    [Fact]
    public void BlobsDraggedOutThroughTheGateLeaveNothingHeld()
    {
        Open("LargeIntestine");
        Run(4f);
        var blob = Blobs[7];
        Hand.Press(OnScreen(blob));
        Hand.MoveTo(OnScreen(new Vector2(0f, -4.6f)), seconds: 1.2f);
        Run(2f);
        // The blob vanishes while the finger is still down, so the release that follows has no
        // blob to let go of and must still leave the attractor off.
        Assert.False(blob.Exists());
        Hand.Release();
        Step();
        Assert.False(Find<PoopAttractor>().attractor.Enabled);
        Assert.DoesNotContain(Blobs, other => other.Get<QVPhysicsGrab>()!.grabbing);
    }

    [Fact]
    public void NoBlobCanBePulledThroughTheWall()
    {
        Open("LargeIntestine");
        Run(30f);
        var route = Find<QVCurvePath>("Colon");
        // The filter is lazy: a blob is judged by its height when its turn comes, after earlier
        // drags may have moved it.
        foreach (var blob in Blobs.Where(blob => blob.Transform.Position.Y > 0f))
        {
            // Three times the position lies far outside the gut, and 0.1 s makes the pull abrupt.
            // The second of rest lets the blob settle before it is measured.
            Hand.Drag(OnScreen(blob), OnScreen(blob.Transform.Position * 3f), seconds: 0.1f, restSeconds: 1f);
            var place = blob.Transform.Position;
            // Measures the distance to the nearest point of the colon's centre curve, which may be
            // 0.7 at most.
            Assert.InRange(Vector3.Distance(place, route.worldPositionInterpolate(route.closestTOnCurveWorldPosition(place))), 0f, 0.7f);
        }
    }

    [Theory]
    [InlineData(3.5f, 0.5f)]
    [InlineData(1f, 0.2f)]
    [InlineData(8f, 2f)]
    public void ABubbleIsAsLoudAsItIsBig(float scale, float volume)
    {
        var (master, bubble) = (Make<QVAudioVariableMasterList>(), Make<AudioVariableByScale>());
        // Registration comes first because the volume is read back from this list after playing.
        bubble.registerAudioVariables(master);
        bubble.Transform.LocalScale = new(scale);
        bubble.playAudio();
        AssertNear(volume, master.audioVariableInfoForName("Burp")!.value);
    }

    [Fact]
    public void AnIndependentBlobTakesItsNeighbourAlong()
    {
        // A sits at the origin. With radii of 0.25, B leaves a gap of 0.05 to A, while Far is 0.95
        // away from B. The YAML anchor gives the three blobs the same components.
        Load("""
            - { name: Camera, tag: MainCamera, position: [0, 0, -10], components: [Camera, QVCameraLayer2D] }
            - { name: A, layer: Poop, collider: { circle: 0.25 }, components: &blob [{ RigidBody: { gravityScale: 0 } },
                QVBasicAnimationColor, { PoopBlob: { colorAnimation: . } }] }
            - { name: B, layer: Poop, position: [-0.55, 0], collider: { circle: 0.25 }, components: *blob }
            - { name: Far, layer: Poop, position: [-2, 0], collider: { circle: 0.25 }, components: *blob }
            """);
        PoopBlob[] blobs = [Find<PoopBlob>("A"), Find<PoopBlob>("B"), Find<PoopBlob>("Far")];
        Array.ForEach(blobs, blob => blob.makeIndependent());
        Step();
        Hand.Drag(OnScreen(Vector3.Zero), OnScreen(new Vector2(3f, 0f)), restSeconds: 0.3f);
        // B started at -0.55, so passing 1 means that it was really pulled along and not just
        // nudged.
        Assert.Equal([true, true, false], blobs.Select(blob => blob.Transform.Position.X > 1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapHidesItsTargetOnlyOnce(bool fades)
    {
        Load($"- {{ name: Crumb, sprite: toilet.svg#drop, components: [{{ DisableOnTap: {{ targetToDisable: ., useFade: {fades} }} }}] }}");
        var crumb = Find<SpriteRenderer>();
        crumb.Owner.Send("OnTap");
        Run(0.6f);
        // With a fade the object stays active and ends at alpha 0; without one it is deactivated
        // and its alpha stays 1.
        Assert.Equal((fades, fades ? 0f : 1f), (crumb.Owner.IsActive, crumb.Color.A));

        // Undoes the first tap by hand, so a second hiding would show. The component must ignore
        // this tap.
        crumb.Owner.SetActive(true);
        crumb.Color = Color.White;
        crumb.Owner.Send("OnTap");
        Run(0.6f);
        Assert.Equal((true, 1f), (crumb.Owner.IsActive, crumb.Color.A));
    }

    [Fact]
    public void AReusedPartGetsItsBrokenSpringBackAndANewOneChangesColour()
    {
        Load("""
            - name: Part
              sprite: toilet.svg#drop
              components:
                - RigidBody
                - SpringJoint: { frequency: 4, distance: 0.1, breakForce: 1 }
                - SpringJoint2DUnbreakOnEnable
                - RandomColorFromSet: { colors: "#FF0000" }
                - QVBasicAnimationColor: { fadableObjects: . }
                - TintToColorOnStart: { colorsToTintTo: "#0000FF" }
            """);
        var part = Find<SpriteRenderer>();
        // The random set holds red alone, which makes the first colour certain. By 2.7 s in all,
        // the tint to blue has finished.
        Run(0.9f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), part.Color);
        Run(1.8f);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), part.Color);

        // The low break force has destroyed the joint by now. Switching the object off and on must
        // build a new one with the old frequency.
        Assert.Null(part.Get<SpringJoint>());
        part.Owner.SetActive(false);
        part.Owner.SetActive(true);
        Assert.Equal(4f, part.Get<SpringJoint>()!.Frequency);
    }
}
