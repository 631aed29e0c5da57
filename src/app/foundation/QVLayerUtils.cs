/*
 * Changes the layer, sorting layer or sorting order of an object and what lies below it. The
 * Recursively methods end in Walk, which visits an object before its children, inactive ones
 * included; for sorting, the visitor picks a single renderer, or a touch target where there is
 * none. The plain setSortingLayer, setSortingOrder and addToSortingOrder instead work on the list
 * from ActiveRenderers and pay no heed to tags or touch targets. Overloads that take a name look
 * up its number and pass that on.
 */
namespace Anatomo.Foundation;

/// <summary>Puts whole subtrees on a layer, a sorting layer or a sorting order. Nothing happens to a missing object.</summary>
public static class QVLayerUtils
{
    /// <summary>An object with this tag keeps its own layer and sorting layer; its children do not.</summary>
    public const string IgnoreTag = "QVLayerIgnore";

    public enum ApplySortingOrderMode
    {
        Set,
        Add,
        Multiply,
    }

    public static void setLayerRecursively(SceneObject? obj, string layerName) => setLayerRecursively(obj, Layers.IndexOf(layerName));

    public static void setLayerRecursively(SceneObject? obj, int layerNum)
    {
        // A negative number leaves the whole subtree as it is.
        if (layerNum < 0)
            return;

        Walk(obj, null, layerNum, static (each, layer) =>
        {
            if (each.Tag != IgnoreTag)
                each.Layer = layer;
        });
    }

    public static void setSortingLayerRecursively(SceneObject? obj, int layerId, string? stopBeforeTag = null) =>
        Walk(obj, stopBeforeTag, layerId, static (each, id) =>
        {
            // The ignore tag does not hold back a vector renderer: a tagged object is skipped only
            // when it has another kind of renderer or none, and then its touch target is skipped
            // too. The walk goes on to its children either way.
            var renderer = SortedRenderer(each);
            if (each.Tag == IgnoreTag && renderer is not VectorRenderer)
                return;

            // A touch target takes the id only where the object has no renderer; with both
            // present, only the renderer changes.
            if (renderer is not null)
                renderer.SortingLayer = id;
            else
                each.Get<QVCameraTouchTarget>()?.sortingLayer = id;
        });

    public static void setSortingLayerRecursively(SceneObject? obj, string layerName, string? stopBeforeTag = null) =>
        setSortingLayerRecursively(obj, SortingLayers.IdOf(layerName), stopBeforeTag);

    /// <param name="changeSVGRenderers">Without effect: vector renderers are always changed.</param>
    public static void setSortingLayerRecursively(SceneObject? obj, int layerId, bool changeSVGRenderers, string? stopBeforeTag) =>
        setSortingLayerRecursively(obj, layerId, stopBeforeTag);

    public static void setSortingLayerRecursively(SceneObject? obj, string layerName, bool changeSVGRenderers, string? stopBeforeTag) =>
        setSortingLayerRecursively(obj, layerName, stopBeforeTag);

    /// <summary>
    /// The ignore tag is not consulted here, so tagged objects change too. Add and Multiply build
    /// on the present value, so repeated calls accumulate: adding 2 twice turns 3 into 7.
    /// </summary>
    public static void setSortingOrderRecursively(
        SceneObject? obj, int order, string? stopBeforeTag = null,
        ApplySortingOrderMode applySortingOrderMode = ApplySortingOrderMode.Set) =>
        Walk(obj, stopBeforeTag, (Order: order, Mode: applySortingOrderMode), static (each, change) =>
        {
            if (SortedRenderer(each) is { } renderer)
                renderer.SortingOrder = Apply(renderer.SortingOrder, change.Order, change.Mode);
            else if (each.Get<QVCameraTouchTarget>() is { } target)
                target.sortingOrder = Apply(target.sortingOrder, change.Order, change.Mode);
        });

    public static void setSortingOrderRecursively(SceneObject? obj, int order, string? stopBeforeTag, bool additiveMode) =>
        setSortingOrderRecursively(obj, order, stopBeforeTag, additiveMode ? ApplySortingOrderMode.Add : ApplySortingOrderMode.Set);

    public static void setSortingOrderRecursively(
        SceneObject? obj, int order, bool changeSVGRenderers, string? stopBeforeTag, bool additiveMode) =>
        setSortingOrderRecursively(obj, order, stopBeforeTag, additiveMode);

    public static void addToSortingOrderRecursively(SceneObject? obj, int addOrder) =>
        setSortingOrderRecursively(obj, addOrder, null, ApplySortingOrderMode.Add);

    /// <summary>Changes the renderers of every active object in the subtree, whatever their tags.</summary>
    public static void setSortingLayer(SceneObject? obj, int layerId) => ActiveRenderers(obj).ForEach(each => each.SortingLayer = layerId);

    public static void setSortingLayer(SceneObject? obj, string layerName) => setSortingLayer(obj, SortingLayers.IdOf(layerName));

    public static void setSortingOrder(SceneObject? obj, int order) => ActiveRenderers(obj).ForEach(each => each.SortingOrder = order);

    public static void addToSortingOrder(SceneObject? obj, int addOrder) =>
        ActiveRenderers(obj).ForEach(each => each.SortingOrder += addOrder);

    public static bool isGameObjectinLayerMask(SceneObject? obj, LayerMask mask) => obj.Exists() && mask.Contains(obj.Layer);

    /// <summary>
    /// A missing object gives an empty list, so the callers need no check of their own.
    /// </summary>
    static List<Renderer> ActiveRenderers(SceneObject? obj) => obj.OrNull()?.GetAllInChildren<Renderer>() ?? [];

    static Renderer? SortedRenderer(SceneObject obj) => obj.Get<VectorRenderer>() ?? obj.Get<Renderer>();

    /// <summary>
    /// From a current order of 3 and an order of 2, Add gives 5, Multiply 6 and Set 2.
    /// </summary>
    static int Apply(int current, int order, ApplySortingOrderMode mode) => mode switch
    {
        ApplySortingOrderMode.Add => current + order,
        ApplySortingOrderMode.Multiply => current * order,
        _ => order,
    };

    /// <summary>
    /// The value is handed through to visit so that the visitors can be static lambdas, which
    /// capture nothing.
    /// </summary>
    static void Walk<T>(SceneObject? obj, string? stopBeforeTag, T value, Action<SceneObject, T> visit)
    {
        if (!obj.Exists())
            return;

        visit(obj, value);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.Children[i].Owner;
            // An untagged child is walked whatever stopBeforeTag holds, and a null stopBeforeTag
            // stops at nothing. A match leaves out the child and everything below it. Only
            // children are tested, so the object the walk starts from is visited even if it
            // carries that tag.
            if (child.Tag == "" || child.Tag != stopBeforeTag)
                Walk(child, stopBeforeTag, value, visit);
        }
    }
}

public static class GameObjectExtensions
{
    public static void SetLayerRecursively(this SceneObject? gameObj, int layer) => QVLayerUtils.setLayerRecursively(gameObj, layer);
}
