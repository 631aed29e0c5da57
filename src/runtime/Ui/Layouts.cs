using System.Runtime.CompilerServices;

namespace Anatomo.Runtime.Ui;

/// <summary>What an element asks of a layout along one axis.</summary>
/// <param name="Flexible">Its share of the space that is left over.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0f);

/// <summary>An element whose content has a size of its own.</summary>
public interface IMeasurable
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the rect's width.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>Sizes rects from the leaves up and places them from the root down: first all widths, then all heights.</summary>
static class Layouts
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Running<T>(this Component place) where T : class =>
        place.Get<T>() is { } found && found is Component { IsRunning: true } ? found : null;

    public static void Apply(Transform root)
    {
        Arrange(root, Axis.Horizontal);
        Arrange(root, Axis.Vertical);
    }

    public static void RunFrame(Transform root)
    {
        Apply(root);
        using var resized = PooledList<Component>.Rent();
        Settle(root, resized.Items);
        foreach (var place in resized.Items)
            Handlers.Call<IResizeWatcher, object?>(place.Owner, null, static (watcher, _) => watcher.OnResized());
        if (resized.Items.Count > 0)
            Apply(root);
    }

    public static LayoutSize Measure(CanvasRect rect, Axis axis)
    {
        var content = rect.Running<IMeasurable>()?.Measure(axis);
        var own = MathF.Max(rect.OwnSize.On(axis), 0f);
        var size = content ?? new LayoutSize(own, own);
        return rect.Running<LayoutElement>()?.Override(axis, size) ?? size;
    }

    static void Settle(Transform place, List<Component> resized)
    {
        if (!place.Owner.IsActive)
            return;

        place.Running<ScrollView>()?.Settle();
        place.Running<ScrollBar>()?.PlaceHandle();
        if (place.Get<IResizeWatcher>() is not null && place.Get<CanvasRect>()?.TakeResize() == true)
            resized.Add(place);
        for (var i = 0; i < place.ChildCount; i++)
            Settle(place.Children[i], resized);
    }

    static void Arrange(Transform place, Axis axis)
    {
        place.Get<CanvasRect>()?.Place();
        place.Running<ContentFitter>()?.Fit(axis);
        place.Running<LayoutGroup>()?.Arrange(axis);
        for (var i = 0; i < place.ChildCount; i++)
        {
            if (place.Children[i].Owner.IsActive)
                Arrange(place.Children[i], axis);
        }
    }
}
