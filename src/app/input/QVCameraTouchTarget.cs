namespace Anatomo.Input;

/// <summary>Makes an object without a renderer touchable, and says where it lies among the things a touch may hit.</summary>
public sealed class QVCameraTouchTarget : Component
{
    [SortingLayerName]
    public int sortingLayer;

    public int sortingOrder;
}
