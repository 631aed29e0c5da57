namespace Anatomo.Toolkit.Meshes;

/// <summary>Keeps its object on a bending mesh, by moving it as the nearest vertex moves.</summary>
public sealed class MeshRider : Component
{
    /// <summary>What it rides on.</summary>
    public MeshRenderer mesh = null!;

    int _vertex;
    Vector3 _offset;

    ReadOnlySpan<Vector3> Vertices => mesh.Mesh!.Vertices;

    protected override void OnStarted()
    {
        var place = mesh.Transform.PointToLocal(Transform.Position);
        var vertices = Vertices;
        for (var i = 1; i < vertices.Length; i++)
        {
            if (Vector3.DistanceSquared(vertices[i], place) < Vector3.DistanceSquared(vertices[_vertex], place))
                _vertex = i;
        }
        _offset = place - vertices[_vertex];
    }

    protected override void OnLateFrame() => Transform.Position = mesh.Transform.PointToWorld(Vertices[_vertex] + _offset);
}
