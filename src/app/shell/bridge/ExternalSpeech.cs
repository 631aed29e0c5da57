namespace Anatomo.Shell.Bridge;

/// <summary>Reads texts aloud with the machine's synthesiser. Without one, a text is only logged and finishes at once.</summary>
public static class ExternalSpeech
{
    static string? receiverName;
    static string? receiverMethod;
    static Utterance? last;
    static FrameTask? waitForSilence;

    static ISpeech? Synthesiser => Game.Current.Devices.Speech;

    public static bool CanSpeak(string language) => Synthesiser?.CanSpeak(language) ?? false;

    /// <summary>Takes the text as it is shown on screen. A rate of 0.5 is the ordinary pace.</summary>
    public static void SpeakText(string text, string language, float volume, float rate, float pitch)
    {
        Log.Info($"Speaking ({language}) -> ".logTextYellow() + text);
        last = new Utterance(PreparedText.Restore(text).ReplaceLineEndings(" "), language, volume, rate, pitch);
        var isHeard = TrySpeak(last);
        waitForSilence?.Stop();
        if (receiverName is null || receiverMethod is null)
            return;

        if (isHeard && Stage.FindObject(receiverName) is { } receiver)
            waitForSilence = receiver.Transform.StartTask(TellWhenSilent(receiver, receiverMethod));
        else
            sendMessage(receiverName, receiverMethod, null);
    }

    public static void RepeatLast()
    {
        Log.Info("Repeating Speech".logTextYellow());
        if (last is not null)
            TrySpeak(last);
    }

    /// <summary>Names the one receiver that is told when a text has been spoken.</summary>
    public static void SpeechOnFinish(string objectName, string methodName) => (receiverName, receiverMethod) = (objectName, methodName);

    public static void sendMessage(string objectName, string function, string? msg) => External.sendMessage(objectName, function, msg);

    static bool TrySpeak(Utterance utterance)
    {
        if (!CanSpeak(utterance.Language))
            return false;
        Synthesiser!.Speak(utterance);
        return true;
    }

    static IEnumerable<Wait> TellWhenSilent(SceneObject receiver, string method)
    {
        yield return Wait.Until(() => !Synthesiser!.IsSpeaking);
        receiver.Send(method);
    }
}
