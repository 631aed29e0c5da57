/*
 * Plays with the inner layers of the opened body scene through a simulated hand: nerves, kidneys,
 * needle, insects, wounds, immune nodes and breath. Show isolates a layer and steps three frames;
 * after that Running can find the component that belongs to it, and Drop can drag an item onto a
 * wound. Several tests change the layer between press and release, to check that nothing goes on
 * from a touch whose end the hidden part did not see.
 */
using Layer = Anatomo.Body.AMODefinitions.BodyLayer;

namespace Anatomo.Tests.Body;

public class InnerLayerTests : GameTest
{
    /// <summary>
    /// A world point over a nerve. On the nervous layer a hold here is play and makes no voice
    /// note.
    /// </summary>
    static readonly Vector2 Forearm = new(-3f, 0.5f);

    public InnerLayerTests()
    {
        Open("BodyScene");
        Run(1f);
    }

    static int Signals => Find<NerveTouchController>().GetAllInChildren<QVParticleSystem>().Sum(nerve => nerve.liveParticles.Count);

    [Fact]
    public void ARestingFingerFiresSixSignalsAnInterval()
    {
        Show(Layer.Nervous);
        Hand.Press(OnScreen(Forearm));
        Assert.Equal(6, Signals);
        // The press fires six at once. Half a second later six more have joined them while the
        // first six are still alive, which makes 12.
        Run(0.5f);
        Assert.Equal(12, Signals);
    }

    [Fact]
    public void AFingerLiftedWhileTheNervesWereHiddenFiresNoMore()
    {
        Show(Layer.Nervous);
        Hand.Press(OnScreen(Forearm));
        Show(Layer.Skeletal);
        // The finger goes up while the skeleton is shown, so the nerves must drop the touch when
        // they are hidden. Three seconds would be enough for several more volleys.
        Hand.Release();
        Show(Layer.Nervous);
        Run(3f);
        Assert.Equal(0, Signals);
    }

    [Fact]
    public void AKidneyThatWasHiddenUnderTheFingerCalmsDown()
    {
        Show(Layer.Genitals);
        var kidney = Find<KidneyInteractionController>("Left kidney");
        Hand.Press(OnScreen(kidney));
        Show(Layer.Skeletal);
        Hand.Release();
        Show(Layer.Genitals);
        Run(2.5f);
        // Exact equality: the fill speed has to arrive at its minimum, not just come near it, and
        // the sound variable at zero.
        Assert.Equal(kidney.minUrineFillSpeed, kidney.urine.fillSpeed);
        Assert.Equal(0f, Stage.Find<QVAudioVariableMasterList>()!.audioVariableInfoForName("Kidney")!.value);
    }

    [Fact]
    public void TheNeedleBleedsOnlyInsideTheBody()
    {
        Show(Layer.Circulatory);
        var pain = Find<EmotionBin>("Pain").bin;
        Hand.Press(OnScreen(Running<NeedleActionItem>()));
        // The needle stays in the hand for the whole test. This move takes it out to x 8, and the
        // slow pull there must leave the pain at exactly zero; the later pull at x 0 must raise
        // it.
        Hand.MoveTo(OnScreen(new Vector2(8f, 2f)), seconds: 0.3f);
        Hand.MoveTo(OnScreen(new Vector2(8f, 0f)), seconds: 3f);
        Assert.Equal(0f, pain.value);

        Hand.MoveTo(OnScreen(new Vector2(0f, 0.5f)), seconds: 0.3f);
        Hand.MoveTo(OnScreen(new Vector2(0f, 3f)), seconds: 1.5f);
        Assert.True(pain.value > 0f);
    }

    [Theory]
    [InlineData("Bee")]
    [InlineData("Mosquito")]
    public void AFlungInsectSwingsOverTheBodyAndLandsWithItsBodyTowardsTheMiddle(string name)
    {
        Show(Layer.Nervous);
        var landings = Find<FlyingCritterController>().landingPoints;
        var bee = Running<FlyingCritterActionItem>(name);
        Hand.Press(OnScreen(bee));
        Hand.MoveTo(OnScreen(new Vector2(-2f, 1f)), seconds: 0.4f);
        // Seven units in 0.05 seconds is a flick of 140 units a second, released well off to the
        // left.
        Hand.MoveTo(OnScreen(new Vector2(-9f, 1f)), seconds: 0.05f);
        Hand.Release();
        Step();

        // It may be let go off the body, but a hard flick does not swing it farther out.
        var leftmost = bee.Transform.Position.X;
        // The farther left of the release point and the leftmost landing point, with 0.3 units to
        // spare.
        var bound = MathF.Min(leftmost, landings.Min(point => point.X)) - 0.3f;
        // Ends as soon as the insect is within 0.01 of a landing point, or after about eight
        // seconds of flight.
        for (var seconds = 0f; seconds < 8f && !landings.Any(point => Vector2.Distance(point, bee.Transform.Position.XY()) < 0.01f); seconds += 0.05f)
        {
            Run(0.05f);
            leftmost = MathF.Min(leftmost, bee.Transform.Position.X);
        }

        Run(0.1f);
        var landing = bee.Transform.Position.XY();
        Assert.Contains(landings, point => Vector2.Distance(point, landing) < 0.01f);
        Assert.True(leftmost > bound, $"swung out to x {leftmost}");
        var body = bee.Transform.Find("Facing/Insect/Body/Thorax")!.Owner.Get<Renderer>()!.Bounds.Center.X;
        // The product is positive only if body and middle lie on the same side of the landing
        // point. Landing at x -2 with the thorax at -1.8 gives 0.2 * 2 = 0.4, which passes; a
        // thorax at -2.2 gives -0.4.
        Assert.True((body - landing.X) * (0f - landing.X) > 0f, $"landed at x {landing.X} with its body at x {body}");
    }

    /// <summary>
    /// Air time does not grow in step with speed: the first 20 units add 3.2 seconds, the next 70
    /// only 3 more.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(20f, 4f)]
    [InlineData(90f, 7f)]
    public void AHarderThrowKeepsAnInsectLongerInTheAir(float speed, float seconds) =>
        AssertNear(seconds, Make<FlyingCritterActionItem>().toss(Vector2.Zero, Vector2.One, new(speed, 0f)).Duration);

    [Fact]
    public void InfectionsTakeTheGermsColourAndSickenUpToALimit()
    {
        Show(Layer.Immune);
        Run(1f);
        var illness = Find<EmotionBin>("Illness");
        for (var i = 0; i < 3; i++)
            Drop(Running<PathogenActionItem>("Virus"), Running<Wound>());

        var controller = Find<PathogenController>();
        var before = illness.bin.value;
        Run(1f);
        // Over one second the rates equal amounts. Three infections count as 2.2 increments rather
        // than 3, and the drainage is taken off that.
        AssertNear(controller.illnessIncrementPerInfection * 2.2f - illness.drainageRate, illness.bin.value - before, 0.01f);

        Color32 germ = Running<PathogenActionItem>("Virus").Get<RandomColorFromSet>()!.color();
        var shown = controller.GetInChildren<MeshRenderer>()!.Mesh!.Colors.ToArray();
        // One step of leeway on the green channel allows for rounding; the check below also wants
        // some vertices more than half transparent.
        Assert.All(shown, vertex => Assert.InRange(vertex.G, germ.G - 1, germ.G + 1));
        Assert.Contains(shown, vertex => vertex.A < 128);
    }

    [Fact]
    public void SwollenNodesGoDownOnceTheImmuneSystemHasEndedTheInfection()
    {
        Show(Layer.Immune);
        Run(1f);
        Drop(Running<PathogenActionItem>("Virus"), Running<Wound>());
        Run(1.5f);
        // The list is fixed here, while the nodes are large, so that the same nodes are checked
        // after they have shrunk and would no longer match.
        var swollen = Stage.FindAll<Collider>().Where(node => node.IsRunning && node.Transform.LocalScale.X > 2f).ToList();
        Assert.NotEmpty(swollen);

        var nodes = Find<ImmuneNodesController>();
        for (var i = 0; i < 3; i++)
            nodes.OnTap();
        var controller = Find<PathogenController>();
        for (var seconds = 0f; controller.isSick && seconds < 10f; seconds += 0.5f)
            Run(0.5f);
        Assert.False(controller.isSick);
        Run(0.6f);
        Assert.All(swollen, node => AssertNear(1f, node.Transform.LocalScale.X, 0.01f));
    }

    [Fact]
    public void ACoveredWoundHealsFasterUntilEitherCoverIsPeeled()
    {
        Show(Layer.Immune);
        Run(1f);
        var wound = Running<Wound>();
        // Kept in a variable because this cover, the lower of the two, is the one peeled at the
        // end.
        var first = Running<BandAidActionItem>("Bandaid");
        Drop(first, wound);
        Drop(Running<BandAidActionItem>("Star bandaid"), wound);

        var before = wound.particle!.t;
        Run(1f);
        // Progress divided by its rate gives seconds of healing: under two covers, one second of
        // play counts as 2.25.
        AssertNear(2.25f, (wound.particle.t - before) / wound.particle.tRate, 0.05f);
        first.peelOff();
        Assert.True(wound.canReceivePathogens);
    }

    [Fact]
    public void APeeledBandaidNeverLeavesThroughTheSideOfTheView()
    {
        Show(Layer.Immune);
        Run(1f);
        var camera = Camera.Main!;
        // The view's edges in world units, from viewport X 0 and 1.
        var (left, right) = (camera.ViewportToWorld(Vector3.Zero).X, camera.ViewportToWorld(Vector3.UnitX).X);
        foreach (var wound in Stage.FindAll<Wound>().Where(each => each.IsRunning).OrderBy(each => each.Transform.Position.X).ToList())
        {
            var bandaid = Running<BandAidActionItem>("Bandaid");
            Drop(bandaid, wound);
            // Found again by its wound, so the test peels whichever bandaid is now on it, even if
            // that is not the object dragged.
            bandaid = Stage.FindAll<BandAidActionItem>().Last(each => each.IsRunning && each.wound == wound);
            bandaid.peelOff();
            for (var seconds = 0f; seconds < 2.3f; seconds += 0.1f)
            {
                Run(0.1f);
                Assert.InRange(bandaid.Transform.Position.X, left, right);
            }
        }
    }

    [Fact]
    public void TheLungsRestOnTheDiaphragmThroughoutABreath()
    {
        // Where the right lung's base meets the top of the dome in the drawing, from each one's pivot, in units.
        var lungBase = new Vector3(-0.27f, -1.389f, 0f);
        var domeTop = new Vector3(-0.6f, 1.062f, 0f);
        Show(Layer.Respiratory);
        var lung = Find<Renderer>("Right lung").Transform;
        var dome = Find<Renderer>("Diaphragm").Transform;
        var gaps = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Run(0.05f);
            gaps.Add(lung.PointToWorld(lungBase).Y - dome.PointToWorld(domeTop).Y);
        }
        // Over three seconds of breathing the lung may float at most 0.03 above the dome and sink
        // at most 0.06 into it. Checking the largest and the smallest gap covers every sample.
        Assert.InRange(gaps.Max(), -0.06f, 0.03f);
        Assert.InRange(gaps.Min(), -0.06f, 0.03f);
    }

    [Fact]
    public void NodesPulseFromTheirOwnSizeEachTimeTheLayerReturns()
    {
        Show(Layer.Immune);
        var node = Running<AnimateImmuneNodes>().Transform.Children[0].Children[0];
        Run(0.5f);
        Assert.NotEqual(Vector3.One, node.LocalScale);
        Show(Layer.Skeletal);
        // Hiding the layer puts the node back to scale one. Left at a scale from mid-pulse, it
        // would take that as its own size next time.
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void NoVoiceNoteBeginsWhileTheBodyPees()
    {
        var notes = Find<AudioNoteController>().controllerDelegate!;
        Assert.True(notes.allowNewNoteAt(default));
        Show(Layer.Genitals);
        Hand.Press(OnScreen(Find<UrinateController>()));
        Assert.False(notes.allowNewNoteAt(default));
    }

    /// <summary>
    /// The last value is the number of voice notes expected: 0 where the hold is play, 1 elsewhere.
    /// </summary>
    [Theory]
    [InlineData(Layer.Nervous, -3f, 0.5f, 0)]
    [InlineData(Layer.Nervous, 8f, 0.5f, 1)]
    [InlineData(Layer.Genitals, -0.7f, 1.7f, 0)]
    [InlineData(Layer.Genitals, -3f, 0.5f, 1)]
    [InlineData(Layer.Skeletal, -0.85f, -2.6f, 1)]
    public void HoldingANerveOrAKidneyIsPlayAndAnywhereElseMakesANote(Layer layer, float x, float y, int notes)
    {
        // Coming from the nerves matters for the forearm point: it was a nerve a moment ago, and
        // on the genital layer it must make a note again.
        Show(Layer.Nervous);
        Show(layer);
        Hand.Press(OnScreen(new Vector2(x, y)));
        Run(1.3f);
        Assert.Equal(notes, Find<AudioNoteController>().audioNotes.Count);
    }

    [Fact]
    public void TheGuideCanSendABeeAndGiveADrinkWhateverIsShown()
    {
        // No layer is chosen first, so the request has to work from whatever the scene opened
        // with.
        Find<GuideActionListener>("Guide action Nervous System").requested.Raise();
        Run(3f);
        Assert.True(Find<EmotionBin>("Pain").bin.value > 0f);

        Find<GuideActionListener>("Guide action Feed").requested.Raise();
        Run(5f);
        Assert.True(Find<StomachLiquidLevel>().targetLevel > 0f);
    }

    /// <summary>
    /// Several layers may hold items of one type or name, so only running ones count. Throws if
    /// there is none.
    /// </summary>
    static T Running<T>(string? name = null) where T : Component =>
        Stage.FindAll<T>().Last(each => each.IsRunning && (name is null || each.Name == name));

    void Show(Layer layer)
    {
        Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: true);
        Step(3);
    }

    void Drop(QVActionPanelItem item, Wound wound)
    {
        Hand.Drag(OnScreen(item), OnScreen(wound), seconds: 0.4f, restSeconds: 0.4f);
        // Leaves time for the item to settle on the wound and take effect before the caller
        // measures anything.
        Run(0.7f);
    }
}
