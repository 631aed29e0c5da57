namespace Anatomo.Sound.Listeners;

/// <summary>The base of components that follow one audio variable while they are enabled.</summary>
public abstract class QVAbstractAudioVariable : Component
{
    /// <summary>The registry; when not set, the nearest one above, or else any.</summary>
    public QVAudioVariableMasterList? audioVariableMasterList;

    /// <summary>The variable to follow.</summary>
    [QVAudioVariable]
    public string variableName = "";

    protected QVAudioVariableInfo? _audioInfo;

    /// <summary>Every variable that must have a publisher for this listener to work.</summary>
    public virtual IEnumerable<string> FollowedNames => [variableName];

    protected override void OnCreated() => _audioInfo ??= lookUp(variableName);

    protected override void OnEnabled()
    {
        _audioInfo ??= lookUp(variableName);
        if (_audioInfo is null)
            return;

        _audioInfo.ValueChanged += HandleAudioValueChanged;
        _audioInfo.PositionChanged += HandleAudioPositionChanged;
        HandleAudioValueChanged(_audioInfo);
    }

    protected override void OnDisabled()
    {
        _audioInfo?.ValueChanged -= HandleAudioValueChanged;
        _audioInfo?.PositionChanged -= HandleAudioPositionChanged;
    }

    protected virtual void HandleAudioValueChanged(QVAudioVariableInfo info) { }

    protected virtual void HandleAudioPositionChanged(QVAudioVariableInfo info) { }

    protected QVAudioVariableInfo? lookUp(string name)
    {
        audioVariableMasterList = audioVariableMasterList.OrNull()
            ?? GetInParents<QVAudioVariableMasterList>()
            ?? Stage.Find<QVAudioVariableMasterList>();
        return audioVariableMasterList?.audioVariableInfoForName(name, createNewIfNecessary: true);
    }
}

/// <summary>Names one variable of a list of definitions. It has no behaviour of its own.</summary>
public class QVAbstractAudioVariableSource : Component
{
    /// <summary>The list that defines the variable.</summary>
    public QVDefineAudioVariables? definitions;

    /// <summary>The variable's name.</summary>
    [QVAudioVariable]
    public string trigger = "";
}
