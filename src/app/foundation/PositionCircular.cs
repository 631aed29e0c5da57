namespace Anatomo.Foundation;

/// <summary>Lays copies of templates out in a ring or a spiral.</summary>
public sealed class PositionCircular : Component
{
    /// <summary>Each piece is a copy of one of these, picked at random.</summary>
    public SceneObject[] prefabs = [];

    /// <summary>The scale of every piece, unless it varies.</summary>
    public Vector3 itemScale = Vector3.One;

    /// <summary>Gives each piece a random scale within <see cref="minMaxUniformScale"/>.</summary>
    public bool varyScale;

    public Vector2 minMaxUniformScale = Vector2.One;

    /// <summary>Given to each piece, but not to its children.</summary>
    [QVLayer]
    public int itemLayer;

    /// <summary>Given to each piece's subtree, like the order.</summary>
    [SortingLayerName]
    public int itemSortingLayer;

    public int itemSortingOrder;

    /// <summary>Degrees: the first piece's angle, and what each further piece adds.</summary>
    public float startAngle, additiveAngle;

    /// <summary>Piece k lies k times <see cref="additiveRadius"/> further out than the one before it.</summary>
    public float radius = 0.5f, additiveRadius;

    /// <summary>What each further piece adds to its position.</summary>
    public Vector3 additivePosition;

    /// <summary>Degrees: every piece's extra turn, and what each further piece adds.</summary>
    public float offsetRotation, additiveOffsetRotation;

    /// <summary>Does not spread the pieces round the full circle.</summary>
    public bool tightlySpaced;

    [SceneData]
    List<SceneObject> _pieces = [];

    public List<SceneObject> pieces => _pieces;

    public int numberOfPieces() => _pieces.Count;

    /// <summary>Shrinking drops the oldest pieces.</summary>
    public void setNumberOfPieces(int num)
    {
        if (prefabs.Length == 0)
            return;

        DropOldest(keep: Math.Max(num, 0));
        while (_pieces.Count < num)
            _pieces.Add(addGameObject($"piece: {_pieces.Count + 1}"));
        positionPieces();
    }

    /// <summary>Replaces every piece.</summary>
    public void updatePieces(int num)
    {
        DropOldest(keep: 0);
        setNumberOfPieces(num);
    }

    public SceneObject addGameObject(string name)
    {
        var piece = prefabs.RandomlySelectValue()!.Copy();
        piece.Transform.SetParent(Transform);
        piece.Name = name;
        return piece;
    }

    public void positionPieces()
    {
        var distance = radius;
        foreach (var (k, piece) in _pieces.Index())
        {
            var angle = startAngle + k * (additiveAngle + (tightlySpaced ? 0f : 360f / _pieces.Count));
            distance += additiveRadius * k;
            piece.Transform.LocalPosition = (QVMath.vectorForAngle(angle) * distance).WithZ() + additivePosition * k;
            piece.Transform.LocalRotation = Rotations.AboutZ(offsetRotation + angle + k * additiveOffsetRotation);
            piece.Transform.LocalScale = varyScale ? new(Rng.Range(minMaxUniformScale.X, minMaxUniformScale.Y)) : itemScale;
            piece.Layer = itemLayer;
            QVLayerUtils.setSortingLayerRecursively(piece, itemSortingLayer);
            QVLayerUtils.setSortingOrderRecursively(piece, itemSortingOrder);
        }
    }

    void DropOldest(int keep)
    {
        while (_pieces.Count > keep)
        {
            _pieces[0].DestroyNow();
            _pieces.RemoveAt(0);
        }
    }
}
