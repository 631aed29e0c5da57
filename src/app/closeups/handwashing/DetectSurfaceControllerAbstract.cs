namespace Anatomo.Closeups.HandWashing;

/// <summary>Finds the small spot colliders that cover the hand.</summary>
public abstract class DetectSurfaceControllerAbstract : Component
{
    // Room for all that a towel's sweep covers.
    static readonly Collider[] _cache = new Collider[24];

    /// <summary>The camera that shows the hand.</summary>
    public Camera _onCamera = null!;

    /// <summary>The layers of the spots.</summary>
    public LayerMask _actsOnLayers;

    /// <summary>The reach of a search for one spot, and for many.</summary>
    public float _detectSingleRadius = 0.1f, _detectMultipleRadius = 0.8f;

    public Vector2 pointOfInterestWorld(QVActionPanelItem item) => item.pointOfInterestWorldCamera(_onCamera);

    public Collider? detectSurface(QVActionPanelItem item, out Vector2 worldPos) => detectSurface(worldPos = pointOfInterestWorld(item));

    public Collider? detectSurface(Vector2 worldPos) => PhysicsWorld.OverlapCircle(worldPos, _detectSingleRadius, _actsOnLayers);

    /// <summary>All controllers share the answer's array, so use it before the next search.</summary>
    public Collider[] detectSurfaces(Vector2 worldPos, out int count)
    {
        count = PhysicsWorld.OverlapCircle(worldPos, _detectMultipleRadius, _actsOnLayers, _cache);
        return _cache;
    }

    protected ReadOnlySpan<Collider> SpotsNear(Vector2 worldPos) => detectSurfaces(worldPos, out var count).AsSpan(0, count);
}
