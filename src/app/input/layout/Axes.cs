namespace Anatomo.Input.Layout;

static class Axes
{
    /// <summary>The wanted x and y, except on an axis that is to keep its current value.</summary>
    public static Vector2 Keeping(Vector3 current, Vector2 wanted, bool keepX, bool keepY) =>
        new(keepX ? current.X : wanted.X, keepY ? current.Y : wanted.Y);
}
