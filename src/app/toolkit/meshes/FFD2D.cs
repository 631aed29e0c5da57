namespace Anatomo.Toolkit.Meshes;

/// <summary>Bends a mesh with a grid of 3 by 3 control points, which scenes animate or fingers drag.</summary>
public class FFD2D : Component
{
    const float ConnectorWidth = 0.01f;

    /// <summary>The mesh at rest; by default the renderer's.</summary>
    public Mesh? meshPrefab;

    /// <summary>Children, row by row from the lower left. Left empty, they are made, named "ControlPoint_row_column".</summary>
    public List<SceneObject> controlPoints = [];

    /// <summary>The lines between the control points.</summary>
    public List<SceneObject> connectors = [];

    /// <summary>What a new control point is a copy of.</summary>
    public SceneObject? controlPointNodePrefab;

    /// <summary>An object with a line renderer; with it the grid is drawn.</summary>
    public SceneObject? connectorLinePrefab;

    /// <summary>Another deformer whose control points bend this mesh too.</summary>
    public FFD2D? controlPointsParent;

    /// <summary>The renderer that shows the mesh; by default the object's own.</summary>
    public MeshRenderer? meshFilter;

    Vector3[] vertices = [];

    public Mesh? deformedMesh { get; private set; }
    public bool isInitiallized { get; private set; }

    /// <summary>Each vertex's place in the box, from 0 to 1.</summary>
    public List<Vector3> meshCoordinates { get; } = [];

    /// <summary>The low corner of the box, which is centred on the mesh's origin.</summary>
    public Vector3 p0 { get; private set; }

    /// <summary>The high corner of the box.</summary>
    public Vector3 pN { get; private set; }

    public float S { get; private set; }
    public float T { get; private set; }
    public float U { get; private set; }

    /// <summary>Control points in a row.</summary>
    public virtual int CPs_s => 3;

    /// <summary>Rows of control points.</summary>
    public virtual int CPs_u => 3;

    FFD2D? GridOwner => controlPointsParent.Exists() && controlPointsParent.Transform != Transform ? controlPointsParent : null;

    bool HasGrid => controlPoints.Count >= CPs_s * CPs_u && controlPoints.TrueForAll(static point => point.Exists());

    public void Init()
    {
        if (isInitiallized)
            return;

        isInitiallized = true;
        InitMesh();
        InitControlPoints();
        if (connectorLinePrefab is not null && connectors.Count == 0)
            InitConnectors();
    }

    public virtual void InitMesh()
    {
        meshFilter ??= Get<MeshRenderer>() ?? throw new InvalidOperationException("A deformer needs a mesh renderer.");
        meshPrefab ??= meshFilter.SharedMesh;

        // The renderer's own copy may carry a tint already.
        if (deformedMesh is not null || meshFilter.SharedMesh != meshPrefab)
            meshFilter.SharedMesh = meshPrefab;
        deformedMesh = meshFilter.Mesh;
        CalculateCoordinates();
    }

    public void CalculateCoordinates()
    {
        meshCoordinates.Clear();
        if (deformedMesh is null)
            return;

        var size = deformedMesh.Bounds.Size;
        (S, T, U) = (size.X, size.Y, size.Z);
        var owner = GridOwner;
        owner?.Init();
        (p0, pN) = owner is null ? (-size / 2f, size / 2f) : (owner.p0, owner.pN);
        foreach (var vertex in deformedMesh.Vertices)
        {
            var inBox = owner?.Transform.PointToLocal(Transform.PointToWorld(vertex)) ?? vertex;
            meshCoordinates.Add((inBox - p0).DividedBy(pN - p0));
        }
    }

    public void RefreshCoordinates()
    {
        if (deformedMesh is null)
            InitMesh();
        CalculateCoordinates();
    }

    public void InitControlPoints()
    {
        if (controlPoints.Count > 0)
            return;
        if (controlPointsParent.OrNull() is { controlPoints.Count: > 0 } parent)
        {
            controlPoints = parent.controlPoints;
            return;
        }

        for (var index = 0; index < CPs_s * CPs_u; index++)
        {
            var (row, column) = Math.DivRem(index, CPs_s);
            var position = p0 + new Vector3(S * column / (CPs_s - 1), T * row / (CPs_u - 1), 0f);
            var point = controlPointNodePrefab?.Copy(Transform, Transform.PointToWorld(position)) ?? new SceneObject(parent: Transform);
            point.Name = $"ControlPoint_{row}_{column}";
            point.Transform.LocalPosition = position;
            controlPoints.Add(point);
        }
    }

    public void CreateControlPoints()
    {
        DeleteChildControlPoints();
        if (deformedMesh is null)
            InitMesh();
        InitControlPoints();
    }

    /// <summary>Destroys every child at once, connectors included.</summary>
    public void DeleteChildControlPoints()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.Children[i].Owner.DestroyNow();
        controlPoints.Clear();
        connectors.Clear();
    }

    public void InitConnectors()
    {
        var edges = CPs_s * (CPs_u - 1) + CPs_u * (CPs_s - 1);
        for (var i = 0; connectorLinePrefab is not null && i < edges; i++)
        {
            var line = connectorLinePrefab.Copy(Transform, Transform.Position).Get<LineRenderer>()!;
            (line.PointCount, line.UseWorldSpace) = (2, true);
            line.StartWidth = line.EndWidth = ConnectorWidth;
            connectors.Add(line.Owner);
        }
        MoveConnectors();
    }

    public void MoveConnectors()
    {
        if (!HasGrid)
            return;

        var next = 0;
        for (var point = 0; point < CPs_s * (CPs_u - 1); point++)
            Connect(next++, point, point + CPs_s);
        for (var point = 0; point < CPs_s * CPs_u; point++)
        {
            if (point % CPs_s < CPs_s - 1)
                Connect(next++, point, point + 1);
        }
    }

    /// <summary>Where the control points put a vertex.</summary>
    public Vector3 calculateSurface(int index)
    {
        Span<Vector3> grid = stackalloc Vector3[CPs_s * CPs_u];
        return ReadGrid(grid) ? SurfaceAt(meshCoordinates[index], grid) : Vector3.Zero;
    }

    protected override void OnCreated() => Init();

    protected override void OnFrame()
    {
        if (deformedMesh is null || !HasGrid)
            return;

        Span<Vector3> grid = stackalloc Vector3[CPs_s * CPs_u];
        var isSupported = ReadGrid(grid);
        Array.Resize(ref vertices, meshCoordinates.Count);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = isSupported ? SurfaceAt(meshCoordinates[i], grid) : Vector3.Zero;
        deformedMesh.SetVertices(vertices);
        if (connectorLinePrefab is not null)
            MoveConnectors();
    }

    static Vector3 SurfaceAt(Vector3 place, ReadOnlySpan<Vector3> grid)
    {
        var side = grid.Length == 9 ? 3 : 4;
        Span<Vector3> rows = stackalloc Vector3[side];
        for (var row = 0; row < side; row++)
            rows[row] = Bezier(grid.Slice(row * side, side), place.X);
        return Bezier(rows, place.Y);
    }

    static Vector3 Bezier(ReadOnlySpan<Vector3> p, float t)
    {
        var s = 1f - t;
        return p.Length == 3
            ? s * s * p[0] + 2f * s * t * p[1] + t * t * p[2]
            : s * s * s * p[0] + 3f * s * s * t * p[1] + 3f * s * t * t * p[2] + t * t * t * p[3];
    }

    /// <summary>Reads the control points into this deformer's space; the surface through them then lies in it too.</summary>
    bool ReadGrid(Span<Vector3> grid)
    {
        if ((CPs_s, CPs_u) is not ((3, 3) or (4, 4)))
        {
            Log.Error("only 3x3 or 4x4 are supported", this);
            return false;
        }

        var owner = GridOwner;
        for (var i = 0; i < grid.Length; i++)
        {
            var position = controlPoints[i].Transform.LocalPosition;
            grid[i] = owner is null ? position : Transform.PointToLocal(owner.Transform.PointToWorld(position));
        }
        return true;
    }

    void Connect(int connector, int from, int to)
    {
        if (connector < connectors.Count && connectors[connector].OrNull()?.Get<LineRenderer>() is { } line)
            line.SetPoints([controlPoints[from].Transform.Position, controlPoints[to].Transform.Position]);
    }
}

/// <summary>The same with 4 by 4 control points.</summary>
public sealed class FFD2D4x4 : FFD2D
{
    public override int CPs_s => 4;
    public override int CPs_u => 4;
}
