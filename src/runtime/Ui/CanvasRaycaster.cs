namespace Anatomo.Runtime.Ui;

/// <summary>Lets pointers hit the canvas on its object. Every canvas gets one; disable it to make the canvas untouchable.</summary>
public class CanvasRaycaster : Component
{
    static readonly List<CanvasRaycaster> Running = [];

    public static IReadOnlyList<CanvasRaycaster> All => Running;

    public Canvas? Canvas => Get<Canvas>();

    /// <summary>The graphic that a pointer at this screen point would hit, over all canvases.</summary>
    public static Graphic? TopmostAt(Vector2 screenPoint)
    {
        using var hits = PooledList<Graphic>.Rent();
        (Canvas Canvas, Graphic Graphic)? top = null;
        foreach (var raycaster in Running)
        {
            hits.Items.Clear();
            raycaster.Raycast(screenPoint, hits.Items);
            if (hits.Items.Count > 0 && (top is null || !top.Value.Canvas.IsAbove(raycaster.Canvas!)))
                top = (raycaster.Canvas!, hits.Items[^1]);
        }
        return top?.Graphic;
    }

    /// <summary>Appends this canvas's hit targets under a screen point in drawing order, so the topmost comes last.</summary>
    public void Raycast(Vector2 screenPoint, List<Graphic> hits)
    {
        if (Canvas is { IsRunning: true, IsRoot: true } canvas)
            Collect(Transform, screenPoint, canvas.EventCamera, hits);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    static void Collect(Transform place, Vector2 point, Camera? camera, List<Graphic> hits)
    {
        if (!place.Owner.IsActive || place.Running<CanvasGroup>() is { BlocksPointers: false })
            return;
        if (place.Running<ClipArea>() is { } clip && !clip.Rect.ContainsScreenPoint(point, camera))
            return;

        var components = place.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true, HitTarget: true } graphic && graphic.Rect.ContainsScreenPoint(point, camera))
                hits.Add(graphic);
        }
        for (var i = 0; i < place.ChildCount; i++)
            Collect(place.Children[i], point, camera, hits);
    }
}
