namespace Anatomo.Labels;

/// <summary>Keeps a text unseen, and shows it for a moment when asked or when the language changes.</summary>
public abstract class LabelFadeBase : Component
{
    public bool respondToLanguageChange = true;

    /// <summary>Ignores language changes that the child did not make.</summary>
    public bool onlyActivateOnUserAction = true;

    public bool showOnEnable;

    /// <summary>Seconds before the text appears, when it is enabled or asked to show.</summary>
    public float onEnableDelay;

    /// <summary>Seconds before the text appears after a language change.</summary>
    public float onLanguageChangeDelay;

    /// <summary>Seconds.</summary>
    public float fadeIn = 0.5f, sustain = 2f, fadeOut = 0.5f;

    readonly List<Part> parts = [];
    TweenSequence? sequence;

    public abstract void show(bool isResponseToLanguageChange);

    public void hide() => FadeAway(Restart());

    public void kill() => sequence?.Kill();

    protected override void OnEnabled()
    {
        QVSettingsManager.LanguageChanged += OnLanguageChanged;
        if (showOnEnable)
            show(false);
    }

    protected override void OnDisabled() => QVSettingsManager.LanguageChanged -= OnLanguageChanged;

    protected float DelayFor(bool isResponseToLanguageChange) => isResponseToLanguageChange ? onLanguageChangeDelay : onEnableDelay;

    /// <summary>Hides the text, its shadow or its plate, to be faded in to <paramref name="shown"/>.</summary>
    protected void AddPart(Component drawing, Color shown, Func<Color> get, Action<Color> set)
    {
        parts.Add(new(drawing.Owner, shown, get, set));
        set(shown.WithAlpha(0f));
        drawing.Owner.SetActive(false);
    }

    protected TweenSequence ShowForAMoment(float delay, Action? whenShown)
    {
        var steps = Restart();
        foreach (var part in parts)
        {
            part.Drawing.SetActive(true);
            steps.At(delay, Tweens.To(part.Get, part.Set, part.Shown, fadeIn));
        }

        if (whenShown is not null)
            steps.Call(whenShown);
        return FadeAway(steps.Wait(sustain));
    }

    TweenSequence Restart()
    {
        kill();
        return sequence = Tweens.Sequence().OwnedBy(this);
    }

    TweenSequence FadeAway(TweenSequence steps)
    {
        var start = steps.Duration;
        foreach (var part in parts)
            steps.At(start, Tweens.To(part.Get, part.Set, part.Shown.WithAlpha(0f), fadeOut));
        return steps.Call(() => parts.ForEach(part => part.Drawing.SetActive(false)));
    }

    void OnLanguageChanged(QVSettingsManager manager, string languageCode, bool byUser)
    {
        if (respondToLanguageChange && (byUser || !onlyActivateOnUserAction))
            show(true);
    }

    sealed record Part(SceneObject Drawing, Color Shown, Func<Color> Get, Action<Color> Set);
}

/// <summary>Fades a text in the world, and speaks it. The text must be on a child.</summary>
public sealed class QVLabelFadeOnLanguageChange : LabelFadeBase
{
    /// <summary>Serves to find the item above it, when that is left out.</summary>
    public TextRenderer? text;

    public QVLabelItem labelItem = null!;

    /// <summary>Speaks the text once it has faded in, if speech is on.</summary>
    public bool _speakLabel = true;

    public override void show(bool isResponseToLanguageChange)
    {
        var speaks = _speakLabel && QVSettingsManager.sharedInstance.speechOn();
        ShowForAMoment(DelayFor(isResponseToLanguageChange), speaks ? () => TEST_LabelSpeech.Speak(labelItem.text) : null);
    }

    protected override void OnCreated()
    {
        labelItem ??= text!.GetInParents<QVLabelItem>()!;
        AddText(labelItem.textMesh);
        if (labelItem.shadowTextMesh is { } shadow)
            AddText(shadow);
        if (labelItem.background?.Get<VertexColorPaint>() is { } plate)
            AddPart(plate, plate.color, () => plate.tintColor, color => plate.tintColor = color);
    }

    void AddText(TextRenderer drawing) => AddPart(drawing, drawing.Color, () => drawing.Color, color => drawing.Color = color);
}

/// <summary>Fades a text on a canvas. The text must be on a child.</summary>
public sealed class QVCanvasLabelFadeOnLanguageChange : LabelFadeBase
{
    public QVCanvasLabelItem labelItem = null!;

    public override void show(bool isResponseToLanguageChange) => show(isResponseToLanguageChange, null);

    public void show(bool isResponseToLanguageChange, Action? onFinish) => show(DelayFor(isResponseToLanguageChange), onFinish);

    public void show(float delay, Action? onFinish) => ShowForAMoment(delay, null).Call(() => onFinish?.Invoke());

    protected override void OnCreated()
    {
        Graphic?[] drawings = [labelItem.textMesh, labelItem.shadowTextMesh, labelItem.background];
        foreach (var drawing in drawings.OfType<Graphic>())
            AddPart(drawing, drawing.Color, () => drawing.Color, color => drawing.Color = color);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kill();
    }
}
