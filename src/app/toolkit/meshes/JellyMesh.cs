namespace Anatomo.Toolkit.Meshes;

/// <summary>Ties a mesh to a few reference points: each vertex follows their movements, the nearest ones most.</summary>
public sealed class JellyMesh : Component
{
    const float SmallestSquaredMove = 1e-10f;

    /// <summary>Renews the normals after each change. The bounds are always current.</summary>
    public bool recalculateBoundsAndNormals;

    /// <summary>Bends the shared mesh, and with it every object that draws it.</summary>
    public bool useSharedMesh;

    /// <summary>Adds the reference points found on this object and below it.</summary>
    public bool gatherReferencePointsOnChildren = true;

    public List<JellyMeshReferencePoint> referencePoints = [];

    /// <summary>Children that ride on the jelly like vertices.</summary>
    public List<Transform> attachTransforms = [];

    Mesh? _mesh;
    Vector3[] _vertices = [];
    Vector3[] _initialVertices = [];
    Vector3[] _initialAttachPositions = [];
    Vector3[] _referencePointOffsets = [];

    // For each reference point, its share in each vertex or attached transform.
    float[][] _referencePointWeightings = [];
    float[][] _referenceAttachedWeightings = [];

    /// <summary>Takes the reference points' present places as their rest, and works out their shares.</summary>
    public void CalculateWeightingValues()
    {
        if (referencePoints.Count == 0)
            return;

        foreach (var point in referencePoints)
            point.initialOffset = Transform.PointToLocal(point.Transform.Position);
        var attached = attachTransforms.ConvertAll(rider => rider.LocalPosition).ToArray();
        _referencePointWeightings = [.. referencePoints.Select(point => WeightsOf(point, _vertices, MaskOf(point)))];
        _referenceAttachedWeightings = [.. referencePoints.Select(point => WeightsOf(point, attached, mask: null))];
        ShareOut(_referencePointWeightings);
        ShareOut(_referenceAttachedWeightings);
    }

    /// <summary>Follows the reference points; costs next to nothing while none has moved.</summary>
    public void UpdateMesh()
    {
        if (_mesh is null || !ReadOffsets())
            return;

        _initialVertices.CopyTo(_vertices, 0);
        for (var r = 0; r < _referencePointOffsets.Length; r++)
            Displace(_referencePointWeightings[r], _referencePointOffsets[r]);
        _mesh.SetVertices(_vertices);
        if (recalculateBoundsAndNormals)
            _mesh.RecalculateNormals();

        for (var i = 0; i < _initialAttachPositions.Length; i++)
        {
            var position = _initialAttachPositions[i];
            for (var r = 0; r < _referencePointOffsets.Length; r++)
                position += _referenceAttachedWeightings[r][i] * _referencePointOffsets[r];
            attachTransforms[i].LocalPosition = position;
        }
    }

    protected override void OnCreated()
    {
        if (gatherReferencePointsOnChildren)
            referencePoints.AddRange([.. GetAllInChildren<JellyMeshReferencePoint>().Except(referencePoints)]);

        var holder = Get<MeshRenderer>();
        _mesh = useSharedMesh ? holder?.SharedMesh : holder?.Mesh;
        _vertices = _mesh?.Vertices.ToArray() ?? [];
        _initialVertices = [.. _vertices];
        _initialAttachPositions = [.. attachTransforms.Select(rider => rider.LocalPosition)];
    }

    protected override void OnStarted() => CalculateWeightingValues();

    protected override void OnFrame() => UpdateMesh();

    static List<int>? MaskOf(JellyMeshReferencePoint point) =>
        point.validVertices.OrNull()?.attributeForName(point.validVerticesAttributeName)?.markers;

    /// <summary>Scales the weights so that those of each place add up to 1, unless they are all 0.</summary>
    static void ShareOut(float[][] weightings)
    {
        for (var place = 0; place < weightings[0].Length; place++)
        {
            var sum = 0f;
            foreach (var weights in weightings)
                sum += weights[place];
            foreach (var weights in weightings)
                weights[place] = sum > 0f ? weights[place] / sum : 0f;
        }
    }

    float[] WeightsOf(JellyMeshReferencePoint point, Vector3[] places, List<int>? mask)
    {
        var center = point.initialOffset.DividedBy(Transform.LocalScale).XY();
        var weights = new float[places.Length];
        foreach (var i in mask?.Where(i => i >= 0 && i < places.Length) ?? Enumerable.Range(0, places.Length))
            weights[i] = MathF.Min(1f / MathF.Pow(Vector2.Distance(center, places[i].XY()), point.distanceExponent), float.MaxValue);
        return weights;
    }

    /// <summary>Whether any reference point has moved. Points added since the weights were worked out do not count yet.</summary>
    bool ReadOffsets()
    {
        var count = Math.Min(referencePoints.Count, _referencePointWeightings.Length);
        if (_referencePointOffsets.Length != count)
            _referencePointOffsets = new Vector3[count];

        var changed = false;
        for (var r = 0; r < count; r++)
        {
            var point = referencePoints[r];
            var offset = point.Pull(Transform.PointToLocal(point.Transform.Position) - point.initialOffset);
            changed |= Vector3.DistanceSquared(offset, _referencePointOffsets[r]) >= SmallestSquaredMove;
            if (changed)
                _referencePointOffsets[r] = offset;
        }
        return changed;
    }

    void Displace(float[] weights, Vector3 offset)
    {
        if (offset == Vector3.Zero)
            return;
        for (var v = 0; v < _vertices.Length; v++)
            _vertices[v] += weights[v] * offset;
    }
}
