namespace Anatomo.Foundation;

/// <summary>Sorts objects into cells by position, so that those near a point can be found quickly. Colliding keys share a list.</summary>
public abstract class QVSpatialHash<T>(int cellSize) where T : notnull
{
    const int BIG_ENOUGH_INT = 16384;
    const double BIG_ENOUGH_FLOOR = 16384.0;

    readonly int _cellSize = cellSize;
    readonly Dictionary<int, List<T>> _dict = [];
    readonly Dictionary<T, int> _objects = [];

    /// <summary>Right for values above -16384.</summary>
    public static int FastFloor(float f) => (int)(f + BIG_ENOUGH_FLOOR) - BIG_ENOUGH_INT;

    public static int Key(int x, int y, int z = 0) => unchecked(x * 73856093 ^ y * 19349663 ^ z * 83492791);

    public int Key(Vector3 v)
    {
        var (x, y, z) = GetCell(v);
        return Key(x, y, z);
    }

    public (int X, int Y, int Z) GetCell(Vector3 v)
    {
        var cell = Project(v) / _cellSize;
        return (FastFloor(cell.X), FastFloor(cell.Y), FastFloor(cell.Z));
    }

    /// <summary>Leaves the object in any cell it was in before; <see cref="UpdatePosition"/> is the move.</summary>
    public void Insert(Vector3 vector, T obj)
    {
        var key = Key(vector);
        if (!_dict.TryGetValue(key, out var cell))
            _dict[key] = cell = [];
        cell.Add(obj);
        _objects[obj] = key;
    }

    public void UpdatePosition(Vector3 vector, T obj)
    {
        if (_objects.TryGetValue(obj, out var key))
            _dict[key].Remove(obj);
        Insert(vector, obj);
    }

    /// <summary>The cell's own list, or null for a cell that was never used.</summary>
    public List<T>? QueryPosition(Vector3 vector) => _dict.GetValueOrDefault(Key(vector));

    public List<T>? QueryPosition(Vector2 vector) => QueryPosition(vector.WithZ());

    /// <summary>A new list with the objects of every cell that the box may touch.</summary>
    public List<T> QueryPosition(Bounds bounds)
    {
        var reach = Project(bounds.Max - bounds.Min) / _cellSize * 0.5f;
        var center = GetCell(bounds.Center);
        return
        [
            .. from x in Around(center.X, reach.X)
               from y in Around(center.Y, reach.Y)
               from z in Around(center.Z, reach.Z)
               from obj in _dict.GetValueOrDefault(Key(x, y, z)) ?? []
               select obj,
        ];
    }

    /// <summary>Empties the cells but keeps their lists.</summary>
    public void Clear()
    {
        foreach (var cell in _dict.Values)
            cell.Clear();
        _objects.Clear();
    }

    public void Reset()
    {
        _dict.Clear();
        _objects.Clear();
    }

    /// <summary>Drops the axes that this hash does not sort by.</summary>
    protected abstract Vector3 Project(Vector3 v);

    static IEnumerable<int> Around(int center, float reach)
    {
        var cells = Math.Abs(Scalar.CeilToInt(reach));
        return Enumerable.Range(center - cells, 2 * cells + 1);
    }
}

public sealed class QVSpatialHash2D<T>(int cellSize) : QVSpatialHash<T>(cellSize) where T : notnull
{
    protected override Vector3 Project(Vector3 v) => v with { Z = 0f };
}

public sealed class QVSpatialHash3D<T>(int cellSize) : QVSpatialHash<T>(cellSize) where T : notnull
{
    protected override Vector3 Project(Vector3 v) => v;
}
