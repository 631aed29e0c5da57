namespace Anatomo.Runtime.Input;

/// <summary>Hears what the mouse does over a collider on the same object, also while the component is disabled.</summary>
public interface ICursorHandler
{
    void OnCursorEnter();

    void OnCursorExit();

    void OnCursorDown() { }

    /// <summary>In every frame from the press to the release.</summary>
    void OnCursorHeld() { }

    /// <summary>Goes to the object that was pressed, wherever the mouse is by then.</summary>
    void OnCursorUp() { }
}

/// <summary>Finds the frontmost object under the mouse that has a cursor handler, and tells it.</summary>
static class CursorHover
{
    static readonly Collider[] Found = new Collider[20];

    static SceneObject? hovered;
    static SceneObject? pressed;

    public static void RunFrame()
    {
        var under = Mouse.IsInWindow && CanvasRaycaster.TopmostAt(Mouse.Position) is null ? ObjectAt(Mouse.Position) : null;
        if (under != hovered)
        {
            Tell(hovered, static handler => handler.OnCursorExit());
            hovered = under;
            Tell(hovered, static handler => handler.OnCursorEnter());
        }
        if (Mouse.WentDown)
        {
            pressed = hovered;
            Tell(pressed, static handler => handler.OnCursorDown());
        }
        Tell(pressed, Mouse.IsDown ? static handler => handler.OnCursorHeld() : static handler => handler.OnCursorUp());
        if (!Mouse.IsDown)
            pressed = null;
    }

    static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var isOnScreen = cameras[i].TargetTexture is null && cameras[i].PixelRect.Contains(screenPoint);
            if (isOnScreen && FrontmostAt(cameras[i].ScreenToWorld(screenPoint), cameras[i].CullingMask) is { } found)
                return found;
        }
        return null;
    }

    static SceneObject? FrontmostAt(Vector2 point, LayerMask layers)
    {
        DrawRank? front = null;
        foreach (var collider in Found.AsSpan(0, PhysicsWorld.OverlapPoint(point, layers, Found)))
        {
            var rank = DrawRank.Of(collider.Transform);
            if (collider.Get<ICursorHandler>() is not null && (front is null || rank.CompareTo(front.Value) > 0))
                front = rank;
        }
        return front?.Place.Owner;
    }

    static void Tell(SceneObject? target, Action<ICursorHandler> call)
    {
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is ICursorHandler handler)
                Guarded.Raise(call, handler);
        }
    }
}
