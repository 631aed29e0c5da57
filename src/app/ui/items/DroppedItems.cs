namespace Anatomo.Ui.Items;

/// <summary>Takes items off the shelf, which moves and rescales with the window, and into the world.</summary>
static class DroppedItems
{
    /// <summary>Puts the item under a parent in the world, at the place and size at which it is seen. It can still be dragged.</summary>
    public static void PlaceIn(this QVActionPanelItem item, Transform parent, Camera camera, int layer)
    {
        var place = item.positionOnWorldCamera(camera);
        item.dragBehavior?.deltaToGo = Vector3.Zero;
        item.Owner.SetLayerRecursively(layer);
        item.Transform.SetParent(parent, true);
        item.Transform.Position = place.WithZ();
        item.Transform.LocalScale *= camera.OrthographicSize / (item.onCamera ?? camera).OrthographicSize;
    }

    /// <summary>Like <see cref="PlaceIn"/>, but for good: the item can no longer be dragged, and its own tweens end.</summary>
    public static void MoveInto(this QVActionPanelItem item, Transform parent, Camera camera, int layer)
    {
        item.PlaceIn(parent, camera, layer);
        item.dragBehavior?.Enabled = false;
        Tweens.KillOwnedBy(item);
    }
}
