/*
 * Plays through the hand-washing close-up: germs dropped on a hand, soap, water, gel and towel
 * applied to it, and a timer that rewards a full scrub. The constructor opens the scene and keeps
 * the germ controller, the scrubbing controller and the timer, while the helpers at the end drop
 * germs and run a whole count. Germs and particles are tied to named colliders on the hand, called
 * spots here. Some tests act through the simulated hand and others call the controllers directly,
 * and both rely on frames being stepped in between.
 */
using static Anatomo.Closeups.HandWashing.ImmuneSystemFaceController;

namespace Anatomo.Tests.Closeups;

public sealed class HandWashingTests : GameTest
{
    readonly HandWashingPathogenController germs;
    readonly HandWashingInteractionController scrubbing;
    readonly HandWashingTimer timer;

    public HandWashingTests()
    {
        Open("HandWashing");
        Run(0.6f);
        germs = Find<HandWashingPathogenController>();
        scrubbing = Find<HandWashingInteractionController>();
        timer = Find<HandWashingTimer>();
    }

    /// <summary>
    /// Gathered anew at each use, so it takes in copies made since the last look and leaves out
    /// germs that were thrown off.
    /// </summary>
    List<HandWashingPathogenActionItem> OnHand => germs.GetAllInChildren<HandWashingPathogenActionItem>();

    [Fact]
    public void TheFirstGermSpreadsToFourOtherAreasAndItsCopiesHopToo()
    {
        DropGerm("Bacillus", "Ring 3");
        // A spot's parent is the area it belongs to. Five different names for five germs show that
        // no two share an area.
        var areas = OnHand.Select(germ => germ.onCollider!.Transform.Parent!.Name);
        Assert.Equal(["Middle", "Pinky", "Pointer", "Ring", "Thumb"], areas.Order());
        Assert.All(OnHand, germ => AssertNear(germ.onCollider!.Transform.Position, germ.Transform.Position));

        var hopped = new HashSet<HandWashingPathogenActionItem>();
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Step();
            // Hops are brief and not in step with one another, so each frame is sampled and the
            // set remembers which germs were seen near the top of one.
            hopped.UnionWith(OnHand.Where(germ => germ._hopTransform.LocalPosition.Y > 0.9f));
        }
        Assert.Equal(5, hopped.Count);
    }

    [Fact]
    public void ATakenSpotRefusesAGermAndTheFaceForgetsAKindWithItsLastGerm()
    {
        DropGerm("Bacillus", "Pinky 3");
        var face = Find<ImmuneSystemFaceController>();
        // The dropped germ holds this collider, so the controller must turn down a second one.
        Assert.False(germs.dropPathogen(Find<HandWashingPathogenActionItem>("Adenovirus"), OnHand[0].onCollider!, Vector2.Zero));

        // The loop runs over the list made at its start, so germs can leave the hand during it.
        // The mask is checked before each removal and must hold until the last one goes.
        foreach (var germ in OnHand)
        {
            Assert.Equal(PathogenTypeMask.Type1, face.pathogenTypeMask);
            Assert.False(germs.ThrowOffIfDead(germ.onCollider!));
            germ.health = 0f;
            Assert.True(germs.ThrowOffIfDead(germ.onCollider!));
        }
        Assert.Equal(PathogenTypeMask.None, face.pathogenTypeMask);
        Assert.False(face._type1Container.ActiveSelf);
    }

    [Fact]
    public void TheGermOnTheHandInTheMirrorGreysWithTheHandsGermsAndIsDazedOnlyWhenTheyAreAllDead()
    {
        DropGerm("Bacillus", "Ring 3");
        var mirrored = Find<CarriedGerm>("Carried bacillus");
        Color Tint(Component germ) => germ.GetAllInChildren<VectorRenderer>().First(picture => picture.Name == "Colours").Color;
        Assert.True(mirrored.Owner.IsActive);
        var alive = Tint(mirrored);

        OnHand.ForEach(germ => germ.health = 0.5f);
        // One germ at 0.8 among others at 0.5 sets the tint in the mirror, and the grin stays
        // because none is dead.
        OnHand[0].health = 0.8f;
        Step();
        Assert.Equal(Tint(OnHand[0]), Tint(mirrored));
        Assert.True(mirrored._grin.ActiveSelf);

        OnHand.ForEach(germ => germ.health = 0f);
        Step();
        Assert.Equal(Tint(OnHand[0]), Tint(mirrored));
        Assert.NotEqual(alive, Tint(mirrored));
        Assert.True(mirrored._daze.ActiveSelf);
        Assert.False(mirrored._grin.ActiveSelf);
    }

    [Fact]
    public void AReusedParticleIsNotBackOnItsOldSpot()
    {
        var water = Find<WaterFaucetController>();
        // With a single particle in the pool, the next placement has to reuse the same one.
        water._particles.numberOfParticles = 1;
        var drop = water.probabilityPlaceParticle(Spot("Palm 1"), 1f)!;
        Assert.Null(water.probabilityPlaceParticle(Spot("Palm 1"), 1f));
        // Setting t to 1 ends the particle's life, and the frames that follow let the controller
        // take it back.
        drop.t = 1f;
        Step(2);

        Assert.Same(drop, water.probabilityPlaceParticle(Spot("Thumb 1"), 1f));
        // The old spot must have been forgotten. Otherwise removing there would take away the
        // particle that now sits on the thumb.
        Assert.False(water.removeParticleOnCollider2D(Spot("Palm 1"), 0f));
        Assert.Same(drop, water.particleForCollider2D(Spot("Thumb 1")));
    }

    [Fact]
    public void ARemovedParticleFreesItsSpotAtOnceButCountsUntilItIsGone()
    {
        scrubbing.probabilityPlaceParticle(Spot("Palm 1"), 1f);
        // With a delay of 3 s and a fade of 0.2 s the particle is gone at 3.2 s. The checks at 3 s
        // and 3.3 s fall on either side of that.
        scrubbing.removeParticleOnCollider2D(Spot("Palm 1"), 0.2f, delay: 3f);
        Run(3f);
        Assert.Null(scrubbing.particleForCollider2D(Spot("Palm 1")));
        Assert.False(scrubbing.handIsClear);
        Run(0.3f);
        Assert.True(scrubbing.handIsClear);
    }

    [Fact]
    public void AGermDiesOnlyOnce()
    {
        var germ = DropGerm("Coronavirus", "Palm 13");
        var deaths = 0;
        HandWashingPathogenActionItem.PathogenDeactivated += _ => deaths++;
        // The touching goes on for 22 s, well past the death, so a second report would be counted.
        // The handler counts any germ's death, not just this one's.
        for (var frame = 0; frame < 22 * 60; frame++)
        {
            scrubbing.deathTouchPathogenOnCollider(germ.onCollider!);
            Step();
        }
        Assert.True(germ.isDead);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void WithNoTimeLeftAndNoHealthyGermATouchKillsAtOnce()
    {
        var germ = DropGerm("Coronavirus", "Palm 13");
        // Every germ has to be below full health, because a healthy one would keep the touch from
        // killing at once.
        OnHand.ForEach(each => each.health = 0.5f);
        timer.resetTo(0);
        timer.start();
        scrubbing.deathTouchPathogenOnCollider(germ.onCollider!);
        Step(2);
        Assert.Equal(0f, germ.health);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestingFingerPausesTheDyingButALiftedOneDoesNot(bool lifts)
    {
        var germ = DropGerm("Bacillus", "Palm 13");
        // The gel on the germ's spot is what makes the stroke across it start the dying.
        Find<SanitizerController>().probabilityPlaceParticle(germ.onCollider, 1f);
        Hand.Press(OnScreen("Palm 12"));
        Hand.MoveTo(OnScreen("Palm 14"));
        if (lifts)
            Hand.Release();
        Run(0.7f);
        Assert.InRange(germ.health, 0.01f, 0.99f);
        // The germ is partly dead in both cases. With the finger resting it has stopped dying, and
        // with the finger lifted it carries on.
        Assert.Equal(lifts, germ.isDying);

        // An unfinished count waits on screen, lifted finger or not, while there is still something to scrub with.
        Run(3f);
        Assert.True(timer.isShowing);

        var gel = Find<SanitizerController>();
        // Once the gel is gone there is nothing left to scrub with, so the timer leaves unless a
        // finger is still down.
        gel.occupiedColliders().ForEach(spot => gel.removeParticleOnCollider2D(spot, 0f));
        Run(4f);
        Assert.Equal(!lifts, timer.isShowing);
    }

    [Fact]
    public void TheTimerCompletesAtNineteenAndAHalfSecondsAndOnceMoreHalfASecondLater()
    {
        var seconds = 0f;
        var completions = new List<float>();
        // The handler reads the loop's own variable when the event fires, so each entry is the
        // simulated time at the start of that frame.
        HandWashingTimer.TimerCompleted += _ => completions.Add(seconds);
        timer.reset();
        var doneMarkBefore = false;
        for (; seconds < 23f; seconds += Clock.Delta)
        {
            // Both calls are repeated each frame, as in a scrub that never pauses, so the count is
            // not held up.
            timer.start();
            timer.interacting();
            Step();
            if (seconds < 19f)
                doneMarkBefore |= timer._doneMark!.ActiveSelf;
        }
        Assert.Collection(completions, first => AssertNear(19.5f, first, 0.05f), second => AssertNear(20f, second, 0.08f));
        Assert.Equal("20", timer._text.Text);

        // The full count is marked done until the next scrub starts over.
        Assert.False(doneMarkBefore);
        Assert.True(timer._doneMark!.ActiveSelf);
        timer.reset();
        Assert.False(timer._doneMark.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1280)]
    [InlineData(1024, 1024)]
    public void TheShownStopwatchAndItsTickStayWholeInTheWindowClearOfTheMirrorAndTheButtons(int width, int height)
    {
        // This replaces the scene from the constructor, so the timer is looked up again instead of
        // using the field.
        Open("HandWashing", width, height);
        Step(2);
        var shown = Find<HandWashingTimer>();
        shown._moveTransform.Owner.SetActive(true);
        // Puts the stopwatch at its shown place directly, so the layout can be measured without
        // running a count.
        shown._moveTransform.LocalPosition = Vector3.Zero;
        shown._doneMark!.SetActive(true);
        Step();

        var panel = Find<Camera>("Panel camera");
        // A tenth of a world unit turned into pixels. If one unit covers 80 pixels in this window,
        // the margin is 8.
        var margin = 0.1f * MathF.Abs(panel.WorldToScreen(Vector3.UnitY).Y - panel.WorldToScreen(Vector3.Zero).Y);
        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        // The glass, and around it the frame, about as wide as the margin.
        var glass = QVMeasuring.worldBoundsOfRenderer(Stage.FindObject("Glass")!);
        // The mirror, the stopwatch and the buttons are drawn by different cameras, so all are
        // turned into screen pixels before they are compared.
        var mirror = Spanning(OnScreen(glass.Min), OnScreen(glass.Max));
        var buttons = new[] { Find<CanvasRect>("Back"), Find<CanvasRect>("Gear") }.Select(BoxOnScreen).ToList();
        foreach (var part in new[] { shown._moveTransform.Owner, shown._doneMark })
        {
            var art = QVMeasuring.worldBoundsOfRenderer(part);
            var box = Spanning(panel.WorldToScreen(art.Min).XY(), panel.WorldToScreen(art.Max).XY());
            var at = $"{part.Name} at {box} in {width}x{height}";
            Assert.True(box.Min.X >= margin && box.Min.Y >= margin && box.Max.X <= width - margin && box.Max.Y <= height - margin, $"{at} reaches the window's edge {window}.");
            Assert.False(Grown(mirror, margin).Overlaps(box), $"{at} lies on the mirror's frame {mirror}.");
            Assert.All(buttons, button => Assert.False(button.Overlaps(box), $"{at} lies on a button {button}."));
        }
    }

    /// <summary>
    /// Growing by 8 moves the lower corner by 8 in both directions and adds 16 to each side, so the
    /// centre stays where it was.
    /// </summary>
    static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2f * by));

    static Rect BoxOnScreen(CanvasRect rect)
    {
        // Without an event camera the corners are taken as screen pixels already.
        var corners = rect.WorldCorners().Select(corner => (rect.Canvas?.EventCamera?.WorldToScreen(corner) ?? corner).XY()).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Puts the corners in order first, since the smaller corner in the world need not be the
    /// smaller one on screen.
    /// </summary>
    static Rect Spanning(Vector2 a, Vector2 b) => Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));

    [Fact]
    public void AFullScrubKillsTheGermsAndLathersTheSoapThatTheFingerMissed()
    {
        DropGerm("Bacillus", "Palm 13");
        var (soap, water) = (Find<SoapBottleController>(), Find<WaterFaucetController>());
        // No finger touches either spot, so only the end of the count can turn the soap into
        // lather.
        soap.probabilityPlaceParticle(Spot("Thumb 1"), 1f);
        water.probabilityPlaceParticle(Spot("Palm 1"), 1f);
        ScrubForTheWholeTime();
        Run(1f);

        Assert.All(OnHand, germ => Assert.True(germ.isDead));
        Assert.Equal(0, soap.liveParticleCount);
        Assert.NotNull(scrubbing.particleForCollider2D(Spot("Thumb 1")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScrubbedHandIsRewardedOnceItsLastDropIsGoneButNotWhileAGermLivesOnIt(bool germ)
    {
        var water = Find<WaterFaucetController>();
        water.probabilityPlaceParticle(Spot("Palm 1"), 1f);
        ScrubForTheWholeTime();
        // Dropped after the scrub, so the count cannot have killed it and it alone can hold back
        // the reward.
        if (germ)
            DropGerm("Coronavirus", "Palm 20");
        Assert.False(scrubbing._cleanSparkles.Owner.ActiveSelf);

        // The drop is still on the hand until now, which is why the check above finds no sparkles
        // even though the time is complete.
        water.removeParticleOnCollider2D(Spot("Palm 1"), 0.2f);
        Run(0.5f);
        Assert.Equal(!germ, scrubbing._cleanSparkles.Owner.ActiveSelf);
    }

    [Fact]
    public void ATapHeldStillOverTheHandKeepsRunning()
    {
        var water = Find<WaterFaucetController>();
        Hand.Press(OnPanel(Find<WaterFaucetActionItem>()));
        Hand.MoveTo(OnScreen("Palm 13"), 0.4f);
        // Clearing the drops after 2 s means that those counted later are new, made while the hand
        // stood still.
        Run(2f);
        foreach (var spot in water.occupiedColliders())
            water.removeParticleOnCollider2D(spot, 0f);

        Run(0.5f);
        Assert.True(water.liveParticleCount > 3);
    }

    [Fact]
    public void AUsedUpTowelIsThrownAwayAndLeavesNothingBehindWhenLetGo()
    {
        var towel = Find<PaperTowelActionItem>();
        // Kept from the start, because a tossed towel is detached from its holder and could not be
        // reached through it.
        var used = towel._tossTransform;
        Hand.Press(OnPanel(towel));
        // The strokes go back and forth until the towel loses its parent, which marks the toss.
        // The limit of 25 ends the loop if that does not happen.
        for (var stroke = 0; stroke < 25 && used.Parent is not null; stroke++)
            Hand.MoveTo(OnScreen(stroke % 2 == 0 ? "Palm 12" : "Palm 14"), 0.2f);
        Assert.Null(used.Parent);

        Hand.Release();
        Run(2f);
        Assert.False(used.Exists());
    }

    [Fact]
    public void ARunningTapDrawsNoMoreThanATap()
    {
        var faucet = Find<WaterFaucetActionItem>();
        var view = Find<Camera>("Panel camera").ViewRect.Width;
        Hand.Press(OnPanel(faucet));
        Hand.MoveTo(OnScreen("Palm 13"), 0.4f);
        Hand.MoveTo(OnScreen("Palm 12"), 0.3f);
        Assert.True(faucet._animator!.GetBool("Running"));
        // Compared with the width of the panel's view, so the bound holds whatever the window's
        // size.
        Assert.InRange(DrawnWidth(faucet.Owner) / view, 0.02f, 0.2f);
    }

    [Fact]
    public void ShelfGermsGrowToTheSizeOfTheirWell()
    {
        DropGerm("Bacillus", "Palm 13");
        var shelved = Find<ActionShelf>().GetAllInChildren<HandWashingPathogenActionItem>();
        // Dropping one germ has to leave four on the shelf, so the dropped one is not among those
        // measured.
        Assert.Equal(4, shelved.Count);
        Assert.All(shelved, germ => AssertNear(germ.originalScale, germ.Transform.LocalScale));
    }

    static Collider Spot(string name) => Find<Collider>(name);

    /// <summary>
    /// Drives the timer alone, without a finger on the hand. The count completes at about 19.5 s,
    /// so the 21 s limit is reached only if it fails to, and the caller's checks then fail.
    /// </summary>
    void ScrubForTheWholeTime()
    {
        timer.reset();
        for (var seconds = 0f; !timer.completed && seconds < 21f; seconds += Clock.Delta)
        {
            timer.start();
            timer.interacting();
            Step();
        }
    }

    static float DrawnWidth(SceneObject thing)
    {
        // Starts from reversed extremes so that the first drawn part sets both edges. If nothing
        // is drawn the result is negative and falls outside the caller's range.
        var (left, right) = (float.MaxValue, float.MinValue);
        Measure(thing);
        return right - left;

        void Measure(SceneObject part)
        {
            var box = QVMeasuring.worldBoundsOfRenderer(part);
            // Parts without width are skipped, or their position would stretch the extent. Their
            // children are still visited, as they may draw something.
            if (box.Size.X > 0f)
                (left, right) = (MathF.Min(left, box.Min.X), MathF.Max(right, box.Max.X));
            foreach (var child in part.Transform.Children.Where(child => child.Owner.IsActive))
                Measure(child.Owner);
        }
    }

    static Vector2 OnScreen(string spot) => OnScreen(Spot(spot));

    /// <summary>
    /// Drags a germ from the shelf to a spot and gives the scene 2 s to settle, so copies and hops
    /// may have begun on return. The start is found through the panel's camera and the end through
    /// the one that shows the hand.
    /// </summary>
    HandWashingPathogenActionItem DropGerm(string name, string spot)
    {
        var germ = Find<HandWashingPathogenActionItem>(name);
        Hand.Drag(OnPanel(germ), OnScreen(spot), restSeconds: 0.6f);
        Run(2f);
        return germ;
    }
}
