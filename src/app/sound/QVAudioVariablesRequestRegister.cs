namespace Anatomo.Sound;

/// <summary>Asks for the publishers on its object to be registered, for a tree that joins a scene late.</summary>
public sealed class QVAudioVariablesRequestRegister : Component
{
    /// <summary>Asks each time it is enabled.</summary>
    public bool requestOnEnable = true;

    /// <summary>Includes the object's descendants.</summary>
    public bool recursive = true;

    public delegate void QVAudioVariablesRequestRegisterEvent(QVAudioVariablesRequestRegister requester);

    public static event QVAudioVariablesRequestRegisterEvent? RequestRegisterAudioVariables;

    public void request() => RequestRegisterAudioVariables?.Invoke(this);

    protected override void OnEnabled()
    {
        if (requestOnEnable)
            request();
    }
}

/// <summary>Answers each <see cref="QVAudioVariablesRequestRegister"/> by adding its publishers to a master list.</summary>
public sealed class QVAudioVariablesRequestListener : Component
{
    /// <summary>The list to register into; the one on this object when not set.</summary>
    public QVAudioVariableMasterList? _masterList;

    protected override void OnCreated() => _masterList ??= Get<QVAudioVariableMasterList>();

    protected override void OnEnabled() => QVAudioVariablesRequestRegister.RequestRegisterAudioVariables += register;

    protected override void OnDisabled() => QVAudioVariablesRequestRegister.RequestRegisterAudioVariables -= register;

    void register(QVAudioVariablesRequestRegister requester) =>
        _masterList?.registerAllAudioVariables(requester.Owner, clear: false, requester.recursive);
}
