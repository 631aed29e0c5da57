/*
 * Tests enzymes, food pieces, their bits and the villi that absorb them in the small intestine.
 * The constructor opens the scene and keeps its enzyme controller and bit emitter for the tests.
 * Enzymes enter by real drags from the shelf through Drop, while pieces and bits are added
 * straight to their particle systems. A test that opens the scene again must look its objects up
 * anew, as the kept fields belong to the first one.
 */
namespace Anatomo.Tests.Closeups;

public class SmallIntestineTests : GameTest
{
    readonly EnzymeController controller;
    readonly QVParticleSystem bits;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with a freshly opened scene.
    /// </summary>
    public SmallIntestineTests()
    {
        Open("SmallIntestine");
        (controller, bits) = (Find<EnzymeController>(), Find<QVParticleSystem>("Bits"));
    }

    [Fact]
    public void OneEnzymeTooManySendsTheOldestOutAndNothingLeaks()
    {
        var first = Drop(0f);
        // Adds 19 more at x from -5 to 4, which makes 20 with the first. That is still within the
        // cap, so nothing leaves until the next drop.
        for (var i = 1; i < 20; i++)
            Drop(i % 10 - 5f);
        Assert.False(first.isLeaving);
        Drop(0f);
        Assert.True(first.isLeaving);
        Assert.Equal(20, controller.enzymes.Count);

        var gut = Find<QVCurvePath>("Gut");
        // Checks in steps of one second, so a body that strays for a while and comes back is
        // likely to be caught too.
        for (var second = 0; second < 25; second++)
        {
            Run(1f);
            var bodies = Find<Transform>("World").GetAllInChildren<RigidBody>();
            // The distance is taken to the nearest point of the gut's curve. Only dynamic bodies
            // count, as the others are not moved by forces.
            foreach (var place in bodies.Where(IsFree).Select(body => body.Transform.Position))
                Assert.InRange(Vector3.Distance(place, gut.worldPositionInterpolate(gut.closestTOnCurveWorldPosition(place))), 0f, 2.6f);
        }
        Assert.False(first.Exists());

        static bool IsFree(RigidBody body) => body.Kind == BodyKind.Dynamic;
    }

    [Fact]
    public void EnzymesThatAreGoneOrDroppedAgainDoNotCountTowardTheCap()
    {
        controller.maxEnzymeCount = 2;
        var (kept, gone) = (Drop(-2f), Drop(2f));
        Assert.NotEqual(gone.GetInChildren<VertexColorPaint>()!.tintColor, kept.GetInChildren<VertexColorPaint>()!.tintColor);
        Run(1.1f);
        // Puts the enzyme at its exit instead of waiting for it to travel there; it is then
        // destroyed within 1.2 s.
        gone.Transform.Position = controller.exitDestination.Position;
        Run(1.2f);
        Assert.False(gone.Exists());

        // Drops an enzyme that is already in the gut. If it were counted twice, or the destroyed
        // one still counted, the next drop would exceed the cap of 2 and send it out.
        Hand.Drag(OnScreen(kept.Transform.Position), OnScreen(Vector3.Zero), restSeconds: 0.3f);
        var added = Drop(3f);
        Assert.Equal([kept, added], controller.enzymes);
        Assert.False(kept.isLeaving);
    }

    /// <summary>
    /// A piece gives 3 to 6 bits. A pool of 4 limits that to 4, and a pool of 2 is below the
    /// minimum, so the piece is refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(4, 3, 4)]
    [InlineData(70, 3, 6)]
    public void APieceBreaksIntoBitsOfItsColourIfThePoolHasEnough(int pool, int least, int most)
    {
        bits.numberOfParticles = pool;
        var piece = Find<QVPhysics2DParticleSystem>().addParticle(Vector2.Zero)!;
        Step();
        Assert.Equal(least > 0, Find<BreakFoodOnCollision>().tryRecycle(piece.Get<Collider>()!));
        Step(2);
        Assert.Equal(least == 0, piece.Owner.IsActive);
        Assert.InRange(bits.liveParticles.Count, least, most);
        Assert.All(bits.liveParticles, bit => Assert.Equal(piece.Get<SpriteRenderer>()!.Color, bit.spriteRenderers[0].Color));
    }

    [Fact]
    public void AfterAMealPiecesAndTheirBitsTakeTheFoodsColours()
    {
        var greens = new Gradient { ColorKeys = [new(new Color(0.2f, 0.6f, 0.2f), 0f), new(new Color(0.5f, 0.9f, 0.3f), 1f)] };
        // Must be stored before the scene is opened again, so that the new scene's pieces can take
        // their colours from it.
        PlayerPrefVariables.setProperty(AMODefinitions.lastFoodEatenColorKey, greens.toGradientString(), userProperty: true);
        Open("SmallIntestine");
        var pieces = Enumerable.Range(0, 8).Select(i => Find<QVPhysics2DParticleSystem>().addParticle(new Vector2(i - 4f, 0f))!).ToList();
        Step();
        // The gradient runs from green 0.6 to 0.9 and red 0.2 to 0.5, so these bounds accept any
        // colour on it with a little slack.
        Assert.All(pieces, piece => Assert.True(piece.Get<SpriteRenderer>()!.Color is { G: > 0.55f, R: < 0.55f, A: 1f }));

        var broken = pieces[0];
        Assert.True(Find<BreakFoodOnCollision>().tryRecycle(broken.Get<Collider>()!));
        Step(2);
        // Looked up again because the field still points to the emitter of the scene opened by the
        // constructor.
        var newBits = Find<QVParticleSystem>("Bits").liveParticles;
        Assert.NotEmpty(newBits);
        Assert.All(newBits, bit => Assert.Equal(broken.Get<SpriteRenderer>()!.Color, bit.spriteRenderers[0].Color));
    }

    [Fact]
    public void OverlappingAbsorptionsGiveEachBitItsOwnTagBack()
    {
        var villus = Find<FoodAbsorbingParticleSystemRecycler>();
        var (sugar, fat) = (AddBit("Sugar"), AddBit("Fat"));
        // The second absorption starts before the first has ended, so each bit's tag has to be
        // remembered separately. A bit already being absorbed is refused.
        Assert.True(villus.tryRecycle(sugar) && villus.tryRecycle(fat));
        Assert.False(villus.tryRecycle(sugar));
        Run(3.4f);
        Assert.Empty(bits.liveParticles);
        Assert.Equal(("Sugar", "Fat"), (sugar.Owner.Tag, fat.Owner.Tag));
        // Absorption must also undo its changes to the parent and the body kind, or a reused bit
        // would not move freely.
        Assert.Equal((bits.Transform, BodyKind.Dynamic), (sugar.Transform.Parent, sugar.Get<RigidBody>()!.Kind));

        Collider AddBit(string tag)
        {
            bits.addParticle();
            bits.lastLiveParticle!.obj.Tag = tag;
            return bits.lastLiveParticle.obj.Get<Collider>()!;
        }
    }

    [Fact]
    public void VilliStayWithinTheirSpanAndRideOnTheWave()
    {
        var villus = Find<Villi>();
        for (var i = 0; i < 500; i++)
        {
            villus.applyVelocity(6f, 0.02f);
            // Brings the angle into the range around zero before comparing: 350 becomes (350 +
            // 180) % 360 - 180 = -10.
            Assert.InRange((villus.Transform.LocalAngle + 180f) % 360f - 180f, -80f, 80f);
        }

        var rest = villus.Transform.Position;
        Find<IntestinePeristalsisController>().performPeristalsis();
        Run(0.8f);
        Assert.True(villus.Transform.Position.Y > rest.Y + 0.3f);
    }

    [Fact]
    public void AVillusDrawsTheBitItTakesIntoItself()
    {
        var finger = Find<Transform>("World").GetAllInChildren<FoodAbsorbingParticleSystemRecycler>().First();
        var trigger = finger.Get<Collider>()!;
        Assert.True(bits.addParticle());
        var bit = bits.lastLiveParticle!;
        // Places the bit off the trigger's centre in the villus's own space, so the test holds
        // however the villus is turned.
        bit.transform.Position = finger.Transform.PointToWorld(new Vector3(trigger.Offset + new Vector2(0.2f, 0.4f), 0f));
        var middle = finger.Transform.PointToWorld(new Vector3(trigger.Offset, 0f));
        var before = Vector2.Distance(bit.transform.Position.XY(), middle.XY());
        Assert.True(finger.tryRecycle(bit.obj.Get<Collider>()!));
        Run(1.8f);
        // The tag shows that absorption is still under way, so the halved distance comes from the
        // pull and not from the bit being put back.
        Assert.Equal("IsRecycled", bit.obj.Tag);
        Assert.InRange(Vector2.Distance(bit.transform.Position.XY(), middle.XY()), 0f, before / 2f);
    }

    /// <summary>
    /// Drags a Protease from the shelf to the given x at mid-height and returns it. The search
    /// covers the shelf alone, so enzymes already in the gut are not picked up again, and the final
    /// step lets the controller take in the drop.
    /// </summary>
    EnzymeActionItem Drop(float x)
    {
        var item = Find<ActionShelf>().GetAllInChildren<EnzymeActionItem>().First(enzyme => enzyme.Name == "Protease");
        Hand.Drag(OnScreen(item), OnScreen(new Vector2(x, 0f)), restSeconds: 0.3f);
        Step();
        return item;
    }
}
