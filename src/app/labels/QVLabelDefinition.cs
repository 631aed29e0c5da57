namespace Anatomo.Labels;

/// <summary>Gives a part a name while it is enabled. All definitions of one key share one label, which the scene's manager makes.</summary>
public sealed class QVLabelDefinition : Component
{
    public const float kDefaultLabelPadding = 0.008f;

    /// <summary>The translation key of the text, and the label's identity.</summary>
    [TranslationKey]
    public string _labelKey = "";

    /// <summary>Moves the label under this object, where the labels setting no longer hides it.</summary>
    public bool shouldBeLabelParent;

    /// <summary>Takes the label over from whichever definition it hangs on.</summary>
    public bool useThisDefinitionAsDefault;

    /// <summary>Gives the label this object's layer when it is made for this definition or moved under it.</summary>
    public bool setThisDefinitionsLayerOnLabel = true;

    /// <summary>The index of the anchor that the label first hangs on.</summary>
    public int defaultAnchorOnStart;

    /// <summary>The places where the label can hang. Without any, the definition never gets it.</summary>
    public List<LabelAnchors> anchors = [];

    /// <summary>The camera through which canvas labels see the anchors; one of the manager's if empty.</summary>
    public Camera? _onCamera;

    /// <summary>Looks for another camera while that one is switched off.</summary>
    public bool _findNewCameraIfDisabled = true;

    /// <summary>The label of this key; the managers set it.</summary>
    public IQVLabel? label { get; set; }

    public string labelKey
    {
        get => _labelKey;
        set
        {
            if (value == _labelKey)
                return;

            if (IsRunning)
                removeLabelDefinition();
            _labelKey = value;
            if (IsRunning)
                addLabelDefinition();
        }
    }

    public Camera? onCamera
    {
        get
        {
            if (_onCamera.Exists() && (!_findNewCameraIfDisabled || _onCamera.IsRunning))
                return _onCamera;

            if (QVCanvasLabelManager.sharedInstance is { } canvasManager)
                _onCamera = canvasManager.cameraThatViewsLayer(Owner.Layer, true) ?? _onCamera;
            else if (QVLabelManager.sharedInstance is { } worldManager)
                _onCamera = worldManager.cameraThatViewsLayer(Owner.Layer, true);
            return _onCamera.OrNull();
        }
    }

    public void addLabelDefinition()
    {
        QVLabelManager.sharedInstance?.addLabelDefinition(this);
        QVCanvasLabelManager.sharedInstance?.addLabelDefinition(this);
    }

    public void removeLabelDefinition()
    {
        QVLabelManager.sharedInstance?.removeLabelDefinition(this);
        QVCanvasLabelManager.sharedInstance?.removeLabelDefinition(this);
    }

    protected override void OnEnabled() => addLabelDefinition();

    protected override void OnDisabled() => removeLabelDefinition();

    /// <summary>One place for a label: a dot on the part, a line from it, and the text at the line's end.</summary>
    public sealed class LabelAnchors
    {
        /// <summary>What the dot follows.</summary>
        public Transform? relativeTo;

        /// <summary>The dot: local to <see cref="relativeTo"/>, or else in the world.</summary>
        public Vector3 source;

        /// <summary>From the dot to the line's end, in world units.</summary>
        public Vector3 delta;

        /// <summary>Shows the text alone.</summary>
        public bool hideDotAndLine;

        /// <summary>From the line's end to the text, in world units.</summary>
        public Vector2 textOffset;

        TextAnchor? chosenTextAnchor;

        /// <summary>The point of the text that the line leads to. Left out, it is the side that faces the dot.</summary>
        [SceneData]
        public TextAnchor textAnchor
        {
            get => chosenTextAnchor ?? SideFacingDot;
            set => chosenTextAnchor = value;
        }

        public Vector3 sourceWorldAnchor
        {
            get => relativeTo.OrNull()?.PointToWorld(source) ?? source;
            set => source = relativeTo.OrNull()?.PointToLocal(value) ?? value;
        }

        public Vector3 deltaWorldAnchor
        {
            get => deltaWorldAnchorWithScale(1f);
            set => delta = value - sourceWorldAnchor;
        }

        public Vector3 textWorldAnchor
        {
            get => textWorldAnchorWithScale(1f);
            set => deltaWorldAnchor = value - FromLineToText;
        }

        Vector3 FromLineToText => (textOffset + extraTextPadding(kDefaultLabelPadding)).WithZ();

        TextAnchor SideFacingDot => MathF.Abs(delta.X) > MathF.Abs(delta.Y) / 2f
            ? delta.X > 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight
            : delta.Y > 0f ? TextAnchor.LowerCenter : TextAnchor.UpperCenter;

        public Vector3 deltaWorldAnchorWithScale(float scale) => sourceWorldAnchor + delta * scale;

        public Vector3 textWorldAnchorWithScale(float scale) => deltaWorldAnchorWithScale(scale) + FromLineToText;

        /// <summary>A gap of that length, leading away from the text's anchoring side.</summary>
        public Vector2 extraTextPadding(float extra) => (Vector2.One - 2f * QVCanvasLabel.mapAnchorToVector2(textAnchor)) * extra;
    }
}
