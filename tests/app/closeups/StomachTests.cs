/*
 * Tests eating, the stomach's liquid, gas, outlet and walls, and the clumps that form from food
 * afterwards. The constructor opens the scene and stops the "Stream" emitter, so that a test
 * decides what comes in; the feast test starts it again. Sounds are checked through Pulses from
 * the base class, which has to be called before the action because it hears only later changes.
 * Carry leaves the finger down, and some tests rely on that.
 */
namespace Anatomo.Tests.Closeups;

public class StomachTests : MealTest
{
    public StomachTests()
    {
        Open("Stomach");
        Find<QVParticleSystem>("Stream").stopSystem();
    }

    /// <summary>
    /// Looks the object up on each access, so it stays valid after a test opens the scene again.
    /// </summary>
    static StomachLiquidLevel Liquid => Find<StomachLiquidLevel>();

    static SphincterFlushOnSwipe Outlet => Find<SphincterFlushOnSwipe>();

    /// <summary>
    /// The counts fit sips of a fifth: from 0.5 the level goes to 0.3, 0.1 and then 0, the third
    /// sip being a partial one.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 3)]
    public void AGlassIsEmptyAfterItsLastWholeOrPartSip(float level, int sips)
    {
        var glass = Find<FoodGlassLiquidActionItem>("Water");
        (glass.liquid.minLevel, glass.liquid.maxLevel, glass.liquid.targetLevelNormalized) = (0f, 1f, level);
        var completions = 0;
        FoodGlassLiquidActionItem.FoodGlassLiquidActionItemCompleted += _ => completions++;

        var taken = 0;
        // The condition itself takes the sip, and the loop ends when the glass refuses because it
        // is empty.
        for (; glass.performAcceptFunction(""); taken++)
        {
            // A second sip is refused while the first is running; the wait below lets it finish.
            Assert.False(glass.performAcceptFunction(""));
            Run(1.3f);
        }

        Assert.Equal((sips, 1, 0f), (taken, completions, glass.liquid.targetLevelNormalized));
    }

    [Theory]
    [InlineData("Apple", "Picture")]
    [InlineData("Broccoli", "Remains")]
    public void AFoodTakesThreeBitesAndItsRemainsFallAndGoWithIt(string name, string remainsName)
    {
        var food = Find<QVActionPanelItem>(name);
        var remains = food.Transform.Find("Body/" + remainsName)!;
        Carry(food, Screen.Size / 2f, 0.5f);
        // Read while the food is held at the centre, so the fall is measured from there.
        var height = remains.Position.Y;

        for (var bite = 0; bite < 3; bite++)
        {
            // Bites need this pause. The second call after each bite shows that one made at once
            // is refused.
            Run(1.6f);
            Assert.True(food.performAcceptFunction(""));
            Assert.False(food.performAcceptFunction(""));
        }

        // Catches the remains in mid-fall, 1.7 s after the last bite. At 2 s both food and remains
        // must be destroyed.
        Run(1.7f);
        Assert.True(remains.Position.Y < height - 6f);
        Run(0.3f);
        Assert.False(food.Exists());
        Assert.False(remains.Exists());
    }

    [Fact]
    public void OnlyFoodNearTheMouthIsEatenAndTheLastBiteIsRemembered()
    {
        var bites = Pulses("Eating");
        // Holding the pizza 200 pixels to the side of the lips for a whole second must not count
        // as eating.
        Carry(Find<QVActionPanelItem>("Pizza"), InWorld("Lips") - new Vector2(200f, 0f), 1f);
        Hand.Release();
        Assert.Empty(bites);

        var glass = Find<FoodGlassLiquidActionItem>("Soda");
        Carry(glass, InWorld("Lips"), 0.5f);

        Assert.InRange(Scalar.AngleBetween(0f, glass.Transform.LocalAngle), -70f, -20f);
        // 1 is stored for a drink. The glass must also leave its own colours and feed "Drops"
        // rather than "Bits".
        Assert.Equal(1, PlayerPrefVariables.getPropertyInt("Last Food Eaten Type", true));
        Assert.Equal(glass.foodBitsColors.toGradientString(), PlayerPrefVariables.getPropertyString("Last Food Eaten Color", true));
        Assert.Empty(Find<QVParticleSystem>("Bits").liveParticles);
        Assert.NotEmpty(Find<QVParticleSystem>("Drops").liveParticles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoBitOfAFeastLeavesTheGutAndAllOfItPassesOn(int seed)
    {
        // A fixed seed makes each run repeatable, so a failure can be reproduced with the same
        // number.
        Rng.Seed(seed);
        var gut = Guide.Load("scenes/Stomach/stomach.svg#lumen");
        QVParticleSystem[] emitters = [Find<QVParticleSystem>("Bits"), Find<QVParticleSystem>("Drops"), Find<QVParticleSystem>("Morsels")];
        var stream = Find<QVParticleSystem>("Stream");
        stream.startSystem();

        for (var frame = 0; frame < 60 * 50; frame++)
        {
            if (frame % 45 == 0)
            {
                // Integer division maps 0 and 1 to "Bits" and 2 to "Drops", so bits are favoured.
                // "Morsels" is never started here, though its particles are checked.
                emitters[Rng.Range(0, 3) / 2].startSystem();
                Find<StomachSwipeEsophagus>().setToFastEmit();
            }

            // Opens the outlet at frames 899, 1799 and 2699, so the walls are tested with flushes
            // as well as with a filling stomach.
            if (frame % 900 == 899)
                Outlet.open();
            Step();

            // The middle of a drop that has shrunk to a speck may lie on the wall itself.
            var bits = emitters.SelectMany(emitter => emitter.liveParticles).Where(bit => bit.transform.LocalScale.X > 0.3f);
            Assert.All(bits, bit => Assert.True(gut.Contains(bit.transform.Position.XY()), $"{bit.obj.Name} at {bit.transform.Position}"));
        }

        stream.stopSystem();
        Run(50f);
        // Selecting positions makes a failure show where the leftovers got stuck.
        Assert.Empty(emitters.SelectMany(emitter => emitter.liveParticles).Select(bit => bit.transform.Position));
    }

    [Theory]
    [InlineData("Stream")]
    [InlineData("Morsels")]
    public void AfterADrinkTheGulletCarriesDropsAndAfterAFoodBits(string emitter)
    {
        var system = Find<QVParticleSystem>(emitter);
        var pictures = Find<ParticleSystemDrawLastFood>(emitter);
        // Goes from drink to food and back on one emitter, so a picture kept from an earlier
        // particle would be noticed.
        foreach (var (wasDrink, picture) in new[] { (true, pictures.drink), (false, pictures.food), (true, pictures.drink) })
        {
            PlayerPrefVariables.setProperty("Last Food Eaten Type", wasDrink, userProperty: true);
            Assert.True(system.addParticle());
            Assert.Same(picture, system.lastLiveParticle!.obj.Get<SpriteRenderer>()!.Sprite);
        }
        Assert.NotSame(pictures.food, pictures.drink);
    }

    [Fact]
    public void APieceRaisesAndTintsTheLiquidWhichIsTheSameAtTheNextVisit()
    {
        var piece = Make<CircleCollider>(collider => collider.Owner.Add<SpriteRenderer>().Color = Color.Red);
        // Read before the piece is added, and compared after the scene has been reopened, which
        // proves that both level and colour were saved.
        var (level, color) = (Liquid.targetLevel, Liquid.color);

        Liquid.foodAddedOnce(piece);
        Open("Stomach");

        AssertNear(level + Liquid.incrementPerFoodAddOrRemove, Liquid.targetLevel);
        // Pure red has no green, so mixing in a tenth of it leaves 0.9 of the liquid's green.
        AssertNear(color.G * 0.9f, Liquid.color.G);
        Assert.Equal(Liquid.color, Liquid.liquidColorer!.tintColor);
    }

    [Fact]
    public void ABubbleThatWasPutAwayOnItsWayOutAnswersTheNextTouch()
    {
        var burps = Pulses("BurpSmall");
        Run(3.5f);
        var gas = Find<QVParticleSystem>("Gas");
        var bubble = gas.lastLiveParticle!;
        bubble.obj.Send("OnRelease");
        Run(0.3f);

        // Interrupts the bubble 0.3 s into its way out and brings it back. State left over from
        // the first release would make it ignore the second.
        gas.removeParticle(bubble);
        gas.addParticle(bubble);
        bubble.obj.Send("OnRelease");
        Run(1.4f);

        // One burp over both releases.
        Assert.Single(burps);
        Assert.False(bubble.obj.IsActive);
    }

    [Theory]
    [InlineData(-1.3f, false)]
    [InlineData(-2f, true)]
    [InlineData(2f, false)]
    public void OnlyALongLeftwardSwipeOpensTheOutletAndItIsSilent(float centimetres, bool opens)
    {
        var flushes = Pulses("Stomach Flush");
        Hand.Press(InWorld("Outlet spot"));
        // The swipe is given in centimetres and converted to pixels. The finger stays down, so the
        // outlet has to open during the move.
        Hand.MoveTo(InWorld("Outlet spot") + new Vector2(centimetres * QVCameraLayer2D.DotsPerCentimeter, 0f), seconds: 0.3f);

        Assert.Equal((opens, opens, opens), (Outlet.isOpen, Outlet.block!.IsTrigger, Liquid.targetLevelNormalized == 0f));
        Assert.Empty(flushes);
    }

    /// <summary>
    /// The two cases lie just either side of a reach of about 3 units.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void SomethingDraggedNearTheOutletOpensIt(float distance, bool opens)
    {
        var dragged = Make<UserDragItemGlobalEvent>();
        dragged.Transform.Position = Outlet.Transform.Position + Vector3.UnitY * distance;
        // Sends the pan message directly, so only the distance matters and no real drag is needed.
        dragged.Owner.Send("OnPan", dragged.Owner.Add<PanGesture>());
        Assert.Equal(opens, Outlet.isOpen);
    }

    [Fact]
    public void TheLiquidStaysLevelWhenTheDeviceIsTilted()
    {
        // Gravity points equally left and down, which is 45 degrees from upright. Three seconds
        // let the liquid settle to within a degree.
        InputQueue.Acceleration(new(-1f, -1f, 0f));
        Run(3f);
        AssertNear(-45f, Scalar.AngleBetween(0f, Find<StomachLiquidRotation>().Transform.LocalAngle), 1f);
    }

    [Fact]
    public void AGulpPutsOffTheFlushThatComesByItself()
    {
        var flushes = Pulses("Stomach Flush");
        Run(8f);
        Find<QVParticleSystem>("Drops").addParticle();

        // No flush has come 15 s after the start, because the gulp at 8 s put it off. It comes
        // between 7 and 9.5 s after the gulp.
        Run(7f);
        Assert.Empty(flushes);
        Run(2.5f);
        Assert.Single(flushes);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheWallsSqueezeOnlyAboveFivePieces(int pieces, bool squeezes)
    {
        var waves = Pulses("Peristalsis");
        var raised = 0;
        Find<TriggerStomachMovement>().onMove.Raised += () => raised++;
        // Sets the count directly instead of adding real pieces, which gives an exact value on
        // each side of the limit.
        Find<FoodPiecesCounter>().total = pieces;

        Run(7.1f);

        Assert.Equal((squeezes, squeezes), (waves.Count > 0, raised > 0));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 5)]
    [InlineData(4f, 12)]
    public void FoodEndsAsClumpsOfWhichThreeOrMoreAreFlushed(float stock, int clumps)
    {
        var flushes = Pulses("Poop Flush");
        Find<IntestinesParticleController>().addParticleStock(stock);

        Run(12.5f);
        // By now the whole stock has become clumps, and none has been flushed yet.
        Assert.Equal(clumps, Find<PoopParticleAnimationClumper>().liveParticles.Count);
        Run(26f);
        // Three or more clumps leave together with a single flush; one or two stay, and no flush
        // is heard.
        Assert.Equal(clumps >= 3 ? (0, 1) : (clumps, 0), (Find<PoopParticleAnimationClumper>().liveParticles.Count, flushes.Count));
    }
}
