namespace Anatomo.Foundation;

/// <summary>Lays copies of a template out in rows, upward from the bottom left.</summary>
public sealed class PositionGrid : Component
{
    /// <summary>What the pieces are copied from, and whose rotation and scale they take.</summary>
    public SceneObject? prefab;

    /// <summary>Optional: templates to take in turn instead.</summary>
    public PositionPrefabSource? prefabSource;

    /// <summary>Off, only the spacings separate the pieces.</summary>
    public bool measureSize = true;

    public float horizontalSpacing = 0.2f, verticalSpacing = 0.2f;

    /// <summary>Where the first piece lies.</summary>
    public Vector2 bottomLeftOffset;

    /// <summary>The greatest random change to each side; the rotation is in degrees.</summary>
    public Vector3 jitterPosition, jitterRotation, jitterScale;

    [SceneData]
    List<SceneObject> _pieces = [];

    [SceneData]
    int _rows, _cols;

    public int rows
    {
        get => _rows;
        set => setRowCount(value);
    }

    public int columns
    {
        get => _cols;
        set => setColCount(value);
    }

    public int rowCount() => _rows;

    public int colCount() => _cols;

    public void setRowCount(int rows) => setRowColCount(rows, _cols);

    public void setColCount(int cols) => setRowColCount(_rows, cols);

    public void setRowColCount(int rows, int cols)
    {
        (_rows, _cols) = (Math.Max(rows, 0), Math.Max(cols, 0));
        setNumberOfPieces(_rows * _cols);
    }

    public SceneObject? gameObjectAt(int row, int col) => _pieces.ElementAtOrDefault(row * _cols + col);

    /// <summary>Shrinking drops the newest pieces.</summary>
    public void setNumberOfPieces(int num)
    {
        if (prefab is null && prefabSource is null)
            return;

        while (_pieces.Count > Math.Max(num, 0))
        {
            _pieces[^1].Destroy();
            _pieces.RemoveAt(_pieces.Count - 1);
        }
        while (_pieces.Count < num)
            _pieces.Add(addGameObject($"piece: {_pieces.Count + 1}"));
        positionPieces();
    }

    public SceneObject addGameObject(string name)
    {
        var piece = (prefabSource?.prefabAtWrap(_pieces.Count) ?? prefab!).Copy(Transform);
        piece.Name = name;
        return piece;
    }

    /// <summary>In the grid's own space.</summary>
    public Vector3 objectSize(SceneObject obj)
    {
        var bounds = QVMeasuring.worldBoundsOfRenderers(obj);
        return Vector3.Abs(Transform.PointToLocal(bounds.Max) - Transform.PointToLocal(bounds.Min));
    }

    public Vector3 applyJitter(Vector3 v, Vector3 jitter) => Rng.Around(v, jitter);

    public void positionPieces()
    {
        var cursor = bottomLeftOffset;
        foreach (var (index, piece) in _pieces.Index())
        {
            var size = measureSize ? objectSize(piece) : Vector3.Zero;
            var model = (prefab ?? prefabSource?.prefabAtWrap(index) ?? piece).Transform;
            piece.Transform.LocalPosition = applyJitter(cursor.WithZ(), jitterPosition);
            piece.Transform.LocalEuler = applyJitter(model.LocalEuler, jitterRotation);
            piece.Transform.LocalScale = applyJitter(model.LocalScale, jitterScale);

            var endsRow = _cols > 0 && (index + 1) % _cols == 0;
            cursor = endsRow
                ? new(bottomLeftOffset.X, cursor.Y + size.Y + verticalSpacing)
                : cursor with { X = cursor.X + size.X + horizontalSpacing };
        }
    }
}

/// <summary>Hands out templates in turn.</summary>
public sealed class PositionPrefabSource : Component
{
    /// <summary>At least one.</summary>
    public SceneObject[] prefabs = [];

    int _itr;

    public SceneObject prefabAtWrap(int indexer) => prefabs[_itr = indexer % prefabs.Length];

    public SceneObject nextPrefab()
    {
        var prefab = prefabs[_itr];
        _itr = (_itr + 1) % prefabs.Length;
        return prefab;
    }
}
