/*
 * Checks the components that lay out copies of a piece of art in rings, lines, grids and chains,
 * and the area that hands out grid points. Each test loads one such component from text, has it
 * build, and compares positions that can be worked out by hand.
 */
namespace Anatomo.Tests.Foundation;

public sealed class LayoutOfCopiesTests : GameTest
{
    const string Square = "{ art: blocks.svg#square }";

    [Fact]
    public void ARingDropsItsOldestPiecesAndGrowsItsRadiusEverFaster()
    {
        Load($"components: {{ PositionCircular: {{ prefabs: {Square}, additiveRadius: 1 }} }}");
        var ring = Find<PositionCircular>();
        ring.updatePieces(6);
        ring.setNumberOfPieces(4);
        // Names count from 1, so dropping the two oldest of six leaves "piece: 3" in front.
        Assert.Equal("piece: 3", ring.pieces[0].Name);
        // The last of four pieces stands at 270 degrees, straight down. Its radius fits 0.5 + 1 +
        // 2 + 3 = 6.5, each step being longer than the one before.
        AssertNear(new Vector3(0f, -6.5f, 0f), ring.pieces[3].Transform.LocalPosition);
        AssertNear(270f, ring.pieces[3].Transform.LocalAngle, 0.01f);
    }

    [Fact]
    public void ALineFollowsItsSpiral()
    {
        Load("components: [LineRenderer, { PositionCircularLine: { line: ., lineVertexCount: 4, additiveRadius: 1, additiveRadiusExponent: 2 } }]");
        Find<PositionCircularLine>().positionLine();
        // Point 2 of 4 lies at 180 degrees, with a radius of 0.5 + 2 squared = 4.5.
        AssertNear(new Vector3(-4.5f, 0f, 0f), Find<LineRenderer>().Points[2]);
    }

    [Fact]
    public void AGridGrowsUpwardAndNeedsOnlyASource()
    {
        Load($"components: [{{ PositionPrefabSource: {{ prefabs: {Square} }} }}, {{ PositionGrid: {{ prefabSource: . }} }}]");
        var grid = Find<PositionGrid>();
        grid.setRowColCount(2, 2);
        AssertNear(new Vector3(1.2f, 1.2f, 0f), grid.gameObjectAt(1, 1)!.Transform.LocalPosition);
        grid.rows = -1;
        Step();
        Assert.Equal((0, null), (grid.Transform.ChildCount, grid.gameObjectAt(0, 0)));
    }

    /// <summary>
    /// Copies are half an objectSize apart, so a height of 2 holds four. Without a maximum size
    /// there are none, and a size of zero, which would never advance, stops after one.
    /// </summary>
    [Theory]
    [InlineData("objectSize: 1, maxSizeSpawn: [5, 2]", 4)]
    [InlineData("objectSize: 1", 0)]
    [InlineData("objectSize: 0, maxSizeSpawn: [5, 2]", 1)]
    public void AChainOfCopiesAlwaysEnds(string fields, int copies)
    {
        Load($"components: {{ SpawnDirectionObjects: {{ objectSpawn: {Square}, dir: [0, -1], {fields} }} }}");
        Step();
        var placed = Find<SpawnDirectionObjects>().spawnedObjects;
        Assert.Equal(Enumerable.Range(0, copies).Select(i => -0.5f * i), placed.Select(copy => copy.Transform.Position.Y));
    }

    [Fact]
    public void AnAreaGivesPointsOnItsGrid()
    {
        Load("{ position: [100, 0], components: { DefineArea: { area: [0, 0, 10, 4] } } }");
        var area = Find<DefineArea>();
        var point = area.randomGridPosition(new(2f));
        Assert.True(point.X is >= 100f and <= 110f && point.X % 2f == 0f);
        // Only whole cells count: 10 / 3 gives 3 columns. Column 2 starts at 100 + 2 * 3 = 106.
        Assert.Equal((3, new Vector3(106f, 3f, 0f)), (area.gridColumns(3f), area.gridPosition(2, 1, new(3f))));
    }
}
