/*
 * Turns the state changes of a QVTransformer, and the calls made for an icon that is being
 * dragged, into events about one world item. While the item is enabled, stateChanged sorts
 * transitions into began, finger lifted and at rest, and each change of position goes straight to
 * transformerMoved. These hooks raise the item's own event first and its global twin second, so a
 * panel can follow items that it holds no reference to. The dragAndDrop methods are the other way
 * in and raise instance events alone.
 */
using TransformerState = Anatomo.Input.QVTransformer.TransformerState;

namespace Anatomo.Ui.Items;

/// <summary>The base of a pooled world item that comes out of a canvas panel and can be put back into it.</summary>
public abstract class QVCanvasActionItemAbstract<SELF, DRAGDROP> : Component
    where SELF : QVCanvasActionItemAbstract<SELF, DRAGDROP>
    where DRAGDROP : QVDragAndDropItemAbstract<DRAGDROP, SELF>
{
    /// <summary>Moves the item after the finger.</summary>
    public QVTransformer _transformer = null!;

    public delegate void ItemEvent(SELF item);

    public delegate bool ItemBoolEvent(SELF item);

    public delegate void ItemDragAndDropEvent(DRAGDROP dragAndDrop, SELF item);

    /// <summary>
    /// Static members of a generic class exist once for each pair of type arguments, so listeners
    /// hear only their own family of items.
    /// </summary>
    public static event ItemEvent? ItemTransformBeganGlobal;
    public static event ItemBoolEvent? ItemTransformMovedGlobal;
    public static event ItemBoolEvent? ItemTransformEndedGlobal;
    public static event ItemEvent? ItemTouchTransformEndedGlobal;

    public event ItemEvent? ItemTransformBegan;
    public event ItemBoolEvent? ItemTransformMoved;

    /// <summary>The item has come to rest.</summary>
    public event ItemBoolEvent? ItemTransformEnded;

    /// <summary>The finger has lifted and the item eases on.</summary>
    public event ItemEvent? ItemTouchTransformEnded;

    public event ItemDragAndDropEvent? DragAndDropMoveBegan;
    public event ItemDragAndDropEvent? DragAndDropMoved;
    public event ItemDragAndDropEvent? DragAndDropMoveEnded;

    /// <summary>The icon that stands for the item while it is handled.</summary>
    public DRAGDROP? dragAndDropItem { get; set; }

    public QVTransformer transformer => _transformer;

    /// <summary>
    /// The cast holds only if a subclass names itself as SELF; the constraint alone does not force
    /// that.
    /// </summary>
    SELF self => (SELF)this;

    public virtual void dragAndDropMoveBegan(DRAGDROP dragAndDrop) => DragAndDropMoveBegan?.Invoke(dragAndDrop, self);

    public virtual void dragAndDropMoved(DRAGDROP dragAndDrop) => DragAndDropMoved?.Invoke(dragAndDrop, self);

    public virtual void dragAndDropMoveEnded(DRAGDROP dragAndDrop) => DragAndDropMoveEnded?.Invoke(dragAndDrop, self);

    protected override void OnEnabled()
    {
        transformer.TransformerStateChanged += stateChanged;
        transformer.TransformerPositionChanged += transformerMoved;
    }

    protected override void OnDisabled()
    {
        transformer.TransformerStateChanged -= stateChanged;
        transformer.TransformerPositionChanged -= transformerMoved;
    }

    protected virtual void transformerBegan(QVTransformer transformer)
    {
        ItemTransformBegan?.Invoke(self);
        ItemTransformBeganGlobal?.Invoke(self);
    }

    /// <summary>
    /// The answers of the bool events are dropped here, so a listener cannot stop or alter the move
    /// through them.
    /// </summary>
    protected virtual void transformerMoved(QVTransformer transformer)
    {
        ItemTransformMoved?.Invoke(self);
        ItemTransformMovedGlobal?.Invoke(self);
    }

    protected virtual void touchTransformerEnded(QVTransformer transformer)
    {
        ItemTouchTransformEnded?.Invoke(self);
        ItemTouchTransformEndedGlobal?.Invoke(self);
    }

    protected virtual void transformerEnded(QVTransformer transformer)
    {
        ItemTransformEnded?.Invoke(self);
        ItemTransformEndedGlobal?.Invoke(self);
    }

    /// <summary>
    /// Only three transitions count. A grab that goes Manual, Automatic, Idle gives began, finger
    /// lifted, at rest; one that goes from Manual straight to Idle gives began alone. An item
    /// deactivated while it eases reports no rest.
    /// </summary>
    void stateChanged(QVTransformer transformer, TransformerState state, TransformerState prevState)
    {
        if (prevState == TransformerState.Idle && state == TransformerState.Manual)
            transformerBegan(transformer);
        else if (prevState == TransformerState.Manual && state == TransformerState.Automatic)
            touchTransformerEnded(transformer);
        else if (prevState == TransformerState.Automatic && state == TransformerState.Idle && Owner.IsActive)
            transformerEnded(transformer);
    }
}
