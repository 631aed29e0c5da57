namespace Anatomo.Foundation;

/// <summary>A rectangle that gives random points and grid points in the world.</summary>
public sealed class DefineArea : Component
{
    /// <summary>In the object's own space, unless it is in screen coordinates.</summary>
    public Rect area;

    /// <summary>The area runs from 0 to 1 across the main camera's view.</summary>
    public bool useScreenCoordinates;

    public Vector3 randomPosition() => randomGridPosition(Vector2.Zero);

    public Vector3 randomGridPosition(Vector2 cellSize)
    {
        var point = new Vector2(Rng.Range(area.X, area.Max.X), Rng.Range(area.Y, area.Max.Y));
        return ToWorld(cellSize.X > 0f && cellSize.Y > 0f ? cellSize * Floor(point / cellSize) : point);
    }

    public Vector3 gridPosition(int col, int row, Vector2 cellSize) =>
        ToWorld(cellSize * (Floor(area.Min / cellSize + new Vector2(0.5f)) + new Vector2(col, row)));

    public int gridColumns(float cellSize) => Scalar.FloorToInt(area.Width / cellSize);

    public int gridRows(float cellSize) => Scalar.FloorToInt(area.Height / cellSize);

    /// <summary>An area only hands points out; it claims none.</summary>
    public bool contains(Vector3 position) => false;

    static Vector2 Floor(Vector2 v) => Vector2.Round(v, MidpointRounding.ToNegativeInfinity);

    Vector3 ToWorld(Vector2 point) =>
        useScreenCoordinates ? Camera.Main!.ViewportToWorld(point.WithZ()) with { Z = 0f } : Transform.PointToWorld(point.WithZ());
}
