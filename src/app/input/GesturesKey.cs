namespace Anatomo.Input;

/// <summary>
/// The key <c>gestures: [tap, pan]</c> of scene files. An object without a renderer also gets a touch target with the sorting layer
/// and order that it inherits, so that it is touched in the same order as the art below it is drawn.
/// </summary>
sealed class GesturesKey : IObjectKey
{
    public string Key => "gestures";

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        foreach (var name in value.OneOrMany)
            Add(target, name);

        scope.Later(() =>
        {
            if (target.Get<Renderer>() is not null || target.Get<QVCameraTouchTarget>() is not null)
                return;

            var touchTarget = target.Add<QVCameraTouchTarget>();
            touchTarget.sortingLayer = SortingLayers.IdOf(scope.Inherited("sortingLayer")?.AsText() ?? "Default");
            touchTarget.sortingOrder = scope.Inherited("order")?.AsInt() ?? 0;
        });
    }

    static Gesture Add(SceneObject target, DataNode name) => name.AsText() switch
    {
        "tap" => target.Add<TapGesture>(),
        "double-tap" => target.Add<TapGesture>(tap => tap.tapsRequired = 2),
        "press" => target.Add<PressGesture>(),
        "release" => target.Add<ReleaseGesture>(),
        "long-press" => target.Add<LongPressGesture>(),
        "pan" => target.Add<PanGesture>(),
        "transform" => target.Add<TransformGesture>(),
        _ => throw name.Error($"\"{name.Text}\" is not one of tap, double-tap, press, release, long-press, pan and transform."),
    };
}
