namespace Anatomo.Ui.Items;

/// <summary>Draws the board of an <see cref="ActionShelf"/> at any size, upward from the middle of its foot.</summary>
public sealed class ShelfRenderer : Renderer
{
    /// <summary>The ends, with their pivots on the board's upper corners. They reach down past the window's edge.</summary>
    public VectorArt leftEnd = null!, rightEnd = null!;

    /// <summary>One unit of the board, with its pivot in the middle of its upper edge.</summary>
    public VectorArt middle = null!;

    /// <summary>Drawn behind each item.</summary>
    public VectorArt well = null!;

    // The middle runs this far under the ends, so that no seam shows.
    const float Overlap = 0.04f;

    Vector2 size;
    Vector2[] wells = [];
    float wellScale;

    public override Bounds LocalBounds => new(new Vector3(0f, size.Y / 2f, 0f), size.WithZ());

    public void Show(Vector2 boardSize, Vector2[] wellCentres, float scale) => (size, wells, wellScale) = (boardSize, wellCentres, scale);

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        var stretch = size.X - leftEnd.Bounds.Size.X - rightEnd.Bounds.Size.X + Overlap;
        list.DrawArt(leftEnd, Matrix3x2.CreateTranslation(-size.X / 2f, size.Y) * localToWorld, Tint);
        list.DrawArt(rightEnd, Matrix3x2.CreateTranslation(size.X / 2f, size.Y) * localToWorld, Tint);
        list.DrawArt(middle, new Matrix3x2(stretch, 0f, 0f, 1f, 0f, size.Y) * localToWorld, Tint);
        foreach (var centre in wells)
            list.DrawArt(well, new Matrix3x2(wellScale, 0f, 0f, wellScale, centre.X, centre.Y) * localToWorld, Tint);
    }
}
