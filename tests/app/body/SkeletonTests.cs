/*
 * Exercises bones that are pulled out of a skeleton and either stay loose or go home. The first
 * class loads a two-bone scene and drives it by sending tap and pan messages straight to the
 * objects, so the order of messages and the time run between them decide each outcome. The second
 * opens the full body scene, isolates its skeletal layer and works through a simulated hand, which
 * brings in screen positions, gravity and window shape. Both judge a bone by its active flag and
 * its position.
 */
namespace Anatomo.Tests.Body;

public class SkeletonTests : GameTest
{
    public SkeletonTests()
    {
        // The YAML anchor gives Arm and Wrist the same component list, so Wrist also names itself
        // as the bone to activate, and resetting either one resets both.
        Load("""
            - { name: Camera, tag: MainCamera, position: [0, 0, -10], components: [Camera] }
            - name: Skeleton
              layer: Bones
              components: [{ HumanBoneManager: { normalLayer: Bones, draggingLayer: HeldBones } }]
              children:
                - name: Arm
                  components: &parts
                    - RigidBody: { kind: Static, gravityScale: 0 }
                    - InteractiveItem
                    - HumanBone: { onActivateDependencies: [{ bone: Wrist, activateDependentIsSameObject: true }],
                                   onResetDependencies: [Arm, Wrist] }
                - { name: Wrist, components: *parts }
            """);
        Step(2);
    }

    static HumanBone Arm => Find<HumanBone>("Arm");

    static HumanBone Wrist => Find<HumanBone>("Wrist");

    [Fact]
    public void ABoneThatIsNotInteractableHasNoColliders()
    {
        var collider = Arm.Owner.Add<BoxCollider>();
        // Going back to true at the end shows that the colliders are switched on again, not just
        // off.
        foreach (var interactable in new[] { true, false, true })
        {
            Arm.interactiveItem!.interactable = interactable;
            Assert.Equal(interactable, collider.Enabled);
        }
    }

    /// <summary>
    /// A drag must be both long enough in time and short enough in distance to send the bone home.
    /// 1.9 cm after 0.5 s goes home and 2.1 cm does not, so the limit lies near 2 cm. The third
    /// case ends only 0.1 cm away, but after 0.2 s it is too brief to count as a drag, so the bone
    /// stays out.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0.5f, false)]
    [InlineData(2.1f, 0.5f, true)]
    [InlineData(0.1f, 0.2f, true)]
    public void ABoneGoesHomeOnlyAfterARealDragThatEndsNearIt(float centimetres, float seconds, bool staysLoose)
    {
        Arm.Owner.Send("OnPanStart");
        Assert.Equal(Layers.IndexOf("HeldBones"), Wrist.Owner.Layer);
        Run(seconds);
        var pixels = new Vector2(centimetres * QVCameraLayer2D.DotsPerCentimeter, 0f);
        // Arm's home is the world origin, which the camera shows at the middle of the screen, so
        // an offset from there in pixels is also the distance from home.
        Arm.Transform.Position = Camera.Main!.ScreenToWorld(Screen.Size / 2f + pixels).WithZ();

        Arm.Owner.Send("OnPanComplete");
        Run(1.1f);

        Assert.Equal((staysLoose, staysLoose), (Arm.active, Wrist.active));
        Assert.Equal(staysLoose, Arm.Transform.Position.X > 0.001f);
        Assert.Equal(Layers.IndexOf("Bones"), Wrist.Owner.Layer);
    }

    [Fact]
    public void ABoneThatFallsLooseByItselfTipsItsTopInOrOutAndAHeldOneLeansAwayWhenLetGo()
    {
        (Arm.tumble, Wrist.tumble) = (60f, -60f);
        // The colliders put Arm left of the middle and Wrist right of it, and the side decides the
        // sign of the spin. On the right tumble is used as it is, so -60 stays -60 and the top
        // tips outwards. On the left it is negated, so 60 becomes -60 and the top tips inwards.
        Arm.Owner.Add<BoxCollider>().Offset = new(-3f, 0f);
        Wrist.Owner.Add<BoxCollider>().Offset = new(3f, 0f);
        Step();

        Arm.Owner.Send("OnTap");
        Assert.Equal((-60f, -60f), (Arm.body.AngularVelocity, Wrist.body.AngularVelocity));

        // A second tap sends both bones home, and 1.1 s is enough for them to arrive before the
        // drag begins.
        Arm.Owner.Send("OnTap");
        Run(1.1f);
        Arm.Owner.Send("OnPanStart");
        Assert.Equal((0f, 0f), (Arm.body.AngularVelocity, Wrist.body.AngularVelocity));

        // Let go, the held one leans its top away from the middle, and what it carried drops as it hung.
        Arm.Owner.Send("OnPanComplete");
        // No time passes between start and end of this drag, so it is too brief to send the bones
        // home.
        Assert.True(Arm.active && Wrist.active);
        Assert.Equal((60f, 0f), (Arm.body.AngularVelocity, Wrist.body.AngularVelocity));
    }

    [Fact]
    public void ABoneCaughtOnItsWayHomeStaysInTheHand()
    {
        Arm.Owner.Send("OnTap");
        Arm.Transform.Position = new(4f, 0f, 0f);
        Arm.Owner.Send("OnTap");
        // The return must still be under way here, or the catch would have nothing to interrupt.
        // The full second after the catch would let an uninterrupted return finish.
        Run(0.3f);

        Arm.Owner.Send("OnPanStart");
        Run(1f);

        Assert.True(Arm.Transform.Position.X > 2f);
    }

    [Fact]
    public void AFaceShowsWhileItsBoneIsOutAndIsLeftAsItIsOnceTheSkeletonGoes()
    {
        var face = new SceneObject("Face");
        face.SetActive(false);
        var shows = Find<HumanBoneManager>().Owner.Add<ShowWhileBoneIsLoose>(it => (it.bone, it.objects) = (Arm, [face]));
        var shown = new List<bool>();
        foreach (var _ in new[] { "out", "home", "out" })
        {
            Arm.Owner.Send("OnTap");
            // The face follows the bone on the next frame, not within the tap itself.
            Step();
            shown.Add(face.ActiveSelf);
        }
        Assert.Equal([true, false, true], shown);

        // The layers' own rules decide what shows once the bones are put away.
        shows.Owner.SetActive(false);
        // The skeleton is inactive by now and the face was last shown. Resetting the bones would
        // hide it if the component still reacted.
        Find<HumanBoneManager>().resetAllBones();
        Step();
        Assert.True(face.ActiveSelf);
    }

    [Fact]
    public void HidingTheSkeletonInMidDragLeavesItWhole()
    {
        Arm.Owner.Send("OnPanStart");
        Arm.Transform.Position = new(4f, 0f, 0f);

        // The pan ends after the manager is off, as a finger lifts later than the layer goes. No
        // frame runs before the checks, so the bone must be home at once, without an animated
        // return.
        Find<HumanBoneManager>().Enabled = false;
        Arm.Owner.Send("OnPanComplete");

        Assert.False(Arm.active);
        Assert.Equal(Vector3.Zero, Arm.Transform.Position);
    }
}

/// <summary>Bones pulled out of the whole body, in the window shapes where there is room beside it.</summary>
public class LooseBoneTests : GameTest
{
    [Theory]
    [InlineData(800, 1280, "right-femur", 4.2f, -3.5f)]
    [InlineData(800, 1280, "left-femur", 4.2f, -3.5f)]
    [InlineData(1280, 800, "left-humerus", -10f, -2.5f)]
    public void ABoneHeldStillBesideTheBodyAndLetGoFallsWhereItWas(int width, int height, string name, float x, float y)
    {
        Open("BodyScene", width, height);
        Run(1f);
        Find<BodyNavigationController>().setLayerVisible(AMODefinitions.BodyLayer.Skeletal, visible: true, isolate: true);
        Run(2f);
        var bone = Find<HumanBone>(name);
        Hand.Press(OnScreen(Middle(bone)));
        var beside = OnScreen(new Vector2(x, y));
        Hand.MoveTo(beside, seconds: 0.6f);
        for (var i = 0; i < 5; i++)
            Hand.MoveTo(beside + new Vector2(i % 2 * 3f, 0f), seconds: 0.1f);   // a hand is never quite still
        // Measured just before release, so the bound covers only the drift of the fall and not the
        // lag behind the finger.
        var letGo = bone.Transform.Position.X;
        Hand.Release();
        Run(3f);

        // It swings a little on the finger, but does not fly off across the body.
        Assert.True(bone.active);
        Assert.InRange(bone.Transform.Position.X - letGo, -1.5f, 1.5f);
    }

    [Fact]
    public void APulledLegTakesItsShinAndFootAlongAndAFlickUpDoesNotThrowItUp()
    {
        Open("BodyScene", 1280, 800);
        Run(1f);
        Find<BodyNavigationController>().setLayerVisible(AMODefinitions.BodyLayer.Skeletal, visible: true, isolate: true);
        Run(2f);
        var (femur, tibia, foot) = (Find<HumanBone>("left-femur"), Find<HumanBone>("left-tibia"), Find<HumanBone>("left-foot"));
        // Homes are taken before the pull, since the shin and foot are judged by how far they have
        // left them.
        var homes = new[] { tibia, foot }.Select(bone => bone.Transform.Position.XY()).ToArray();

        Hand.Press(OnScreen(Middle(femur)));
        Hand.MoveTo(OnScreen(Middle(femur) + new Vector2(5f, 1f)), seconds: 0.6f);
        // Middle is read again after the first move, so this aims at where the femur hangs now,
        // not at its home.
        Hand.MoveTo(OnScreen(Middle(femur)), seconds: 0.6f);
        Assert.All([tibia, foot], (bone, i) => Assert.True(Vector2.Distance(bone.Transform.Position.XY(), homes[i]) > 1f, bone.Name));

        // Three units in 0.05 s is a speed of 60 units a second, which would carry the bone far up
        // if release passed it on.
        Hand.MoveTo(OnScreen(Middle(femur) + new Vector2(0f, 3f)), seconds: 0.05f);
        var letGo = Middle(femur).Y;
        Hand.Release();
        // Starting from the release height keeps the difference from going below zero, so only the
        // upper bound of 0.3 can fail.
        var highest = letGo;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            highest = MathF.Max(highest, Middle(femur).Y);
        }
        Assert.InRange(highest - letGo, 0f, 0.3f);
    }

    /// <summary>
    /// Joins the bounds of the bone's colliders, starting from the first so that no empty box at
    /// the origin shifts the centre. The bone needs at least one collider.
    /// </summary>
    static Vector2 Middle(HumanBone bone) => bone.colliders.Aggregate(bone.colliders[0].Bounds, (all, each) => all.Including(each.Bounds)).Center.XY();
}
