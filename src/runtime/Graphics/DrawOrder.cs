/*
 * Flattens the active object trees of the stage into two sorted lists and records them into a
 * display list. Gather has to run first, and again after objects, sorting values or depths change,
 * because both recording methods replay what it stored. Visit fills the lists depth first, parents
 * before children, and hands clip masks down the tree, while Entry keeps the sort keys of a
 * renderer as they were when it was gathered.
 */
using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Graphics;

/// <summary>The running renderers and overlays of the stage, from back to front.</summary>
sealed class DrawOrder
{
    readonly List<Entry> renderers = [];
    readonly List<(IOverlay Overlay, int TreeOrder)> overlays = [];

    public void Gather()
    {
        renderers.Clear();
        overlays.Clear();
        foreach (var root in Stage.RootList)
            Visit(root, null);
        CollectionsMarshal.AsSpan(renderers).Sort();
        overlays.Sort(static (a, b) => (a.Overlay.OverlayOrder, a.TreeOrder).CompareTo((b.Overlay.OverlayOrder, b.TreeOrder)));
    }

    /// <summary>
    /// A renderer that throws is logged and the others still record. The list leaves with the clip
    /// depth it came with.
    /// </summary>
    public void RecordRenderers(DisplayList list, LayerMask layers)
    {
        var baseDepth = list.ClipDepth;
        var maskDepth = baseDepth;
        ClipMask? mask = null;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(renderers))
        {
            if (!layers.Contains(entry.Renderer.Owner.Layer))
                continue;
            // Neighbours under the same mask share one push. Masks play no part in the sorting, so
            // one whose renderers are interleaved with others is pushed again for each run.
            if (entry.Mask != mask)
            {
                list.PopClipsTo(baseDepth);
                mask = entry.Mask;
                mask?.Push(list);
                maskDepth = list.ClipDepth;
            }
            try
            {
                entry.Renderer.Record(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, entry.Renderer);
            }
            // Drops clips the renderer left open, even by throwing, but keeps those of the mask.
            list.PopClipsTo(maskDepth);
        }
        list.PopClipsTo(baseDepth);
    }

    public void RecordOverlays(DisplayList list)
    {
        list.View = list.PixelView;
        foreach (var (overlay, _) in overlays)
        {
            try
            {
                overlay.DrawOverlay(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, overlay);
            }
            list.PopClipsTo(0);
        }
    }

    void Visit(Transform place, ClipMask? mask)
    {
        if (!place.Owner.IsActive)
            return;

        var firstOwn = renderers.Count;
        var components = place.Owner.Components;
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;
            if (component is Renderer renderer)
                renderers.Add(new Entry(renderer, renderers.Count));
            else if (component is ClipMask inner)
                (inner.Outer, mask) = (mask, inner);
            if (component is IOverlay overlay)
                overlays.Add((overlay, overlays.Count));
        }

        // Waits until all components are seen, so that a mask also covers renderers listed before
        // it on its own object. Taking the span earlier would be wrong too, since adding to the
        // list can move its storage.
        foreach (ref var own in CollectionsMarshal.AsSpan(renderers)[firstOwn..])
            own.Mask = mask;
        for (var i = 0; i < place.ChildCount; i++)
            Visit(place.Children[i], mask);
    }

    struct Entry(Renderer renderer, int treeOrder) : IComparable<Entry>
    {
        public readonly Renderer Renderer = renderer;
        public ClipMask? Mask;

        /// <summary>
        /// The layer outweighs any order, even a negative one: position 1 with order -1 gives
        /// 4294967295, still above position 0 with order 2147483647.
        /// </summary>
        readonly long rank = ((long)SortingLayers.PositionOf(renderer.SortingLayer) << 32) + renderer.SortingOrder;
        readonly float z = renderer.Transform.Position.Z;
        readonly int treeOrder = treeOrder;

        public readonly int CompareTo(Entry other)
        {
            if (rank != other.rank)
                return rank.CompareTo(other.rank);
            // Larger z comes first and so lies behind. Tree order settles ties, because the sort
            // itself is not stable.
            var farFirst = other.z.CompareTo(z);
            return farFirst != 0 ? farFirst : treeOrder.CompareTo(other.treeOrder);
        }
    }
}
