namespace Anatomo.Foundation;

/// <summary>Relative paths between objects.</summary>
public static class QVHierarchyUtils
{
    /// <summary>The parents from the nearest upward, then null for the space above the root.</summary>
    public static List<Transform?> ancestors(Transform? t) => t is null ? [] : [t.Parent, .. ancestors(t.Parent)];

    /// <summary>The lowest common ancestor; no transform counts as its own.</summary>
    public static Transform? findLCA(Transform? ta, Transform? tb) => ancestors(ta).Find(ancestors(tb).Contains);

    public static string pathDownFromLCA(Transform? lca, Transform? target)
    {
        if (lca is null || target is null)
            return "";

        var chain = ancestors(target).Prepend(target).TakeWhile(place => place != lca).OfType<Transform>();
        return string.Join('/', chain.Reverse().Select(place => place.Name));
    }

    public static string findPath(Transform from, Transform to)
    {
        var lca = findLCA(from, to);
        return string.Concat(Enumerable.Repeat("../", ancestors(from).IndexOf(lca) + 1)) + pathDownFromLCA(lca, to);
    }
}
