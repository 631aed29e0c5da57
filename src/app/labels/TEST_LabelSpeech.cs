namespace Anatomo.Labels;

/// <summary>Speaks a label when the child knocks it off or puts it back, if speech is on.</summary>
public sealed class TEST_LabelSpeech : Component
{
    const float OrdinaryRate = 0.5f;

    /// <summary>The scene's manager if empty.</summary>
    public QVLabelManager? _labelManager;

    /// <summary>Speaks in the child's language, whatever the speech setting.</summary>
    public static void Speak(string text)
    {
        if (text.Length > 0)
            ExternalSpeech.SpeakText(text, QVSettingsManager.sharedInstance.language(), 1f, OrdinaryRate, 1f);
    }

    public void tryToSpeak(string text)
    {
        if (QVSettingsManager.sharedInstance.speechOn())
            Speak(text);
    }

    protected override void OnEnabled()
    {
        _labelManager ??= QVLabelManager.sharedInstance;
        _labelManager?.LabelWasReattached += OnReattached;
        _labelManager?.LabelWasTappedOff += OnTappedOff;
        QVCanvasLabelManager.sharedInstance?.LabelWasReattached += OnReattached;
        QVCanvasLabelManager.sharedInstance?.LabelWasTappedOff += OnTappedOff;
    }

    protected override void OnDisabled()
    {
        _labelManager?.LabelWasReattached -= OnReattached;
        _labelManager?.LabelWasTappedOff -= OnTappedOff;
        QVCanvasLabelManager.sharedInstance?.LabelWasReattached -= OnReattached;
        QVCanvasLabelManager.sharedInstance?.LabelWasTappedOff -= OnTappedOff;
    }

    void OnTappedOff(Component manager, LabelBase label) => tryToSpeak(label.Item.text);

    void OnReattached(Component manager, LabelBase label, bool byUser)
    {
        if (byUser)
            tryToSpeak(label.Item.text);
    }
}
