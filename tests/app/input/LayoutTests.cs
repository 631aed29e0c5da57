/*
 * Checks components that place, scale or size things from what the camera shows. In most tests a
 * scene is shown in the default view, 16 units wide and 10 high, and the expected numbers come
 * from those two lengths; a resize then changes the width while the height of 10 stays. Components
 * react to a resize through a camera notifier, through a parent that drives them, or through a
 * camera sizer. The last tests cover cameras split by a scissor, walls around the view, and
 * objects meant only for screens with a notch.
 */
namespace Anatomo.Tests.Input;

public sealed class LayoutTests : TouchTest
{
    /// <summary>
    /// A triangle 2 wide and 1 high, for components that measure their object. The unequal sides
    /// make a mix-up of x and y show in the results.
    /// </summary>
    const string Art = "mesh: { vertices: [[-1, -0.5], [1, -0.5], [1, 0.5]], triangles: [0, 1, 2] }";
    /// <summary>
    /// In the default view this scales to x = 0.5 × 16 / 2 = 4 and y = 0.2 × 10 / 1 = 2, the uneven
    /// parent scale behind several expected values below.
    /// </summary>
    const string Sized = "QVRelativeSizing: { originalSize: [2, 1], percent: [0.5, 0.2] }";

    [Fact]
    public void PositioningFollowsItsOwnCameraAndDrivesItsDependants()
    {
        Show("""
            - { name: Other, components: [Camera, QVCameraChangeNotifier: { onCamera: . }] }
            - name: Corner
              components: [QVRelativePositioning: { percent: [1, 1], offset: [-1, 0], hasChildrenDependencies: true }]
              children:
                - { name: Driven, components: [QVRelativePositioning: { percent: [0, 0], isChildDependency: true, ignoreHeight: true }] }
                - { name: Beyond, components: [QVRelativePositioningToOffscreenParent: { percent: [0.5, 0], isChildDependency: true }] }
            - { name: Orphan, components: [QVRelativePositioning: { percent: [0, 0], isChildDependency: true }] }
            """);
        // The view's top right corner is (8, 5), and the offset of -1 gives 7. Driven goes to the
        // left edge but ignores height, so it keeps its parent's y of 5. Orphan waits for a parent
        // to drive it, has none and stays put.
        AssertNear(new Vector3(7f, 5f, 0f), Place("Corner").Position);
        AssertNear(new Vector3(-8f, 5f, 0f), Place("Driven").Position);
        AssertNear(new Vector3(7f, 0f, 0f), Place("Beyond").Position);
        Assert.Equal(Vector3.Zero, Place("Orphan").Position);

        var (corner, placings) = (Find<QVRelativePositioning>("Corner"), 0);
        corner.OnPositionChange += _ => placings++;
        Find<Camera>("Other").OrthographicSize = 9f;
        Step();
        corner.offset = Vector2.Zero;
        // The one placing comes from setting `offset`, which acts without a step. The resized
        // camera is not the one Corner follows, so it adds none.
        Assert.Equal(1, placings);
        // The width becomes 10 × 400 / 800 = 5, so the right edge is at 2.5.
        Resize(400, 800);
        AssertNear(new Vector3(2.5f, 5f, 0f), corner.Transform.Position);

        (corner.onCamera, corner.useLocalCordinates) = (null, true);
        // With no camera given and local coordinates in use, the object is placed under the view
        // itself. The result is the same world position, but only once the calculation is asked
        // for.
        corner.Transform.SetParent(View.Transform);
        corner.updateCalculations();
        AssertNear(new Vector3(2.5f, 5f, 0f), corner.Transform.Position);
    }

    /// <summary>
    /// On the tall screen the left edge is at -2.5, and the tall offset of 1 gives -1.5.
    /// </summary>
    [Fact]
    public void AnObjectWithAPlaceForTallScreensMovesThereAndBackAsTheScreenTurns()
    {
        Show("- { name: Watch, components: [QVRelativePositioning: { percent: [1, 1], offset: [-1, 0], tallPercent: [0, 1], tallOffset: [1, 0] }] }");
        var wide = Place("Watch").Position;
        AssertNear(new Vector3(7f, 5f, 0f), wide);
        Resize(400, 800);
        AssertNear(new Vector3(-1.5f, 5f, 0f), Place("Watch").Position);

        // A nearly square screen keeps the wide place when only narrower ones count as tall.
        var watch = Find<QVRelativePositioning>("Watch");
        // An aspect of 700 / 800 = 0.875 is above this limit and keeps the wide place; 500 / 800 =
        // 0.625 is below it and counts as tall.
        watch.tallUpToAspect = 0.75f;
        Resize(700, 800);
        AssertNear(watch.offset.X + Camera.Main!.ViewSize.X / 2f, Place("Watch").Position.X);
        Assert.False(watch.isPlacedTall);
        Resize(500, 800);
        Assert.True(watch.isPlacedTall);
    }

    /// <summary>
    /// The line's scale of 2 makes the knob's radius 1 in the world. With the line at 8, on the
    /// right edge, the knob's centre must be at 7, which is (7 - 8) / 2 = -0.5 in the line's own
    /// units. At -7.5 it has to move to -7, so 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(8f, -0.5f)]
    [InlineData(-7.5f, 0.25f)]
    public void AKnobStaysOnItsLineUntilTheEdgeOfTheViewPushesItAsideWithItsCollider(float lineX, float knobX)
    {
        Show("""
            - name: Line
              scale: [2, 2, 1]
              collider: { circle: 0.5, trigger: true }
              children: [{ name: Knob, components: [StayWholeInView: { radius: 0.5, follower: .. }] }]
            """);
        Place("Line").Position = new Vector3(lineX, 0f, 0f);
        Step();
        AssertNear(knobX, Place("Knob").LocalPosition.X);
        AssertNear(knobX, Find<Collider>("Line").Offset.X);

        // On a tall screen it rests at its height there, and its collider with it; turned back, where it was placed.
        Find<StayWholeInView>("Knob").tallHeight = 1.5f;
        Resize(400, 800);
        Step();
        Assert.Equal((1.5f, 1.5f), (Place("Knob").LocalPosition.Y, Find<Collider>("Line").Offset.Y));
        Resize(800, 400);
        Step();
        Assert.Equal((0f, 0f), (Place("Knob").LocalPosition.Y, Find<Collider>("Line").Offset.Y));
    }

    /// <summary>
    /// Half the view is 8 by 5 units. For an original size of 2 by 1 that gives 4, plus the offset
    /// 0.1, and 5. The uniform rows take one axis and keep the 2 to 1 shape, or use one number for
    /// both. A width of 0.025 × 16 = 0.4 is raised to the minimum 1. The ratio row is 16 / 10 × 0.5
    /// = 0.8. Under a parent scaled 4 by 2, (0.5, 1) comes out square. Rows without a `sizing`, or
    /// for another platform, leave the scale at 1.
    /// </summary>
    [Theory]
    [InlineData("QVRelativeSizing: { originalSize: [2, 1], offset: [0.1, 0] }", 4.1f, 5f)]
    [InlineData("QVRelativeSizing: { calculateOriginalSize: true, ignoreHeight: true }", 4f, 1f)]
    [InlineData("QVRelativeSizing: { uniformScale: true }", 4f, 2f)]
    [InlineData("QVRelativeSizing: { uniformScale: true, useXPercentScale: false }", 10f, 5f)]
    [InlineData("QVRelativeSizing: { uniformScale: true, scaleXAndYTheSame: true }", 4f, 4f)]
    [InlineData("QVRelativeSizing: { uniformScale: true, chooseLargerScale: true }", 5f, 5f)]
    [InlineData("QVRelativeSizingWithMin: { percent: [0.025, 0.3], useMinWidth: true, useMinHeight: true }", 1f, 3f)]
    [InlineData("QVSizingWithRatio: { scaleRatio: 0.5 }", 0.8f, 0.8f)]
    [InlineData("QVScalePerPlatform: { platform: iPad, scale: 2 }", 1f, 1f)]
    [InlineData("QVRelativeSizingToSizing: { sizing: Sized }", 4f, 1f)]
    [InlineData("QVRelativeSizingToSizingSquare: { sizing: Sized, useYPercent: false }", 4f, 4f)]
    [InlineData("QVRelativeSizingToParentSquare: { sizing: Sized }", 0.5f, 1f)]
    [InlineData("QVRelativeSizingToSizing, QVRelativeSizingToSizingSquare, QVRelativePositioningToSizing", 1f, 1f)]
    public void ScalesFromTheView(string component, float x, float y)
    {
        Show($"- {{ name: Sized, components: [{Sized}], children: {{ name: Item, {Art}, components: [{component}] }} }}");
        AssertNear(new Vector2(x, y), Place("Item").LocalScale.XY());
    }

    /// <summary>
    /// With no mesh there is no size to divide by, so the scale has to stay at 2 rather than become
    /// zero or infinite.
    /// </summary>
    [Fact]
    public void AnObjectWithNothingToMeasureKeepsItsScale()
    {
        Show("- { name: Empty, scale: 2, components: [QVRelativeSizing: { calculateOriginalSize: true }] }");
        Assert.Equal(new Vector2(2f), Place("Empty").LocalScale.XY());
    }

    [Fact]
    public void FollowersKeepUpWithAResizeOnlyWhileEnabled()
    {
        Show($$"""
            - { name: Sized, mesh: quad, components: [{{Sized}}, QVRelativeMaterialTiling: { multiplier: 2 }] }
            - { name: Knob, components: [QVRelativePositioningToSizing: { sizing: Sized, offset: [0, 1] }] }
            """);
        Resize(800, 800);
        // In the square view the sized quad is 5 wide and 2 high. Its top right corner is (2.5,
        // 1), and the offset lifts the knob to 2. The tiling is 10 × 2.
        AssertNear(new Vector3(2.5f, 2f, 0f), Place("Knob").Position);
        AssertNear(new Vector2(20f), Find<MeshRenderer>().Material.TextureScale);
        // Once disabled, the knob must stay at 2.5 although the quad's half width falls to 1.25.
        Find<QVRelativePositioningToSizing>().Enabled = false;
        Resize(400, 800);
        AssertNear(2.5f, Place("Knob").Position.X);
    }

    /// <summary>
    /// A square window is portrait for the object sets and for Dual, yet Side already takes its 4:3
    /// place there. In narrower windows Side isn't moved at all.
    /// </summary>
    [Theory]
    [InlineData(560, 1f, 0f)]
    [InlineData(600, 2f, 0f)]
    [InlineData(1000, 3f, 1f)]
    [InlineData(1400, 4f, 2f)]
    [InlineData(1600, 4f, 3f)]
    public void PresetsAndObjectSetsAreChosenByTheScreensShape(int width, float preset, float landscapePreset)
    {
        // Comes before `Show`, so the choice is made from the final shape as the scene loads.
        Screen.Resize(width, 1000);
        Show("""
            - name: Dual
              components:
                - EnableDisablePerOrientation: { landscapeObjects: Wide, portraitObjects: Tall }
                - QVDualPosAndSizing:
                    { baseCameraSizePortrait: 2.5, baseCameraSizeLandscape: 2.5,
                      ScalePortrait16_9: 1, ScalePortrait3_2: 2, ScalePortrait4_3: 3, ScaleLandscape: 4 }
            - { name: Side, components: [QVDualPosAndSizingLandscape: { Position4_3: 1, Position3_2: 2, Position16_9: 3 }] }
            - name: Wide
            - name: Tall
            """);
        // The presets are doubled because the camera's size of 5 is twice the base size of 2.5.
        Assert.Equal((preset * 2f, landscapePreset), (Place("Dual").LocalScale.X, Place("Side").Position.X));
        Assert.Equal((width > 1000, width <= 1000), (Place("Wide").Owner.IsActive, Place("Tall").Owner.IsActive));
    }

    /// <summary>
    /// Each sizer has one size for landscape and another for portrait. In the relative-width row
    /// the landscape size is 28 × 1536 / 2048 = 21, which makes the half width 28. The second
    /// camera must show half the first one's size after the turn as well.
    /// </summary>
    [Theory]
    [InlineData("QVRelativeCameraOrthoSize", 7f, 8f)]
    [InlineData("QVRelativeCameraOrthoSizeWebGL: { iPadLandscapeOrthoSize: 9 }", 9f, 18f)]
    [InlineData("QVRelativeCameraOrthoSizeRelativeWidth", 21f, 28f)]
    public void CameraSizersActOnEveryTurnAndAMatchingCameraFollows(string sizer, float landscape, float portrait)
    {
        Show($$"""
            - components: [{{sizer}}]
            - { name: Half, components: [Camera, QVRelativeCameraMatch: { onCamera: Camera, percentage: 0.5 }] }
            """);
        Resize(2048, 1536);
        Assert.Equal(landscape, View.OrthographicSize);
        Resize(1536, 2048);
        Assert.Equal((portrait, portrait / 2f), (View.OrthographicSize, Find<Camera>("Half").OrthographicSize));
    }

    /// <summary>
    /// The item is driven by the sizer, not by a notifier. At size 21 the view is 56 by 42, and
    /// half of each gives 28 and 21.
    /// </summary>
    [Fact]
    public void ASizingCanFollowACameraSizerWithoutWaitingForTheNotifier()
    {
        Show("""
            - { name: Sizer, components: [QVRelativeCameraOrthoSizeRelativeWidth] }
            - { name: Item, components: [QVRelativeSizingAfterCameraResize: { cameraRelativeSize: Sizer, isChildDependency: true }] }
            """);
        Resize(2048, 1536);
        AssertNear(new Vector3(28f, 21f, 1f), Place("Item").LocalScale);
    }

    /// <summary>
    /// The master shows x from 0 to 20. Values outside 0 to 1 are clamped, and a right side below
    /// the left gives an empty strip at the left value. Sides fall on whole pixels: 332.5 and 333.5
    /// of 1000 become 332 and 334, whose middle, 0.333 × 20, is 6.66.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 1.5f, 0f, 1f, 10f)]
    [InlineData(0.7f, 0.3f, 0.7f, 0.7f, 14f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 15f)]
    [InlineData(0.3325f, 0.3335f, 0.332f, 0.334f, 6.66f)]
    public void TheScissorLinesItsCamerasUpWithTheMaster(float left, float right, float snappedLeft, float snappedRight, float x)
    {
        Screen.Resize(1000, 500);
        Show("- components: [Camera, QVRevealScissor: { otherSlaveCameras: Second }]\n- { name: Second, components: [Camera] }");
        View.Transform.SetPositionX(10f);
        var (scissor, second) = (Find<QVRevealScissor>(), Find<Camera>("Second"));
        scissor.setScissor(left, right);
        Assert.Equal(new Rect(snappedLeft, 0f, snappedRight - snappedLeft, 1f), second.Viewport);
        AssertNear(x, second.Transform.Position.X);
        Assert.Equal((0f, 20f), (scissor.screenLeft, scissor.screenRight));
    }

    /// <summary>
    /// After the resize the view reaches 5 each way, and the inset of 1 leaves 4 on three sides.
    /// The second matcher spans 60 units in both directions, the width of Board's bounds, though
    /// these are only 20 high.
    /// </summary>
    [Theory]
    [InlineData("MatchWallBoundsToCamera: { walls: ., inset: [1, 1, 1, 1] }", -4f, -3.7f, 4f, 4f)]
    [InlineData("MatchWallBoundsToCameraMaxSize: { walls: ., inset: [1, 1, 1, 1], pzController: Board }", -29f, -29f, 31f, 31f)]
    public void WallsFitTheViewAfterAResize(string matcher, float left, float bottom, float right, float top)
    {
        Show($$"""
            - { template: walls, components: [{{matcher}}] }
            - { name: Board, components: [QVPanZoomController: { bounds: { center: [0, 0], size: [60, 20] } }] }
            """);
        Resize(800, 800);
        var walls = Find<MatchWallBounds>().wallBounds();
        AssertNear(new Vector2(left, bottom), walls.Min.XY());
        AssertNear(new Vector2(right, top), walls.Max.XY());
    }

    /// <summary>
    /// Rows differ in the component and in when it starts. Only the scale bump, started with
    /// `OnEnable`, is expected to leave Notch active; in the others the object named in
    /// `enableObjects` ends up inactive.
    /// </summary>
    [Theory]
    [InlineData("QVAdjustCameraIPhoneX", "OnCreation", false)]
    [InlineData("QVBumpTransformOnIPhoneX", "OnStart", false)]
    [InlineData("QVBumpScaleOnIPhoneX", "OnEnable", true)]
    [InlineData("QVBumpRectTransformOnIPhoneX", "OnStart", false)]
    [InlineData("QVBumpRectTransformSizeOnIPhoneX", "OnStart", false)]
    [InlineData("QVBumpRectTransformMinMaxOffsetOnIPhoneX", "OnStart", false)]
    public void WhatIsMeantForANotchIsHidden(string bump, string when, bool isShown)
    {
        Show($"- components: [QVBumpCameraArea, {bump}: {{ initializationType: {when}, enableObjects: Notch }}]\n- name: Notch");
        Assert.Equal(isShown, Place("Notch").Owner.IsActive);
    }
}
