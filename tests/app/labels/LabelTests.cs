/*
 * Checks how labels are placed, translated, dropped, snapped home and hidden, many of the tests
 * running on both the world labels of "Labels" and the canvas labels of "Canvas Labels".
 * OpenWithLabels brings a scene to rest with its labels on; a test then changes one thing, lets
 * time pass and compares what it reads with what it read before. LabelOf finds a label by its key,
 * and PlateOf reduces either kind to a rectangle on the screen, which lets one test body serve
 * both. Settings is a shared instance, so a language picked through it reaches the labels without
 * their being touched one by one.
 */
namespace Anatomo.Tests.Labels;

public sealed class LabelTests : GameTest
{
    public LabelTests() => App.Preload();

    static QVSettingsManager Settings => QVSettingsManager.sharedInstance;

    /// <summary>
    /// The lookup goes by the object's name, the key followed by " tag", and not by the key the
    /// label's item holds at the moment.
    /// </summary>
    static LabelBase LabelOf(string key) => Find<LabelBase>(key + " tag");

    static Vector2 CardOf(string key) => PlateOf(LabelOf(key)).Center;

    /// <summary>
    /// A canvas label's anchored position is its pivot, so size times pivot is taken off to reach
    /// the lower corner: a plate of 200x50 at (400, 300) with a pivot of (0.5, 0.5) starts at (300,
    /// 275). A world label has its drawn bounds projected through OnScreen instead.
    /// </summary>
    internal static Rect PlateOf(LabelBase label)
    {
        if (label is QVCanvasLabel { labelItem: var item })
            return new(item.rectTransform.AnchoredPosition - item.drawnSize * item.rectTransform.Pivot, item.drawnSize);

        var drawn = label.GetInChildren<LabelPlate>()!.Bounds;
        return Rect.Between(OnScreen(drawn.Min), OnScreen(drawn.Max));
    }

    /// <summary>
    /// The second of running time lets the plates come to rest, so positions read straight
    /// afterwards can serve as a label's home.
    /// </summary>
    void OpenWithLabels(string scene = "Labels")
    {
        Open(scene);
        Settings.setLabelsOn(true, true);
        Run(1f);
    }

    [Theory]
    [InlineData("Labels", 1280, 800)]
    [InlineData("Labels", 600, 1000)]
    [InlineData("Canvas Labels", 1920, 1080)]
    [InlineData("Canvas Labels", 600, 1000)]
    public void LabelsStayInViewAndApartInEveryLanguage(string scene, int width, int height)
    {
        OpenWithLabels(scene);
        Screen.Resize(width, height);
        foreach (var language in DATA_LanguageName.inst.Languages.Keys)
        {
            Settings.pickLanguage(language);
            // Texts change their length with the language, so the plates get time to settle again
            // before they are measured.
            Run(1f);
            var plates = Stage.FindAll<LabelBase>().ConvertAll(PlateOf);
            // The count comes first because the checks on the whole list would also pass on an
            // empty one.
            Assert.Equal(5, plates.Count);
            Assert.All(plates, plate => Assert.True(Screen.SafeArea.Contains(plate.Min) && Screen.SafeArea.Contains(plate.Max), language));
            // Each plate overlaps itself, so a single match means the plates lie apart.
            Assert.All(plates, plate => Assert.Single(plates, plate.Overlaps));
        }
    }

    [Theory]
    [InlineData("ar")]
    [InlineData("he")]
    public void WrappedRightToLeftTextKeepsItsWordOrder(string language)
    {
        OpenWithLabels();
        var item = (QVLabelItem)LabelOf("Helper T-cells").Item;
        // Set before the language is picked, so that the layout made for the new text already
        // wraps at ten characters.
        item._charactersPerLine = 10;
        Settings.pickLanguage(language);

        var lines = item.textMesh.Layout.Lines;
        // With a single line the comparison below would say nothing about the order of wrapped
        // lines.
        Assert.True(lines.Count > 1);
        // The lines joined from top to bottom must give the translation without its right-to-left
        // processing, so words may neither swap lines nor change places within one.
        Assert.Equal(QVTranslationManager.translate(item.key, language, processRTL: false), string.Join(' ', lines));
    }

    [Theory]
    [InlineData("Labels")]
    [InlineData("Canvas Labels")]
    public void ALabelFollowsItsPartAndKeepsItsSizeWhenTheCameraZooms(string scene)
    {
        OpenWithLabels(scene);
        var part = Stage.FindObject("Stomach")!.Transform;
        var before = PlateOf(LabelOf("Stomach"));
        part.Position += Vector3.UnitX;
        Step(2);
        // Subtracting the projected origin leaves just the shift that one world unit makes on the
        // screen, which the plate must have followed to half a pixel.
        AssertNear(before.Center + OnScreen(Vector3.UnitX) - OnScreen(Vector3.Zero), CardOf("Stomach"), 0.5f);

        // Half as much again in view would shrink an unadjusted world label to two thirds of its
        // size on screen; the plate must keep its own.
        Camera.Main!.OrthographicSize *= 1.5f;
        Step(2);
        AssertNear(before.Size, PlateOf(LabelOf("Stomach")).Size, 0.5f);
    }

    [Theory]
    [InlineData("Labels")]
    [InlineData("Canvas Labels")]
    public void ALabelMovesToAnotherDefinitionOfItsKeyAndHidesWithTheLast(string scene)
    {
        OpenWithLabels(scene);
        var (first, second) = (Find<QVLabelDefinition>("Liver label"), Find<QVLabelDefinition>("Second place"));
        var label = LabelOf("Liver");
        // No step runs between the change and the check: the label must go over to the other
        // definition at once, and come back at once when the first is enabled again.
        first.Enabled = false;
        Assert.Same(second, label.currentDefinition);
        first.Enabled = true;
        Assert.Same(first, label.currentDefinition);

        // Giving the first another key and destroying the second leaves no definition for "Liver",
        // so the label has nothing to name and must hide.
        first.labelKey = "Stomach";
        second.Owner.Destroy();
        Run(0.5f);
        Assert.False(label.Owner.IsActive);

        // The key returns while labels are switched off, so the label must find its definition
        // again when they are switched on.
        Settings.setLabelsOn(false, true);
        first.labelKey = "Liver";
        Settings.setLabelsOn(true, true);
        Run(0.5f);
        Assert.True(label.Owner.IsActive);
    }

    [Theory]
    [InlineData("Labels")]
    [InlineData("Canvas Labels")]
    public void ALabelWhoseThingGoesOutOfTheWindowGoesOverToAnotherOfItsKindInView(string scene)
    {
        OpenWithLabels(scene);
        var (first, second) = (Find<QVLabelDefinition>("Liver label"), Find<QVLabelDefinition>("Second place"));
        var label = LabelOf("Liver");
        // The test does not depend on which of the two the label chose at the start: the chosen
        // one leaves and the other stays.
        var (leaving, staying) = label.currentDefinition == first ? (first, second) : (second, first);
        var start = leaving.Transform.Position;
        // A viewport X of 1.02 lies 2% of the window's width past the right edge. The depth of the
        // start is kept, so the part moves only across the view.
        var edge = Camera.Main!.ViewportToWorld(new Vector3(1.02f, 0.5f, 0f)) with { Z = start.Z };
        for (var step = 1; step <= 20; step++)
        {
            leaving.Transform.Position = Vector3.Lerp(start, edge, step / 20f);
            Run(0.05f);
        }

        Assert.Same(staying, label.currentDefinition);
        Assert.True(label.isShown);

        // The return of the first part must not pull the label back, or it would jump to and fro
        // whenever a part crosses the edge.
        leaving.Transform.Position = start;
        Run(0.3f);
        Assert.Same(staying, label.currentDefinition);
    }

    [Theory]
    [InlineData("Labels")]
    [InlineData("Canvas Labels")]
    public void ALabelDroppedTwiceIsNoLongerLooseOnceItIsHome(string scene)
    {
        OpenWithLabels(scene);
        var (label, attachments) = (LabelOf("Liver"), 0);
        // The counter hangs on whichever manager the scene has; the null-conditional form skips a
        // missing one.
        QVLabelManager.sharedInstance?.LabelWasReattached += (_, _, _) => attachments++;
        QVCanvasLabelManager.sharedInstance?.LabelWasReattached += (_, _, _) => attachments++;
        // Two drops must still count as one loose label. Once it is home, the sweep over the
        // free-floating labels below must find nothing left to reattach, hence a single event.
        label.drop();
        label.drop();
        label.conformToCurrentDefinition(true);

        QVLabelManager.sharedInstance?.conformFreeFloatingLabels();
        QVCanvasLabelManager.sharedInstance?.conformFreeFloatingLabels();
        Assert.Equal(1, attachments);
    }

    [Theory]
    [InlineData("Labels")]
    [InlineData("Canvas Labels")]
    public void ALooseLabelThatComesToRestOnAHangingOneLiesInFrontAndTakesTheTap(string scene)
    {
        OpenWithLabels(scene);
        var labels = Stage.FindAll<LabelBase>().OrderBy(label => label.Transform.SiblingIndex).ToList();
        // The loose label is the one with the lowest sibling index and the hanging one has the
        // highest, so the loose one cannot be in front just because it came later in that order.
        var (loose, hanging) = (labels[0], labels[^1]);
        var onHanging = CardOf(hanging.Item.key);
        loose.drop();
        var by = onHanging - CardOf(loose.Item.key);
        // An anchored position is moved directly by screen pixels, while a world label needs the
        // same shift in world units, found as the difference of two projected points.
        if (loose is QVCanvasLabel canvasLabel)
            canvasLabel.labelItem.rectTransform.AnchoredPosition += by;
        else
            loose.Item.Transform.Position += (Camera.Main!.ScreenToWorld(by) - Camera.Main.ScreenToWorld(Vector2.Zero)).WithZ();

        Assert.True(HitLayer.Pick(new Pointer(0, onHanging)).Target!.IsUnder(loose.Transform));

        // A world label goes home at a double tap, a canvas label at a single one.
        for (var taps = loose is QVCanvasLabel ? 1 : 2; taps > 0; taps--)
            Hand.Tap(onHanging);
        Run(1f);
        // Both must hang: the loose one has gone home, and the taps did not reach and loosen the
        // one beneath it.
        Assert.Equal((false, false), (loose.isFreeFloating(), hanging.isFreeFloating()));
    }

    [Fact]
    public void AZoomingLabelKeepsItsLineTheSameLengthOnScreen()
    {
        OpenWithLabels();
        ((QVLabel)LabelOf("Stomach"))._inverseScaleLineDelta = true;
        // The line must span 150 pixels both across and up at either zoom, although the view is
        // more than twice as high at 9 as at 4.
        foreach (var size in (float[])[4f, 9f])
        {
            Camera.Main!.OrthographicSize = size;
            Run(1f);
            var line = OnScreen(LabelOf("Stomach").Item.Transform.Position) - OnScreen(Stage.FindObject("Stomach")!.Transform.Position);
            AssertNear(new Vector2(150f), line, 1.5f);
        }
    }

    [Fact]
    public void PhysicsIsFineOnlyWhileALabelIsLoose()
    {
        OpenWithLabels();
        QVLabelManager.sharedInstance!.optimizePhysics = true;
        // The second drop checks that the fine step is not counted twice: one sweep home must be
        // enough to bring the delta back from 0.02 to 0.33.
        LabelOf("Liver").drop();
        LabelOf("Liver").drop();
        Assert.Equal(0.02f, Clock.PhysicsDelta);
        QVLabelManager.sharedInstance.conformFreeFloatingLabels();
        Assert.Equal(0.33f, Clock.PhysicsDelta);
    }

    [Theory]
    [InlineData("Labels", 0.9f, false)]
    [InlineData("Labels", 1.1f, true)]
    [InlineData("Canvas Labels", 0.9f, false)]
    [InlineData("Canvas Labels", 1.1f, true)]
    public void ALabelSnapsWithinACentimetreOfAnAnchor(string scene, float centimeters, bool staysLoose)
    {
        OpenWithLabels(scene);
        var anchor = OnScreen(Stage.FindObject("Second place")!.Transform.Position);
        // The distance is measured in real centimetres through the screen's dots per centimetre,
        // so the drop falls just inside the limit at 0.9 and just outside at 1.1. The anchor is
        // the second definition's place, not the one the label may have hung from.
        Hand.Drag(CardOf("Liver"), anchor + Vector2.UnitX * centimeters * Screen.DotsPerCentimeter, restSeconds: 0.4f);
        Step(5);
        Assert.Equal(staysLoose, LabelOf("Liver").isFreeFloating());
    }

    [Fact]
    public void ALabelLeftOutsideTheWallsFliesHome()
    {
        OpenWithLabels();
        var home = CardOf("Liver");
        LabelOf("Liver").drop();
        // Set directly 30 units out, past the walls, since a drag could not be relied on to carry
        // it there.
        LabelOf("Liver").Item.Transform.Position = new(30f, 0f, 0f);
        Run(6f);
        AssertNear(home, CardOf("Liver"), 1f);
    }

    [Fact]
    public void AKeyWithoutATextShowsNothing()
    {
        OpenWithLabels();
        Find<QVLabelDefinition>("Stomach label").labelKey = "No such key";
        Step();
        // The label is found under its new key, so it does exist; what it must not do is draw
        // anything with a width, such as an empty plate.
        Assert.DoesNotContain(LabelOf("No such key").GetAllInChildren<Renderer>(), drawing => drawing.Bounds.Size.X > 0f);
    }

    [Theory]
    [InlineData(LabelItemBase.LetterCase.Uppercase, "SMALL INTESTINE")]
    [InlineData(LabelItemBase.LetterCase.Lowercase, "small intestine")]
    [InlineData(LabelItemBase.LetterCase.Titlecase, "Small Intestine")]
    public void TextTakesItsLetterCase(LabelItemBase.LetterCase letterCase, string text)
    {
        OpenWithLabels();
        var item = LabelOf("Liver").Item;
        // The letter case is set before the key, so that the text made from the key takes it on.
        item.letterCase = letterCase;
        item.setKey("Small intestine");
        Assert.Equal(text, item.text);
    }

    [Fact]
    public void MovingAnAnchorsTextMovesItsLineAndKeepsItsOffset()
    {
        var part = new SceneObject("Part").Transform;
        (part.Position, part.Angle) = (new Vector3(1f, 2f, 0f), 90f);
        var anchor = new QVLabelDefinition.LabelAnchors
        {
            relativeTo = part,
            textOffset = new(0.5f, 0f),
            textAnchor = TextAnchor.UpperLeft,
        };
        // The part is turned by 90 degrees, so a point one unit above it in the world lies one
        // unit along its own X axis.
        anchor.sourceWorldAnchor = new(1f, 3f, 0f);
        anchor.textWorldAnchor = new(4f, 4f, 0f);
        AssertNear(Vector3.UnitX, anchor.source);
        // The world anchor differs from the text's place at (4, 4) by the offset: 4 - 0.5 = 3.5
        // across, with a further 0.008 to the left and 0.008 up for the upper left anchor.
        AssertNear(new Vector3(3.492f, 4.008f, 0f), anchor.deltaWorldAnchor);
    }

    /// <summary>
    /// Both products end in a half: 30 * 1.25 = 37.5 goes up to 38, but 26 * 1.25 = 32.5 goes down
    /// to 32, where rounding halves up would give 33.
    /// </summary>
    [Theory]
    [InlineData(30, 38)]
    [InlineData(26, 32)]
    public void AsianTextIsLargerWithHalvesRoundedToEven(int points, int asianPoints)
    {
        OpenWithLabels();
        var item = (QVLabelItem)LabelOf("Liver").Item;
        (item.fontSize, item._asianFontSizeMultiplier) = (points, 1.25f);
        Settings.pickLanguage("ja");
        Assert.Equal(asianPoints, item.textMesh.FontSize);
        // Going back must restore the plain size, so the multiplier may not be worked into the
        // stored font size.
        Settings.pickLanguage("en");
        Assert.Equal(points, item.textMesh.FontSize);
    }

    [Fact]
    public void TheHeadingShowsOnlyForTheChildsOwnChangeAndStartsOverAtTheNext()
    {
        OpenWithLabels();
        var text = Find<QVLabelItem>("Heading").textMesh;
        // The false marks a change that is not the child's own, after which the heading must stay
        // hidden.
        Settings.changeToLanguage("en", false);
        Assert.False(text.Owner.IsActive);

        Settings.pickLanguage("de");
        Run(1f);
        Settings.pickLanguage("fr");
        // This is 3.4 seconds after the first pick but 2.4 after the second. The heading is still
        // opaque only if the second pick restarted its time, for 0.7 seconds later, at 3.1, it
        // must be gone.
        Run(2.4f);
        Assert.Equal(("Français", 1f), (text.Text, text.Color.A));
        Run(0.7f);
        Assert.False(text.Owner.IsActive);
    }

    [Fact]
    public void LabelsStepAsideWhileTheHeadingShowsOverThemAndComeBackAfter()
    {
        OpenWithLabels();
        var home = PlateOf(LabelOf("Stomach"));
        var heading = Find<QVLabelItem>("Heading");
        // The heading is laid on the plate's centre by giving that point as a fraction of the
        // screen with no offset added.
        var positioning = heading.Get<QVRelativePositioning>()!;
        (positioning.percent, positioning.offset) = (home.Center / Screen.Size, Vector2.Zero);
        heading.setText("Skeletal System");
        heading.Get<QVLabelFadeOnLanguageChange>()!.show(false);
        Run(1f);

        var panel = Find<Camera>("Panel camera");
        var drawn = heading.textMesh.Bounds;
        var title = Rect.Between(panel.WorldToScreen(drawn.Min).XY(), panel.WorldToScreen(drawn.Max).XY());
        // Measured from the drawn text through the panel camera. Without a real overlap with the
        // plate's home, the labels would have had no reason to move.
        Assert.True(title.Overlaps(home));
        Assert.All(Stage.FindAll<LabelBase>(), label => Assert.False(PlateOf(label).Overlaps(title), label.Item.key));
        Run(3f);
        AssertNear(home.Center, CardOf("Stomach"), 1f);
    }

    [Fact]
    public void APlateUnderAHeldItemHidesUntilTheItemIsLetGo()
    {
        OpenWithLabels();
        var label = LabelOf("Stomach");
        var home = PlateOf(label);
        var camera = Camera.Main!;
        var item = Make<QVTouchChangeLayerOnPan>(made => (made.onPanStartLayer, made.onPanCompleteLayer) = ("", ""));
        item.Owner.Add<MeshRenderer>().SharedMesh = Mesh.Load("quad");
        var (min, max) = (camera.ScreenToWorld(home.Min), camera.ScreenToWorld(home.Max));

        // Narrower than the plate and taller, as food carried across a name.
        item.Transform.LocalScale = new(0.4f * MathF.Abs(max.X - min.X), 2f * MathF.Abs(max.Y - min.Y), 1f);
        item.Transform.Position = camera.ScreenToWorld(home.Center).WithZ();
        // Only labels already showing are remembered, so one hidden for another reason is not
        // expected to appear.
        var others = Stage.FindAll<LabelBase>().Where(other => other != label && other.Item.Owner.IsActive).ToList();
        // The item lies over the plate but is not held yet, and that alone must not hide the
        // label.
        Run(0.5f);
        Assert.True(label.Item.Owner.IsActive);

        item.OnPanStart(null!);
        Run(0.2f);
        Assert.False(label.Item.Owner.IsActive);
        Assert.All(others, other => Assert.True(other.Item.Owner.IsActive, other.Item.key));

        item.OnPanComplete(null!);
        Run(0.2f);
        Assert.True(label.Item.Owner.IsActive);
        AssertNear(home.Center, CardOf("Stomach"), 1f);

        item.OnPanStart(null!);
        // Disabling the item in the middle of a pan must count as letting go, since no call to
        // OnPanComplete follows here.
        item.Enabled = false;
        Run(0.2f);
        Assert.True(label.Item.Owner.IsActive);
    }

    [Fact]
    public void APlateStepsOffACellInACrowdWhileItsLineMayPassOverOne()
    {
        OpenWithLabels();
        var label = LabelOf("Stomach");
        var home = PlateOf(label);
        var camera = Camera.Main!;
        var cell = Make<LabelObstacle>(cell => (cell.crossable, cell.radius) = (true, 0.5f));
        // The cell sits right on the plate's place, so the plate can only pass by moving; the
        // label must stay active meanwhile.
        cell.Transform.Position = camera.ScreenToWorld(home.Center).WithZ();
        Run(1f);
        Assert.True(label.Item.Owner.IsActive);
        Assert.False(cell.ScreenRect.Overlaps(PlateOf(label)));

        label.TryMeasure(out _, out var dot, out _);
        // Now the cell covers the dot instead. While it is crossable the label keeps its dot and
        // line; once it is not, the label must hide, as its dot cannot move away.
        cell.Transform.Position = camera.ScreenToWorld(dot).WithZ();
        cell.radius = 0.2f;
        Run(1f);
        Assert.True(label.Item.Owner.IsActive && label.dotAndLineContainer.IsActive);
        cell.crossable = false;
        Run(1f);
        Assert.False(label.Item.Owner.IsActive);
    }

    [Fact]
    public void APlateStepsOffALimbOfAFigureByItsOutlineWhileItsLineMayCrossIt()
    {
        OpenWithLabels();
        var label = LabelOf("Stomach");
        var (home, camera) = (PlateOf(label), Camera.Main!);
        label.TryMeasure(out _, out var dot, out _);

        // A slanted arm across the plate's own place, clear of its dot: its square about it would cover the dot too.
        var across = Vector2.Normalize(home.Center - dot);
        // The side vector stands at right angles to the arm and is 0.4 of the plate's height long,
        // so the arm is 0.8 of that height thick.
        var side = new Vector2(-across.Y, across.X) * home.Height * 0.4f;
        // The arm runs from one plate width beyond the plate's centre to 60% of the way back to
        // the dot. With the dot 200 pixels away, it ends 80 pixels short of it.
        var (from, to) = (home.Center + across * home.Width, home.Center - across * (home.Center - dot).Length() * 0.6f);
        // The corners go round the arm in order, as an outline must; the obstacle gets them in
        // world units, while the check below uses these screen points.
        Vector2[] onScreen = [from + side, to + side, to - side, from - side];
        Make<LabelObstacle>(limb => (limb.crossable, limb.outline) = (true, Array.ConvertAll(onScreen, point => camera.ScreenToWorld(point))));
        Run(1f);
        // Its ends may lie on the limb's edge, as far as the arranger lets them.
        var (plate, rim) = (PlateOf(label), MathF.Min(Screen.Width, Screen.Height) / 8f * 0.16f);
        Assert.True(label.Item.Owner.IsActive && label.dotAndLineContainer.IsActive);
        Assert.NotEqual(home.Center, plate.Center);
        // Takes 21 points along the plate's middle height, from one rim to the other, and none may
        // lie within the arm.
        var middle = Enumerable.Range(0, 21).Select(i => new Vector2(Scalar.Lerp(plate.Min.X + rim, plate.Max.X - rim, i / 20f), plate.Center.Y));
        Assert.DoesNotContain(middle, point => IsWithin(onScreen, point));
    }

    /// <summary>
    /// Counts how many edges a ray to the right of the point crosses; an odd number means inside.
    /// For a square from (0, 0) to (2, 2), the point (1, 1) meets only the edge at X = 2 and is
    /// inside, while (-1, 1) meets both upright edges and is outside.
    /// </summary>
    static bool IsWithin(Vector2[] outline, Vector2 point)
    {
        var isWithin = false;
        // Starting j at the last point includes the edge that closes the outline.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[j], outline[i]);
            // The first test skips level edges, so the division never has a zero below it, and a
            // corner shared by two edges on its way past counts once.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isWithin = !isWithin;
        }

        return isWithin;
    }

    [Fact]
    public void TheHeadingMovesAndShrinksToWhatTheTrayLeavesFree()
    {
        Screen.Resize(1000, 800);
        OpenWithLabels();
        var header = Find<QVLabelAdjustHeader>();
        header.tray = Make<QVTrayEdit>();
        // Twenty wide letters make a text that has to shrink to fit the free width.
        header.label.setText(new string('W', 20));
        header.positionLogic(trayOpen: true, animate: true);
        header.scaleLogic(trayOpen: true, animate: true);
        Run(0.5f);
        // The window is 10 units wide and the tray takes 2.5, so the free part runs from 2.5 to 10
        // and its middle is 6.25 / 10 = 0.625.
        AssertNear(0.625f, header.positioning.percent.X);
        AssertNear(10f - 2.5f - 2f * header.widthMargin, header.label.textMesh.Bounds.Size.X);

        // With a place of its own on tall screens, it is centred in what the tray leaves free there too.
        Screen.Resize(600, 1000);
        header.positioning.tallPercent = new Vector2(0.5f, 0.1f);
        header.positionLogic(trayOpen: true, animate: false);
        Assert.True(header.positioning.isPlacedTall);
        AssertNear(header.positioning.percent.X, header.positioning.tallPercent.X);
        // Equal values alone could mean that neither was touched, so the given 0.5 must also have
        // changed.
        Assert.NotEqual(0.5f, header.positioning.tallPercent.X);
    }

    [Fact]
    public void ACanvasTextFadesWithItsPlateAndReportsTheEnd()
    {
        OpenWithLabels("Canvas Labels");
        var item = (QVCanvasLabelItem)LabelOf("Liver").Item;
        // The item is handed over in the initializer, so the fade has it before the test first
        // calls show.
        var fade = item.Owner.Add<QVCanvasLabelFadeOnLanguageChange>(fade => fade.labelItem = item);
        var hasFinished = false;
        Assert.Equal(0f, item.background!.Color.A);

        fade.show(1f, () => hasFinished = true);
        // After 3.4 seconds the plate is still opaque and the callback has not run; by 4.1 the
        // callback has come and the background is switched off.
        Run(3.4f);
        Assert.Equal((1f, false), (item.background.Color.A, hasFinished));
        Run(0.7f);
        Assert.True(hasFinished && !item.background.Owner.IsActive);
    }

    [Fact]
    public void WallsTakeTheGivenThickness()
    {
        OpenWithLabels();
        var bounds = Find<QVLabelBounds>();
        bounds.boundsWidth = 6f;
        bounds.updateBoundsWidth();
        var (left, corner) = (bounds.Get<Slice9>()!.left.Get<BoxCollider>()!, bounds.Get<Slice9>()!.topLeft.Get<BoxCollider>()!);
        // The wall grows outwards: 6 wide and shifted by -3, its inner face stays at 0, so the
        // room inside keeps its size. The corner's collider is 2 by 2, not 6.
        Assert.Equal((new Vector2(-3f, 0f), new Vector2(6f, 1f)), (left.Offset, left.Size));
        Assert.Equal(new Vector2(2f), corner.Size);
    }

    [Fact]
    public void RightToLeftTranslationsArePreparedOnce()
    {
        OpenWithLabels();
        // The limit of five characters does not hold both words, so the text breaks between them;
        // it is compared after Restore, in reading order.
        Assert.Equal("המעי\nהדק", PreparedText.Restore(RTLSupport.makeTranslationWordWrap("Small intestine", "he", 5)));
        Assert.Equal("Leber", RTLSupport.makeTranslation("Liver", "de"));
    }

    [Fact]
    public void ThePickerChangesToAnUnlistedLanguageAndLeavesTheGrownUpsListAtItsFirstFive()
    {
        // Seven languages are set before the scene opens, two more than are kept, and Japanese is
        // not among them.
        CONTENT_LanguageCode.LanguagesSetByUser = ["en", "es", "fr", "de", "it", "pt", "ru"];
        OpenWithLabels();
        IReadOnlyDictionary<string, object>? report = null;
        // Each event replaces the one before, so the checks at the end see the last one logged.
        QVAnalytics.EventLogged += (_, properties) => report = properties;
        var picker = Find<LanguageSettingsView>();
        picker.OnTrayLanguageButtonTapped();
        Find<CanvasLanguageItem>("Lang_ja").OnSelect();
        picker.OnExit();

        Assert.Equal("かんぞう", LabelOf("Liver").Item.text);
        // The stored list is the first five of the seven in their old order; the language just
        // picked neither joins it nor pushes one out.
        Assert.Equal("en,es,fr,de,it", Preferences.GetString("languagesSetByUser"));
        Assert.Equal([15, "ja"], [report!["Language Position"], report["Selected Language"]]);
    }
}
