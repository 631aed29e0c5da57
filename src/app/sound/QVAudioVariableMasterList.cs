namespace Anatomo.Sound;

/// <summary>A scene's registry of audio variables, where publishers and listeners meet by name. Put it above all publishers.</summary>
public sealed class QVAudioVariableMasterList : Component
{
    /// <summary>The object whose tree is searched for publishers; this one when not set.</summary>
    public SceneObject? searchRoot;

    readonly Dictionary<string, QVAudioVariableInfo> _cache = [];
    bool _isLoaded;

    /// <summary>Registers a publisher that was made after its scene's registry had loaded.</summary>
    public static void registerAudioVariables(IAudioVariable variableParent)
    {
        if (variableParent is not Component component)
            return;

        if (component.GetInParents<QVAudioVariableMasterList>(includeInactive: true) is { } master)
            variableParent.registerAudioVariables(master);
        else
            QVLog.Tavo("Couldn't find MasterList for " + component.Name, component.Owner);
    }

    /// <summary>An empty slot takes the variable of that name, new if need be. A filled slot's variable is renamed and reset.</summary>
    public QVAudioVariableInfo? registerAudioVariable(string? name, ref QVAudioVariableInfo? slot, float initialValue = 0f)
    {
        if (string.IsNullOrEmpty(name))
            return slot;

        if (slot is null)
            slot = _cache.GetValueOrDefault(name) ?? new QVAudioVariableInfo(name, initialValue);
        else
            (slot.variableName, slot.value) = (name, initialValue);
        return _cache[name] = slot;
    }

    public QVAudioVariableInfo? audioVariableInfoForName(string name, bool createNewIfNecessary = false)
    {
        lazyRegister();
        return _cache.TryGetValue(name, out var info) || !createNewIfNecessary ? info : registerAudioVariable(name, ref info);
    }

    public void registerAllAudioVariables() => registerAllAudioVariables(searchRoot ?? Owner, clear: true, recursive: true);

    public void registerAllAudioVariables(SceneObject? lookIn, bool clear, bool recursive)
    {
        if (!lookIn.Exists())
            return;

        var publishers = recursive ? lookIn.GetAllInChildren<IAudioVariable>(includeInactive: true) : lookIn.GetAll<IAudioVariable>();
        if (clear)
            _cache.Clear();
        foreach (var publisher in publishers)
            publisher.registerAudioVariables(this);
    }

    public void lazyRegister()
    {
        if (_isLoaded)
            return;

        // Set first, because a publisher may look a name up while it registers.
        _isLoaded = true;
        registerAllAudioVariables();
    }

    protected override void OnCreated() => lazyRegister();
}
