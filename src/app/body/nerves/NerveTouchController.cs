namespace Anatomo.Body.Nerves;

/// <summary>Sends signals along the nerves near the child's fingers, again and again while they stay down.</summary>
public sealed class NerveTouchController : Component, IAudioVariable
{
    const int kMaxResultCount = 5;

    /// <summary>Every path below it is a nerve, with two points or more and a particle system on the same object.</summary>
    public SceneObject nervePathsRoot = null!;

    /// <summary>Seconds between two firings under a resting finger.</summary>
    public float interval = 0.35f;

    /// <summary>A finger's reach on screen. Pain and tickle need six of the nerves' points within it.</summary>
    public float touchRadiusInCentimeters = 3f;

    /// <summary>Shows the nerves; the main camera if empty.</summary>
    public Camera onCamera = null!;

    readonly List<QVCurvePath> _nerves = [];
    readonly List<QVParticleSystem> _nerveParticleSystems = [];
    readonly List<Pointer> _touches = [];
    float _timer;
    int _activeActionPanelItems;
    QVAudioVariableInfo? _nerveTouched;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Nerve Fired", ref _nerveTouched, 0f);

    public void fireOffClosestNerves()
    {
        Span<Vector2> fingers = stackalloc Vector2[_touches.Count];
        for (var i = 0; i < fingers.Length; i++)
            fingers[i] = _touches[i].Position;
        FireAround(fingers, touchRadiusInCentimeters);
    }

    /// <summary>True when the touch was strong enough to be felt: it sent as many signals as one firing may.</summary>
    public bool fireOffClosestNerve(Vector2 worldPoint, float radiusInCentimeters) =>
        FireAround([onCamera.WorldToScreen(worldPoint.WithZ()).XY()], radiusInCentimeters);

    /// <summary>Whether a finger at this point of the screen would fire a nerve.</summary>
    public bool Feels(Vector2 screenPoint)
    {
        var reach = touchRadiusInCentimeters * QVCameraLayer2D.DotsPerCentimeter;
        var knots = _nerves.SelectMany(nerve => Enumerable.Range(0, nerve.spline.count()), KnotOnScreen);
        return IsRunning && knots.Any(knot => Vector2.Distance(knot, screenPoint) < reach);
    }

    /// <summary>Starts one signal, <paramref name="t"/> of the way along its nerve.</summary>
    public bool fireParticle(QVParticleSystem particleSystem, float t)
    {
        if (!particleSystem.addParticle())
            return false;

        particleSystem.lastLiveParticle!.t = t;
        particleSystem.update(0f);
        SFX.pulseValue(_nerveTouched);
        return true;
    }

    protected override void OnEnabled()
    {
        _activeActionPanelItems = 0;
        Pointers.Pressed += OnPointersPressed;
        Pointers.Released += OnPointersLifted;
        Pointers.Cancelled += OnPointersLifted;
        QVActionPanelItem.ActionItemMoveStarted += OnItemPickedUp;
        QVActionPanelItem.ActionItemMoveEnded += OnItemPutDown;
    }

    protected override void OnStarted()
    {
        onCamera ??= Camera.Main!;
        _nerves.AddRange(nervePathsRoot.GetAllInChildren<QVCurvePath>(includeInactive: true));
        _nerveParticleSystems.AddRange(_nerves.Select(nerve => nerve.Get<QVParticleSystem>()!));
    }

    protected override void OnPhysicsStep()
    {
        if (_timer <= 0f)
            return;

        _timer -= Clock.Delta;
        if (_timer > 0f || _activeActionPanelItems > 0)
            return;

        _timer = interval;
        if (_touches.Count > 0)
            fireOffClosestNerves();
    }

    protected override void OnDisabled()
    {
        Pointers.Pressed -= OnPointersPressed;
        Pointers.Released -= OnPointersLifted;
        Pointers.Cancelled -= OnPointersLifted;
        QVActionPanelItem.ActionItemMoveStarted -= OnItemPickedUp;
        QVActionPanelItem.ActionItemMoveEnded -= OnItemPutDown;

        // Their release would go unheard.
        _touches.Clear();
    }

    bool FireAround(ReadOnlySpan<Vector2> screenPoints, float radiusInCentimeters)
    {
        var reach = radiusInCentimeters * QVCameraLayer2D.DotsPerCentimeter;
        var fired = 0;
        for (var i = 0; i < _nerves.Count; i++)
        {
            var nerve = _nerves[i];
            var count = nerve.spline.count();
            for (var k = 0; k < count; k++)
            {
                var knot = KnotOnScreen(nerve, k);
                foreach (var point in screenPoints)
                {
                    var isNear = Vector2.DistanceSquared(knot, point) < reach * reach;
                    if (isNear && fireParticle(_nerveParticleSystems[i], k / (count - 1f)) && ++fired > kMaxResultCount)
                        return true;
                }
            }
        }
        return false;
    }

    Vector2 KnotOnScreen(QVCurvePath nerve, int index) => onCamera.WorldToScreen(nerve.transformPoint(nerve.pointAt(index).WithZ())).XY();

    void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
        _touches.AddRange(pointers);
        fireOffClosestNerves();
        _timer = interval;
    }

    void OnPointersLifted(IReadOnlyList<Pointer> pointers) => _touches.RemoveAll(pointers.Contains);

    void OnItemPickedUp(QVActionPanelItem item) => _activeActionPanelItems++;

    void OnItemPutDown(QVActionPanelItem item) => _activeActionPanelItems = Math.Max(_activeActionPanelItems - 1, 0);
}
