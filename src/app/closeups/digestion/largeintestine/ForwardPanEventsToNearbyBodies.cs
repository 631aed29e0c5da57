namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Passes a drag on to the bodies that lie near as it starts, so that those with a grab come along.</summary>
public sealed class ForwardPanEventsToNearbyBodies : Component
{
    [ProcessWide]
    static readonly Collider[] Found = new Collider[8];

    readonly List<RigidBody> _bodies = new(5);
    PanGesture? _followed;

    [SceneData]
    public PanGesture? gestureToForward
    {
        get;
        set
        {
            field = value;
            if (_isListening)
                Follow(value);
        }
    }

    /// <summary>Usually the object's own body.</summary>
    [SceneData]
    public RigidBody? ignoreBody { get; set; }

    [SceneData]
    public LayerMask searchLayers { get; set; }

    [SceneData]
    public float searchRadius { get; set; } = 1f;

    bool _isListening;

    protected override void OnEnabled()
    {
        _isListening = true;
        Follow(gestureToForward);
    }

    protected override void OnDisabled()
    {
        // The dragged blob may leave in mid-drag; its neighbours would hang from the finger's last place for good.
        if (_followed is { } gesture)
            Complete(gesture);
        _isListening = false;
        Follow(null);
    }

    void Follow(PanGesture? gesture)
    {
        _followed?.Started -= Start;
        _followed?.Panned -= Move;
        _followed?.Completed -= Complete;
        _followed = gesture;
        _followed?.Started += Start;
        _followed?.Panned += Move;
        _followed?.Completed += Complete;
    }

    void Start(PanGesture gesture)
    {
        _bodies.Clear();
        foreach (var collider in Found.AsSpan(0, PhysicsWorld.OverlapCircle(Transform.Position.XY(), searchRadius, searchLayers, Found)))
        {
            if (collider.Body is { } body && body != ignoreBody && !_bodies.Contains(body))
                _bodies.Add(body);
        }
        Array.Clear(Found);
        Forward("OnPanStart", gesture);
    }

    void Move(PanGesture gesture) => Forward("OnPan", gesture);

    void Complete(PanGesture gesture)
    {
        Forward("OnPanComplete", gesture);
        _bodies.Clear();
    }

    void Forward(string message, PanGesture gesture)
    {
        foreach (var body in _bodies)
            body.OrNull()?.Owner.Send(message, gesture);
    }
}
