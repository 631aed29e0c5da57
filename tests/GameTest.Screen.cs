namespace Anatomo.Tests;

public abstract partial class GameTest
{
    /// <summary>The screen point at which the main camera shows a point of the world.</summary>
    protected static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY();

    protected static Vector2 OnScreen(Vector2 point) => OnScreen(point.WithZ());

    /// <summary>The screen point of an object in the world, or of an item as its own camera shows it.</summary>
    protected static Vector2 OnScreen(Component thing) =>
        ((thing as QVActionPanelItem)?.onCamera ?? Camera.Main!).WorldToScreen(thing.Transform.Position).XY();

    /// <summary>The screen point of an object that the panel camera shows.</summary>
    protected static Vector2 OnPanel(Component thing) => Find<Camera>("Panel camera").WorldToScreen(thing.Transform.Position).XY();

    /// <summary>The screen point at the middle of a canvas object.</summary>
    protected static Vector2 CenterOf(string name)
    {
        var rect = Find<CanvasRect>(name);
        var center = rect.Transform.PointToWorld(rect.Rect.Center.WithZ());
        return (rect.Canvas?.EventCamera?.WorldToScreen(center) ?? center).XY();
    }
}
