namespace Anatomo.Toolkit.Splines;

static class ArtworkSize
{
    /// <summary>The size of the artwork on or below an object, before the object's own scale; null when nothing is drawn.</summary>
    public static Vector3? Of(SceneObject? piece)
    {
        if (!piece.Exists())
            return null;

        using var rented = PooledList<Renderer>.Rent();
        var renderers = rented.Items;
        piece.CollectInChildren(renderers);
        if (renderers.Find(static renderer => renderer is SpriteRenderer { Sprite: not null }) is { } sprite)
            return sprite.LocalBounds.Size;
        if (renderers.Find(static renderer => renderer is MeshRenderer { SharedMesh: not null }) is MeshRenderer mesh)
            return mesh.SharedMesh?.Bounds.Size;

        // A piece's own art is measured directly, which stays right when the piece is turned or scaled to nothing.
        return renderers switch
        {
            [VectorRenderer art, ..] when art.Owner == piece => art.LocalBounds.Size,
            [var first, ..] => first.Bounds.Size.DividedBy(piece.Transform.LocalScale),
            _ => null,
        };
    }
}
