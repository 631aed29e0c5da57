namespace Anatomo.Toolkit.Splines;

/// <summary>
/// Artwork made of separate pieces, so that it can take any size without stretching its corners. The pivots of the outer pieces
/// must lie on their outer edges.
/// </summary>
public class SliceBase : Component
{
    /// <summary>The size assumed for a piece that is absent or draws nothing.</summary>
    public Vector3 defaultObjectSize = Vector3.One;

    /// <summary>For authoring tools; the app draws no handles.</summary>
    public Color handleColor = Color.White;

    /// <summary>For authoring tools.</summary>
    public float handleSize = 0.3f;

    /// <summary>For authoring tools.</summary>
    public bool useTransformHandle;

    public delegate void SliceResizedEvent(SliceBase slice);

    public event SliceResizedEvent? SliceResized;

    public virtual SceneObject?[] allPieces() => [];

    /// <summary>After a piece was moved, moves those that must share its x or y.</summary>
    public virtual void alignObjectsToMatch(SceneObject obj)
    {
    }

    /// <summary>Fills the gaps between the outer pieces.</summary>
    public virtual void calculateScalesAndPositions() => SliceResized?.Invoke(this);

    /// <summary>In the world.</summary>
    public virtual Bounds bounds() => default;

    protected static bool HasRenderer(SceneObject? piece) => piece.OrNull()?.GetInChildren<Renderer>() is not null;

    protected static Vector3 PlaceOf(SceneObject piece) => piece.Transform.LocalPosition;

    protected static void MatchX(SceneObject follower, SceneObject leader) =>
        follower.Transform.LocalPosition = PlaceOf(follower) with { X = PlaceOf(leader).X };

    protected static void MatchY(SceneObject follower, SceneObject leader) =>
        follower.Transform.LocalPosition = PlaceOf(follower) with { Y = PlaceOf(leader).Y };

    protected Vector3 SizeOf(SceneObject? piece) => ArtworkSize.Of(piece) ?? defaultObjectSize;

    /// <summary>A piece without width keeps its scale.</summary>
    protected void StretchX(SceneObject piece, float width)
    {
        if (width / SizeOf(piece).X is var scale && float.IsFinite(scale))
            piece.Transform.LocalScale = piece.Transform.LocalScale with { X = scale };
    }

    protected void StretchY(SceneObject piece, float height)
    {
        if (height / SizeOf(piece).Y is var scale && float.IsFinite(scale))
            piece.Transform.LocalScale = piece.Transform.LocalScale with { Y = scale };
    }
}
