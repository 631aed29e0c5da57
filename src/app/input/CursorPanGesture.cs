/*
 * Runs a small state machine once per frame: OnFrame calls carry while an object is held,
 * otherwise look while searching is allowed. look finds an object with a PanGesture and pickUp
 * takes hold of it; carry sends it the cursor's place until complete lets go and starts the delay.
 * The held object learns of this through the three messages, in the order start, pan, complete.
 * Pointer events only switch the search on and off.
 */
namespace Anatomo.Input;

/// <summary>Picks up a pannable object that the mouse passes over, and carries it without a held button until the next click.</summary>
public sealed class CursorPanGesture : Component
{
    public const string ON_CURSOR_PANSTART_MESSAGE = "OnCursorPanStart";
    public const string ON_CURSOR_PAN_MESSAGE = "OnCursorPan";
    public const string ON_CURSOR_PANCOMPLETE_MESSAGE = "OnCursorPanComplete";

    /// <summary>The layers that are searched. None by default.</summary>
    public LayerMask raycastLayerTouch;

    /// <summary>World units around the cursor that are searched.</summary>
    public float touchRadius = 0.5f;

    /// <summary>Seconds after a drop before anything is picked up again.</summary>
    public float delayBetweenPanDetections = 1.5f;

    /// <summary>Logs each step. It is cleared at creation, so only code can switch it on.</summary>
    public bool isDebug = true;

    /// <summary>
    /// Reused by each search, so entries past the returned count may be left from an earlier one.
    /// </summary>
    readonly Collider[] _raycastResults = new Collider[40];
    bool _isPanning;
    SceneObject? _touchedObject;
    /// <summary>
    /// Runs down only in look, so it stands still while an object is carried or the search is off.
    /// </summary>
    float _detectionIntervalTimer;
    bool _shouldLookForObjectToPan = true;

    public Vector2 touchPosition => Camera.Main?.ScreenToWorld(Mouse.Position) ?? Vector2.Zero;

    static bool isOnScreen => Mouse.IsInWindow && Mouse.Position is { X: > 0f, Y: > 0f };

    protected override void OnCreated() => isDebug = false;

    protected override void OnStarted()
    {
        Pointers.Pressed += stopLooking;
        Pointers.Cancelled += lookAgain;
    }

    protected override void OnDestroyed()
    {
        Pointers.Pressed -= stopLooking;
        Pointers.Cancelled -= lookAgain;
    }

    protected override void OnFrame()
    {
        if (_isPanning)
            carry();
        else if (_shouldLookForObjectToPan)
            look();
    }

    /// <summary>
    /// Does not end a pan under way, since OnFrame tests _isPanning first.
    /// </summary>
    void stopLooking(IReadOnlyList<Pointer> pointers) => _shouldLookForObjectToPan = false;

    void lookAgain(IReadOnlyList<Pointer> pointers) =>
        (_shouldLookForObjectToPan, _detectionIntervalTimer) = (true, delayBetweenPanDetections);

    void carry()
    {
        // The object may be destroyed while held; complete then sends nothing and just resets the
        // state.
        if (!_touchedObject.Exists())
        {
            complete();
            return;
        }

        // Sent before the checks below, so the object gets its last position before the complete
        // message.
        _touchedObject.Send(ON_CURSOR_PAN_MESSAGE, touchPosition);
        trace("--- Is Panning ---- ", _touchedObject.Name);
        if (Mouse.WentDown || !isOnScreen)
        {
            trace(Mouse.WentDown ? "--- Click mouse. Pan Complete  ---" : "--- Out of Screen. Pan Complete ---");
            complete();
        }
    }

    void look()
    {
        if (_detectionIntervalTimer > 0f)
        {
            _detectionIntervalTimer -= Clock.Delta;
            trace("--- Pan Detection Interval ---");
            return;
        }
        if (!isOnScreen)
            return;

        trace("--- Detecting Object to Pan ---- ");
        var count = PhysicsWorld.OverlapCircle(touchPosition, touchRadius, raycastLayerTouch, _raycastResults);
        // Takes the first result with a PanGesture, not the nearest; pickUp sets _isPanning, which
        // ends the loop.
        for (var i = 0; i < count && !_isPanning; i++)
        {
            if (_raycastResults[i].Get<PanGesture>() is { } pan)
                pickUp(pan.Owner);
        }
    }

    void pickUp(SceneObject item)
    {
        item.Send(ON_CURSOR_PANSTART_MESSAGE, touchPosition);
        (_isPanning, _touchedObject) = (true, item);
        trace("--- On Pan Start --- ");
    }

    void complete()
    {
        _touchedObject.OrNull()?.Send(ON_CURSOR_PANCOMPLETE_MESSAGE, touchPosition);
        (_isPanning, _touchedObject) = (false, null);
        // The cursor is still over the dropped object, which would otherwise be picked up again at
        // once. At 60 frames per second, 1.5 seconds is about 90 frames.
        _detectionIntervalTimer = delayBetweenPanDetections;
    }

    void trace(string step, string detail = "")
    {
        if (isDebug)
            Log.Info(step + detail);
    }
}
