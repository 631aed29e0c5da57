/*
 * Plays the blood vessel, lymph node and attack site scenes and checks how white cells, germs and
 * tissue cells behave, above all when pooled cells are used a second time. Germs enter through the
 * same guide actions that the scenes offer, and SecondsUntil then steps the game until a condition
 * holds or its limit fails the test. The lymph node tests first stop the Residents system, so that
 * SendCell can add one cell of a chosen kind against one bacterium. The tissue tests switch the
 * macrophages off for the same reason. Other tests sample positions and sizes against the window,
 * the camera's view or another cell.
 */
using static Anatomo.Closeups.Immune.WhiteBloodCellWithReceptor;

namespace Anatomo.Tests.Closeups.Immune;

public sealed class ImmuneSceneTests : GameTest
{
    const string AddBacteria = "Guide action Add bacteria";
    const string AddVirus = "Guide action Add a virus";

    /// <summary>
    /// Searches the scene again at each read, so a wait on its count sees germs vanish from one
    /// step to the next.
    /// </summary>
    static List<BacteriaLymphActionItem> Bacteria => Find<BacteriaControllerAbstract>().GetAllInChildren<BacteriaLymphActionItem>();

    static List<AttackSiteCell> Tissue => Stage.FindAll<AttackSiteCell>();

    [Theory]
    [InlineData("BloodVessel", 20f)]
    [InlineData("LymphNode", 25f)]
    [InlineData("AttackSite", 40f)]
    public void AfterFiftyGermsTheNextAreFoughtAsWellAsTheFirst(string scene, float patience)
    {
        Open(scene);
        Run(6f);
        // The baseline is taken in the same scene before the fifty germs, so the later limit
        // follows each scene's own pace: a fresh mean of 8 s would allow 12 s.
        var fresh = MeanSecondsToWin(patience);

        for (var round = 0; round < 10; round++)
        {
            // At the attack site germs 1 and 3 of each round are viruses, which makes three
            // bacteria and two viruses. The other scenes get five bacteria.
            for (var germ = 0; germ < 5; germ++)
                Drop(scene == "AttackSite" && germ % 2 == 1 ? AddVirus : AddBacteria, AnywhereInside());
            SecondsUntil(() => Bacteria.Count == 0, 6f * patience);
        }
        // Viruses are not in the bacteria count, so infected tissue is waited for separately.
        // Without tissue cells the wait ends at once.
        SecondsUntil(() => !Tissue.Any(cell => cell.infected), 300f);
        Run(30f);

        Assert.InRange(MeanSecondsToWin(patience), 0f, 1.5f * fresh);
    }

    [Fact]
    public void ACellThatServedAsACloneSeizesAgainInItsNextLife()
    {
        var bacterium = LoneBacteriumInNode();
        var killer = SendCell(NucleusType.Killer, bacterium);
        var reserves = Find<QVParticleSystem>("Reserves");
        SecondsUntil(() => reserves.liveParticles.Count > 0, 10f);

        // The list is kept because the same objects are needed after they have been recycled, when
        // clones[0] is brought back as the reborn cell.
        var clones = reserves.GetAllInChildren<WhiteBloodCellWithReceptor>();
        Assert.Equal(2, clones.Count);
        Assert.All(clones, clone => Assert.Equal((NucleusType.Killer, killer.receptorType), (clone.nucleusType, clone.receptorType)));
        SecondsUntil(() => !bacterium.Exists(), 8f);
        // Both clones must be back in the pool first, or the cell revived below would still be in
        // its old life.
        SecondsUntil(() => reserves.liveParticles.Count == 0, 20f);

        // The new bacterium may carry another marker, so the reborn cell gets that marker as its
        // receptor. With the old one it might not match its prey.
        var next = DropAndWait().Get<BacteriaWithMarker>()!;
        var reborn = clones[0];
        // Passing the particle revives this very clone, where a call without an argument leaves
        // the choice to the system.
        reserves.addParticle(reborn.Get<QVRecyclableParticle>()!.particle);
        (reborn.nucleusType, reborn.receptorType) = (NucleusType.Antibody, next.markerType);
        SecondsUntil(() => reborn.Get<AutonomousBodySeekTarget>()!.isAttachedToTarget, 15f);

        Assert.InRange(Stage.FindAll<Antibody>().Count, 3, 4);
        // The killer came from Residents and was never a clone, so its interval is the normal one.
        // A value left over from the clone's life would differ from it.
        Assert.Equal(killer.Get<AutonomousBodyLeave>()!.tryLeaveAfterInterval, reborn.Get<AutonomousBodyLeave>()!.tryLeaveAfterInterval);
    }

    [Fact]
    public void AHelperCallsMatchingCellsAndItsCatchIsSafeForFiveSeconds()
    {
        var bacterium = LoneBacteriumInNode();
        var health = bacterium.Get<AutonomousBodyHealth>()!;
        // Health is noted before the helper is sent, so that damage at any time up to the end of
        // the protected spell shows.
        var whole = health.health;
        SendCell(NucleusType.Helper, bacterium);
        SecondsUntil(() => bacterium.Get<AutonomousBodyTarget>()!.isSeized, 10f);

        var called = Find<QVParticleSystem>("Reserves").GetAllInChildren<WhiteBloodCellWithReceptor>();
        Assert.InRange(called.Count, 2, 3);
        Assert.All(called, cell => Assert.Equal(bacterium.markerType, cell.receptorType));
        // One of the called cells is turned into a killer, so that there is an attacker with the
        // right receptor during the five seconds. The health check at 4.9 s would prove little
        // without one.
        called[0].nucleusType = NucleusType.Killer;
        Run(4.9f);
        Assert.Equal(whole, health.health);
        SecondsUntil(() => !bacterium.Exists(), 15f);
    }

    [Fact]
    public void ACellRecycledWhileHoldingLetsOthersSeizeItsCatch()
    {
        var bacterium = LoneBacteriumInNode();
        var target = bacterium.Get<AutonomousBodyTarget>()!;
        var helper = SendCell(NucleusType.Helper, bacterium);
        SecondsUntil(() => target.isSeized, 10f);

        // The target is read with no step in between, so the hold has to be released within
        // recycleParticle itself and not in a later frame.
        helper.Get<QVRecyclableParticle>()!.recycleParticle();

        Assert.False(target.isSeized);
    }

    [Fact]
    public void ACellKilledByWhiteCellsGrowsBackStillAndHealthy()
    {
        var cell = QuietTissueCell();
        // The healthy colour is read before the infection tints the cell, to compare with the
        // regrown one.
        var healthy = cell.svgRenderers[0].Color;
        cell.infect(Color.Cyan, Guid.Empty, chanceOfSpreading: 0f);
        Run(1f);
        var attacker = Make<AttackSiteWhiteBloodCell>();
        // The touch is repeated on every frame, as in lasting contact. The bound of 600 frames
        // keeps a cell that never dies from hanging the test.
        for (var frame = 0; frame < 600 && cell.infected; frame++)
        {
            attacker.attackSiteCellTouching(cell.Get<Collider>()!);
            Step();
        }
        Step(2);
        Assert.Equal(0f, cell.svgRenderers[0].Color.A);

        Run(35f);
        // A tween still running could move the colour or scale after the check, so the cell must
        // be at rest as well as back to its exact values.
        Assert.False(Tweens.IsTweening(cell));
        Assert.Equal((healthy, Vector3.One, Vector3.One), (cell.svgRenderers[0].Color, cell.scale.LocalScale, cell.Transform.LocalScale));
        Assert.True(cell.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void AClearedCellStillSpreadsItsOwnColour()
    {
        var cell = QuietTissueCell();
        cell.infect(Color.Cyan, Guid.Empty, chanceOfSpreading: 1f);
        cell.fadeAwayAndRegrow(0f, 0f, 1f, 1f);

        // The cell was cleared straight after its infection. If it still counted as infected, the
        // wait would end at 0 s and miss the lower bound of 4.9 s, so this also proves that
        // clearing takes effect at once while the spreading goes on.
        Assert.InRange(SecondsUntil(() => Tissue.Any(other => other.infected), 14f), 4.9f, 13.1f);
        Assert.All(Tissue.Where(other => other.infected), other => Assert.Equal(Color.Cyan, other.color));
    }

    [Fact]
    public void AMacrophageEatsOneCellCallsWhiteCellsAndWandersAgainInItsNextLife()
    {
        Open("AttackSite");
        Run(6f);
        var macrophage = Stage.Find<MacrophageCell>()!;
        var meals = Tissue.Take(2).ToList();
        foreach (var cell in meals)
        {
            cell.infect(Color.Cyan, Guid.Empty, chanceOfSpreading: 0f);
            // The touch handler is called directly, so both meals arrive in the same frame. The
            // first is eaten at once, and the second stays infected because the macrophage is
            // already busy.
            macrophage.attackSiteCellTouched(cell.Get<Collider>()!);
        }
        Assert.Equal([false, true], meals.Select(cell => cell.infected));
        // The uneaten cell is cleared by hand, so that its infection does not linger through the
        // rest of the test.
        meals[1].fadeAwayAndRegrow(0f, 0f, 1f, 1f);

        SecondsUntil(() => !macrophage.IsRunning, 15f);
        Run(2f);

        Assert.InRange(Stage.FindAll<AttackSiteWhiteBloodCell>().Count, 2, 5);
        Assert.True(macrophage.Get<AutonomousVisitRandomPointSet>()!.IsRunning);
        // The tag is checked along with the wandering, because other code finds macrophages by it,
        // as the test of cells in view does here.
        Assert.Equal("Macrophage", macrophage.Owner.Tag);
    }

    [Fact]
    public void TheScrapeHealsOverOnceTheGermsThatCameInAreClearedAndTheirCellsHaveGrownBack()
    {
        var cell = QuietTissueCell();
        var scrape = Find<AttackSiteScrape>();
        // Single makes a missing or doubled part fail the test, where a plain search could quietly
        // report the wrong one.
        bool Shown(string part) => scrape.Transform.Children.Single(child => child.Name == part).Owner.IsActive;
        Run(3f);
        // No cell has been infected yet, and the scrape stays open: quiet tissue alone does not
        // heal it.
        Assert.True(Shown("Open"));

        cell.infect(Color.Cyan, Guid.Empty, chanceOfSpreading: 0f);
        Run(1f);
        cell.fadeAwayAndRegrow(0f, 0.2f, 1f, 1f);
        Run(1.5f);
        // 1.5 s after the clearing the infection is gone but the scrape must still wait. One
        // second later it is healed, and the pictures get 3 s more to change over.
        Assert.False(scrape.isHealed);

        Run(1f);
        Assert.True(scrape.isHealed);
        Run(3f);
        Assert.False(Shown("Open"));
        Assert.True(Shown("Healed"));
    }

    [Fact]
    public void ABacteriumInTheBloodIsDrawnSmallerThanARedCell()
    {
        Open("BloodVessel");
        // The picture is measured through visualContainer, and the larger of its two sides is
        // compared, since the bacterium may lie along either axis.
        var germ = DropAndWait().Get<BloodVesselBacteriaDestroy>()!.visualContainer!.GetInChildren<Renderer>()!.Bounds.Size;
        var red = Stage.FindObject("Slow red cell")!.Get<Renderer>()!.Bounds.Size;
        // Tails and all, it is well under a red cell's width, and still big enough to see.
        Assert.InRange(MathF.Max(germ.X, germ.Y), 0.2f * red.X, 0.65f * red.X);
    }

    [Fact]
    public void TheEighthBumpOfAWhiteCellBurstsABacterium()
    {
        Open("BloodVessel");
        var bacterium = DropAndWait().Get<BloodVesselBacteriaDestroy>()!;
        var bumps = 0;
        // The test adds its own listener to the bacterium and counts just the contacts with
        // objects tagged whiteBloodCell, so bumps against anything else do not spoil the total.
        bacterium.Owner.Add<QVCollision2DEvent>().send.Raised += bump => bumps += bump.Other.Owner.Tag == "whiteBloodCell" ? 1 : 0;

        SecondsUntil(() => !bacterium.visualContainer!.ActiveSelf, 30f);

        Assert.Equal(8, bumps);
    }

    [Fact]
    public void ACellThatIsLetGoTakesTheChannelThatEndsNearest()
    {
        Open("LymphNode");
        Run(4f);
        var cell = Stage.Find<WhiteBloodCellWithReceptor>()!;
        foreach (var channel in Find<WhiteBloodCellController>().interestPointAreas)
        {
            // Placing the cell on a channel's end makes that channel the nearest one. After the
            // message that ends a drag, the path the cell has been given must end at the same
            // spot.
            cell.Transform.Position = channel.worldPositionInterpolate(1f);
            cell.Owner.Send("OnPanComplete", cell.Get<PanGesture>());
            AssertNear(cell.Transform.Position, cell.Get<AutonomousVisitRandomPointSet>()!.points!.worldPositionInterpolate(1f));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void CellsComeIntoTheAttackSiteInViewAndClearOfTheButtons(int width, int height)
    {
        Open("AttackSite", width, height);
        Step(2);
        const float CellRadius = 40f;   // a grown macrophage's arms, in pixels at the smallest of these windows
        var handle = Find<CanvasTraySlideAndToggle>().GetAllInChildren<CanvasRect>().First(rect => rect.Name == "Handle");
        var buttons = new[] { Find<CanvasRect>("Back"), handle }.Select(ScreenBox).ToList();
        var entries = Stage.FindAll<QVCurvePath>().Where(path => path.Transform.Parent?.Name == "Entries").ToList();
        Assert.Equal(3, entries.Count);

        // Each path is sampled about fifty times from start to end, because a curve can swing
        // under a button between two clear ends.
        foreach (var entry in entries)
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var point = OnScreen(entry.worldPositionInterpolate(t));
                Assert.True(point.X > CellRadius && point.X < width - CellRadius && point.Y > CellRadius && point.Y < height - CellRadius,
                    $"An entry at {t:0.00} is at {point}, at the edge of the window.");
                // Clamping the point to the box gives the box's nearest point, so this is the
                // distance to its edge, or 0 inside it. For a box from (0, 0) to (100, 50) and a
                // point at (130, 90), the nearest point is (100, 50) and the distance 50, which is
                // clear of 40.
                Assert.False(buttons.Any(box => Vector2.Distance(Vector2.Clamp(point, box.Min, box.Max), point) < CellRadius),
                    $"An entry at {t:0.00} is at {point}, under a button.");
            }
    }

    // What each cell reaches out to from its middle, in world units: the picture's radius, and a macrophage's arms.
    [Theory]
    [InlineData("BloodVessel", "whiteBloodCell", 0.7f)]
    [InlineData("AttackSite", "Macrophage", 0.9f)]
    public void CellsLeftToWanderStayWholeInViewInEveryWindow(string scene, string tag, float reach)
    {
        // One landscape and one portrait window, since each cuts the view on a different side. The
        // scene is opened anew for both.
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 800), (800, 1280)])
        {
            Open(scene, width, height);
            Run(4f);
            for (var second = 0; second < 40; second++)
            {
                Run(1f);
                var view = Camera.Main!.ViewRect;
                // Cells whose wandering is switched off are passed over, because something else
                // decides where they are.
                foreach (var cell in Stage.FindAll<AutonomousVisitRandomPointSet>().Where(cell => cell.Owner.Tag == tag && cell.IsRunning))
                {
                    var at = cell.Transform.Position.XY();
                    Assert.True(at.X - reach > view.X && at.X + reach < view.Max.X && at.Y - reach > view.Y && at.Y + reach < view.Max.Y,
                        $"{cell.Owner.Name} is at {at}, cut by the edge of {view}, {width}x{height}, after {second + 4} s.");
                }
            }
        }
    }

    /// <summary>
    /// The corners go through the canvas's event camera when there is one. Without it they are
    /// taken as screen positions already. The smallest and largest coordinates then give an upright
    /// box, even for a rotated rectangle.
    /// </summary>
    static (Vector2 Min, Vector2 Max) ScreenBox(CanvasRect rect)
    {
        var corners = rect.WorldCorners().Select(corner => (rect.Canvas?.EventCamera?.WorldToScreen(corner) ?? corner).XY()).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static Vector2 AnywhereInside() => new(Rng.Range(-3f, 2.5f), Rng.Range(-1.2f, 1.2f));

    /// <summary>
    /// Returns game time, not wall time, and 0 when the condition already holds. The condition is
    /// tested before the limit, so one that comes true on the last allowed step still passes.
    /// </summary>
    float SecondsUntil(Func<bool> done, float limit)
    {
        var seconds = 0f;
        while (!done())
        {
            Assert.True(seconds < limit, $"Still waiting after {limit} s.");
            Step();
            seconds += Clock.Delta;
        }
        return seconds;
    }

    SceneObject Drop(string action, Vector2 place)
    {
        var cue = Find<DragItemOnCue>(action);
        cue.Transform.Position = place.WithZ();
        var item = cue.performGuideAction();
        // The new item starts on the UI layer and joins the scene when it leaves it. Returning
        // earlier would let a test act on something still being dropped.
        SecondsUntil(() => item.Layer != Layers.IndexOf("UI"), 2f);
        return item;
    }

    SceneObject DropAndWait()
    {
        var item = Drop(AddBacteria, Vector2.Zero);
        // The body turns dynamic some time after the drop. Tests that need a germ taking part in
        // the physics wait for this too.
        SecondsUntil(() => item.Get<RigidBody>()!.Kind == BodyKind.Dynamic, 2f);
        return item;
    }

    /// <summary>
    /// Averages six fights fought one after another, because the place of each drop is random. The
    /// 10 s after each win let the cells recover and are not part of the measured time.
    /// </summary>
    float MeanSecondsToWin(float patience) => Enumerable.Range(0, 6).Average(_ =>
    {
        Drop(AddBacteria, AnywhereInside());
        var seconds = SecondsUntil(() => Bacteria.Count == 0, patience);
        Run(10f);
        return seconds;
    });

    BacteriaWithMarker LoneBacteriumInNode()
    {
        Open("LymphNode");
        // Stops the flow of resident cells, so that the ones a test adds through SendCell are the
        // ones that meet the bacterium.
        Find<QVParticleSystem>("Residents").stopSystem();
        return DropAndWait().Get<BacteriaWithMarker>()!;
    }

    static WhiteBloodCellWithReceptor SendCell(NucleusType kind, BacteriaWithMarker prey)
    {
        var residents = Find<QVParticleSystem>("Residents");
        residents.addParticle();
        // The newest particle is the one just added, so it has to be read before anything else is.
        // The receptor is then copied from the prey's marker, which makes the two match.
        var cell = residents.lastLiveParticle!.obj.Get<WhiteBloodCellWithReceptor>()!;
        (cell.nucleusType, cell.receptorType) = (kind, prey.markerType);
        return cell;
    }

    AttackSiteCell QuietTissueCell()
    {
        Open("AttackSite");
        // With the macrophages inactive, nothing eats the infected cell before the test has done
        // its own work on it.
        Find<QVParticleSystem>("Macrophages").Owner.SetActive(false);
        return Find<AttackSiteCell>("Cell 20");
    }
}
