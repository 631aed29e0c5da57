namespace Anatomo.Sound;

/// <summary>A component that publishes audio variables: named values that scene logic writes and sounds follow.</summary>
public interface IAudioVariable
{
    /// <summary>Registers every name that the component writes, and keeps the variables it gets back.</summary>
    void registerAudioVariables(QVAudioVariableMasterList master);

    SceneObject Owner { get; }
}

/// <summary>Marks a text field as the name of an audio variable.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QVAudioVariableAttribute : Attribute;
