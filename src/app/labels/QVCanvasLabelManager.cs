namespace Anatomo.Labels;

/// <summary>Makes the labels of a scene that draws them on a canvas over the camera's picture.</summary>
public sealed class QVCanvasLabelManager : LabelManagerBase<QVCanvasLabel>
{
    /// <summary>A rect that fills a canvas whose units are screen pixels.</summary>
    public Transform? _defaultLabelParent;

    /// <summary>How near an anchor a label must be let go, in centimetres.</summary>
    public float _acceptanceRadius = 1f;

    /// <summary>Pulsed when a label flies to an anchor.</summary>
    public QVSerializedAudioVariable _attachLabelAudio = new();

    /// <summary>Pulsed when a label is tapped or pulled off.</summary>
    public QVSerializedAudioVariable _detachLabelAudio = new();

    /// <summary>The main camera if empty.</summary>
    public Camera[] _cameras = [];

    /// <summary>The name of the labels' template.</summary>
    public string _labelPrefabResourceName = DefaultTemplate;

    QVCanvasLabel? _labelResource;

    public delegate void QVCanvasLabelManagerEvent(QVCanvasLabelManager manager, QVCanvasLabel label);

    public delegate void QVCanvaseLabelManagerUserEvent(QVCanvasLabelManager manager, QVCanvasLabel label, bool byUser);

    public event QVCanvasLabelManagerEvent? LabelWasTappedOff;
    public event QVCanvaseLabelManagerUserEvent? LabelWasReattached;

    public static QVCanvasLabelManager? sharedInstance { get; set; }

    protected override Transform? LabelParent => _defaultLabelParent;

    protected override Camera[] Cameras => _cameras;

    protected override string TemplateName => _labelPrefabResourceName;

    protected override QVCanvasLabel? Template => _labelResource ??= Templates.Find(TemplateName)?.Get<QVCanvasLabel>();

    public override void registerAudioVariables(QVAudioVariableMasterList master)
    {
        _attachLabelAudio.register(master);
        _detachLabelAudio.register(master);
    }

    public void forceUpdateLabel(string labelKey) => LabelOf(labelKey)?.conformToCurrentDefinition(false);

    protected override void OnCreated()
    {
        sharedInstance = this;
        if (_cameras.Length == 0 && Camera.Main is { } main)
            _cameras = [main];
    }

    protected override void OnDestroyed()
    {
        if (sharedInstance == this)
            sharedInstance = null;
        base.OnDestroyed();
    }

    protected override void Adopt(QVCanvasLabel label, LabelAndDefinitions entry)
    {
        label.owningList = entry;
        label.LabelAttached += Label_LabelAttached;
        label.LabelDetached += Label_LabelDetached;
        label.LabelMoveStarted += Label_LabelMoveStarted;
        label.LabelTappedOff += Label_LabelTappedOff;
    }

    protected override float Reach(QVLabelDefinition definition, Vector3 dot, Vector2 pos, int layer) => definition.onCamera is { } camera
        ? Vector2.Distance(camera.WorldToScreen(dot).XY(), pos) / (_acceptanceRadius * QVCameraLayer2D.DotsPerCentimeter)
        : float.PositiveInfinity;

    void Label_LabelAttached(QVCanvasLabel label, bool animated)
    {
        _freeFloatingLabels.Remove(label);
        if (animated)
            _attachLabelAudio.pulseValue();
        LabelWasReattached?.Invoke(this, label, animated);
    }

    void Label_LabelDetached(QVCanvasLabel label) => _freeFloatingLabels.AddUnique(label);

    void Label_LabelTappedOff(QVCanvasLabel label)
    {
        _detachLabelAudio.pulseValue();
        label.labelItem.velocityBump();
        LabelWasTappedOff?.Invoke(this, label);
    }

    void Label_LabelMoveStarted(QVCanvasLabel label, bool wasAttached)
    {
        if (wasAttached)
            _detachLabelAudio.pulseValue();
    }
}
