namespace Anatomo.Labels;

/// <summary>A translated text in the world, with a collider and a plate that are fitted to it.</summary>
public sealed class QVLabelItem : LabelItemBase
{
    const int FallbackFontSize = 32;

    /// <summary>While there is no key, the text placed here is taken as the key.</summary>
    public TextRenderer textMesh = null!;

    /// <summary>Fitted around the text. A heading needs none.</summary>
    public BoxCollider? boxCollider;

    /// <summary>Added to the collider's size.</summary>
    public Vector2 padding;

    /// <summary>A plate of one unit square, which is stretched behind the text.</summary>
    public Transform? background;

    /// <summary>Added to the plate's size.</summary>
    public Vector2 backgroundPadding;

    /// <summary>Gets the same text, font and size.</summary>
    public TextRenderer? shadowTextMesh;

    /// <summary>Applies the Asian size factor to the text's scale instead of its point size.</summary>
    public bool _asianFontScaleTransformInstead;

    public bool _wordWrap;

    /// <summary>Where to wrap. A longer word is cut.</summary>
    public int _charactersPerLine = 20;

    Vector3 _originalTextMeshScale;
    int _fontSize;
    RigidBody? _rigidbody2D;

    public event Action<QVLabelItem>? LabelItemTranslated;

    public QVLabel? label { get; set; }

    public override string text => textMesh.Text;

    public RigidBody? body => _rigidbody2D ??= Get<RigidBody>();

    public int fontSize
    {
        get => _fontSize;
        set
        {
            RememberPlacedSize();
            ShowAtSize(_fontSize = value);
        }
    }

    public override bool isLocked
    {
        get => body?.Kind != BodyKind.Dynamic;
        set => body?.Kind = value ? BodyKind.Static : BodyKind.Dynamic;
    }

    public override void setText(string str)
    {
        str = InLetterCase(str, titleCaseNeedsCulture: false);

        // A right-to-left text is wrapped while reversed; the renderer turns it back, lines and all.
        textMesh.Text = _wordWrap ? QVTextFormat.wordWrap(str, _charactersPerLine).Replace(" \n", "\n") : str;
        shadowTextMesh?.Text = textMesh.Text;
    }

    public override void conformColliderToText()
    {
        var drawn = textMesh.Bounds;
        var (min, max) = (Transform.PointToLocal(drawn.Min), Transform.PointToLocal(drawn.Max));
        var (middle, size) = ((min + max) / 2f, Vector2.Abs((max - min).XY()));
        boxCollider?.Offset = middle.XY();
        boxCollider?.Size = size + padding;
        background?.LocalPosition = middle;
        background?.LocalScale = (size + backgroundPadding).WithZ(1f);
    }

    protected override void OnCreated()
    {
        if (_textKey.Length == 0)
            _textKey = textMesh.Text;
        translate();
    }

    protected override void OnEnabled()
    {
        CONTENT_UILabel.FontLoaded += OnFontLoaded;
        QVTranslationManager.TranslationLoaded += OnTranslationLoaded;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        CONTENT_UILabel.FontLoaded -= OnFontLoaded;
        QVTranslationManager.TranslationLoaded -= OnTranslationLoaded;
        base.OnDisabled();
    }

    protected override void AnnounceTranslation() => LabelItemTranslated?.Invoke(this);

    protected override void UseFontFor(string language)
    {
        RememberPlacedSize();
        var isAsian = CONTENT_UILabel.isAsianLanguage(language);
        var factor = isAsian ? _asianFontSizeMultiplier : 1f;
        if (_asianFontScaleTransformInstead)
            textMesh.Transform.LocalScale = _originalTextMeshScale * factor;
        ShowAtSize(_asianFontScaleTransformInstead ? _fontSize : (int)MathF.Round(_fontSize * factor));

        if ((isAsian ? CONTENT_UILabel.asianFont : CONTENT_UILabel.dynamicFont) is not { } font)
            return;

        textMesh.Font = font;
        shadowTextMesh?.Font = font;
    }

    // Not left to OnCreated: a label made while labels are off gets its key before it is created.
    void RememberPlacedSize()
    {
        if (_fontSize != 0)
            return;

        _fontSize = textMesh.FontSize != 0 ? textMesh.FontSize : CONTENT_UILabel.dynamicFont?.NominalSize ?? FallbackFontSize;
        _originalTextMeshScale = textMesh.Transform.LocalScale;
    }

    void ShowAtSize(int points)
    {
        textMesh.FontSize = points;
        shadowTextMesh?.FontSize = points;
    }

    void OnFontLoaded(Font? font) => translate();

    void OnTranslationLoaded(string language)
    {
        if (language.Equals(Language, StringComparison.OrdinalIgnoreCase))
            translate();
    }
}
