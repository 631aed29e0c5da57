using Anatomo.Tests.Runtime.Graphics;

namespace Anatomo.Tests.Toolkit.Meshes;

public class MeshColorTests : GraphicsTest
{
    const string Triangle = "{ vertices: [[-1, -1], [1, -1], [0, 1]], triangles: [0, 1, 2], colors: ['#C88000', '#C88000', '#C88000'] }";

    [Theory]
    [InlineData(Triangle)]
    [InlineData("shapes.svg#rod")]
    public void ATintMultipliesTheAuthoredColoursOfOneObjectOnly(string mesh)
    {
        Show($"- {{ mesh: {mesh}, position: [0, 0], components: [VertexColorPaint] }}");
        var paint = Find<VertexColorPaint>();
        paint.Copy(position: new Vector3(3, 0, 0));

        paint.tintColor = Color.Gray;
        paint.tintColor = new Color(2f, 0.5f, 1f);
        paint.Copy(position: new Vector3(-3, 0, 0));

        Assert.Equal(new Color32(255, 64, 0), paint.Get<MeshRenderer>()!.Mesh!.Colors[0]);
        Assert.Equal(new Color32(200, 128, 0), paint.color);
        AssertSeen(Color.FromBytes(200, 128, 0), 3, 0);
        AssertSeen(Color.FromBytes(255, 64, 0), 0, 0);
        AssertSeen(Color.FromBytes(255, 64, 0), -3, 0);
    }

    [Fact]
    public void AUniformBaseReplacesTheArtsColoursUnderLaterTints()
    {
        Show("- { mesh: shapes.svg#flag, components: [VertexColorPaint] }");
        var paint = Find<VertexColorPaint>();

        paint.setColorToAllVertsNonAnimatedTint(Color.Yellow);
        AssertSeen(Color.Yellow, -2.5f, 0.2f);

        paint.colorTo(Color.Cyan, 0.2f);
        Run(0.3f);
        AssertSeen(Color.Green, -2.5f, 1.25f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteToTheRawTintShowsOnlyWhenItIsAnimated(bool animated)
    {
        Show($"- {{ mesh: shapes.svg#square, components: [VertexColorPaint: {{ animateTintColor: {animated} }}] }}");

        Find<VertexColorPaint>()._tintColor = Color.Red;
        Step();

        AssertSeen(animated ? Color.Red : Color.White, 0, 0);
    }

    [Fact]
    public void WithoutAMeshATintIsOnlyStored()
    {
        var paint = Make<VertexColorPaint>();

        paint.tintOpacity = 0.5f;

        Assert.Equal(Color.White.WithAlpha(0.5f), paint.tintColor);
    }

    [Fact]
    public void AGradientRunsAcrossTheMeshAndAMeshColorMultipliesIt()
    {
        Show("""
            - mesh: quad
              scale: 4
              components: [MeshGradient: { gradient: ["#000000", "#FFFFFF"] }, MeshColor: { color: "#FF0000", isAnimatable: true }]
            """);

        Step();

        AssertSeen(new Color(0.75f, 0, 0), 1, 0);
    }

    [Fact]
    public void ACircleIsAFanFromTheTopAndNeedsThreeSegments()
    {
        Load("- components: [MeshRenderer, Circle: { segments: 3, radius: 2 }]");
        var (circle, mesh) = (Find<Circle>(), Find<MeshRenderer>().SharedMesh!);
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 1], mesh.Triangles.ToArray());
        AssertNear(new Vector3(0, 2, 0), mesh.Vertices[1]);

        circle.segments = 2;
        circle.Rebuild();

        AssertLogged("Num of segments must be 3 or more");
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void PaintedChannelsReachTheSharedMesh()
    {
        Load("- { mesh: quad, position: [1, 0], components: [VertexTexturePaint: { paintOnStart: true, uv3: [[1, 2]] }] }");
        var (paint, mesh) = (Find<VertexTexturePaint>(), Find<MeshRenderer>().SharedMesh!);
        Step();

        paint.normalizeUseWorldCoords = true;
        paint.normalizeUVS(mesh);

        Assert.Equal(new Vector4(1, 2, 0, 0), mesh.UVs(2)[0]);
        Assert.Equal(new Vector4(3, -3, 0, 0), mesh.UVs()[0]);
    }

    [Fact]
    public void APaletteRecoloursMatchingVerticesAndPartsAlsoInALaterScene()
    {
        foreach (var (palette, color) in new[] { (1, Color.Green), (0, Color.Red) })
        {
            Show("""
                - mesh: shapes.svg#flag
                  components:
                    - QVColorPaletteGroup: { palettes: [{ categories: ["#FF0000"] }, { categories: ["#00FF00"] }] }
                    - QVVerticesColorPaletteChooser: { paletteGroup: ., pickARandomPaletteOnStart: false }
                  children: [{ sprite: shapes.svg#square, tint: "#FFFFFF00", active: false, components: [QVColorCategoryChooser] }]
                """);
            Find<QVColorPaletteChooser>().paletteIndex = palette;
            Step();

            AssertSeen(color, -2.5f, 1.25f);
            AssertSeen(Color.Blue, -2.5f, 0.2f);
            Assert.Equal(color.WithAlpha(0), Stage.Find<SpriteRenderer>(includeInactive: true)!.Color);
        }
    }

    [Fact]
    public void PalettesAreFoundByNameAndMissesAreLogged()
    {
        var group = Make<QVColorPaletteGroup>(group => group.palettes = [new() { name = "Sea" }, new() { name = "SeaDark" }]);

        Assert.Equal(1, group.GetMatchingColorPalette(0, "Dark"));
        Assert.Equal(-1, group.GetMatchingColorPalette(1, "Dark"));
        Assert.Equal(Color.White, group.colorForPaletteIndex(group.palettes[0], 0));

        AssertLogged("cannot find palette of this name SeaDarkDark");
        AssertLogged("cannot find matching palette");
        AssertLogged("out of range color!");
    }

    [Fact]
    public void ABlendPacksItsTintsAndFadesWithoutLosingTheAuthoredAlpha()
    {
        Load("- { mesh: quad, material: {}, components: [QVColorTextureBlend: { texture1Color: '#FF8000', uvChannel: 9 }] }");
        var (blend, renderer) = (Find<QVColorTextureBlend>(), Find<MeshRenderer>());
        Assert.Equal(16_744_448f, renderer.SharedMesh!.UVs(4)[3].X);
        Assert.Equal(blend.texture1Color, renderer.SharedMaterial!.GetColor("_Color1"));

        foreach (var (factor, alpha) in new[] { (0.5f, 127), (0f, 0), (1f, 255) })
        {
            blend.alphaMultiply = factor;
            blend.updateAlpha();
            Assert.Equal(alpha, renderer.Mesh!.Colors[0].A);
        }
    }

    [Theory]
    [InlineData("[0, 0]", "[0, 0]", 1f, 1f, 0f, 0f)]
    [InlineData("[0, 1]", "[0, 0]", 1f, 0f, 1f, 0f)]
    [InlineData("[2, 1]", "[1, 0]", 1f, 0.25f, 0.25f, 0.5f)]
    [InlineData("[2, 1]", "[1, 0]", 0.5f, 0.125f, 0.125f, 0.25f)]
    [InlineData("[1, 0]", "[0, 0.5]", 1f, 0.5f, 0.5f, 1f)]
    public void AFadedInBlendMixesItsTintedTexturesByThePaintedWeights(string uv2, string uv3, float alpha, float r, float g, float b)
    {
        ShowBlend($"uv2: [{uv2}, {uv2}, {uv2}, {uv2}], uv3: [{uv3}, {uv3}, {uv3}, {uv3}]", alpha);
        AssertSeen(new Color(r, g, b), 0.3f, -0.2f);
    }

    [Fact]
    public void BetweenTwoTexturesOfABlendNoThirdShowsThrough()
    {
        ShowBlend("uv2: [[0, 0], [1, 0], [1, 0], [0, 0]], uv3: [[1, 0], [0, 0], [0, 0], [1, 0]]", alpha: 1f);
        AssertSeen(new Color(0.5f, 0f, 0.5f), 0f, -0.5f);
    }

    [Fact]
    public void AScreenSizeTextureIsReplacedAndFreedOnlyWhenTheSizeChanges()
    {
        Show("""
            - { name: Monitor, mesh: quad }
            - components: [QVOrientationChangeNotifier]
            - components: [Camera: { backgroundColor: "#00FF00", cullingMask: UI }, ScreensizeRenderTexture: { outputRenderer: Monitor }]
            """);
        var material = Find<MeshRenderer>().Material;
        var first = material.MainTexture;
        Step();
        Find<ScreensizeRenderTexture>().updateOrientationChangedCalculations(null);
        Assert.Same(first, material.MainTexture);

        Screen.Resize(600, 800);
        Step(3);

        Assert.False(first.Exists());
        Assert.Equal(600, material.MainTexture!.Width);
        AssertSeen(Color.Green, 0, 0);
    }

    [Fact]
    public void ALoupeShowsItsCamerasViewAndWobblesAroundItsPlace()
    {
        Show("""
            - art: shapes.svg#flag
            - { name: Eye, position: [-2.5, 1], components: [Camera: { orthographicSize: 0.3 }] }
            - { mesh: shapes.svg#square, components: [InitializeLoupe: { loupeCamera: Eye, loupeRenderer: . }] }
            """);
        var lens = Find<InitializeLoupe>().Transform;
        var swept = new Bounds(lens.Position, Vector3.Zero);

        for (var frame = 0; frame < 200; frame++, Step())
            swept = swept.Including(lens.Position);

        AssertNear(new Vector3(-0.1f, -0.1f, 0.1f), swept.Min, 0.005f);
        AssertNear(new Vector3(0.1f), swept.Max, 0.005f);
        AssertSeen(Color.Red, 0, 0.3f);
        AssertSeen(Color.Blue, 0, -0.3f);
    }

    void ShowBlend(string weights, float alpha)
    {
        Show($$"""
            - mesh: quad
              scale: 4
              material: {}
              components:
                - QVColorTextureBlend: { texture1Color: "#FF0000", texture2Color: "#00FF00", texture3Color: "#0000FF" }
                - VertexTexturePaint: { paintOnStart: true, {{weights}} }
                - QVBasicAnimationColor: { fadableObjects: . }
            """);
        var white = new Texture(1, 1);
        white.SetPixels(1, 1, [Color.White]);
        Find<MeshRenderer>().SharedMaterial!.BlendTextures = [white, white, white, white];
        Find<QVBasicAnimationColor>().fadeObjectsTo(Color.White.WithAlpha(alpha), 0.1f);
        Run(0.2f);
    }
}
