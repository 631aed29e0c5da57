/*
 * Checks the skin close-up: goose bumps, sweat ducts and puddles, and hairs that are pulled,
 * brushed and regrown. The constructor opens the scene and keeps its controller and one follicle,
 * which the hair tests share. Most tests set a state through the controller's parts, run simulated
 * time and then read scales, colours or positions. The expected values therefore depend on the
 * moments chosen, many of which fall partway through an animation.
 */
namespace Anatomo.Tests.Body;

public class SkinHairTests : GameTest
{
    readonly SkinHairController skin;
    readonly SkinHairFollicle hair;

    public SkinHairTests()
    {
        Open("Skin");
        skin = Find<SkinHairController>();
        // The scene must hold at least three follicles, since the third is the one under test.
        hair = skin.hairFollicles.follicles[2];
    }

    /// <summary>
    /// A cold of 0.2 leaves the bumps flat, 0.4 raises them halfway and 0.9 fully. Flat still means
    /// minimumSize, which is why the expected scale is the larger of the two.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.9f, 1f)]
    public void GooseBumpsRiseBetweenTwoColdsAndKeepTheirLeastSize(float cold, float raised)
    {
        for (var i = 0; i < 60; i++)
            skin.gooseBumps.coldAmt(cold);
        Step();
        AssertNear(MathF.Max(raised, skin.gooseBumps.minimumSize), skin.gooseBumps.bumps[0].LocalScale.X);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheFourthQuickPushSpillsOver(int pushes, bool spills)
    {
        // No frame runs between the pushes, which is what makes them quick. Three stay within the
        // duct and the fourth reaches the puddle.
        for (var i = 0; i < pushes; i++)
            skin.puddles.pushWaterUp();
        Run(0.3f);
        Assert.Equal(spills, skin.puddles.puddles[0].LocalScale.X > 0.1f);
    }

    [Fact]
    public void TheCoilsFillFirstAndEmptyWithTheDuct()
    {
        var coils = skin.puddles.coilFill!;
        Step();
        AssertNear(0f, coils.Color.A, 0.01f);
        skin.puddles.pushWaterUp();
        Run(0.3f);
        // One push has barely begun to fill the duct, at 0.1 to 0.3, while the coils are already
        // opaque. That difference proves the order of filling.
        Assert.InRange(skin.puddles.waterPipeFill.lineMaximum, 0.1f, 0.3f);
        AssertNear(1f, coils.Color.A, 0.01f);
        Run(3f);
        AssertNear(0f, coils.Color.A, 0.01f);
    }

    [Fact]
    public void PuddlesOutlastTheHeatAndThenDry()
    {
        skin.puddles.setHeatAmt(1f);
        // The heat ends before any frame runs, so whatever is still seen at 0.6 s has outlasted
        // it.
        skin.puddles.setHeatAmt(0f);
        Run(0.6f);
        Assert.InRange(skin.puddles.puddles[0].LocalScale.X, 0.6f, 0.9f);
        Run(4f);
        AssertNear(0f, skin.puddles.puddles[0].LocalScale.X, 0.01f);
        AssertNear(0f, skin.puddles.waterPipeFill.lineMaximum, 0.01f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void APulledHairGrowsBackInItsPlace(bool controlGrowth, float size)
    {
        hair.controlGrowth = controlGrowth;
        // The place is noted before the pull, because the pull moves the hair and the end of the
        // test compares against it.
        var (place, tweezers) = (hair.Transform.Position, Find<TweezerActionItem>());
        tweezers.pullHair(hair);
        // The pull ends between 2.7 s and 3 s. The tweezers are already gone at the first check
        // while the hair still counts as pulled.
        Run(2.7f);
        Assert.True(hair.isBeingPulled);
        Assert.False(tweezers.Exists());
        Run(0.3f);
        Assert.False(hair.isBeingPulled);
        AssertNear(place, hair.Transform.Position);
        AssertNear(size, hair.skinHairPiece.hairParent.LocalScale.X);
    }

    [Fact]
    public void AFeatherBrushesUnderTheFingerAndGoesWhenItLifts()
    {
        var feather = Find<SkinHairBrush>().feather!;
        var brush = Stage.FindObject("Brush")!.Transform.Position;
        Assert.False(feather.Owner.ActiveSelf);

        // The press lands two units to the side, so the finger strokes across the hair on its way
        // to the brush.
        Hand.Press(OnScreen(brush + new Vector3(2f, 0f, 0f)));
        Hand.MoveTo(OnScreen(brush), seconds: 0.5f);
        Assert.True(feather.Owner.ActiveSelf);
        AssertNear(OnScreen(brush), OnScreen(feather.Position), 2f);
        Assert.True(hair.currentRadianAngle > hair.defaultRadianAngle, "the stroke bends the hair");

        Hand.Release();
        Step();
        Assert.False(feather.Owner.ActiveSelf);
    }

    [Fact]
    public void TweezersCloseOnTheHairAboveTheSkinNotInItsPore()
    {
        var tweezers = Find<TweezerActionItem>();
        tweezers.pullHair(hair);
        // A moment within the pull at which the tips are closed on the hair.
        Run(0.33f);
        var tips = tweezers.pointOfInterestWorldCamera(tweezers.foodCamera);
        var along = Vector3.Normalize(hair.lookTarget.Position - hair.Transform.Position).XY();
        // The dot product gives how far along the hair the tips sit, measured from the follicle.
        // Zero would be in the pore.
        Assert.InRange(Vector2.Dot(tips - hair.Transform.Position.XY(), along), 0.25f, 0.45f);
        Assert.True(tips.Y > hair.Transform.Position.Y + 0.15f, $"The tips at {tips} grip the hair in its pore, at {hair.Transform.Position}.");
    }

    [Fact]
    public void AGrowingHairRisesInsideItsFollicle()
    {
        hair.growBack();
        Run(0.3f);
        var grown = hair.skinHairPiece.hairParent.LocalScale.X;
        Assert.InRange(grown, 0.05f, 0.5f);
        var chain = hair.skinHairPiece.hairTransforms;
        // The first link is shrunk by the growth scale, so dividing by it restores the full
        // length. With grown at 0.25, a gap of 0.2 puts the exit 0.8 from the root. The range
        // check above also keeps the divisor from being zero.
        var (root, exit) = (chain[0].Position, chain[0].Position + (chain[1].Position - chain[0].Position) / grown);
        var axis = Vector3.Normalize(exit - root);
        var line = hair.skinHairPiece.hairVisual.Points.ToArray();
        Assert.All(line, point =>
        {
            // Splits each point into a distance along the follicle and a distance off its axis.
            // The first must stay between root and exit, and the second within 0.01.
            var along = Vector3.Dot(point - root, axis);
            Assert.InRange(along, -0.01f, Vector3.Distance(root, exit));
            Assert.InRange(Vector3.Distance(root + axis * along, point), 0f, 0.01f);
        });
        Assert.True(Vector3.Distance(root, line[^1]) > 0.5f, "the tip has left the root");
    }

    [Theory]
    [InlineData("HairPull", false, true)]
    [InlineData("HairPull", true, false)]
    [InlineData("Freckle", false, false)]
    public void TweezersTakeOnlyAHairThatIsInPlace(string colliderName, bool isTaken, bool grips)
    {
        var tweezers = Find<TweezerActionItem>();
        // The tweezers tell a hair by the name of its collider's object, so renaming it turns the
        // same hair into something they ignore.
        hair.Transform.Find("HairPull")!.Owner.Name = colliderName;
        hair.isBeingPulled = isTaken;
        // The tweezers and the hair are seen by different cameras. Going through screen
        // coordinates puts the tweezers over the hair as the viewer sees it.
        tweezers.Transform.Position = tweezers.onCamera!.ScreenToWorld(tweezers.foodCamera.WorldToScreen(hair.Transform.Position));
        tweezers.ItemTransformMoved(tweezers.dragBehavior!);
        // A grip shows as the drag being switched off, because the tweezers then leave the finger.
        Assert.Equal(grips, !tweezers.dragBehavior!.Enabled);
    }

    [Fact]
    public void PopulatingMakesABoneOfEveryLinkButTheTip()
    {
        var populate = hair.Owner.GetOrAddComponent<SkinHairPopulate>();
        populate.parentToWalkDown = hair.skinHairPiece.hairParent;
        populate.boneInfoPropogate.angleSpanLimit = 12f;
        populate.fillInIKItems();
        // The range drops the first and the last transform, so a chain of five gives three bones,
        // in chain order.
        Assert.Equal(hair.skinHairPiece.hairTransforms[1..^1], populate.kin!.bones.Select(info => info.bone));
        Assert.All(populate.kin.bones, info => Assert.Equal(12f, info.angleSpanLimit));
    }
}
