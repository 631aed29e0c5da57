namespace Anatomo.Toolkit.Animation;

/// <summary>A trigger area that opens a flap or a ring of muscle while things pass through, and closes it a while later.</summary>
public class TimedAnimationOnCollision : Component
{
    /// <summary>Off, opening and closing switch neither the animator nor the two object lists.</summary>
    public bool useAnimator = true;

    /// <summary>The animator of the part that opens.</summary>
    public Animator? animator;

    /// <summary>Its bool that is true while open.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string animationBool = "Open";

    /// <summary>The layers whose colliders count.</summary>
    public LayerMask validLayers = LayerMask.Everything;

    /// <summary>Colliders must also carry <see cref="targetTag"/>.</summary>
    public bool useTag;

    /// <summary>The tag that counts.</summary>
    [QVTag]
    public string targetTag = "";

    /// <summary>Seconds from the last opening to the closing.</summary>
    public float setToFalseAfterDuration = 1f;

    /// <summary>The countdown waits while anything that counts is inside.</summary>
    public bool stayTrueUntilAllHaveExited;

    /// <summary>Opens anew at every physics step with something inside.</summary>
    public bool stayTrueAsLongAsAnyOverlap;

    /// <summary>Active only while open.</summary>
    public SceneObject[] objectsTurnedActiveWhenTriggered = [];

    /// <summary>Active only while closed, such as the collider that blocks the way.</summary>
    public SceneObject[] objectsTurnedInactiveWhenTriggered = [];

    /// <summary>Logs entries and exits. It is cleared at creation, so only code can set it.</summary>
    public bool isDebug;

    protected float _timer;
    protected int _enterCount;

    public virtual void open()
    {
        if (useAnimator)
            setAnimationBool(true);
        _timer = setToFalseAfterDuration;
    }

    public virtual void close()
    {
        if (useAnimator)
            setAnimationBool(false);
    }

    public bool valid(int layer) => validLayers.Contains(layer);

    public void setAnimationBool(bool toOpen)
    {
        foreach (var shown in objectsTurnedActiveWhenTriggered)
            shown.OrNull()?.SetActive(toOpen);
        foreach (var hidden in objectsTurnedInactiveWhenTriggered)
            hidden.OrNull()?.SetActive(!toOpen);
        animator.OrNull()?.SetBool(animationBool, toOpen);
    }

    protected override void OnCreated() => isDebug = false;

    protected override void OnPhysicsStep()
    {
        if (_timer <= 0f || (stayTrueUntilAllHaveExited && _enterCount != 0))
            return;

        _timer -= Clock.PhysicsDelta;
        if (_timer <= 0f)
            close();
    }

    void OnTriggerEnter2D(Collider other)
    {
        if (!Counts(other))
            return;

        _enterCount++;
        open();
        if (isDebug)
            Log.Info($"OPEN. enter count is {_enterCount}", this);
    }

    void OnTriggerStay2D(Collider other)
    {
        if (stayTrueAsLongAsAnyOverlap && Counts(other))
            open();
    }

    void OnTriggerExit2D(Collider other)
    {
        if (!Counts(other))
            return;

        _enterCount--;
        if (isDebug)
            Log.Info($"LEAVE. Enter Count: {_enterCount}", this);
    }

    bool Counts(Collider other) => valid(other.Owner.Layer) && (!useTag || other.Owner.Tag == targetTag);
}
