/*
 * Follows objects dragged by touch and moves them between the world camera's side and the disposal
 * camera's side. An object's layer is the only record of its side: each move event compares that
 * layer with whether the object lies in the region, and calls enter or leave only when the two
 * disagree. Both keep the object's place on screen while switching layers, rescale the running
 * drag, and tween the scale of bar items. On release, drop deletes an object that is inside, or
 * returns it to the world if it is still on the disposal layer but outside.
 */
namespace Anatomo.Ui.SelectionBar;

/// <summary>Deletes what is dropped on a disposal area, in place of plain destruction.</summary>
public interface IQVSelectionBarItemDisposalDestroyer
{
    /// <summary>
    /// The result becomes the answer of drop, so it should be true only when the item was deleted.
    /// </summary>
    bool deleteItem(SceneObject item);
}

/// <summary>A region, usually over a bar, in which dragged objects move to the bar's camera and size, and are deleted if dropped.</summary>
public sealed class QVSelectionBarItemDisposalArea : QVSelectionBarItemDisposalLayers
{
    public const string OnDisposalAreaMessage = "OnDisposalArea";
    public const string OffDisposalAreaMessage = "OffDisposalArea";
    const float ResizeSeconds = 0.3f;

    public Collider area = null!;

    /// <summary>The region lies in the disposal camera's view, and not in the world camera's.</summary>
    public bool areaLivesOnDisposalLayer = true;

    public IQVSelectionBarItemDisposalDestroyer? itemDestroyer;

    /// <summary>Logs each change of side.</summary>
    public bool isDebug;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Filled before any drag is handled, because layersForObject copies these cameras to items
        // that have none of their own.
        worldCamera ??= Camera.Main!;
        disposalCamera ??= Camera.Main!;
    }

    protected override void OnEnabled()
    {
        // These events are static and report drags of any object, so the layer tests in the
        // handlers decide which ones matter here.
        TouchTransformBehavior.TransformMovedGlobal += OnMoved;
        TouchTransformBehavior.TransformMoveEndedGlobal += OnMoveEnded;
    }

    protected override void OnDisabled()
    {
        TouchTransformBehavior.TransformMovedGlobal -= OnMoved;
        TouchTransformBehavior.TransformMoveEndedGlobal -= OnMoveEnded;
    }

    static Vector3 mapPositionToNewCamera(Vector3 oldPos, Camera oldCam, Camera newCam) =>
        newCam.ViewportToWorld(oldCam.WorldToViewport(oldPos));

    static void putOn(SceneObject obj, int layer, int sortingLayer)
    {
        QVLayerUtils.setLayerRecursively(obj, layer);
        QVLayerUtils.setSortingLayerRecursively(obj, sortingLayer);
    }

    // The jump in scale keeps the size on screen as the other camera takes over.
    static void resize(SceneObject obj, float cameraRatio, Vector3 scale)
    {
        obj.Transform.LocalScale *= cameraRatio;
        // Ends a tween still running from an earlier crossing, which would otherwise pull towards
        // the other side's scale. It must come before the new tween, which has the same owner.
        Tweens.Kill(obj);
        obj.Transform.TweenScale(scale, ResizeSeconds).OwnedBy(obj);
    }

    void OnMoved(TouchTransformBehavior drag)
    {
        var obj = drag.controllingTransform.Owner;
        var layers = layersForObject(obj);
        if (obj.Layer == layers.disposalLayer)
        {
            if (!contains(obj, layers))
                leave(obj, layers);
        }
        else if (obj.Layer == layers.worldLayer && contains(obj, layers))
        {
            enter(obj, layers);
        }
    }

    void OnMoveEnded(TouchTransformBehavior drag) => drop(drag.controllingTransform.Owner);

    /// <summary>Answers whether the object was deleted.</summary>
    bool drop(SceneObject obj)
    {
        var layers = layersForObject(obj);
        // An object released on the world side is left as it is.
        if (obj.Layer != layers.disposalLayer)
            return false;

        if (contains(obj, layers))
        {
            if (itemDestroyer.Exists())
                return itemDestroyer.deleteItem(obj);

            obj.Destroy();
            return true;
        }

        // Reached when the object's position at release is outside though no move event has taken
        // it off the disposal layer.
        obj.Transform.Position = mapPositionToNewCamera(obj.Transform.Position, layers.disposalCamera, layers.worldCamera);
        putOn(obj, layers.worldLayer, layers.worldSortingLayer);
        ScaleToWorldSize(obj);
        debug("ON TOUCH MOVE ENDED... but we not overlapping disposal area. scale to world on dropped ");
        return false;
    }

    void leave(SceneObject obj, QVSelectionBarItemDisposalLayers layers)
    {
        putOn(obj, layers.worldLayer, layers.worldSortingLayer);
        updateObjectPosition(obj, layers, layers.disposalCamera, layers.worldCamera);
        ScaleToWorldSize(obj);
        obj.Send(OffDisposalAreaMessage, this);
        debug("Sending to world  **  Scale to world Size + on DISPOSAL LAYER");
    }

    void enter(SceneObject obj, QVSelectionBarItemDisposalLayers layers)
    {
        putOn(obj, layers.disposalLayer, layers.disposalSortingLayer);
        updateObjectPosition(obj, layers, layers.worldCamera, layers.disposalCamera);
        // Objects that are not bar items change layer and position but keep their scale.
        if (obj.Get<QVSelectionBarItem>() is { } item)
        {
            // With a disposal size of 5 and a world size of 10 the ratio is 0.5: an object 2 high
            // in a view 20 high becomes 1 high in a view 10 high, a tenth of the view in both.
            var ratio = layers.disposalCamera.OrthographicSize / layers.worldCamera.OrthographicSize;
            resize(obj, ratio, item.useBarScaleAsDisposalScale ? item.barScale : item.actualPrefabDisposalScale);
        }
        obj.Send(OnDisposalAreaMessage, this);
        debug("Sending to Disposal ***  Scale to disposal size  + ON WORLD LAYER");
    }

    QVSelectionBarItemDisposalLayers layersForObject(SceneObject obj)
    {
        var layers = obj.Get<QVSelectionBarItemDisposalLayers>() ?? this;
        // The cameras are stored on the item's own component, so a later change to the area's
        // cameras does not reach that item.
        layers.worldCamera ??= worldCamera;
        layers.disposalCamera ??= disposalCamera;
        return layers;
    }

    bool contains(SceneObject obj, QVSelectionBarItemDisposalLayers layers)
    {
        // The layer tells which camera the position belongs to, so this test must run before putOn
        // changes the layer.
        var seenBy = obj.Layer == layers.disposalLayer ? layers.disposalCamera : layers.worldCamera;
        var areaCamera = areaLivesOnDisposalLayer ? layers.disposalCamera : layers.worldCamera;
        return area.Contains(mapPositionToNewCamera(obj.Transform.Position, seenBy, areaCamera).XY());
    }

    void updateObjectPosition(SceneObject obj, QVSelectionBarItemDisposalLayers layers, Camera oldCam, Camera newCam)
    {
        obj.Transform.SetPositionXY(mapPositionToNewCamera(obj.Transform.Position, oldCam, newCam));
        if (layers.touchBehavior.OrNull() is not { } drag)
            return;

        // The distance left to travel is in world units, so it is scaled with the view: 4 units
        // become 2 when the size goes from 10 to 5.
        drag.deltaToGo *= newCam.OrthographicSize / oldCam.OrthographicSize;
        drag.toCamera = newCam;
        drag.fromCamera = worldCamera;
    }

    void ScaleToWorldSize(SceneObject obj)
    {
        if (obj.Get<QVSelectionBarItem>() is not { } item)
            return;

        var layers = layersForObject(obj);
        var ratio = layers.worldCamera.OrthographicSize / layers.disposalCamera.OrthographicSize;
        debug($"Local scale before resize {obj.Transform.LocalScale}");
        resize(obj, ratio, item.originalScale);
        debug($"OBJ set local scale {obj.Transform.LocalScale} ratio {ratio}");
        debug($"Item orig scale to tween to{item.originalScale} end scale {obj.Transform.LocalScale}");
    }

    void debug(string line)
    {
        if (isDebug)
            Log.Info(line);
    }
}
