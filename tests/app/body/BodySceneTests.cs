/*
 * Plays the full body scene through simulated time and checks what a child would see: layers,
 * labels, markers, lenses, the heading, voice notes, the cross-section knob and the camera. The
 * constructor opens the scene for a fresh user; a test then shows layers with Show, lets time pass
 * with Run or Step, and reads the live objects. Layout is compared in window pixels, since the
 * body and the panel are drawn by different cameras. LabelsOnIn sets the window and returns the
 * unit that margins are measured in, and Revisit leaves the scene and comes back to test what is
 * saved.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Anatomo.Tests.Closeups;
using Layer = Anatomo.Body.AMODefinitions.BodyLayer;

namespace Anatomo.Tests.Body;

/// <summary>What happens when the child does two things at once on the full body.</summary>
public class BodySceneTests : MealTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory starts with its own
    /// new user and a freshly opened scene. The user comes first, so that the scene opens with it
    /// current.
    /// </summary>
    public BodySceneTests()
    {
        QVUserData.createNewUser(setToCurrentUser: true);
        Open("BodyScene");
        Run(1f);
    }

    [Fact]
    public void TheSoapFallsSilentWhenTheSkinIsHiddenInMidWash()
    {
        Show(Layer.Skin);
        var sound = Stage.Find<QVAudioVariableMasterList>()!.audioVariableInfoForName("Soap")!;
        Carry(Find<SoapActionItem>(), Screen.Size / 2f + new Vector2(0f, 100f), 0.3f);
        // The sound has to be on before the switch, or the silence checked afterwards would prove
        // nothing.
        Assert.Equal(1f, sound.value);
        Show(Layer.Skeletal);
        Assert.Equal(0f, sound.value);
    }

    [Fact]
    public void TheGenderButtonFollowsTheAvatarUntilAGenderIsChosen()
    {
        Show(Layer.Skin);
        var button = Find<GenderSwapActionItem>();
        // The first of the female items stands for the button's state. The starting gender is
        // read, not assumed, and the later checks are relative to it.
        var wasFemale = button.femaleButtonItems[0].ActiveSelf;
        Find<AvatarController>().nextAvatar();
        Assert.Equal(!wasFemale, button.femaleButtonItems[0].ActiveSelf);

        // The avatar step has flipped the button away from wasFemale, and this flips it back. From
        // here on the choice holds, so two more avatar steps must leave it there.
        button.changeGender();
        Find<AvatarController>().nextAvatar();
        Find<AvatarController>().nextAvatar();
        Assert.Equal(wasFemale, button.femaleButtonItems[0].ActiveSelf);
    }

    [Fact]
    public void ALayerShownAfterExerciseIsAlreadyAtWork()
    {
        Show(Layer.Skin);
        // The exercise starts while the muscles are still hidden, so they can't have followed its
        // rise themselves.
        Find<QVIntensityButton>("Exercise").addIntensity(1f);
        Run(0.5f);
        Find<BodyNavigationController>().setLayerVisible(Layer.Muscular, visible: true, isolate: true);
        var muscles = Find<MusclePhysicalResponseController>();
        // No time runs between showing the layer and this reading, so the intensity must have been
        // handed over as the layer appeared, not eased in later.
        Assert.InRange(muscles.animator.GetFloat(muscles.parameter), 0.5f, 1f);
    }

    [Fact]
    public void EachSloshJoltsTheStomachAndThrowsDropsOffTheEndThatRises()
    {
        Show(Layer.Digestive);
        var liquid = Find<StomachLiquidRotation>();
        var (drops, marks) = (Find<Transform>("Slosh drops"), Find<Transform>("Slosh marks"));
        var exercise = Find<QVIntensityButton>("Exercise");
        exercise.addIntensity(1f);

        var tilts = new List<float>();
        // Watches about 60 frames of exercise. A change of sloshRotation from one frame to the
        // next marks a new slosh; frames without one are passed over.
        for (var frame = 0; frame < 60; frame++)
        {
            var before = liquid.sloshRotation;
            Step();
            if (liquid.sloshRotation == before)
                continue;
            tilts.Add(liquid.sloshRotation);
            // Gives the drops and marks four more frames to appear. The loop counter moves on by
            // the same four, so the watch doesn't grow with each slosh.
            Step(4);
            frame += 4;
            // A positive rotation lifts the right end. Drops may show on that side alone, while
            // the marks show on both sides.
            string[] rising = [liquid.sloshRotation > 0f ? "Right" : "Left"];
            Assert.Equal(rising, drops.Children.Where(side => side.Owner.ActiveSelf).Select(side => side.Name));
            Assert.All(marks.Children, side => Assert.True(side.Owner.ActiveSelf));
        }

        // Two sloshes in a row must tilt opposite ways, which makes their product negative: 5 and
        // -5 pass, 5 and 3 do not. The count is tested first, so that a run with fewer than two
        // sloshes fails with the message instead of an index error.
        Assert.True(tilts.Count >= 2 && tilts[0] * tilts[1] < 0f, $"The liquid tilted {string.Join(", ", tilts)}.");
        // Once the run is over, the stomach settles and the marks are gone.
        StepUntil(() => exercise.intensity <= exercise.animationIntensityThreshold);
        // Leaves time for the last drops and marks to go once the intensity has dropped to the
        // threshold.
        Run(0.6f);
        Assert.All(drops.Children.Concat(marks.Children), side => Assert.False(side.Owner.ActiveSelf));
    }

    [Fact]
    public void APauseDuringTheZoomToACloseUpDoesNotSaveTheZoom()
    {
        Show(Layer.Circulatory);
        var size = Camera.Main!.OrthographicSize;
        // More than one link may lead to the Heart, so the one that zooms on its way is picked; a
        // link without zoomTo would not change the camera's size.
        Stage.FindAll<NavigationEvent>().First(link => link.navigateToScene == "Heart" && link.zoomTo is not null).navigationRequest();
        Run(0.3f);
        // Makes sure that the pause below falls in mid-zoom: the view must already be more than
        // half a unit smaller.
        Assert.True(Camera.Main.OrthographicSize < size - 0.5f);
        // Pausing and resuming at this point is the event under test. If the half-zoomed view were
        // kept, the return to the body would show it.
        Game.Current.SetPaused(true);
        Game.Current.SetPaused(false);
        StepUntil(() => Stage.SceneName == "Heart");

        Step();
        Find<QVNavigationController>().navigateToScene("BodyScene", 0f);
        StepUntil(() => Stage.SceneName == "BodyScene");
        Run(1f);
        // The size on return must be the one from before the zoom began, not one from somewhere
        // along it.
        AssertNear(size, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void ASavedCameraComesBackOnlyWithinItsOwnLimits()
    {
        // Noted before the file is altered, as the depth must come through the damaged save
        // unchanged.
        var depth = Camera.Main!.Transform.Position.Z;
        Revisit(() =>
        {
            var saved = SavedGame;
            var text = File.ReadAllText(saved);
            // The pattern is anchored at the start and takes as little as it can, so only the
            // first transform in the file is replaced, up to its closing brace.
            text = Regex.Replace(text, "^(.*?\"transform\":){[^}]*}", """$1{"x":-1e30,"y":2e30,"z":1e38}""");
            // The braces in ${1} keep the group number apart from the digits that follow; $13
            // would be read as group 13. The number is just below the largest float, so it is huge
            // but still finite.
            text = Regex.Replace(text, "^(.*?\"orthographicSize\":)[^,}]+", "${1}3.4e38");
            // Proves that both replacements took hold, and that they hit the camera's own entries,
            // which stand next to each other in the file. Without it, a changed file format would
            // let the test pass on an untouched save.
            Assert.Contains("1e38}},{\"type\":\"SerializeStateCameraSize\",\"orthographicSize\":3.4e38", text);
            File.WriteAllText(saved, text);
        });

        var (camera, controller) = (Camera.Main!, Find<QVPanZoomController>());
        // The farthest the view may lie from the middle of its bounds on each axis: half the
        // bounds' size plus the stretch allowed for the bounce.
        var (place, reach) = (camera.Transform.Position, controller.bounds.Extents.XY() + controller.boundsBounceBy);
        // The bounce allowance widens only the upper limit; the minimum size is strict.
        Assert.InRange(camera.OrthographicSize, controller.minimumOrthoSize, controller.maximumOrthoSize + controller.orthoBounceMaxBy);
        Assert.Equal(depth, place.Z);
        Assert.True(Vector2.LessThanOrEqualAll(Vector2.Abs(place.XY() - controller.bounds.Center.XY()), reach), $"{place}");
        // A second round trip writes the state again. Numbers as large as the planted ones would
        // be written with an exponent, so "e+" in the new file would mean they had survived.
        Revisit(() => Assert.DoesNotContain("e+", File.ReadAllText(SavedGame)));
    }

    /// <summary>
    /// Looked up afresh on each use. Single throws unless there is exactly one such file, so a test
    /// can't edit the wrong save.
    /// </summary>
    static string SavedGame => Directory.GetFiles(UserFiles.Root, "*.master").Single();

    /// <summary>
    /// Leaves for the Heart and comes back to the body, running the given action in between, when
    /// the body scene is gone and its saved state lies on disk. The last second lets the reopened
    /// scene settle, so objects must be looked up again after the call.
    /// </summary>
    void Revisit(Action meanwhile)
    {
        Find<QVNavigationController>().navigateToScene("Heart", 0f);
        StepUntil(() => Stage.SceneName == "Heart");
        meanwhile();
        Step();
        Find<QVNavigationController>().navigateToScene("BodyScene", 0f);
        StepUntil(() => Stage.SceneName == "BodyScene");
        Run(1f);
    }

    [Fact]
    public void KnockingALabelOffIsReportedOnceForEachChild()
    {
        var reports = 0;
        // Counts by event name, as other events may be logged during the same run.
        QVAnalytics.EventLogged += (name, _) => reports += name == "Discovery: Tap Label" ? 1 : 0;
        Show(Layer.Skeletal);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        Run(1f);
        // Two labels are knocked off but one report is expected: the second shows that the
        // discovery isn't reported again for the same user.
        foreach (var label in Stage.FindAll<QVLabel>().Take(2))
        {
            // Hand works in window pixels, so the plate's place in the world goes through the main
            // camera first.
            Hand.Tap(Camera.Main!.WorldToScreen(label.labelItem.background!.Position).XY());
            Run(0.5f);
            Assert.True(label.isFreeFloating());
        }
        Assert.Equal(1, reports);
    }

    [Fact]
    public void TheCrossSectionHidesTheLabelsOfWhatItWipesAwayAndNeitherItsKnobNorItsEdgeCoversALabel()
    {
        Show(Layer.Skin);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        var control = Find<QVCrossSectionControl>();
        var knob = Stage.FindObject("Knob")!.Get<Renderer>()!;
        // The list is taken before the cut moves, when the labels are up. Labels hidden later stay
        // in it and can be counted as hidden.
        var labels = Stage.FindAll<QVLabel>().Where(label => label.isShown).ToList();
        var (hidden, shown) = (0, 0);
        // Thirteen positions, from 0.22 to 0.82 of the way across.
        for (var share = 0.22f; share < 0.85f; share += 0.05f)
        {
            control.setThumbToScissor(share, false);
            // The first call places the thumb and this one brings the cut to it.
            control.setScissorToThumb(true, false, false);
            Run(1f);
            var edge = control.scissorX * Screen.Width;
            var round = OnScreen(knob.Bounds.Min.XY(), knob.Bounds.Max.XY());
            foreach (var label in labels)
            {
                // Measured from the definition's anchor, not from the drawn dot, so the same
                // reading serves for labels that are hidden at the moment.
                var dot = Camera.Main!.WorldToScreen(label.currentDefinition!.anchors[0].sourceWorldAnchor).X;
                var isShown = label.labelItem.Owner.IsActive;
                // The rule runs one way: a label whose dot is at or right of the edge must not
                // show, but one to the left may be hidden for other reasons.
                Assert.False(isShown && dot >= edge, label.Name);
                (hidden, shown) = isShown ? (hidden, shown + 1) : (hidden + 1, shown);
                // Only a label that shows can be covered by the knob, so hidden ones are left out
                // here.
                if (isShown)
                    Assert.False(round.Overlaps(PlateOnScreen(label.labelItem.background!)), label.Name);
            }
        }
        // Both cases must have occurred somewhere in the sweep, or the checks inside the loop
        // would have passed without testing anything.
        Assert.True(hidden > 0 && shown > 0);
        // One label's text layer stands for them all: whatever belongs to the edge has to be
        // sorted below it.
        Assert.All(control.GetAllInChildren<Renderer>().Where(drawing => drawing.Owner.Name.StartsWith("Edge")), drawing =>
            Assert.True(SortingLayers.PositionOf(drawing.SortingLayer) < SortingLayers.PositionOf(labels[0].labelItem.textMesh.SortingLayer)));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WhereverTheKnobIsDraggedItRisesOverTheShelfTheExerciseButtonAndAVoiceNoteAndTouchesNone(int width, int height)
    {
        Screen.Resize(width, height);
        Show(Layer.Skin);
        Run(1f);
        var control = Find<QVCrossSectionControl>();
        var knob = Stage.FindObject("Knob")!.Get<Renderer>()!;
        // A function rather than a value, as the knob moves and its rectangle must be measured
        // anew after each drag.
        Rect Knob() => OnScreen(knob.Bounds.Min.XY(), knob.Bounds.Max.XY());

        // A note is left just where the closed knob rests, by the window's edge.
        control.setThumbToScissor(1f, false);
        Run(0.3f);
        // The knob's resting place is noted, and the knob is then drawn to the middle so that it
        // is out of the way when the note is recorded there.
        var closed = Knob().Center;
        control.setThumbToScissor(0.5f, false);
        Run(0.3f);
        // The microphone is given a tone before the long press, so there is a sound to record
        // during its three seconds.
        Host.Microphone.HearTone(440f);
        Hand.Hold(closed, 3f);
        Run(1f);
        Assert.Single(Stage.FindAll<AudioNote>());

        // Collected after the note has been made, so that a note which counts as a control is
        // among them.
        var controls = LabelObstacle.All.Where(obstacle => obstacle.control).ToList();
        // With an empty or short list the overlap checks below would pass for want of anything to
        // touch.
        Assert.True(controls.Count >= 3, $"{controls.Count} controls");
        // Adding 0.05 again and again gathers rounding error; the limit of 1.001 keeps the fully
        // closed position in the sweep even if the sum lands a hair above 1.
        for (var share = 0.3f; share <= 1.001f; share += 0.05f)
        {
            control.setThumbToScissor(share, false);
            control.setScissorToThumb(true, false, false);
            Run(0.3f);
            var round = Knob();
            foreach (var other in controls)
                Assert.False(round.Overlaps(other.ScreenRect), $"At {share:0.00} in {width}x{height} the knob {round} touches {other.Owner.Name} {other.ScreenRect}");
        }
    }

    [Fact]
    public void InAStackOnlyTheLayerDrawnOnTopShowsItsMarkersAndNoLabelNamesAPartThatIsCovered()
    {
        var navigation = Find<BodyNavigationController>();
        // Gives the markers' names in sorted order, so the expected lists don't depend on the
        // order in which the stage finds them. A marker's parent named "Heart marker" gives
        // "Heart".
        string[] Markers() => [.. Stage.FindAll<POIMarker>().Select(marker => marker.Transform.Parent!.Owner.Name.Replace(" marker", "")).Order()];

        Show(Layer.Digestive);
        Assert.Equal(["LargeIntestine", "SmallIntestine", "Stomach"], Markers());
        navigation.setLayerVisible(Layer.Circulatory, visible: true, isolate: false);
        Run(0.6f);
        Assert.Equal(["BloodVessel", "Heart"], Markers());
        foreach (var layer in Enum.GetValues<Layer>())
            navigation.setLayerVisible(layer, visible: true, isolate: false);
        Run(0.6f);
        Assert.Equal(["AttackSite", "LymphNode"], Markers());
        // With the whole stack up, the kidney and the stomach are covered, so no label definition
        // may offer them.
        Assert.DoesNotContain(Stage.FindAll<QVLabelDefinition>(), label => label.labelKey is "Kidney" or "Stomach");
        // Taking the top layer away must hand the markers back to the circulatory layer beneath
        // it.
        navigation.setLayerVisible(Layer.Immune, visible: false, isolate: false);
        Run(0.6f);
        Assert.Equal(["BloodVessel", "Heart"], Markers());

        // Markers switched off stay off in any stack, and come back on top.
        QVSettingsManager.sharedInstance.setPOIOn(false, true);
        navigation.setLayerVisible(Layer.Circulatory, visible: false, isolate: false);
        Run(0.6f);
        Assert.Empty(Markers());
        QVSettingsManager.sharedInstance.setPOIOn(true, true);
        // The immune and circulatory layers are both off by now, which leaves the respiratory
        // markers on top. No time runs after the switch, so they must return at once.
        Assert.Equal(["Lungs", "Nose"], Markers());
        Show(Layer.Genitals);
        navigation.setLayerVisible(Layer.Nervous, visible: true, isolate: false);
        Run(0.6f);
        // Although the nervous layer is drawn over it, the kidney stays in view between the nerves
        // and keeps its label: covering is judged part by part, not by layer.
        Assert.Contains(Stage.FindAll<QVLabelDefinition>(), label => label.labelKey == "Kidney");

        // Stacked with the muscles, the skin is a see-through veil over them: its markers make way for theirs.
        Show(Layer.Muscular);
        navigation.setLayerVisible(Layer.Skin, visible: true, isolate: false);
        Run(0.6f);
        Assert.Empty(Markers());
    }

    // A layer shown first, one held on after it, labels that name what the pair lets be seen, and labels of what it covers.
    public static TheoryData<Layer, Layer, string[], string[]> Pairs => new()
    {
        { Layer.Muscular, Layer.Skin, ["Skin", "Biceps", "Calf muscle"], ["Head hair", "Knee"] },
        { Layer.Muscular, Layer.Respiratory, ["Windpipe", "Biceps", "Quadriceps", "Shin muscle"], ["Chest muscle", "Abdominal muscles"] },
        { Layer.Skeletal, Layer.Muscular, ["Skull", "Ribs", "Pelvis", "Tibia", "Humerus", "Femur", "Calf muscle"], ["Biceps", "Quadriceps"] },
        { Layer.Circulatory, Layer.Skeletal, ["Aorta", "Vena cava", "Femoral artery", "Heart", "Femur"], ["Ribs", "Skull"] },
        { Layer.Respiratory, Layer.Circulatory, ["Aorta", "Jugular vein", "Lung"], ["Windpipe", "Alveoli"] },
        { Layer.Digestive, Layer.Respiratory, ["Windpipe", "Diaphragm", "Liver", "Small intestine", "Stomach"], ["Esophagus"] },
        { Layer.Respiratory, Layer.Skeletal, ["Windpipe", "Bronchus", "Femur", "Humerus", "Tibia"], ["Nasal cavity", "Throat", "Skull", "Ribs"] },
        { Layer.Skeletal, Layer.Digestive, ["Liver", "Kneecap", "Hand bones"], ["Pelvis", "Spine", "Jaw"] },
        { Layer.Nervous, Layer.Digestive, ["Liver", "Appendix", "Brain", "Sciatic nerve", "Radial nerve"], ["Spinal cord", "Facial nerve"] },
        { Layer.Nervous, Layer.Genitals, ["Bladder", "Tibial nerve"], ["Femoral nerve", "Spinal cord"] },
        { Layer.Genitals, Layer.Immune, ["Bladder", "Kidney", "Spleen", "Groin nodes"], [] },
        { Layer.Immune, Layer.Nervous, ["Spleen", "Tonsils", "Thymus", "Brain", "Sciatic nerve", "Ulnar nerve"], ["Spinal cord"] },
        { Layer.Immune, Layer.Skeletal, ["Spleen", "Femur"], ["Tonsils", "Skull"] },
        { Layer.Genitals, Layer.Nervous, ["Kidney", "Bladder", "Ureter", "Brain"], ["Spinal cord"] },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void APairNamesThePartsOfBothLayersThatShowAndNoneThatTheOtherCovers(Layer first, Layer added, string[] named, string[] covered)
    {
        Show(first);
        Find<BodyNavigationController>().setLayerVisible(added, visible: true, isolate: false);
        Run(0.6f);
        // Definitions are what labels may be given, whether or not one is up for them right now.
        // This test therefore needs neither labels switched on nor a window size.
        var keys = Stage.FindAll<QVLabelDefinition>().Select(label => label.labelKey).ToHashSet();
        Assert.All(named, key => Assert.Contains(key, keys));
        // For the muscles with the skin, "Knee" must be missing although the skin alone may name
        // it. A row with an empty list, such as the urogenital layer with the immune one, passes
        // here unchecked.
        Assert.All(covered, key => Assert.DoesNotContain(key, keys));
    }

    // Whatever the window, a pair names at rest something of each of its layers, not only of the one drawn on top.
    [Theory]
    [MemberData(nameof(Windows))]
    public void APairNamesSomethingOfEachOfItsLayersAtRest(int width, int height)
    {
        LabelsOnIn(width, height);
        foreach (var row in Pairs)
        {
            // The rows come out untyped, so the layers are cast back; the two lists of names
            // aren't needed here.
            var (first, added) = ((Layer)row[0], (Layer)row[1]);
            Show(first);
            Find<BodyNavigationController>().setLayerVisible(added, visible: true, isolate: false);
            Run(3f);
            // A label counts as naming something when its dot and line are shown and it hasn't
            // been knocked loose; a free-floating plate points at nothing.
            var shown = Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating()).ToList();
            foreach (var layer in (Layer[])[first, added])
                Assert.True(shown.Exists(label => IsOf(label, layer)), $"{first} with {added} names nothing of {layer} in {width}x{height}");
        }

        static bool IsOf(QVLabel label, Layer layer)
        {
            // Climbs from the label's definition through its parents until it meets the layer's
            // root, named like "Skin layer". A label without a definition belongs to no layer.
            for (var at = label.currentDefinition?.Transform; at is not null; at = at.Parent)
            {
                if (at.Owner.Name == $"{layer} layer")
                    return true;
            }

            return false;
        }
    }

    // Where the view rests, and zoomed in: on the middle, on the chest, on the head and on the knees, as the wheel zooms on the point under
    // it (a tall window stops at its own deepest zoom). Zoomed in on the middle or the chest, every layer names at least a few parts.
    static readonly (float Size, float Y, int Named)[] Views = [(0f, 0f, 0), (5.6f, -1.6f, 3), (5f, 1.5f, 3), (4f, 5.5f, 0), (4f, -5f, 0)];

    [Theory]
    [MemberData(nameof(Windows))]
    public void OnEveryLayerAndStackLabelsAndTheirDotsSitApartAndLinesCrossNeitherEachOtherNorALens(int width, int height)
    {
        // The order inside the tuple matters: LabelsOnIn resizes the window first, and only then
        // is the camera's resting size read, which may depend on the window's shape.
        var (unit, atRest) = (LabelsOnIn(width, height), Camera.Main!.OrthographicSize);
        var home = Camera.Main.Transform.Position;
        // Each layer alone, each pair above and all the layers at once, at rest and zoomed in.
        var layers = Enum.GetValues<Layer>().Where(layer => layer != 0 && BitOperations.IsPow2((int)layer)).ToArray();
        // The single layers, the pairs and the full stack all become arrays, so one loop can show
        // the first layer alone and add the rest on top of it.
        var stacks = layers.Select(layer => new[] { layer }).Concat(Pairs.Select(row => new[] { (Layer)row[0], (Layer)row[1] })).Append(layers);
        foreach (var shownLayers in stacks)
        {
            Show(shownLayers[0]);
            foreach (var added in shownLayers.Skip(1))
                Find<BodyNavigationController>().setLayerVisible(added, visible: true, isolate: false);
            var layer = string.Join("+", shownLayers);
            foreach (var (size, y, named) in Views)
            {
                // A size of 0 in Views stands for the resting view, whose real size and place
                // differ from window to window.
                Camera.Main!.OrthographicSize = size == 0f ? atRest : size;
                Camera.Main.Transform.Position = size == 0f ? home : home with { Y = y };
                Run(3f);
                var reattached = new List<string>();
                // After three seconds the labels should have settled. Any that attaches in the
                // next 0.3 seconds is flickering between shown and hidden.
                QVLabel.QVLabelAttachedEvent count = (label, _) => reattached.Add(label.Name);
                Stage.FindAll<QVLabel>().ForEach(label => label.LabelAttached += count);
                Run(0.3f);
                // Taken off again before the next view, or handlers would pile up on labels that
                // live on and report their moves there.
                Stage.FindAll<QVLabel>().ForEach(label => label.LabelAttached -= count);
                Assert.True(reattached.Count == 0, $"{string.Join(", ", reattached)} come and go, {layer} at {size} on {y}");
                var shown = Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating()).ToList();
                // Each line is held in pixels, from the dot on the body to the end at the plate,
                // so that lines can be compared with buttons and lenses.
                var lines = shown.ConvertAll(label => (label.Name, Dot: OnScreen(label.labelDot), End: OnScreen(label.labelLine.line.right.Transform.Position)));
                var lenses = Stage.FindAll<LabelObstacle>().Where(lens => lens.Owner.Name == "Lens").ToList();
                var stems = lenses.ConvertAll(lens => (lens.Transform.Parent!.Owner.Name, From: OnScreen(lens.Transform.Parent!.Position), To: OnScreen(lens.Transform.Position)));
                // Obstacles that a line may cross are left out. Lenses can be in this list too,
                // which the check of lenses against controls has to allow for.
                var controls = Stage.FindAll<LabelObstacle>().Where(control => !control.crossable).Select(control => control.ScreenRect).ToList();
                var at = $"{layer} at {size} on {y}";
                var plates = shown.ConvertAll(label => (label.Name, Plate: PlateOnScreen(label.labelItem.background!)));
                Assert.True(shown.Count >= named, $"{at} names {shown.Count} parts: {string.Join(", ", shown.Select(label => label.Name))}");
                // Each plate overlaps itself, so exactly one match means that it touches no other.
                Assert.All(plates, plate => Assert.Single(plates, other => other.Plate.Overlaps(plate.Plate)));

                // Off the edges by the arranger's margin, above the shelf and the tray's floor, beside the tray, and off every control.
                var sight = Rect.Between(new Vector2(1.04f * unit, 0f), Screen.Size - new Vector2(0.52f * unit, 0f));
                // The tighter limit wins on each side. With a unit of 100, the bottom is 90 pixels
                // up, or 15 above the safe area's lower edge if that is higher.
                var room = Rect.Between(Vector2.Max(sight.Min + new Vector2(0f, 0.9f * unit), Screen.SafeArea.Min + new Vector2(0.15f * unit)), Vector2.Min(sight.Max, Screen.SafeArea.Max - new Vector2(0.15f * unit)));
                if (size == 0f)
                {
                    // At rest, a lens keeps clear of the buttons in the upper corners as the plates do.
                    var corners = new[] { new Rect(new(0f, height - 1.04f * unit), new(2f * unit, 1.04f * unit)), new Rect(new(width - 2f * unit, height - 1.04f * unit), new(2f * unit, 1.04f * unit)) };
                    Assert.All(lenses, lens => Assert.DoesNotContain(corners, lens.ScreenRect.Overlaps));
                    Assert.All(Stage.FindAll<MarkerInSight>(), marker => Assert.True(marker.lens.Owner.ActiveSelf, $"{marker.Name} hides at rest, {at}"));
                }

                // A lens shows whole, beside the side bars, above the shelf and off every control, or not at all.
                foreach (var lens in lenses)
                {
                    var (rect, name) = (lens.ScreenRect, lens.Transform.Parent!.Owner.Name);
                    Assert.True(sight.Contains(rect.Min) && sight.Contains(rect.Max) && rect.Min.Y >= sight.Min.Y + 0.9f * unit, $"{name} is cut by the window or the shelf, {at}: {rect}");
                    // A lens would overlap its own entry among the controls, so entries with the
                    // same rectangle as a lens are skipped.
                    Assert.All(controls.Where(control => lenses.TrueForAll(other => other.ScreenRect != control)), control => Assert.False(control.Overlaps(rect), $"{name} is under a control, {at}: {rect}"));
                }

                foreach (var (name, plate) in plates)
                {
                    Assert.True(room.Contains(plate.Min) && room.Contains(plate.Max), $"{name} is off the window or under the tray, {at}: {plate}");
                    Assert.All(controls, control => Assert.False(control.Overlaps(plate), $"{name} is under a control, {at}: {plate}"));
                }

                // A dot lies a margin in from the edges, as one at the edge names what is all but out of view.
                var dotSight = Grown(sight, -0.24f * unit);
                foreach (var (name, dot, end) in lines)
                {
                    Assert.True(dotSight.Contains(dot) && !controls.Exists(control => control.Contains(dot)), $"{name} points at what is out of sight, {at}: {dot}");
                    foreach (var other in lines.Where(other => other.Name != name))
                    {
                        Assert.False(QVMath.linesIntersect(dot, end, other.Dot, other.End), $"{name} crosses {other.Name},, {at}: {dot} to {end}, {other.Dot} to {other.End}");
                        // Lines can be free of each other and still start from nearly the same
                        // spot, so the dots are checked separately, at 10 pixels for a unit of
                        // 100.
                        Assert.True(Vector2.Distance(dot, other.Dot) >= 0.1f * unit, $"{name} sits on {other.Name}, {at}");
                    }
                    Assert.All(lenses, lens => Assert.False(Crosses(dot, end, lens.ScreenRect), $"{name} runs through a lens, {at}"));

                    // A stem leaves its part a little way from the dot of a label on the same part.
                    var along = 0.12f * unit;
                    // A stem no longer than the skipped stretch has nothing left to cross. Leaving
                    // it out also keeps Normalize away from a zero length, which would give NaN.
                    Assert.All(stems.Where(stem => Vector2.Distance(stem.From, stem.To) > along), stem => Assert.False(
                        QVMath.linesIntersect(dot, end, stem.From + Vector2.Normalize(stem.To - stem.From) * along, stem.To),
                        $"{name} crosses the stem of {stem.Name}, {at}"));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WhileTheViewZoomsAndTheLabelsGlideAfterItNoPlateLeavesTheRoomOrSlidesUnderAControl(int width, int height)
    {
        // As above, the window is sized before the resting view is read.
        var (unit, atRest) = (LabelsOnIn(width, height), Camera.Main!.OrthographicSize);
        var home = Camera.Main.Transform.Position;
        // The full stack is used because it offers the most labels and lenses at once. Values that
        // combine layers, and zero, are skipped.
        foreach (var layer in Enum.GetValues<Layer>().Where(layer => layer != 0 && BitOperations.IsPow2((int)layer)))
            Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: false);
        Run(3f);

        // From rest into each view and back, a step at a time, as a pinch or the wheel moves it. A plate's rim reaches a little past what
        // the arranger measures of it, less than its gap.
        var sight = Rect.Between(new Vector2(0.98f * unit, 0f), Screen.Size - new Vector2(0.46f * unit, 0f));
        var room = Rect.Between(Vector2.Max(sight.Min + new Vector2(0f, 0.9f * unit), Screen.SafeArea.Min + new Vector2(0.15f * unit)), Vector2.Min(sight.Max, Screen.SafeArea.Max - new Vector2(0.15f * unit)));
        // After each zoomed view comes the resting one, so the four views give eight glides, in
        // and out by turns.
        foreach (var (size, y) in Views.Skip(1).SelectMany(view => new[] { (view.Size, view.Y), (atRest, home.Y) }))
        {
            // Taken from the camera as it stands, so that each glide begins exactly where the last
            // one ended.
            var (fromSize, fromY) = (Camera.Main.OrthographicSize, Camera.Main.Transform.Position.Y);
            for (var step = 1; step <= 6; step++)
            {
                Camera.Main.OrthographicSize = Scalar.Lerp(fromSize, size, step / 6f);
                Camera.Main.Transform.Position = home with { Y = Scalar.Lerp(fromY, y, step / 6f) };
                // Only a thirtieth of a second passes between steps, so the plates are measured
                // while they are still following the view, not after they have settled.
                Run(1f / 30f);
                // Obstacles with a stem are left out: they move with the body as the view zooms,
                // unlike the fixed controls.
                var controls = Stage.FindAll<LabelObstacle>().Where(control => !control.crossable && control.stem is null).Select(control => control.ScreenRect).ToList();
                var shown = Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating()).ToList();
                foreach (var label in shown)
                {
                    var (plate, at) = (PlateOnScreen(label.labelItem.background!), $"{label.Name} toward {size} on {y}, step {step}");
                    Assert.True(room.Contains(plate.Min) && room.Contains(plate.Max), $"{at} is off the window or under the tray: {plate}");
                    Assert.All(controls, control => Assert.False(control.Overlaps(plate), $"{at} is under a control: {plate}"));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AZoomedViewComesToRestWithTheFaceWholeOrOutOfSightAndWhatItZoomedOnInIt(int width, int height)
    {
        // The head as drawn: the hair's top and the chin.
        const float crown = 9.6f, chin = 6.58f;
        LabelsOnIn(width, height);
        Show(Layer.Skin);
        var view = Find<QVPanZoomController>();
        var (atRest, home) = (Camera.Main!.OrthographicSize, Camera.Main.Transform.Position);
        // The wheel over the chest, the neck, the eyes, the belly and the middle, by a few notches or as far as it goes.
        foreach (var (x, down, notches) in new[] { (0.5f, 0.35f, 8), (0.5f, 0.2f, 10), (0.45f, 0.1f, 12), (0.5f, 0.45f, 8), (0.5f, 0.5f, 6), (0.55f, 0.3f, 3) })
        {
            // Each round starts from the same resting view, so the notches of one don't add to
            // those of the next.
            Camera.Main.OrthographicSize = atRest;
            Camera.Main.Transform.Position = home;
            Run(0.5f);
            // The shares are measured down from the top while window pixels count up from the
            // bottom. At 0.35 down, a window 800 high gives y = 520.
            var point = new Vector2(x * width, (1f - down) * height);
            // The point of the body under the wheel is fixed in world units before the zoom, so it
            // can be looked for in the final view.
            var under = Camera.Main.ScreenToWorld(point);
            for (var notch = 0; notch < notches; notch++)
            {
                view.zoomScroll(point, 1f);
                Run(0.05f);
            }

            // The zoom may overshoot and be drawn back; only the view it comes to rest in is
            // judged.
            Run(2f);
            // The orthographic size is half the height of the view, so adding it to the camera's y
            // gives the top edge and taking it away gives the bottom.
            var (top, bottom) = (Camera.Main.Transform.Position.Y + Camera.Main.OrthographicSize, Camera.Main.Transform.Position.Y - Camera.Main.OrthographicSize);
            var at = $"{notches} notches at {x}, {down} in {width}x{height}: the view from {bottom} to {top}";
            // A top edge at 8 would run through the face, between the chin at 6.58 and the crown
            // at 9.6. At 6.5 the face is out of sight, and at 10 it is whole.
            Assert.True(top <= chin || top >= crown, $"The face is cut, {at}");
            // The point must lie above the lowest tenth of the view, so it is not just barely
            // inside.
            Assert.True(under.Y > bottom + 0.1f * (top - bottom) && under.Y < top, $"{under} left the view, {at}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheHeadingGivesWayWhileAZoomHidesTheFloorItStandsOn(int width, int height)
    {
        LabelsOnIn(width, height);
        var text = Find<QVLabelItem>("Heading").textMesh;
        var camera = Camera.Main!;
        var (atRest, home) = (camera.OrthographicSize, camera.Transform.Position);
        void View(float size, float y)
        {
            (camera.OrthographicSize, camera.Transform.Position) = (size, home with { Y = y });
            Run(1f);
        }

        // Zoomed in on the chest, where it would lie across the thighs, the heading does not show; at rest it does.
        View(5f, 1.5f);
        // Another language is picked in each view, so that the heading has a reason to come up
        // while that view is in force.
        QVSettingsManager.sharedInstance.pickLanguage("fr");
        Run(1f);
        Assert.False(text.Owner.IsActive, $"The heading shows over the legs in {width}x{height}");
        View(atRest, home.Y);
        QVSettingsManager.sharedInstance.pickLanguage("de");
        Run(1f);
        // Shows that the heading can appear in this window at all, which gives the hidden cases
        // their meaning.
        Assert.True(text.Owner.IsActive);

        // Showing, it fades away as the view zooms in past the feet.
        View(6f, 0f);
        Assert.False(text.Owner.IsActive, $"The heading stays over the legs in {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheHeadingNeverLiesOnTheShelfOrTheFeet(int width, int height)
    {
        Screen.Resize(width, height);
        Run(1f);
        var text = Find<QVLabelItem>("Heading").textMesh;
        var own = text.Owner.Get<LabelObstacle>()!;
        foreach (var layer in new[] { Layer.Digestive, Layer.Skeletal, Layer.Skin, Layer.Circulatory })
        {
            Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: true);
            Run(1.5f);   // past a fade that has begun
            // A layer may have no shelf, which gives null and skips that check; more than one
            // would throw.
            var shelf = Stage.FindAll<ShelfRenderer>().SingleOrDefault()?.Owner.Get<LabelObstacle>();
            // The soles stand on the floor, at -9.4: a heading that shows lies below them or beside the legs, and off the shelf.
            var soles = Camera.Main!.WorldToScreen(new Vector3(0f, -9.4f, 0f)).Y;
            if (!text.Owner.IsActive)
                continue;
            var heading = own.ScreenRect;
            Assert.False(shelf is not null && shelf.ScreenRect.Overlaps(heading), $"The {layer} heading lies on the shelf in {width}x{height}");
            // The box around the legs, 1.3 to each side of the middle and from the soles up to -4,
            // turned into pixels.
            var legs = Rect.Between(Camera.Main.WorldToScreen(new Vector3(-1.3f, -9.4f, 0f)).XY(), Camera.Main.WorldToScreen(new Vector3(1.3f, -4f, 0f)).XY());
            Assert.False(legs.Overlaps(heading), $"The {layer} heading lies on the feet in {width}x{height}: {heading} over {legs}, soles at {soles}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AVoiceNoteIsNeverCutByTheWindowsEdgeAsTheViewZooms(int width, int height)
    {
        LabelsOnIn(width, height);
        Host.Microphone.HearTone(440f);
        Hand.Hold(new Vector2(0.75f * width, 0.6f * height), 3f);
        Run(1f);
        var (note, view, camera) = (Find<AudioNote>(), Find<QVPanZoomController>(), Camera.Main!);
        var (atRest, home) = (camera.OrthographicSize, camera.Transform.Position);
        var window = new Rect(Vector2.Zero, Screen.Size);
        // Zoomed about the chest a step at a time, as a pinch does, and left to settle: the note shows whole, or not at all.
        for (var size = atRest; size >= 3.6f; size -= 0.5f)
        {
            (camera.OrthographicSize, camera.Transform.Position) = (atRest, home);
            // The camera has just been put back to rest, so each size is reached by one zoom from
            // the same start, not from the size before.
            view.zoomToOrthoSize(size, new Vector2(0.5f * width, 0.65f * height));
            // Looks twice at each zoom: just after it starts, and again when it has had a second
            // to settle.
            foreach (var wait in new[] { 0.05f, 1f })
            {
                Run(wait);
                // The note is made of several drawings, so their rectangles are joined into one
                // that holds them all.
                var drawn = note.GetAllInChildren<Renderer>().Select(part => OnScreen(part.Bounds.Min.XY(), part.Bounds.Max.XY()))
                    .Aggregate((all, part) => Rect.Between(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
                // Being wholly outside the window counts as hidden. Only a note that lies partly
                // inside is cut.
                Assert.True(!drawn.Overlaps(window) || (window.Contains(drawn.Min) && window.Contains(drawn.Max)),
                    $"The note is cut at {camera.OrthographicSize} in {width}x{height}: {drawn}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AVoiceNoteLeftOnTheExerciseButtonRisesClearOfIt(int width, int height)
    {
        Screen.Resize(width, height);
        Show(Layer.Circulatory);
        Host.Microphone.HearTone(440f);
        Hand.Hold(new Vector2(0.75f * width, 0.6f * height), 3f);
        Run(1f);
        var (note, controller) = (Find<AudioNote>(), Find<AudioNoteController>());
        var exercise = Find<QVIntensityButton>("Exercise").Get<LabelObstacle>()!;
        // The button and the note are seen by different cameras, so the button's place goes to
        // pixels through the panel's camera and back to a world point through the note's, then
        // into the coordinates of the notes' container.
        var onScreen = Find<Camera>("Panel camera").WorldToScreen(exercise.Transform.Position);
        var there = controller._onCamera!.ScreenToWorld(onScreen.XY());
        note.conversation.position = controller._content.PointToLocal(new Vector3(there, 0f)).XY();
        Run(0.5f);
        var (drawn, button) = (note.GetInChildren<LabelObstacle>()!.ScreenRect, exercise.ScreenRect);
        Assert.False(drawn.Overlaps(button), $"In {width}x{height} the note {drawn} lies on the exercise button {button}");
        // Being clear of the button isn't enough: the note must have moved up, with its lower edge
        // above the button's top and its upper edge still in the window.
        Assert.True(drawn.Min.Y >= button.Max.Y && drawn.Max.Y <= height, $"In {width}x{height} the note {drawn} is not just above {button}");
    }

    [Fact]
    public void TheDigestiveMarkersLieOffTheRoadOfFoodAndTheirStemsCrossItNoWiderThanAGutTube()
    {
        Show(Layer.Digestive);
        Run(1f);
        var road = new[] { "esophagus", "stomach", "duodenum", "small-intestine", "appendix", "large-intestine", "liver", "gallbladder", "pancreas" }
            .Select(part => VectorArt.Load($"scenes/BodyScene/digestive.svg#{part}")).ToList();
        // Uses the same outline test as the drawings' own tests, so "on the gut" means inside a
        // drawn shape, not inside its bounding box.
        bool OnRoad(Vector2 point) => road.Exists(part => BodyArtTests.Covers(part, point));
        var lenses = Stage.FindAll<LabelObstacle>().Where(lens => lens.Owner.Name == "Lens" && lens.Owner.IsActive).ToList();
        Assert.Equal(3, lenses.Count);
        foreach (var lens in lenses)
        {
            var (from, to, name) = (lens.Transform.Parent!.Position.XY(), lens.Transform.Position.XY(), lens.Transform.Parent.Owner.Name);
            // The obstacle's radius is in its own units and has to be scaled to the size at which
            // the lens is shown.
            var radius = lens.radius * lens.Transform.WorldScale.X;
            // Sixteen points round the rim and the centre stand for the whole lens.
            var rim = Enumerable.Range(0, 16).Select(i => to + radius * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16))).Append(to);
            Assert.All(rim, point => Assert.False(OnRoad(point), $"The lens of {name} lies on the gut at {point}"));

            // Past the stretch where it leaves its organ, a stem may step over one tube of the gut, not along it.
            const int steps = 96;
            // Turns a count of sample points into a length. On a stem 4.8 long a step is 0.05, so
            // ten points over the gut make 0.5, the most allowed.
            var step = Vector2.Distance(from, to) / steps;
            var over = Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, (float)i / steps))
                .Count(point => Vector2.Distance(point, from) > 0.35f && OnRoad(point)) * step;
            Assert.True(over <= 0.5f, $"The stem of {name} runs {over} over the gut");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AtRestTheUrogenitalLayerNamesEveryOrganOfTheGirlAndOfTheBoy(int width, int height)
    {
        LabelsOnIn(width, height);
        // changeGender switches to the other gender, so two rounds cover the girl and the boy,
        // whichever the new user starts with.
        for (var gender = 0; gender < 2; gender++)
        {
            // The gender is chosen on the skin, and the organs follow it when their layer is shown.
            Show(Layer.Skin);
            Find<GenderSwapActionItem>().changeGender();
            Show(Layer.Genitals);
            Run(3f);
            var named = Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating())
                .Select(label => label.currentDefinition?.labelKey).ToHashSet();
            var keys = Stage.FindAll<QVLabelDefinition>().Select(definition => definition.labelKey).ToList();
            // Confirms that the organs did follow the gender; otherwise both rounds could check
            // the same set of labels.
            Assert.Contains(GenderController.isFemale ? "Ovary" : "Testicle", keys);
            // Each definition on offer must have a label pointing at it, so at rest none may be
            // dropped for want of room.
            Assert.All(keys, key => Assert.True(named.Contains(key), $"{key} is not named on the {(GenderController.isFemale ? "girl" : "boy")} in {width}x{height}"));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ThroughBreathsTheGasLabelsShowOverTheirGasAndNoLabelMakesWayForThem(int width, int height)
    {
        var unit = LabelsOnIn(width, height);
        Show(Layer.Respiratory);
        var (atRest, home) = (Camera.Main!.OrthographicSize, Camera.Main.Transform.Position);
        var breath = Find<MainRespiratoryAnimationController>();
        // Index 0 is oxygen with the streams flowing in, and index 1 is carbon dioxide with those
        // flowing out. The counters below use the same indexes.
        var gases = new[] { (Key: breath.labelOxygen, Flows: breath.inflows), (Key: breath.labelCarbonDioxide, Flows: breath.outflows) };
        // At rest, and zoomed in on the lungs, where the gas held about a dot spreads as far on screen as the view is near.
        foreach (var (size, y) in new[] { (0f, 0f), (3f, 4f) })
        {
            Camera.Main.OrthographicSize = size == 0f ? atRest : size;
            Camera.Main.Transform.Position = size == 0f ? home : home with { Y = y };
            Run(1f);
            // Counted anew for each view, so that a good result at rest can't make up for a bad
            // one zoomed in.
            var (shown, overGas) = (new int[2], new int[2]);
            // 120 steps of 0.05 seconds watch six seconds of breathing.
            for (var frame = 0; frame < 120; frame++)
            {
                Run(0.05f);
                var labels = Stage.FindAll<QVLabel>().Where(label => !label.isFreeFloating()).ToList();
                // Only checked at rest, and only for dots inside the safe area, since zooming in
                // may rightly push labels out of view.
                if (size == 0f)
                    Assert.All(labels.Where(label => Screen.SafeArea.Contains(OnScreen(label.labelDot))),
                        label => Assert.False(label.isVeiled, $"{label.Name} hides at {frame * 0.05f:0.00} s"));
                for (var gas = 0; gas < 2; gas++)
                {
                    // The gas's label comes and goes with the breath. A moment without it counts
                    // neither as shown nor as missing its gas.
                    if (labels.Find(label => label.currentDefinition?.Owner == gases[gas].Key) is not { } label)
                        continue;

                    // The gas as drawn, its stream on the way and what the label itself holds of it, touches the dot's ring.
                    var dot = OnScreen(label.labelDot);
                    var drawn = gases[gas].Flows.SelectMany(flow => flow.liveParticles.Select(particle => particle.transform.Position))
                        .Concat(gases[gas].Key.Transform.Children.SelectMany(part => part.Children).Select(part => part.Position));
                    shown[gas]++;
                    // One particle within 0.2 units of the dot is enough, which is 20 pixels in a
                    // window 800 high.
                    overGas[gas] += drawn.Any(point => Vector2.Distance(OnScreen(point), dot) < 0.2f * unit) ? 1 : 0;
                }
            }

            // Each breath shows its gas's label, and for as long as it shows, some of that gas is in sight by its dot.
            Assert.All(Enumerable.Range(0, 2), gas => Assert.True(shown[gas] > 40 && overGas[gas] == shown[gas], $"{overGas[gas]} of {shown[gas]} at {size}"));
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void AtRestNoPlateOfALayerOrAPairLiesOnTheFloorWhereTheCaptionGoes(string language)
    {
        QVSettingsManager.sharedInstance.pickLanguage(language);
        // A wide, a tall and a larger window; their units are 100, 100 and 135 pixels.
        foreach (var (width, height) in new[] { (1280, 800), (800, 1280), (1920, 1080) })
        {
            LabelsOnIn(width, height);
            foreach (var row in Pairs)
            {
                Show((Layer)row[0]);
                Find<BodyNavigationController>().setLayerVisible((Layer)row[1], visible: true, isolate: false);
                // The plates glide to their places, so they are judged only after three seconds.
                Run(3f);

                // The floor's top edge in the backdrop, where the wall meets it.
                var floor = Camera.Main!.WorldToScreen(new Vector3(0f, -9.35f, 0f)).Y;
                Assert.All(Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating()), label => Assert.True(
                    PlateOnScreen(label.labelItem.background!).Min.Y >= floor, $"{label.Name} lies on the floor, {row[0]}+{row[1]} in {width}x{height}"));
            }
        }
    }

    // Where a plate found no place whose line was clear of all, its line ran under another label's plate: the Radius under the Humerus,
    // in Arabic in a tall window.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void AtRestNoLineOfALayerOrAPairRunsUnderAnotherPlate(string language)
    {
        QVSettingsManager.sharedInstance.pickLanguage(language);
        // Wraps each single layer in an array, to give it the same form as the pairs it is joined
        // with below.
        var layers = Enum.GetValues<Layer>().Where(layer => layer != 0 && BitOperations.IsPow2((int)layer)).Select(layer => new[] { layer });
        foreach (var (width, height) in new[] { (1280, 800), (800, 1280), (1920, 1080) })
        {
            LabelsOnIn(width, height);
            foreach (var shownLayers in layers.Concat(Pairs.Select(row => new[] { (Layer)row[0], (Layer)row[1] })))
            {
                Show(shownLayers[0]);
                foreach (var added in shownLayers.Skip(1))
                    Find<BodyNavigationController>().setLayerVisible(added, visible: true, isolate: false);
                Run(3f);
                var shown = Stage.FindAll<QVLabel>().Where(label => label.dotAndLineContainer.IsActive && !label.isFreeFloating()).ToList();
                foreach (var label in shown)
                {
                    var (dot, end) = (OnScreen(label.labelDot), OnScreen(label.labelLine.line.right.Transform.Position));
                    // A line must reach its own plate, so only the other labels' plates are tested
                    // against it.
                    Assert.All(shown.Where(other => other != label), other => Assert.False(Crosses(dot, end, PlateOnScreen(other.labelItem.background!)),
                        $"{label.Name} runs under {other.Name}, {string.Join("+", shownLayers)} in {width}x{height}"));
                }
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void PantingSwellsTheLungsButNoLabelSwingsFromPlaceToPlace(string language)
    {
        LabelsOnIn(1280, 800);
        QVSettingsManager.sharedInstance.pickLanguage(language);
        Show(Layer.Respiratory);
        Find<MainRespiratoryAnimationController>().respiratorySpeed = 1f;
        Run(2f);
        var labels = Stage.FindAll<QVLabel>();
        // The nudges after two seconds of panting are the baseline. The list of labels is kept
        // rather than fetched again, so that index i means the same label in each frame.
        var (first, unit) = (labels.ConvertAll(label => label.Nudge), 800 / 8f);
        for (var frame = 0; frame < 60; frame++)
        {
            Run(0.05f);
            // Over the next three seconds a label may drift with the swelling chest by less than
            // 30 pixels from its baseline; jumping to another place would take it further.
            Assert.All(labels, (label, i) => Assert.True(Vector2.Distance(label.Nudge, first[i]) < 0.3f * unit, $"{label.Name} at {frame}"));
        }
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    [InlineData(768, 1024)]
    [InlineData(1280, 1280)]
    public void AShelfUnderTheFeetKeepsToTheFloorAndLeavesThemWhole(int width, int height)
    {
        Screen.Resize(width, height);
        Run(1f);
        foreach (var layer in new[] { Layer.Skin, Layer.Digestive, Layer.Immune, Layer.Nervous, Layer.Genitals })
        {
            Show(layer);
            Run(1.5f);
            var panel = Find<Camera>("Panel camera");
            var board = Stage.FindAll<ShelfRenderer>().Single();
            // The shelf belongs to the panel's camera and the feet to the main one, so both are
            // turned into pixels before they are compared.
            var (shelfMin, shelfMax) = (panel.WorldToScreen(board.Bounds.Min), panel.WorldToScreen(board.Bounds.Max));
            // The soles stand on the floor, at -9.4, between the figure's heels.
            var (heel, otherHeel) = (Camera.Main!.WorldToScreen(new Vector3(-1.3f, -9.4f, 0f)), Camera.Main.WorldToScreen(new Vector3(1.3f, -9.4f, 0f)));
            // The rule about height applies only if the shelf reaches in between the heels from
            // either side; a shelf beside the feet may stand higher.
            var under = shelfMin.X < otherHeel.X && shelfMax.X > heel.X;
            // Half a pixel is allowed for rounding.
            Assert.True(!under || shelfMax.Y <= heel.Y + 0.5f, $"{layer} in {width}x{height}: the shelf's top at {shelfMax.Y} over the soles at {heel.Y}");
        }
    }

    /// <summary>
    /// Samples the line at 33 points, both ends included, and asks whether one lies in the
    /// rectangle. A line of 320 pixels is looked at every 10 pixels.
    /// </summary>
    static bool Crosses(Vector2 a, Vector2 b, Rect rect) =>
        Enumerable.Range(0, 33).Select(i => Vector2.Lerp(a, b, i / 32f)).Any(rect.Contains);

    /// <summary>
    /// Moves each side out by the given amount, which is why the size grows by twice as much; a
    /// negative amount moves the sides in.
    /// </summary>
    static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2f * by));

    /// <summary>
    /// Turns two opposite corners in the main camera's world into a rectangle in window pixels, so
    /// the result holds only for the view at the time of the call.
    /// </summary>
    static Rect OnScreen(Vector2 min, Vector2 max) => Rect.Between(Camera.Main!.WorldToScreen(min.WithZ()).XY(), Camera.Main.WorldToScreen(max.WithZ()).XY());

    /// <summary>Sizes the window and switches labels on; gives the label arranger's unit in that window, in pixels.</summary>
    static float LabelsOnIn(int width, int height)
    {
        Screen.Resize(width, height);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        // An eighth of the shorter side, so 1280 by 800 and 800 by 1280 both give 100.
        return MathF.Min(width, height) / 8f;
    }

    /// <summary>
    /// Takes the plate's world scale as its width and height, centred on its position.
    /// </summary>
    static Rect PlateOnScreen(Transform plate) => OnScreen((plate.Position - plate.WorldScale / 2f).XY(), (plate.Position + plate.WorldScale / 2f).XY());

    /// <summary>
    /// Leaves the given layer as the only one shown and waits out the change, so a test that stacks
    /// layers must call this first and add the others afterwards.
    /// </summary>
    void Show(Layer layer)
    {
        Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: true);
        Run(0.6f);
    }
}
