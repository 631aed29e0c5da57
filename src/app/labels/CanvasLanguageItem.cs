namespace Anatomo.Labels;

/// <summary>A row of the language picker. Only the row tapped last is highlighted.</summary>
public sealed class CanvasLanguageItem : Component
{
    public string languageCode = "";

    /// <summary>Wire its click to <see cref="OnSelect"/>.</summary>
    public Button? UIbutton;

    /// <summary>Shows the language's name.</summary>
    public CONTENT_UILabel labels = null!;

    public Graphic? highlight;

    bool _isHighlightOn;

    public delegate void LanguageItemTappedEvent(CanvasLanguageItem item);

    public static event LanguageItemTappedEvent? LanguageItemTappedGlobal;

    public int positionIndexInScrollview { get; set; }

    public bool isHighlightOn
    {
        get => _isHighlightOn;
        set
        {
            _isHighlightOn = value;
            highlight?.Enabled = value;
        }
    }

    public void OnSelect() => LanguageItemTappedGlobal?.Invoke(this);

    protected override void OnEnabled() => LanguageItemTappedGlobal += OnAnyTapped;

    protected override void OnDisabled() => LanguageItemTappedGlobal -= OnAnyTapped;

    void OnAnyTapped(CanvasLanguageItem item) => isHighlightOn = item == this;
}
