/*
 * Records an object's own graphics before its children, so that children cover them, and skips the
 * whole subtree when the object is inactive or fully faded.
 */
namespace Anatomo.Runtime.Ui;

/// <summary>Draws a tree of graphics in order, handing fades, tints and clips down to the children.</summary>
static class CanvasPainter
{
    public static void Draw(Transform place, DisplayList list, Color tint)
    {
        if (!place.Owner.IsActive || place.Running<ScrollBar>() is { IsNeeded: false })
            return;

        // Fades multiply on the way down: a group at 0.5 inside another at 0.5 draws at 0.25.
        tint.A *= Scalar.Clamp01(place.Running<CanvasGroup>()?.Alpha ?? 1f);
        tint *= place.Running<Control>()?.Tint ?? Color.White;
        if (tint.A <= 0f)
            return;

        var matrix = place.LocalToWorld.Flat();
        var components = place.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
                graphic.Record(list, matrix, tint);
        }

        // The clip is pushed after the object's own graphics, so it cuts only the children.
        var clip = place.Running<ClipArea>();
        if (clip is not null)
            list.PushClip(clip.Rect.Rect, matrix);
        for (var i = 0; i < place.ChildCount; i++)
            Draw(place.Children[i], list, tint);
        if (clip is not null)
            list.PopClip();
    }
}
