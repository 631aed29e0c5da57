/*
 * Ties one pooled scene object to its age, its list node and the renderers it is coloured and
 * sorted through. The system builds one for each template copy and reuses it for life after life,
 * resetting t to 0 and tRate to one over the drawn lifetime. With a lifetime of 4 seconds tRate is
 * 0.25, so t passes 1 just after 4 seconds of system time. Renderers and painters are collected at
 * construction only, so children added later are not reached.
 */
namespace Anatomo.Toolkit.Particles;

public partial class QVParticleSystem
{
    /// <summary>One pooled object, with its renderers gathered once. Those tagged "QVLayerIgnore" keep their colour and sorting.</summary>
    public sealed class Particle
    {
        /// <summary>Its number in the system, by which components find their records.</summary>
        public int index;

        /// <summary>How far its life has run; past 1 it is recycled.</summary>
        public float t;

        /// <summary>The share of its life that passes in a second.</summary>
        public float tRate;

        public Particle(SceneObject obj)
        {
            this.obj = obj;
            node = new(this);
            recycler = obj.GetOrAddComponent<QVRecyclableParticle>();
            // This link back lets the system find the particle from a bare transform when asked to
            // remove it.
            recycler.particle = this;
            renderers = [.. obj.GetAllInChildren<Renderer>(includeInactive: true).Where(IsPlainRenderer)];
            colorPainters = [.. obj.GetAllInChildren<VertexColorPaint>(includeInactive: true)];
        }

        public SceneObject obj { get; }
        public Transform transform => obj.Transform;
        public QVRecyclableParticle recycler { get; }
        public Renderer[] renderers { get; }
        public VertexColorPaint[] colorPainters { get; }
        /// <summary>
        /// Filtered from renderers on first read, then kept, as are the three arrays below.
        /// </summary>
        public SpriteRenderer[] spriteRenderers => field ??= [.. renderers.OfType<SpriteRenderer>()];
        public MeshRenderer[] meshRenderers => field ??= [.. renderers.OfType<MeshRenderer>()];
        public VectorRenderer[] svgRenderers => field ??= [.. renderers.OfType<VectorRenderer>()];
        public LineRenderer[] lineRenderers => field ??= [.. renderers.OfType<LineRenderer>()];

        /// <summary>
        /// A node belongs to one list at a time, so its List tells whether the particle is live.
        /// </summary>
        internal LinkedListNode<Particle> node { get; }

        /// <summary>
        /// Without includeAlpha each target keeps its own alpha: opaque red over a sprite at alpha
        /// 0.3 gives red at 0.3.
        /// </summary>
        public void setColor(Color color, bool includeAlpha = true, bool includeMeshRenderers = false)
        {
            foreach (var renderer in renderers)
            {
                if (IsIgnored(renderer))
                    continue;

                // Each end is blended separately, so a line that fades along its length still
                // fades.
                if (renderer is LineRenderer line)
                    (line.StartColor, line.EndColor) = (Over(line.StartColor), Over(line.EndColor));
                else if (renderer is not MeshRenderer)
                    renderer.Color = Over(renderer.Color);
                else if (includeMeshRenderers)
                    renderer.Material.Color = Over(renderer.Material.Color);
            }
            foreach (var painter in colorPainters)
            {
                if (!IsIgnored(painter))
                    painter.tintColor = Over(painter.tintColor);
            }

            Color Over(Color old) => includeAlpha ? color : color.WithAlpha(old.A);
        }

        /// <summary>
        /// Adding builds on the present order, so repeated calls accumulate: 2 on a renderer at 3
        /// gives 5, then 7.
        /// </summary>
        public void setSorting(int sortingLayer, int sortingOrder, bool addToSortingOrder = false)
        {
            foreach (var renderer in renderers)
            {
                if (IsIgnored(renderer))
                    continue;

                renderer.SortingLayer = sortingLayer;
                renderer.SortingOrder = sortingOrder + (addToSortingOrder ? renderer.SortingOrder : 0);
            }
        }

        static bool IsPlainRenderer(Renderer renderer) => renderer is SpriteRenderer or MeshRenderer or VectorRenderer or LineRenderer;

        /// <summary>
        /// Looks only at the component's own object, at each call, so a tagged parent does not
        /// shield its children.
        /// </summary>
        static bool IsIgnored(Component component) => component.Owner.Tag == QVLayerUtils.IgnoreTag;
    }
}
