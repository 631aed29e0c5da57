namespace Anatomo.Input;

/// <summary>Makes a collider without gestures touchable, and gives an object without a renderer a place among the hits.</summary>
public sealed class QVCameraTouchTarget : Component
{
    /// <summary>Of two things under a finger, the one on the layer further in front is touched.</summary>
    [SortingLayerName]
    public int sortingLayer;

    /// <summary>Higher is touched first, within the sorting layer.</summary>
    public int sortingOrder;
}
