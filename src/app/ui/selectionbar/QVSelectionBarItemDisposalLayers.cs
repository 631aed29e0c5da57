namespace Anatomo.Ui.SelectionBar;

/// <summary>The two sides between which a dragged item changes at a disposal area. On an item, it overrides the area's.</summary>
public class QVSelectionBarItemDisposalLayers : Component
{
    /// <summary>The scene's camera; the area's if empty, whose own default is the main camera.</summary>
    public Camera worldCamera = null!;

    [QVLayer]
    public int worldLayer;

    [SortingLayerName]
    public int worldSortingLayer;

    /// <summary>The bar's camera, with the same defaults.</summary>
    public Camera disposalCamera = null!;

    [QVLayer]
    public int disposalLayer = 5;

    [SortingLayerName]
    public int disposalSortingLayer;

    /// <summary>The drag that is rescaled at each change of side; the one on this object if empty.</summary>
    public TouchTransformBehavior? touchBehavior;

    protected override void OnCreated() => touchBehavior ??= Get<TouchTransformBehavior>();
}
