/*
 * Opens close-up scenes, switches the labels on and checks where plates, dots and lines land,
 * either once they have settled or frame by frame while parts move. Each test sets scene and
 * window, lets time pass with Run or Step, and then takes fresh readings, because the lists are
 * snapshots that go stale at the next step. Plates and Lines both draw on Shown, so labels that
 * are inactive, loose or out of view take no part in the checks. Lengths such as the dot's radius
 * are held in eighths of the window's shorter side and turned into pixels before use.
 */
namespace Anatomo.Tests.Labels;

/// <summary>The labels of the close-ups, switched on in the two shapes of window that children hold.</summary>
public sealed class CloseUpLabelTests : GameTest
{
    /// <summary>
    /// Counted in eighths of the window's shorter side: at 1280x800 one unit is 800 / 8 = 100
    /// pixels, so the margin comes to 15 pixels and the radius below to 6.
    /// </summary>
    const float Margin = 0.15f;
    const float DotRadius = 0.06f;

    public CloseUpLabelTests() => App.Preload();

    /// <summary>
    /// The last argument decides which obstacles count. With false, as for the attack site and the
    /// lymph node, crossable obstacles are left out and only the others must stay uncovered.
    /// </summary>
    [Theory]
    [InlineData("AttackSite", "ar", false)]
    [InlineData("BloodVessel", "en")]
    [InlineData("Brain", "ar")]
    [InlineData("Ear", "ar")]
    [InlineData("Ear", "ja")]
    [InlineData("Eye", "ar")]
    [InlineData("LargeIntestine", "ar")]
    [InlineData("LymphNode", "en", false)]
    [InlineData("Lungs", "ar")]
    [InlineData("Nose", "ar")]
    [InlineData("Skin", "ar")]
    [InlineData("SmallIntestine", "ar")]
    [InlineData("Stomach", "ar")]
    [InlineData("Urinary", "ar")]
    public void PlatesKeepOffTheEdgesObstaclesAndEachOtherAndLinesDoNotCross(string scene, string language, bool offTheCrowd = true)
    {
        Open(scene);
        QVSettingsManager.sharedInstance.pickLanguage(language);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        // The scene stays open across both shapes, so the second pass also checks that labels
        // settled in the first window are arranged anew for the other.
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 800), (800, 1280)])
        {
            Screen.Resize(width, height);
            Run(6f);
            var at = $"{width}x{height}";
            var margin = Margin * MathF.Min(width, height) / 8f;
            // The inset applies on all four sides, hence two margins off the size: a safe area of
            // 1280x800 at the origin leaves 1250x770 starting at (15, 15).
            var room = new Rect(Screen.SafeArea.Min + new Vector2(margin), Screen.SafeArea.Size - new Vector2(2f * margin));
            var plates = Plates();
            var obstacles = LabelObstacle.All.Where(obstacle => !obstacle.crossable || offTheCrowd).Select(obstacle => obstacle.ScreenRect).ToList();
            var buttons = Stage.FindAll<QVIntensityButton>().ConvertAll(DialOnScreen);
            foreach (var (key, plate) in plates)
            {
                Assert.True(room.Contains(plate.Min) && room.Contains(plate.Max), $"{key} is {plate} at the edge, {at}");
                Assert.All(buttons, button => Assert.False(button.Overlaps(plate), $"{key} meets the button at {button}, {at}"));
                // A plate overlaps itself, so exactly one match means it meets no other.
                Assert.Single(plates, other => other.Plate.Overlaps(plate));
                Assert.All(obstacles, obstacle => Assert.False(obstacle.Overlaps(plate), $"{key} lies under {obstacle}, {at}"));
            }

            var lines = Lines();
            foreach (var (key, dot, end) in lines)
            {
                foreach (var other in lines.Where(other => other.Key != key))
                    Assert.False(QVMath.linesIntersect(dot, end, other.Dot, other.End), $"{key} crosses {other.Key}, {at}");
            }

            AssertNoPlateCoversADot(plates, lines, at);
        }
    }

    /// <summary>
    /// The drawer is opened once and stays open through both shapes. The second argument names a
    /// label that must still be showing, so hiding it does not count as stepping aside.
    /// </summary>
    [Theory]
    [InlineData("Tooth", "Enamel")]
    [InlineData("LargeIntestine", "Appendix")]
    [InlineData("Hand", "Thumb")]
    public void TheDrawerLeftOpenCoversNoLabelAndTheLabelsBesideItStepAside(string scene, string beside)
    {
        Open(scene);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        var drawer = Find<CanvasTraySlideAndToggle>();
        drawer.open(animate: false);
        // The handle has a rectangle of its own, so it is tested besides the drawer's.
        CanvasRect[] panels = [drawer.Get<CanvasRect>()!, drawer.Transform.Find("Handle")!.Owner.Get<CanvasRect>()!];
        foreach (var (width, height) in (ValueTuple<int, int>[])[(800, 1280), (1280, 800)])
        {
            Screen.Resize(width, height);
            Run(4f);
            var plates = Plates();
            // Were the labels hidden, the loop below would have nothing to check and would pass,
            // so a minimum is asked for first.
            Assert.True(plates.Count >= 5, $"{plates.Count} labels show, {width}x{height}");
            Assert.Contains(plates, plate => plate.Key == beside);
            foreach (var (key, plate) in plates)
            {
                // The hit test takes single points, so the plate is tried at its four corners,
                // each against both panels through the camera of that panel's canvas.
                Vector2[] corners = [plate.Min, plate.Max, new(plate.Min.X, plate.Max.Y), new(plate.Max.X, plate.Min.Y)];
                Assert.False(corners.Any(corner => panels.Any(panel => panel.ContainsScreenPoint(corner, panel.Canvas!.EventCamera))),
                    $"{key} lies under the drawer, {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData("LymphNode")]
    [InlineData("AttackSite")]
    public void AsTheCellsRoamNoTwoLinesCrossAndNoTwoPlatesMeetInAnyFrame(string scene)
    {
        Screen.Resize(1280, 800);
        Open(scene);
        QVSettingsManager.sharedInstance.pickLanguage("ar");
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        Run(1f);
        // One step per pass, with fresh readings each time, catches a crossing that lasts a single
        // frame and would be gone once the labels had settled.
        for (var frame = 0; frame < 600; frame++)
        {
            Step();
            var plates = Plates();
            foreach (var (key, plate) in plates)
                Assert.False(plates.Exists(other => other.Key != key && other.Plate.Overlaps(plate)), $"{key} meets another in frame {frame}");
            var lines = Lines();
            foreach (var (key, dot, end) in lines)
            {
                // The ordinal order of the keys visits each pair once: with keys A and B, A is
                // compared with B but B not with A.
                foreach (var other in lines.Where(other => string.CompareOrdinal(other.Key, key) > 0))
                    Assert.False(QVMath.linesIntersect(dot, end, other.Dot, other.End), $"{key} crosses {other.Key} in frame {frame}");
            }

            AssertNoPlateCoversADot(plates, lines, $"frame {frame}");
        }
    }

    // An enzyme held just under the plate of the villi: once the plates have glided, they are not left each beside the other's dot, their lines running
    // alongside and ending much nearer the other's dot than their own, where a child would read each label as naming the other's part.
    [Fact]
    public void AnEnzymeUnderThePlateOfTheVilliLeavesNoTwoLabelsPointingAcrossEachOther()
    {
        Screen.Resize(800, 1280);
        Open("SmallIntestine");
        var panel = Find<Camera>("Panel camera");
        var gut = Stage.FindObject("Gut")!.Transform.Position;
        var item = Stage.FindObject("Action panel")!.Transform.Find("Protease")!.Position;
        // The drag starts where the panel camera shows the item and ends where OnScreen puts the
        // gut; the two ends need different projections.
        Hand.Drag(panel.WorldToScreen(item).XY(), OnScreen(gut), seconds: 0.6f, restSeconds: 0.5f);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        Run(1f);

        var (villi, enzyme) = (Shown().Single(label => label.Item.key == "Villi"), Shown().Single(label => label.Item.key == "Enzyme"));
        villi.TryMeasure(out _, out _, out var end);
        // Taken once, before the loop, so the enzyme is held to one fixed point of the screen even
        // when the plate of the villi glides away from it.
        var (under, camera) = (end + villi.Nudge - new Vector2(4f, 46f), Camera.Main!);
        for (var frame = 0; frame < 120; frame++)
        {
            enzyme.TryMeasure(out _, out var dot, out _);
            // The part is moved by the gap between the wanted point and its dot, not set to the
            // point, so any offset between the dot and the part's own origin is kept. Repeating it
            // each frame undoes whatever drift the last step brought.
            enzyme.currentDefinition!.Owner.Transform.Position += (camera.ScreenToWorld(under) - camera.ScreenToWorld(dot)).WithZ();
            Step();
            var lines = Lines();
            // The first 30 frames are stepped but not judged, which gives the plates time to
            // glide; the 90 after them are checked.
            foreach (var (key, from, to) in frame < 30 ? [] : lines)
            {
                foreach (var other in lines.Where(other => string.CompareOrdinal(other.Key, key) > 0))
                {
                    // Both halves must hold for a swap. If each line is 100 pixels long, each end
                    // must lie within 50 pixels of the other's dot; one label alone straying near
                    // a foreign dot is allowed.
                    var isSwapped = Vector2.Distance(to, other.Dot) < Vector2.Distance(to, from) / 2f
                        && Vector2.Distance(other.End, from) < Vector2.Distance(other.End, other.Dot) / 2f;
                    Assert.False(isSwapped, $"{key} and {other.Key} point across each other in frame {frame}");
                }
            }
        }
    }

    [Fact]
    public void InTheEyeNeitherThePictureCardNorAFlashlightHeldOverALabelCoversOne()
    {
        Screen.Resize(800, 1280);
        Open("Eye");
        QVSettingsManager.sharedInstance.pickLanguage("ar");
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        Run(3f);
        var card = Stage.FindObject("Sight frame")!.Get<Renderer>()!.Bounds;
        var cardOnScreen = Rect.Between(OnScreen(card.Min), OnScreen(card.Max));
        Assert.All(Plates(), plate => Assert.False(plate.Plate.Overlaps(cardOnScreen), $"{plate.Key} lies on the picture"));

        var flashlight = Find<EyeFlashlightActionItem>();
        var panel = Find<Camera>("Panel camera");
        // Kept as a fixed point: the label may move off once the flashlight comes, and the
        // flashlight must stay where the label was.
        var cornea = LabelTests.PlateOf(Find<LabelBase>("Cornea tag")).Center;
        Hand.Press(panel.WorldToScreen(flashlight.Transform.Position).XY());
        Hand.MoveTo(cornea);
        // The pointer moves between 0 and 6 pixels to the right for 20 moves of 0.1 seconds, so
        // the item stays held and moving while the labels have two seconds to react. There is no
        // release before the checks.
        for (var i = 0; i < 20; i++)
            Hand.MoveTo(cornea + new Vector2(i % 2 * 6f, 0f), seconds: 0.1f);
        var held = Rect.Between(panel.WorldToScreen(flashlight.Get<Renderer>()!.Bounds.Min).XY(), panel.WorldToScreen(flashlight.Get<Renderer>()!.Bounds.Max).XY());
        // Shows that the flashlight really covers the label's old place; otherwise the next check
        // could pass with it somewhere else.
        Assert.True(held.Contains(cornea));
        Assert.All(Plates(), plate => Assert.False(plate.Plate.Overlaps(held), $"{plate.Key} lies under the flashlight"));
    }

    // The part a label names, and what is drawn over it that its dot must keep clear of, as the part moves.
    [Theory]
    [InlineData("Lungs", "Lung", "Right lung", "Front ribs")]
    [InlineData("Urinary", "Kidney", "Right kidney/Picture", null)]
    [InlineData("AttackSite", "Red blood cell", "Slow red cell", null)]
    public void TheWholeDotLiesOnItsPartAndClearOfWhatIsDrawnOverIt(string scene, string key, string part, string? over)
    {
        Open(scene);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 800), (800, 1280)])
        {
            Screen.Resize(width, height);
            Run(2f);
            var label = Assert.Single(Stage.FindAll<QVLabel>(), label => label.Item.key == key);
            for (var frame = 0; frame < 90; frame++)
            {
                Step(4);
                var dot = label.labelDot.Transform.Position;
                // Turns the dot's radius from pixels into world units by measuring how many pixels
                // one world unit spans at the dot: 6 pixels at 80 pixels a unit give 0.075.
                var across = DotRadius * MathF.Min(width, height) / 8f / (OnScreen(dot + Vector3.UnitX) - OnScreen(dot)).Length();
                foreach (var point in Disc(dot, across))
                {
                    Assert.True(Covers(part, point), $"The {key} dot at {dot} is off {part} at {point}, {width}x{height}, frame {frame}");
                    if (over is not null)
                        Assert.False(Covers(over, point), $"The {key} dot at {dot} lies on {over} at {point}, {width}x{height}, frame {frame}");
                }
            }
        }
    }

    /// <summary>
    /// Samples the dot at its centre and at eight points on its rim, 45 degrees apart.
    /// </summary>
    static IEnumerable<Vector3> Disc(Vector3 middle, float radius)
    {
        yield return middle;
        for (var step = 0; step < 8; step++)
            yield return middle + radius * new Vector3(MathF.Cos(step * MathF.PI / 4), MathF.Sin(step * MathF.PI / 4), 0f);
    }

    /// <summary>
    /// A name with one slash means a child of a stage object: "Right kidney/Picture" looks up
    /// "Right kidney" and then its child "Picture". The point is taken into the art's own space, so
    /// its place, turn and scale are accounted for, and it counts as covered when the outline of at
    /// least one shape contains it.
    /// </summary>
    static bool Covers(string name, Vector3 world)
    {
        var (top, below) = name.Split('/') is [var first, var rest] ? (first, rest) : (name, null);
        var owner = Stage.FindObject(top)!;
        var art = (below is null ? owner : owner.Transform.Find(below)!.Owner).Get<VectorRenderer>()!;
        var local = art.Transform.PointToLocal(world);
        return Array.Exists(art.Art!.Shapes, shape => art.Art.Paths[shape.Outline].Contains(local.X, local.Y));
    }

    static Rect DialOnScreen(QVIntensityButton button)
    {
        // The dial is projected through the first camera that draws the button's layer, which need
        // not be the main one; First throws if there is none.
        var camera = Camera.All.First(camera => camera.CullingMask.Contains(button.Owner.Layer));
        var dial = button.Owner.GetInChildren<VectorRenderer>()!.Bounds;
        return Rect.Between(camera.WorldToScreen(dial.Min).XY(), camera.WorldToScreen(dial.Max).XY());
    }

    /// <summary>No plate lies over any of the drawn dot of another label.</summary>
    static void AssertNoPlateCoversADot(List<(string Key, Rect Plate)> plates, List<(string Key, Vector2 Dot, Vector2 End)> lines, string at)
    {
        var radius = DotRadius * MathF.Min(Screen.Width, Screen.Height) / 8f;
        foreach (var (key, dot, _) in lines)
        {
            // The square around the round dot is slightly stricter than the dot itself, as its
            // corners reach beyond the rim.
            var drawn = new Rect(dot - new Vector2(radius), new Vector2(2f * radius));
            foreach (var (other, plate) in plates.Where(plate => plate.Key != key))
                Assert.False(plate.Overlaps(drawn), $"{other} covers the dot of {key}, {at}");
        }
    }

    /// <summary>
    /// A label whose dot and line are switched off yields no entry here, though its plate is still
    /// listed by Plates.
    /// </summary>
    static List<(string Key, Vector2 Dot, Vector2 End)> Lines() => Shown().Where(label => label.dotAndLineContainer.IsActive)
        .Select(label => (label.Item.key, OnScreen(label.labelDot.Transform.Position), OnScreen(label.labelLine.line.right.Transform.Position)))
        .ToList();

    static List<(string Key, Rect Plate)> Plates() => Shown().ConvertAll(label => (label.Item.key, LabelTests.PlateOf(label)));

    /// <summary>The hanging labels whose dot is in view, which are kept in order; one whose part is out of view waits beside it.</summary>
    static List<QVLabel> Shown() => Stage.FindAll<QVLabel>().FindAll(label =>
        label.labelItem.Owner.IsActive && !label.isFreeFloating() && label.TryMeasure(out _, out var dot, out _) && Screen.SafeArea.Contains(dot));
}

