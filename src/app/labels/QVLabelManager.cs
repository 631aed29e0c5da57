namespace Anatomo.Labels;

/// <summary>Makes the scene's world labels, and turns what the child does to them into sounds and events.</summary>
public sealed class QVLabelManager : LabelManagerBase<QVLabel>
{
    /// <summary>Where labels are put. Without it, a label goes under its first definition and is destroyed with that.</summary>
    public Transform? defaultLabelParent;

    /// <summary>How near an anchor a label must be let go: centimetres if one of the cameras sees it, else world units.</summary>
    public float acceptanceRadius = 1f;

    /// <summary>Given to a label that is tapped off.</summary>
    public Vector2 impulseOnTap = new(0f, 50f);

    public Camera[] cameras = [];

    /// <summary>Gives the scalers of every new label the base size below.</summary>
    public bool overrideInverseScaleBase;

    public float inverseScaleBaseCameraSize = 8f;

    /// <summary>Makes all the scene's physics coarse while no label is loose: only for a scene with no other bodies.</summary>
    public bool optimizePhysics;

    /// <summary>The physics while a label is loose.</summary>
    public int velocityIterationsWhenOn = 8, positionIterationsWhenOn = 3;

    public float fixedTimeStepWhenOn = 0.02f;

    /// <summary>The physics while none is.</summary>
    public int velocityIterationsWhenOff = 1, positionIterationsWhenOff = 1;

    public float fixedTimeStepWhenOff = 0.33f;

    /// <summary>For labels that have no drag component of their own.</summary>
    public TouchTransformBehavior? touchBehavior;

    /// <summary>The name of the labels' template.</summary>
    public string labelPrefabResourceName = DefaultTemplate;

    QVLabel? labelResource;
    QVAudioVariableInfo? _attachLabelAudio;
    QVAudioVariableInfo? _detachLabelAudio;

    public delegate void QVLabelManagerEvent(QVLabelManager manager, QVLabel label);

    public delegate void QVLabelManagerMoveStartEvent(QVLabelManager manager, QVLabel label, bool wasAttached);

    public delegate void QVLabelManagerUserEvent(QVLabelManager manager, QVLabel label, bool byUser);

    public event QVLabelManagerEvent? LabelWasTappedOff;
    public event QVLabelManagerEvent? LabelWasPressed;
    public event QVLabelManagerMoveStartEvent? LabelMoveStarted;
    public event QVLabelManagerEvent? LabelMoveEnded;

    /// <summary>Raised for every attachment; it is by the user when the label flew there.</summary>
    public event QVLabelManagerUserEvent? LabelWasReattached;

    public static QVLabelManager? sharedInstance { get; set; }

    protected override Transform? LabelParent => defaultLabelParent;

    protected override Camera[] Cameras => cameras;

    protected override string TemplateName => labelPrefabResourceName;

    protected override QVLabel? Template => labelResource ??= Templates.Find(TemplateName)?.Get<QVLabel>();

    public override void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Attach Label", ref _attachLabelAudio);
        master.registerAudioVariable("Detach Label", ref _detachLabelAudio);
    }

    public void optimizePhysicsSettings()
    {
        if (!optimizePhysics)
            return;

        (PhysicsWorld.VelocityIterations, PhysicsWorld.PositionIterations, Clock.PhysicsDelta) = _freeFloatingLabels.Count > 0
            ? (velocityIterationsWhenOn, positionIterationsWhenOn, fixedTimeStepWhenOn)
            : (velocityIterationsWhenOff, positionIterationsWhenOff, fixedTimeStepWhenOff);
    }

    protected override void OnCreated()
    {
        sharedInstance = this;
        optimizePhysicsSettings();
    }

    protected override void OnDestroyed()
    {
        if (sharedInstance == this)
            sharedInstance = null;
        base.OnDestroyed();
    }

    protected override void Adopt(QVLabel label, LabelAndDefinitions entry)
    {
        label.Transform.LocalPosition = Vector3.Zero;
        foreach (var scaler in overrideInverseScaleBase ? label.inverseScalers : [])
        {
            scaler.baseCameraSize = inverseScaleBaseCameraSize;
            if (scaler.IsCreated)
                scaler.calculateTransform();
        }

        label.owningList = entry;
        label.LabelAttached += Label_LabelAttached;
        label.LabelDetached += Label_LabelDetached;
        label.LabelMoveStarted += Label_LabelMoveStarted;
        label.LabelMoveEnded += Label_LabelMoveEnded;
        label.LabelTappedOff += Label_LabelTappedOff;
        label.LabelPressed += Label_LabelPressed;
    }

    protected override float Reach(QVLabelDefinition definition, Vector3 dot, Vector2 pos, int layer)
    {
        if (cameraThatViewsLayer(layer, false) is not { } camera)
            return Vector2.Distance(dot.XY(), pos) / acceptanceRadius;

        var pixels = Vector2.Distance(camera.WorldToScreen(dot).XY(), camera.WorldToScreen(pos.WithZ()).XY());
        return pixels / (acceptanceRadius * QVCameraLayer2D.DotsPerCentimeter);
    }

    void Label_LabelAttached(QVLabel label, bool animated)
    {
        _freeFloatingLabels.Remove(label);
        if (animated)
            SFX.pulseValue(_attachLabelAudio);
        optimizePhysicsSettings();
        LabelWasReattached?.Invoke(this, label, animated);
    }

    void Label_LabelDetached(QVLabel label)
    {
        _freeFloatingLabels.AddUnique(label);
        optimizePhysicsSettings();
    }

    void Label_LabelTappedOff(QVLabel label)
    {
        SFX.pulseValue(_detachLabelAudio);
        label.labelItem.body?.AddImpulse(impulseOnTap);
        LabelWasTappedOff?.Invoke(this, label);
    }

    void Label_LabelMoveStarted(QVLabel label, bool wasAttached)
    {
        if (wasAttached)
            SFX.pulseValue(_detachLabelAudio);
        LabelMoveStarted?.Invoke(this, label, wasAttached);
    }

    void Label_LabelMoveEnded(QVLabel label) => LabelMoveEnded?.Invoke(this, label);

    void Label_LabelPressed(QVLabel label) => LabelWasPressed?.Invoke(this, label);
}
