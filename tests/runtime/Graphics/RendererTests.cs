/*
 * Checks what renderers put on the screen: their order, bounds, visibility, clips, materials,
 * lines and text. A test shows a small scene, changes a renderer, mesh or material in place, and
 * samples the screen at world positions. Only the visibility test steps frames; elsewhere a change
 * must show in the next capture without one. Many expected colours are products, because a
 * material's colours and its texture multiply.
 */
namespace Anatomo.Tests.Runtime.Graphics;

public class RendererTests : GraphicsTest
{
    /// <summary>
    /// Red and blue squares cover each other, and each row sets one rule against the next weaker
    /// one: with nothing set the later object wins, nearness beats that, order beats nearness, and
    /// the layer beats even order 99. The settings stand on the parents and must reach the art
    /// below.
    /// </summary>
    [Theory]
    [InlineData("name: A", "name: B", false)]
    [InlineData("position: [0, 0, -1]", "name: B", true)]
    [InlineData("order: 1", "position: [0, 0, -1]", true)]
    [InlineData("sortingLayer: Contents", "order: 99", true)]
    public void LayerThenOrderThenDistanceThenTreeOrderDecideWhatIsInFront(string first, string second, bool firstInFront)
    {
        Show($$"""
            - { {{first}}, children: [{ art: shapes.svg#square, tint: "#FF0000" }] }
            - { {{second}}, children: [{ art: shapes.svg#square, tint: "#0000FF" }] }
            """);

        AssertSeen(firstInFront ? Color.Red : Color.Blue, 0, 0);
    }

    [Fact]
    public void AHalfTurnAboutYMirrorsAndBoundsFollowAtOnce()
    {
        Show("- art: shapes.svg#flag");
        var flag = Find<Renderer>();

        // The flag spans x from -3 to -2 and turns about its pivot at -3, so it ends up between -4
        // and -3 with its centre at -3.5.
        flag.Transform.LocalEuler = new Vector3(0, 180, 0);

        AssertNear(new Vector2(-3.5f, 0.75f), flag.Bounds.Center.XY());
        AssertSeen(Color.Red, -3.5f, 1.25f);
    }

    [Fact]
    public void VisibilityIsRightBeforeTheFirstFrameAndAnnouncedOnChange()
    {
        Show("- art: shapes.svg#square");
        var square = Find<Renderer>();
        var watcher = square.Owner.Add<SightWatcher>();
        Assert.True(square.IsVisible);

        Step(2);
        // The view reaches 6.4 units to the side, and the square's left edge is now at 6.5, just
        // outside.
        square.Transform.Position = new Vector3(7, 0, 0);
        Step(2);

        Assert.Equal([true, false], watcher.Sightings);
    }

    [Fact]
    public void AClipCutsItsSubtreeAndNothingElse()
    {
        // The flag is a sibling of the clip and not its child, so it must stay uncut.
        Show("""
            - clip: shapes.svg#right
              children: [{ art: shapes.svg#square }]
            - { art: shapes.svg#flag }
            """);

        AssertSeen(Color.White, 0.2f, 0);
        AssertSeen(Color.Black, -0.2f, 0);
        AssertSeen(Color.Red, -2.5f, 1.25f);
    }

    [Fact]
    public void AClipFollowsABentMesh()
    {
        Show("""
            - { name: Wall, mesh: shapes.svg#square }
            - { art: shapes.svg#square, scale: 9, tint: "#FF0000", components: [ClipMask: { follow: Wall }] }
            """);
        var mesh = Find<MeshRenderer>().Mesh!;

        // Doubling moves the wall's edge from 0.5 to 1, so the red square must now show at 0.9 but
        // not at 1.1.
        mesh.SetVertices([.. mesh.Vertices.ToArray().Select(vertex => vertex * 2)]);

        AssertSeen(Color.Red, 0.9f, 0);
        AssertSeen(Color.Black, 1.1f, 0);
    }

    [Fact]
    public void AMaterialIsSharedUntilARendererAsksForItsOwn()
    {
        Show("- { mesh: quad, material: { colors: { _TintColor: '#FFFF00' } } }");
        var first = Find<MeshRenderer>();
        var second = first.Copy(position: new Vector3(2, 0, 0));

        first.Material.Color = Color.Magenta;
        // The copy shares the magenta material again, so the next use of first.Material must give
        // first another one of its own, or third would turn cyan too.
        var third = first.Copy(position: new Vector3(4, 0, 0));
        first.Material.Color = Color.Cyan;

        Assert.Same(first.Material, first.SharedMaterial);
        // The yellow tint multiplies with each Color: cyan leaves green, magenta leaves red, and
        // the untouched second stays yellow.
        AssertSeen(Color.Green, 0, 0);
        AssertSeen(Color.Yellow, second.Transform.Position.X, 0);
        AssertSeen(Color.Red, third.Transform.Position.X, 0);
    }

    [Theory]
    [InlineData("quad")]
    [InlineData("shapes.svg#square")]
    public void ATextureStandsUprightOnAMeshAndIsShiftedAndTinted(string mesh)
    {
        Show($"- mesh: {mesh}");
        var material = Find<Renderer>().Material;
        material.MainTexture = new Texture(1, 1);
        // Rows run from the bottom up: red and green below, blue and white above. SetPixels also
        // changes the size from 1 by 1 to 2 by 2.
        material.MainTexture.SetPixels(2, 2, [Color.Red, Color.Green, Color.Blue, Color.White]);

        AssertSeen(Color.Red, -0.4f, -0.4f);
        AssertSeen(Color.Blue, -0.4f, 0.4f);

        (material.TextureOffset, material.Color) = (new Vector2(1, 0), Color.Yellow);
        // The offset moves the sample past the right edge, where the texture holds its last column
        // instead of repeating. White times yellow gives yellow; a repeated blue would give black.
        AssertSeen(Color.Yellow, -0.4f, 0.4f);

        material.MainTexture.DestroyNow();
        // With its texture the mesh would be green here, so yellow shows that a destroyed texture
        // counts as none.
        AssertSeen(Color.Yellow, -0.4f, -0.4f);
    }

    [Fact]
    public void ALineTapersAndShadesAlongItsLength()
    {
        // The doubled first point must not upset the line. Halfway along, the width has fallen to
        // half, so 0.2 from the axis is still covered and 0.3 is not, and the colour is the mean
        // of both ends.
        Show("""
            - components:
                - LineRenderer: { positions: [[-4, 0], [-4, 0], [4, 0]], endWidth: 0, startColor: "#FF0000", endColor: "#0000FF" }
            """);

        AssertSeen(Color.Red, -4.45f, 0);
        AssertSeen(new Color(0.5f, 0, 0.5f), 0, 0.2f);
        AssertSeen(Color.Black, 0, 0.3f);

        var line = Find<LineRenderer>();
        line.EndColor = Color.Red;
        // Writing into the array has to be enough; Points is not assigned again.
        line.Points[2] = new Vector3(-4, 3, 0);
        AssertSeen(Color.Red, -4, 2);
        AssertSeen(Color.Black, 0, 0);
    }

    // The share of the text's alpha, then how bright its letter shows and how strong its halo.
    [Theory]
    [InlineData(0.75f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0f)]
    public void AFadingTextLosesItsHaloFirstAndNeverShowsItThroughItsLetter(float alpha, float letter, float halo)
    {
        Show("- components: [TextRenderer: { text: I, fontSize: 300, outlineWidth: 12, outlineColor: \"#FF0000\" }]");
        // The rows follow letter = min(1, 2 * alpha) and halo = max(0, 2 * alpha - 1). At 0.75
        // that gives 1 and 0.5, and at 0.25 it gives 0.5 and 0.
        Find<TextRenderer>().Color = new Color(1, 1, 1, alpha);

        AssertSeen(new Color(letter, letter, letter), 0, 0);
        // Pixels are stored row by row, so skipping half the height times the width leaves the row
        // through the letter's middle.
        var row = Rendering.CaptureScreen().GetPixels().Skip((int)Screen.Size.Y / 2 * (int)Screen.Size.X).Take((int)Screen.Size.X);
        // Red minus green is zero on the grey letter and the black ground, which leaves only the
        // halo.
        Assert.InRange(row.Max(pixel => pixel.R - pixel.G), 255 * halo - 5, 255 * halo + 5);
    }

    /// <summary>
    /// Records the two visibility messages in order, so a repeated or missing one shows up in the
    /// list.
    /// </summary>
    sealed class SightWatcher : Component
    {
        public List<bool> Sightings { get; } = [];

        void OnBecameVisible() => Sightings.Add(true);

        void OnBecameInvisible() => Sightings.Add(false);
    }
}
