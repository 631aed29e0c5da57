/*
 * Checks what vector art turns into: pivots, sizes, pixels, guide points and error messages. Tests
 * that look at pixels call Show, which puts a camera before the given YAML, and then sample or
 * capture the screen. The guide test uses Load instead, since it reads points and needs no camera.
 * The error cases write a small bad.svg and load it directly.
 */
namespace Anatomo.Tests.Runtime.Graphics;

public class ArtTests : GraphicsTest
{
    /// <summary>
    /// Leaving out the stripe lowers the flag from 1.5 to 0.5 but must keep its pivot at (-3, 0).
    /// </summary>
    [Theory]
    [InlineData("flag", -3f, 0f, 1f, 1.5f)]
    [InlineData("flag without stripe", -3f, 0f, 1f, 0.5f)]
    [InlineData("half", 2.25f, 0f, 0.5f, 1f)]
    [InlineData("rod", 0.5f, -1.5f, 1.2f, 0.2f)]
    public void AGroupHasItsPivotAndTheSizeOfWhatItShows(string id, float x, float y, float width, float height)
    {
        AssertNear(new Vector2(x, y), Art(id).Pivot);
        AssertNear(new Vector2(width, height), Art(id).Bounds.Size.XY());
    }

    [Theory]
    [InlineData("art")]
    [InlineData("mesh")]
    [InlineData("sprite")]
    public void NestedObjectsLandWhereTheyAreDrawn(string key)
    {
        // The children hang under the flag, whose pivot is at (-3, 0), yet must appear at their
        // own places in the picture, so their positions have to allow for the parent's pivot. This
        // must hold however the art is drawn.
        Show($$"""
            - {{key}}: shapes.svg#flag
              children: [{ {{key}}: shapes.svg#half }, { {{key}}: shapes.svg#rod }, { {{key}}: shapes.svg#ring }]
            """);

        AssertSeen(Color.Red, -2.5f, 1.25f);
        AssertSeen(Color.Blue, -2.5f, 0.2f);
        AssertSeen(Color.Green, 2.3f, 0f);
        AssertSeen(Color.Black, 2.7f, 0f);
        AssertSeen(Color.FromBytes(200, 128, 0), 1.05f, -1.5f);
        AssertSeen(Color.Gray, -3.9f, -1.5f);
        AssertSeen(Color.Black, -3.5f, -1.5f);
    }

    [Theory]
    [InlineData("", -1f, 0f, 0f, 1f)]
    [InlineData(" sampled 5", -1f, 0f, -0.5f, 0f)]
    [InlineData(" in picture", 0f, 0f, 1f, 1f)]
    [InlineData(" in parent", 3f, 0f, 4f, 1f)]
    public void AGuideReadsAsPointsInTheSpaceAskedFor(string words, float firstX, float firstY, float laterX, float laterY)
    {
        // The line's object stands at x = -3 + 4 = 1. The route's start, 0 in the picture,
        // therefore reads as 0 - 1 = -1 in the object's own space and as 0 + 3 = 3 in its
        // parent's.
        Load($$"""
            - at: shapes.svg#flag-pivot
              children:
                - { position: [4, 0], components: [LineRenderer: { positions: shapes.svg#route{{words}} }] }
            """);

        var points = Find<LineRenderer>().Points;
        AssertNear(new Vector2(firstX, firstY), points[0].XY());
        // A route of three points is compared at its last one, and other counts at the second, so
        // five samples must show a first step of 0.5.
        AssertNear(new Vector2(laterX, laterY), points[points.Length == 3 ? 2 : 1].XY());
    }

    [Theory]
    [InlineData("<rect width='1' height='1' fill='url(#shade)'/>", "not a solid colour")]
    [InlineData("<text>Hello</text>", "cannot be drawn")]
    [InlineData("<g filter='url(#blur)'/>", "not supported")]
    [InlineData("<g id='loop'><use href='#loop'/></g>", "contains it")]
    [InlineData("<g id='twin'/><g id='twin'/>", "used twice")]
    [InlineData("<g transform='spin(3)'/>", "unreadable transform")]
    public void WhatCannotBeDrawnIsAnErrorWithItsLine(string element, string complaint)
    {
        var file = Path.Combine(Host.DataFolder, "bad.svg");
        File.WriteAllText(file, $"<svg viewBox='0 0 9 9'>\n{element}\n</svg>");

        var message = Assert.Throws<ContentException>(() => VectorArt.Load(file)).Message;

        Assert.Contains("bad.svg:2:", message);
        Assert.Contains(complaint, message);
    }

    [Fact]
    public void AnUnknownGroupIsBlamedOnTheSceneFile() =>
        Assert.Contains("inline.yaml:2:", Assert.Throws<ContentException>(() => Show("- art: shapes.svg#nothing")).Message);

    [Fact]
    public void ABentMeshLooksLikeTheArtMovedAndKeepsItsClipsAndHoles()
    {
        Show("- { mesh: shapes.svg, position: [0.5, 1] }");
        var moved = Rendering.CaptureScreen();
        var renderer = Find<MeshRenderer>();

        renderer.Transform.Position = Vector3.Zero;
        // The vertices take over the shift that the object had in the first capture, so both
        // pictures must agree.
        renderer.Mesh!.SetVertices([.. renderer.Mesh.Vertices.ToArray().Select(vertex => vertex + new Vector3(0.5f, 1, 0))]);

        // This share of 1280 by 800 pixels is about 10 pixels.
        Assert.InRange(ShareDiffering(moved, Rendering.CaptureScreen(), levels: 64), 0, 0.00001);
        // The shift must not have reached SharedMesh: its vertices above 1.4 still begin at the
        // flag's pivot, x = -3.
        AssertNear(Art("flag").Pivot.X, renderer.SharedMesh!.Vertices.ToArray().Where(vertex => vertex.Y > 1.4f).Min(vertex => vertex.X));
    }
}
