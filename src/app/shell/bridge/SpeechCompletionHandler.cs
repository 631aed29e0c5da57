namespace Anatomo.Shell.Bridge;

/// <summary>Turns the end of a spoken text into an event. Its object needs a name of its own; the last handler to start wins.</summary>
public sealed class SpeechCompletionHandler : Component
{
    public static event Action? SpeechFinished;

    public void invokeSpeechFinished() => SpeechFinished?.Invoke();

    protected override void OnStarted() => ExternalSpeech.SpeechOnFinish(Name, nameof(invokeSpeechFinished));
}
