namespace Anatomo.Ui.Items;

/// <summary>The base of a pooled canvas icon that stands in for a world item while that is over the panel.</summary>
public abstract class QVDragAndDropItemAbstract<SELF, ITEM> : Component, QVICanvasDragAndDropItem
    where SELF : QVDragAndDropItemAbstract<SELF, ITEM>
    where ITEM : QVCanvasActionItemAbstract<ITEM, SELF>
{
    /// <summary>The part of the icon that is shown and hidden, by its scale.</summary>
    public Transform _scaleTransform = null!;

    public delegate void DragAndDropEvent(SELF dragAndDrop, Vector3 screenPosition);

    public delegate bool DragAndDropBoolEvent(SELF dragAndDrop, Vector3 screenPosition);

    public static event DragAndDropEvent? ItemDragBegan;
    public static event DragAndDropBoolEvent? ItemDragged;
    public static event DragAndDropBoolEvent? ItemDropped;

    public Transform scaleTransform => _scaleTransform;

    /// <summary>The world item that the icon stands for.</summary>
    public ITEM? dragObject { get; set; }

    /// <summary>Called when the icon is made for an item that was grabbed in the world.</summary>
    public virtual void initialize() { }

    public virtual void onDragBegan(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData) =>
        ItemDragBegan?.Invoke((SELF)this, eventData.Position.WithZ());

    public virtual void onDrag(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData) =>
        ItemDragged?.Invoke((SELF)this, eventData.Position.WithZ());

    public virtual void onDrop(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData) =>
        ItemDropped?.Invoke((SELF)this, eventData.Position.WithZ());

    /// <summary>Shows the icon inside the area and the item outside it. The area must be on an overlay canvas.</summary>
    public virtual bool processScale(Vector2 screenPosition, CanvasRect recycleArea)
    {
        var inside = recycleArea.ContainsScreenPoint(screenPosition);
        _scaleTransform.LocalScale = inside ? Vector3.One : Vector3.Zero;
        dragObject.OrNull()?.Transform.LocalScale = inside ? Vector3.Zero : Vector3.One;
        return inside;
    }
}
