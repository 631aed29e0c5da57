/*
 * Runs the authoring tools and trial components against small scenes written as YAML, or against
 * components made on the spot. A test typically loads its scene, calls a tool's entry method or
 * lets frames pass, and then reads the changed objects. The two components at the end serve the
 * overlay and crowd tests.
 */
namespace Anatomo.Tests.Foundation;

public sealed class AuthoringToolTests : GameTest
{
    [Fact]
    public void BatchEditsReachTheDescendants()
    {
        Load("""
            components:
              - UTIL_AddParentToAllChildren
              - UTIL_ColorChildren: { color: "#FF0000", overwriteOpacity: false }
              - UTIL_FixPoiMarkers: { sortingLayer: Markers }
              - UTIL_TranslateNegativeScaleToYRotation
              - UTIL_MeshTurnOffLightingOptions
            children:
              - { name: Low, art: blocks.svg#square, order: 5, tint: "#FFFFFF00", position: [2, 0], scale: [-1, 1], angle: 30 }
              - { name: High, art: blocks.svg#square, order: 100, active: false, children: { mesh: quad } }
            """);
        var low = Find<Renderer>("Low");
        // Remembers where a point off both axes lies in the world. Low is mirrored and turned, so
        // the comparison at the end fails if the new parent or the rotation that replaces the
        // negative scale moves the picture.
        var corner = low.Transform.PointToWorld(new(1f, 1f, 0f));
        Find<UTIL_ColorChildren>().colorChildren();
        Find<UTIL_FixPoiMarkers>().Fix();
        Find<UTIL_TranslateNegativeScaleToYRotation>().translateNegativeScale();
        Find<UTIL_AddParentToAllChildren>().addParentToAllChildren();
        Find<UTIL_MeshTurnOffLightingOptions>().recusivelyTurnOffLighting();

        // Red keeps Low's alpha of 0 because overwriteOpacity is false. Order 5 is raised by 100
        // to 105, while 100 stays. The mesh sits below the inactive High, so its lighting shows
        // that hidden descendants are reached.
        Assert.Equal((Color.Red.WithAlpha(0f), 105, 100), (low.Color, low.SortingOrder, Find<Renderer>("High").SortingOrder));
        Assert.Equal(("Scale", 1f, false), (low.Transform.Parent!.Name, low.Transform.LocalScale.X, Find<MeshRenderer>().IsLit));
        AssertNear(corner, low.Transform.PointToWorld(new(1f, 1f, 0f)));
    }

    [Fact]
    public void LabelLinesAreScaledOnceEvenWhereHidden()
    {
        Load("""
            components: UTIL_ScaleTextDefinitionDeltas
            children:
              active: false
              components: { QVLabelDefinition: { labelKey: Liver, anchors: [{ delta: [4, -2, 8] }, { source: [1, 1], delta: [0, 1] }] } }
            """);
        Find<UTIL_ScaleTextDefinitionDeltas>().ScaleLabelDeltas();

        var anchors = Find<QVLabelDefinition>().anchors;
        // Deltas shrink to a quarter: (4, -2, 8) becomes (1, -0.5, 2). The second anchor keeps its
        // source (1, 1) and adds 0.25, giving (1, 1.25).
        Assert.Equal([new(1f, -0.5f, 2f), new(1f, 1.25f, 0f)], anchors.Select(anchor => anchor.deltaWorldAnchor));
        // The tool removes itself after its run, so the same labels cannot be scaled twice by it.
        Assert.Null(Stage.Find<UTIL_ScaleTextDefinitionDeltas>());
        AssertLogged("Scaling: Liver");
    }

    [Fact]
    public void MeshToolsActWhenTheyAreAdded()
    {
        Load("""
            - name: Triangle
              mesh: { vertices: [[1, 1], [3, 1], [3, 5]], triangles: [0, 1, 2], colors: ["#FF0000", "#FF0000", "#FF0000"] }
              components: [NormalizeUVs, UTIL_ScaleMesh, ResetMeshToWhite]
            - { name: Loaded, components: { LoadMeshOnAwake: { meshFile: scenes/blocks.svg#plank } } }
            """);
        Find<NormalizeUVs>().normalizeUVs();
        var (shared, mesh) = (Find<MeshRenderer>("Triangle").SharedMesh!, Find<MeshRenderer>("Triangle").Mesh!);
        // X runs from 1 to 3 and Y from 1 to 5, and both are mapped to 0 to 1: vertex (1, 1) gets
        // (0, 0) and vertex (3, 5) gets (1, 1).
        Assert.Equal((Vector4.Zero, new Vector4(1f, 1f, 0f, 0f), Color.White), (shared.UVs()[0], shared.UVs()[2], (Color)mesh.Colors[1]));
        Assert.Equal(3, Find<UTIL_ScaleMesh>().originalVerts.Length);
        AssertNear(2f, Find<MeshRenderer>("Loaded").Bounds.Size.X);
    }

    [Fact]
    public void CleaningUpRewritesAssetFiles()
    {
        var file = Path.Combine(Host.DataFolder, "bone.asset");
        File.WriteAllText(file, "_meshCompression: 0");
        // The tool is given a folder, so it has to find the asset file in it by itself.
        Make<CleanupAssets>().changeSVGQualityLevel(Host.DataFolder);
        Assert.Equal("__meshCompression: 3", File.ReadAllText(file));
    }

    [Fact]
    public void TrialsDriveTheirSubjects()
    {
        Load("""
            - components: [{ RigidBody: { gravityScale: 0 } }, { TavoTestAddForce: { mode: Impulse } }]
            - { name: Needle, components: [AudioSource, { SineAudio: { frequency: 0.1, gain: 1 } }, { TavoTestAudioLevels: { needle: ., needleMultiplier: 100 } }] }
            - components: [ParticleEffect, TEST_DissipateParticleSystem, TavoTestGradientStrings]
            - components: [TextRenderer, TEST_SetUnicode]
            - { art: blocks.svg#plank, components: QVMeasuringTest }
            - components: { TEST_MigrateData: { legacyData: '[{"uuid":"old","name":"Ada","avatar":"velia","color":"255,0,0"}]' } }
            """);
        // The gradient has to be stored before TestGradientProp reads it back as text.
        PlayerPrefVariables.setProperty(AMODefinitions.lastFoodEatenColorKey, Gradient.Of(Color.Red).toGradientString(), true);
        Run(1f);
        Find<TEST_DissipateParticleSystem>().dissipate();
        Find<TavoTestGradientStrings>().TestGradientProp();
        Find<TEST_MigrateData>().migrate();
        Step();

        // Gravity is switched off, so the whole speed comes from the impulse.
        AssertNear(-10f, Find<RigidBody>().Velocity.Y);
        // Angles count from 0 to 360, so this range is a turn of -65 to -40 degrees.
        Assert.InRange(Find<Transform>("Needle").Angle, 295f, 320f);
        Assert.InRange(Find<ParticleEffect>().Count, 0, 1);
        Assert.Equal(Color.Red, Find<TavoTestGradientStrings>().gradient.Evaluate(0.5f));
        Assert.NotEmpty(Find<TextRenderer>().Text);
        Assert.NotEmpty(PlayerPrefVariables.getPropertyStringArray("Quorvel Users", false));
        AssertLogged("Bounds Size: <2, 1, 0>");
    }

    [Fact]
    public void OneFingerCanPinch()
    {
        Load("""
            - { tag: MainCamera, position: [0, 0, -10], components: [{ Camera: { orthographicSize: 4 } }, QVCameraLayer2D] }
            - components: { QVPanZoomController: { bounds: { center: 0, size: [40, 20] } } }
              name: Controller
            - { collider: { box: 200 }, gestures: [tap, pan], components: { TavoTestZoom: { panZoomController: Controller } } }
            """);
        Step();
        var size = Camera.Main!.OrthographicSize;
        Hand.Tap(new(540f, 400f));
        // Seen from the tapped point at x 540, the finger moves from 200 to 400 pixels away, as
        // when two fingers spread to twice their distance. That would halve the camera's size, and
        // the accepted range leaves room around 0.5.
        Hand.Drag(new(740f, 400f), new(940f, 400f));
        Assert.InRange(Camera.Main.OrthographicSize / size, 0.4f, 0.8f);
    }

    [Fact]
    public void AnOverlayLineRunsBetweenItsEnds()
    {
        Make<Diagonal>();
        var picture = Rendering.CaptureScreen();
        // Overlay Y counts down from the top and picture Y up from the bottom. The first pixel is
        // the middle of the line, and the second is overlay point (80, 20), about 42 pixels off it
        // and far outside its width of 6.
        Assert.Equal((Color32)Color.Red, picture.GetPixel(50, Screen.Height - 50));
        Assert.Equal((Color32)Color.Black, picture.GetPixel(80, Screen.Height - 20));
    }

    [Fact]
    public void OnlyTheOldestOfAViewStateHearThatThereAreTooMany()
    {
        var crowd = new[] { 1, 2, 1, 1 }.Select(state => Make<Crowded>()
            .Owner.Add<EventMaximumNumber>(limit => (limit.infoID.uuid, limit.maximumNumber) = (state, 2)))
            .Select(limit =>
            {
                // The query is lazy, so each member lives through a frame before the next one is
                // made, which gives them distinct ages.
                Step();
                return limit.Owner;
            })
            .ToList();
        // The fourth member is the third with state 1, one over the limit of 2, so the first is
        // told and switches itself off. The single member with state 2 is not counted with them.
        Assert.Equal([false, true, true, true], crowd.Select(member => member.IsActive));
    }

    sealed class Diagonal : GuiComponent
    {
        protected override void OnGui() => UTIL_DrawGUILine.DrawLine(new Rect(0f, 0f, 100f, 100f), Color.Red, 6f);
    }

    sealed class Crowded : Component
    {
        /// <summary>
        /// Reached by its name, as nothing here calls it, so renaming it would leave the oldest
        /// member active.
        /// </summary>
        void OnMaximumNumberReached() => Owner.SetActive(false);
    }
}
