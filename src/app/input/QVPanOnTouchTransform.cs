namespace Anatomo.Input;

/// <summary>Scrolls the pan-and-zoom camera of this object while an item is dragged near an edge, and carries the item along.</summary>
public sealed class QVPanOnTouchTransform : Component
{
    /// <summary>How near to an edge of the screen the item must come.</summary>
    public float marginInCentimeters = 2f;

    /// <summary>World units per second.</summary>
    public float moveCameraSpeed = 12f;

    /// <summary>Only items on these layers scroll the view. None by default.</summary>
    public LayerMask validLayers;

    /// <summary>The edges that scroll.</summary>
    [QVEnumFlag]
    public ValidDirection validDirections = ValidDirection.Top | ValidDirection.Left | ValidDirection.Bottom | ValidDirection.Right;

    readonly HashSet<TouchTransformBehavior> _positions = [];
    QVPanZoomController? _pzController;

    [Flags]
    public enum ValidDirection
    {
        Top = 1,
        Left = 2,
        Bottom = 4,
        Right = 8,
    }

    public void debug(string prefix) => Log.Info($"{prefix} Draggin: {string.Concat(_positions.Select(held => $"{held.Name}, "))}");

    protected override void OnCreated() => _pzController = Get<QVPanZoomController>();

    protected override void OnEnabled()
    {
        TouchTransformBehavior.TransformMoveStartedGlobal += hold;
        TouchTransformBehavior.TransformMoveTouchEndedGlobal += drop;
    }

    protected override void OnDisabled()
    {
        TouchTransformBehavior.TransformMoveStartedGlobal -= hold;
        TouchTransformBehavior.TransformMoveTouchEndedGlobal -= drop;
    }

    protected override void OnFrame()
    {
        // A release that snaps to a grid announces no end of the touch.
        _positions.RemoveWhere(static held => !held.Exists() || !held.isPanning);
        if (_pzController?.panZoomCamera is not { } camera)
            return;

        foreach (var held in _positions)
        {
            if (!validLayers.Contains(held.Owner.Layer))
                continue;

            var item = held.controllingTransform;
            var place = camera.WorldToViewport(item.Position);
            carry(item, _pzController, Vector3.UnitX * direction(place.X, Screen.Width, ValidDirection.Left, ValidDirection.Right));
            carry(item, _pzController, Vector3.UnitY * direction(place.Y, Screen.Height, ValidDirection.Bottom, ValidDirection.Top));
        }
    }

    void hold(TouchTransformBehavior behavior) => _positions.Add(behavior);

    void drop(TouchTransformBehavior behavior) => _positions.Remove(behavior);

    float direction(float share, int pixels, ValidDirection lowEdge, ValidDirection highEdge)
    {
        var margin = marginInCentimeters * QVCameraLayer2D.DotsPerCentimeter / pixels;
        if (share > 0.5f && validDirections.HasFlag(highEdge))
            return 1f - share < margin ? 1f : 0f;
        return validDirections.HasFlag(lowEdge) && share < margin ? -1f : 0f;
    }

    void carry(Transform item, QVPanZoomController controller, Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return;

        var view = controller.panZoomCamera.Transform;
        var before = view.Position;
        controller.addToPosition(direction * moveCameraSpeed * Clock.Delta);
        controller.constrainBounds(includeBounce: false);
        item.Position += view.Position - before;
    }
}
