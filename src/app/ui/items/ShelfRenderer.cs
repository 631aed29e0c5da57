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
    const float GhostAlpha = 0.35f;

    Vector2[] wells = [];
    float wellScale;
    bool closed;

    public override Bounds LocalBounds => new(new Vector3(0f, size.Y / 2f, 0f), size.WithZ());

    /// <summary>A closed board has its lower corners rounded like its upper ones; an open one runs on below its foot.</summary>
    public void Show(Vector2 boardSize, Vector2[] wellCentres, float scale, bool closed = false) =>
        (size, wells, wellScale, this.closed) = (boardSize, wellCentres, scale, closed);

    /// <summary>Pictures drawn faded over their wells, in the world, each frame until they are replaced.</summary>
    public IReadOnlyList<(VectorArt Art, Matrix3x2 ToWorld)> ghosts { get; private set; } = [];

    public void ShowGhosts(IReadOnlyList<(VectorArt Art, Matrix3x2 ToWorld)> pictures) => ghosts = pictures;

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        if (closed)
        {
            // The upper half as it is, and below it the same half turned upside down.
            var (half, reach) = (size.Y / 2f, size.X / 2f + 1f);
            list.PushClip(new Rect(-reach, half, 2f * reach, half + 1f), localToWorld);
            DrawBoard(list, localToWorld, size.Y, 1f);
            list.PopClip();
            list.PushClip(new Rect(-reach, -1f, 2f * reach, half + 1f), localToWorld);
            DrawBoard(list, localToWorld, 0f, -1f);
            list.PopClip();
        }
        else
            DrawBoard(list, localToWorld, size.Y, 1f);
        foreach (var centre in wells)
            list.DrawArt(well, new Matrix3x2(wellScale, 0f, 0f, wellScale, centre.X, centre.Y) * localToWorld, Tint);
        foreach (var (art, toWorld) in ghosts)
            list.DrawArt(art, toWorld, Tint with { A = Tint.A * GhostAlpha });
    }

    // The ends and the middle, hung from a line at the given height, upright or (flip -1) upside down.
    void DrawBoard(DisplayList list, in Matrix3x2 localToWorld, float top, float flip)
    {
        var stretch = size.X - leftEnd.Bounds.Size.X - rightEnd.Bounds.Size.X + Overlap;
        list.DrawArt(leftEnd, new Matrix3x2(1f, 0f, 0f, flip, -size.X / 2f, top) * localToWorld, Tint);
        list.DrawArt(rightEnd, new Matrix3x2(1f, 0f, 0f, flip, size.X / 2f, top) * localToWorld, Tint);
        list.DrawArt(middle, new Matrix3x2(stretch, 0f, 0f, flip, 0f, top) * localToWorld, Tint);
    }
}
