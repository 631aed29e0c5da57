namespace Anatomo.Foundation;

// Axis-aligned boxes.
public static partial class QVBasicExtensions
{
    public static float AspectRatio(this Bounds self) => self.Size.XY().Aspect();

    /// <summary>Whether the boxes overlap or touch when z is ignored.</summary>
    public static bool Intersects2D(this Bounds self, Bounds bounds) =>
        Vector2.LessThanOrEqualAll(self.Min.XY(), bounds.Max.XY()) && Vector2.GreaterThanOrEqualAll(self.Max.XY(), bounds.Min.XY());

    /// <summary>How far a point lies outside the box along x and y: negative below it, positive beyond it, 0 inside.</summary>
    public static Vector2 ProjectOutset(this Bounds self, Vector2 position) => position - self.ClosestPoint(position.WithZ()).XY();

    public static Vector2 ProjectOutset(this Bounds self, Vector3 position) => self.ProjectOutset(position.XY());

    /// <summary>Moves every face inwards, at most to the centre.</summary>
    public static Bounds Inset(this Bounds self, float inset) =>
        self with { Size = Vector3.Max(Vector3.Zero, self.Size - new Vector3(2f * inset)) };
}
