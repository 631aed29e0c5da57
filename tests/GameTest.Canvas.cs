namespace Anatomo.Tests;

public abstract partial class GameTest
{
    /// <summary>The screen point at the middle of a canvas object.</summary>
    protected static Vector2 CenterOf(string name)
    {
        var rect = Find<CanvasRect>(name);
        var center = rect.Transform.PointToWorld(rect.Rect.Center.WithZ());
        return (rect.Canvas?.EventCamera?.WorldToScreen(center) ?? center).XY();
    }
}
