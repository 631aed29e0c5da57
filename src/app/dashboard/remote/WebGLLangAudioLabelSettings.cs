namespace Anatomo.Dashboard.Remote;

/// <summary>The events by which a host's settings would arrive. Nothing raises them yet.</summary>
public sealed class WebGLLangAudioLabelSettings : Component
{
    public delegate void WebGLLangAudioLabelSettingsIntParamEvent(int value);

    public delegate void WebGLLangAudioLabelSettingsStringParamEvent(string value);

#pragma warning disable CS0067
    public static event WebGLLangAudioLabelSettingsIntParamEvent? settingsChangeReceivedAudio;

    public static event WebGLLangAudioLabelSettingsIntParamEvent? settingsChangeReceivedLabels;

    public static event WebGLLangAudioLabelSettingsStringParamEvent? settingsChangeReceivedLanguage;
#pragma warning restore CS0067
}
