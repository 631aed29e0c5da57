namespace Anatomo.Foundation;

/// <summary>Puts its subtree on a sorting layer when it is created.</summary>
public sealed class QVChangeRenderSettings : Component
{
    /// <summary>One of the project's sorting layers.</summary>
    public SortingLayer sortingLayer = SortingLayer.Default;

    public enum SortingLayer
    {
        Backdrop,
        Tissue,
        Behind,
        Default,
        Contents,
        Front,
        Effects,
        Markers,
        Labels,
        Notes,
        Panel,
        Items,
        Tray,
        Dragged,
        Hints,
        Cover,
    }

    protected override void OnCreated() => QVLayerUtils.setSortingLayerRecursively(Owner, sortingLayer.ToString().Replace('_', ' '));
}
