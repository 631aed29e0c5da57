/*
 * Shows one translated text with an optional plate and shadow, fades it, and lets it fall while it
 * is loose. A new translation sets the text and refits the rect, then reaches the owning label
 * through LabelItemTranslated. The label sets isLocked, which decides whether OnPhysicsStep moves
 * the text. Speeds scale with the height of the label's area, so a fall looks alike at different
 * resolutions.
 */
namespace Anatomo.Labels;

/// <summary>A translated text on a canvas. As part of a loose label it falls inside the label's area, without the physics engine.</summary>
public sealed class QVCanvasLabelItem : LabelItemBase
{
    /// <summary>
    /// Applied once per physics step whatever the step's length, so its effect depends on the step
    /// rate: after 40 steps about 36% of a speed is left.
    /// </summary>
    const float DampingPerStep = 0.975f;

    // Both in heights of the label's area.
    const float Gravity = 1.2f;
    /// <summary>
    /// In an area 1000 high a bump gives 250 a second against a gravity of 1200, so without damping
    /// the text rises about 26 before it falls.
    /// </summary>
    const float BumpSpeed = 0.25f;

    /// <summary>Its margins inside this object's rect become the padding around the text.</summary>
    public CanvasText _textMesh = null!;

    /// <summary>A plate behind the text.</summary>
    public Graphic? _background;

    /// <summary>Gets the same text, font and size.</summary>
    public CanvasText? _shadowTextMesh;

    /// <summary>Fits this object's rect to the text.</summary>
    public bool _adjustSizeToText = true;

    /// <summary>
    /// Kept unrounded, while the text itself gets a whole number.
    /// </summary>
    float _fontSize;
    /// <summary>
    /// The plate's opacity when fully shown. A plate of 0.6 faded to 0.5 ends at 0.3.
    /// </summary>
    float _backgroundAlpha = 1f;
    Vector2 _velocity;
    bool _isLocked;
    CanvasRect? _rectTransform;

    public event Action<QVCanvasLabelItem>? LabelItemTranslated;

    public QVCanvasLabel? label { get; set; }

    public Font? defaultFont { get; set; }

    public CanvasText textMesh => _textMesh;

    public Graphic? background => _background;

    public CanvasText? shadowTextMesh => _shadowTextMesh;

    public CanvasRect rectTransform => _rectTransform ??= CanvasRect.Of(Owner);

    public override string text => _textMesh.Text;

    /// <summary>In units of the label's area.</summary>
    public Vector2 drawnSize => rectTransform.Size * Transform.LocalScale.XY();

    public float fontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            _textMesh.FontSize = (int)MathF.Round(value);
            _shadowTextMesh?.FontSize = _textMesh.FontSize;
        }
    }

    public override bool isLocked
    {
        get => _isLocked;
        set
        {
            // A change either way drops the old speed, so a text knocked off again starts from
            // rest. Setting the same value keeps the speed.
            if (value != _isLocked)
                _velocity = Vector2.Zero;
            _isLocked = value;
        }
    }

    public override void setText(string str)
    {
        _textMesh.Text = InLetterCase(str, titleCaseNeedsCulture: true);
        _shadowTextMesh?.Text = _textMesh.Text;
        // An empty text leaves the rect at its last size.
        if (_adjustSizeToText && str.Length > 0)
            sizeToText();
    }

    /// <summary>
    /// A text stretched inside this rect with margins of 10 has a SizeDelta of -20, so subtracting
    /// it turns a preferred width of 200 into 220.
    /// </summary>
    public void sizeToText() =>
        rectTransform.SizeDelta = new Vector2(_textMesh.PreferredWidth, _textMesh.PreferredHeight) - _textMesh.Rect.SizeDelta;

    public Tween fadeTo(float alpha, float duration)
    {
        // An earlier fade would go on writing the same colours. The new one starts from the
        // opacity reached so far.
        Tweens.Kill(this);
        var (textStart, plateStart) = (_textMesh.Color.A, (_background ?? _textMesh).Color.A);
        return Tweens.Between(0f, 1f, duration, Show, this);

        void Show(float share)
        {
            _textMesh.Color = _textMesh.Color.WithAlpha(Scalar.Lerp(textStart, alpha, share));
            _background?.Color = _background.Color.WithAlpha(Scalar.Lerp(plateStart, alpha * _backgroundAlpha, share));
        }
    }

    public void velocityBump() => addVelocity(new(0f, BumpSpeed * (label?.rectTransform.Height ?? 0f)));

    /// <summary>
    /// Speed added while the text is locked is lost on unlocking, so unlock first.
    /// </summary>
    public void addVelocity(Vector2 velocity) => _velocity += velocity;

    protected override void OnCreated()
    {
        // These values are read before translate, because UseFontFor writes the font and size back
        // to the text.
        _backgroundAlpha = _background?.Color.A ?? 1f;
        _fontSize = _textMesh.FontSize;
        defaultFont = _textMesh.Font;
        translate();
    }

    protected override void OnPhysicsStep()
    {
        if (_isLocked || label is null)
            return;

        var area = label.rectTransform.Size;
        var free = rectTransform.AnchoredPosition + _velocity * Clock.Delta;
        _velocity = _velocity * DampingPerStep - new Vector2(0f, Gravity * area.Y * Clock.Delta);

        var (size, pivot) = (drawnSize, rectTransform.Pivot);
        var margin = size.Y / 2f;
        // Keeps half a text height free at both sides and at the bottom, with no limit at the top.
        // A text of 200 by 40 with a centred pivot, in an area 1000 wide with floor 0, stays
        // between x 120 and 880 and at y 40 or above.
        var x = Scalar.Clamp(free.X, size.X * pivot.X + margin, area.X - size.X * (1f - pivot.X) - margin);
        var y = MathF.Max(free.Y, label.floor + size.Y * pivot.Y + margin);
        // An axis that hit its limit loses its speed, so the text lands without bouncing but can
        // still slide along.
        _velocity = new(x == free.X ? _velocity.X : 0f, y == free.Y ? _velocity.Y : 0f);
        rectTransform.AnchoredPosition = new(x, y);
    }

    protected override void AnnounceTranslation() => LabelItemTranslated?.Invoke(this);

    protected override void UseFontFor(string language)
    {
        // Before creation defaultFont isn't read yet, and assigning it would clear the text's
        // font.
        if (!IsCreated)
            return;

        _textMesh.Font = defaultFont;
        _shadowTextMesh?.Font = defaultFont;
        if (_fontSize > 0f)
            fontSize = _fontSize;
    }
}
