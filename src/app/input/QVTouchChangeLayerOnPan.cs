namespace Anatomo.Input;

/// <summary>Lifts an item and its children onto another layer while it is dragged, so that it is drawn over the rest.</summary>
public sealed class QVTouchChangeLayerOnPan : Component
{
    /// <summary>The layer while it is held. Empty leaves the layer alone.</summary>
    public string onPanStartLayer = "UI";

    /// <summary>The layer once it is let go. Empty leaves the layer alone.</summary>
    public string onPanCompleteLayer = "Default";

    /// <summary>The sorting layer while it is held.</summary>
    [SortingLayerName]
    public int onPanStartSortingLayer;

    /// <summary>The sorting layer once it is let go.</summary>
    [SortingLayerName]
    public int onPanCompleteSortingLayer;

    /// <summary>
    /// Those held now. Drawn over the labels, each hides a label's plate that it covers until it is let go, rather than cut the plate
    /// in two.
    /// </summary>
    public static List<QVTouchChangeLayerOnPan> Held { get; } = [];

    public void OnPanStart(PanGesture gesture)
    {
        moveTo(onPanStartLayer, onPanStartSortingLayer);
        if (!Held.Contains(this))
            Held.Add(this);
    }

    public void OnPanComplete(PanGesture gesture)
    {
        moveTo(onPanCompleteLayer, onPanCompleteSortingLayer);
        Held.Remove(this);
    }

    protected override void OnDisabled() => Held.Remove(this);

    void moveTo(string layer, int sortingLayer)
    {
        if (!string.IsNullOrEmpty(layer))
            QVLayerUtils.setLayerRecursively(Owner, layer);
        QVLayerUtils.setSortingLayerRecursively(Owner, sortingLayer);
    }
}
