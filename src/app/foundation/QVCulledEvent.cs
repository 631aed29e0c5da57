namespace Anatomo.Foundation;

/// <summary>Raises an event once when its renderers have all left the screen.</summary>
public class QVCulledEvent : Component
{
    /// <summary>An empty list counts as out of sight.</summary>
    public List<Renderer> renderersConsidered = [];

    public SceneEvent culledEvent = new();

    /// <summary>Raised by a reset, after which the cull may be reported again.</summary>
    public SceneEvent resetEvent = new();

    bool _triggered;

    public void resetCulledActions()
    {
        resetEvent.Raise();
        _triggered = false;
    }

    protected override void OnPhysicsStep() => cullLogic();

    protected virtual void cullLogic()
    {
        if (!_triggered && !renderersConsidered.Exists(renderer => renderer.IsVisible))
            culled();
    }

    protected virtual void culled()
    {
        culledEvent.Raise();
        _triggered = true;
    }
}

/// <summary>Resets the <see cref="QVCulledEvent"/> of every body in or near a camera's view, every physics step.</summary>
public sealed class QVCulledEventResetManager : Component
{
    public Camera cullingCamera = null!;

    /// <summary>World units added to each side of the view.</summary>
    public Vector2 padding;

    /// <summary>The layer of the colliders that are looked for.</summary>
    [QVLayer]
    public int culledLayer;

    readonly Collider[] _results = new Collider[800];

    protected override void OnPhysicsStep()
    {
        var center = cullingCamera.Transform.Position.XY();
        var reach = new Vector2(cullingCamera.Aspect, 1f) * cullingCamera.OrthographicSize + padding;
        var count = PhysicsWorld.OverlapRect(Rect.Between(center - reach, center + reach), 1 << culledLayer, _results);
        foreach (var collider in _results.AsSpan(0, count))
            collider.Body?.Get<QVCulledEvent>()?.resetCulledActions();
    }
}
