namespace Anatomo.Tests.Toolkit.Meshes;

public class DeformerTests : GameTest
{
    const string Row = "{ vertices: [[0, 0], [0.25, 0], [0.5, 0], [1, 0]], triangles: [] }";

    static Vector3 Vertex(int index, string? name = null) => Find<MeshRenderer>(name).DrawnMesh!.Vertices[index];

    [Fact]
    public void JellyFollowsByInverseDistanceWithinEachPointsSet()
    {
        Load($$"""
            - mesh: {{Row}}
              components:
                - VertexAttributePaint: { attributes: [{ name: near, markers: [0, 1] }, { name: near, markers: [2] }] }
                - JellyMesh: { attachTransforms: Rider }
              children:
                - { name: Mover, components: [JellyMeshReferencePoint: { validVertices: .., validVerticesAttributeName: near }] }
                - { position: [1, 0], components: [JellyMeshReferencePoint] }
                - { name: Rider, position: [0.5, 0] }
            """);
        Step();

        Find<Transform>("Mover").Position = Vector3.UnitY;
        Step();

        AssertNear(1f, Vertex(0).Y);
        AssertNear(0.9f, Vertex(1).Y);
        AssertNear(0f, Vertex(2).Y);
        AssertNear(new Vector3(0.5f, 0.5f, 0), Find<Transform>("Rider").Position);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.75f, 0.375f)]
    [InlineData(1.5f, 0f)]
    public void JellyLetsGoOfAPointThatStraysBeyondItsReach(float moved, float followed)
    {
        Load($$"""
            - mesh: {{Row}}
              components: [JellyMesh]
              children: [{ name: Mover, components: [JellyMeshReferencePoint: { reach: 1 }] }]
            """);
        Step();

        Find<Transform>("Mover").Position = new Vector3(0, moved, 0);
        Step();
        AssertNear(followed, Vertex(2).Y);

        Find<Transform>("Mover").Position = Vector3.Zero;
        Step();
        AssertNear(0f, Vertex(2).Y);
    }

    [Fact]
    public void ARegionMarksTheVerticesOfArtThatLieInsideIt()
    {
        Load("- { mesh: shapes.svg#rod, components: [VertexAttributePaint: { attributes: { name: leg, regions: shapes.svg#right } }] }");

        var markers = Find<VertexAttributePaint>().attributeForName("leg")!.markers;

        AssertNear(-0.5f, markers.Min(index => Vertex(index).X), 0.05f);
        AssertNear(0.6f, markers.Max(index => Vertex(index).X));
    }

    [Fact]
    public void PeristalsisPullsOnlyItsRingThenFreezesAndRelaxes()
    {
        Load($"- {{ mesh: {Row}, components: [PeristalsisMesh: {{ peristalsisEffector: Squeeze }}], children: [name: Squeeze] }}");
        var gut = Find<PeristalsisMesh>();
        Run(2f);
        gut.effectorEnabled = false;
        Run(1f);
        AssertNear(new Vector3(0.25f, 0.375f, 1f), new Vector3(Vertex(1).X, Vertex(2).X, Vertex(3).X));

        gut.resetVertices(1f);
        Run(0.5f);
        AssertNear(0.4375f, Vertex(2).X, 0.005f);

        gut.resetVertices(2f);
        Run(1f);
        AssertNear(0.46875f, Vertex(2).X, 0.005f);

        gut.resetVertices(0f);
        Assert.Equal(0.5f, Vertex(2).X);
    }

    [Fact]
    public void AGridBendsItsOwnMeshAndThoseThatShareIt()
    {
        Load("""
            - { name: Guest, mesh: disc, position: [5, 0], scale: 0.5, components: [FFD2D: { controlPointsParent: Host }] }
            - { name: Host, mesh: disc, position: [5, 0], components: [FFD2D] }
            """);
        var rim = Vertex(7, "Host");
        Step();
        AssertNear(rim, Vertex(7, "Host"));

        Find<Transform>("ControlPoint_1_1").LocalPosition += Vector3.UnitX;
        Step();

        AssertNear(new Vector3(0.25f, 0, 0), Vertex(0, "Host"));
        AssertNear(new Vector3(0.5f, 0, 0), Vertex(0, "Guest"));
    }

    [Theory]
    [InlineData("FFD2D", 12)]
    [InlineData("FFD2D4x4", 24)]
    public void DeletingTheGridTakesItsConnectorsAndFramesGoOn(string kind, int edges)
    {
        Load($"- {{ mesh: quad, components: [{kind}: {{ connectorLinePrefab: {{ components: [LineRenderer] }} }}] }}");
        var deformer = Find<FFD2D>();
        Step();
        Assert.Equal(edges, deformer.connectors.Count);
        AssertNear(new Vector3(0.5f, 0.5f, 0), deformer.connectors[^1].Get<LineRenderer>()!.Points[1]);

        deformer.DeleteChildControlPoints();
        Step();
        Assert.Empty(deformer.connectors);

        deformer.CreateControlPoints();
        Step();
        AssertNear(new Vector3(0.5f, 0.5f, 0), Vertex(2));
    }

    [Theory]
    [InlineData(0, -1, 9, 8)]
    [InlineData(3, -1, 7, 5)]
    [InlineData(0, 2, 7, 5)]
    public void SubdividingSharesMidpoints(int start, int end, int vertices, int triangles)
    {
        var mesh = z_MeshUtility.DeepCopy(Mesh.Load("quad"));

        MeshModificationFunctions.Subdivide(mesh, start, end);

        Assert.Equal((vertices, vertices, triangles * 3), (mesh.VertexCount, mesh.UVs().Length, mesh.Triangles.Length));
    }

    [Theory]
    [InlineData("body", "z0_body")]
    [InlineData("z9_body", "z10_body")]
    [InlineData("z_body", "z0_z_body")]
    public void CopiesCountTheirGenerations(string name, string next) => Assert.Equal(next, z_MeshUtility.IncrementPrefix("z", name));

    [Fact]
    public void ALiquidEasesToItsClampedTargetAndStaysInItsBand()
    {
        var liquid = Make<LiquidLevel>();
        liquid.targetLevelNormalized = 0.25f;
        Assert.Equal(-0.5f, liquid.targetLevel);

        liquid.targetLevel = 5f;
        Step();
        AssertNear(0.083f, liquid.currentLevel);

        liquid.targettingSpeed = 600f;
        Step();
        Assert.Equal((1f, 1f), (liquid.currentLevel, liquid.targetLevelNormalized));
    }

    [Fact]
    public void ASegmentKeepsPointsInsideItsCapsule()
    {
        Load("- components: [PhyXMLSegmentData: { b: [0, -10] }, PolygonCollider: { points: [[1, 0], [1, -10], [-1, -10], [-1, 0]] }]");
        var segment = Find<PhyXMLSegmentData>();
        PhyXMLSegmentData.recalculateRadiusForAllInScene();
        segment.addAreaEffector2D();

        AssertNear(-90f, Find<AreaEffector>().Angle);
        AssertNear(new Vector2(0, -5), segment.closestPointOnSegment(new Vector2(3, -5), 1f, jitter: true));
        AssertNear(new Vector2(0, -0.5f), segment.closestPointOnSegment(new Vector2(0, 4), 0.5f, jitter: false));
        var points = Enumerable.Range(0, 200).Select(_ => segment.randomPointOnSegment(0.5f, jitter: true)).ToList();
        Assert.InRange(points.Max(point => MathF.Abs(point.X)), 0.4f, 0.5f);
        Assert.All(points, point => Assert.InRange(point.Y, -10f, 0f));
    }
}
