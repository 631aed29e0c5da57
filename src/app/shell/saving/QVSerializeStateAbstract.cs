namespace Anatomo.Shell.Saving;

/// <summary>The base of the kinds of state. Constructing one, even in a template, makes its kind known to the reader.</summary>
public abstract class QVSerializeStateAbstract : Component, ISerializeState
{
    /// <summary>False keeps this state out of saved games.</summary>
    public bool _shouldSaveToFile = true;

    JsonObject? _saved;

    protected QVSerializeStateAbstract() => QVSerializeStateFactory.instance().registerStateSerializer(this);

    /// <summary>While false, the state neither writes nor reads.</summary>
    [SceneData]
    public virtual bool serializationEnabled { get; set; } = true;

    public virtual SceneObject? serializationParent { get; set; }

    public virtual string serializationType() => GetType().Name;

    public virtual bool shouldUpdate() => true;

    public virtual bool shouldRecurse() => true;

    public virtual bool shouldSaveToFile() => _shouldSaveToFile;

    public virtual void serialize(JsonObject record) => throw new NotImplementedException($"{GetType().Name} cannot write itself.");

    public virtual void deserialize(JsonObject record) => throw new NotImplementedException($"{GetType().Name} cannot read itself.");

    /// <summary>Takes a snapshot in memory.</summary>
    public virtual void save() => serialize(_saved = []);

    /// <summary>Goes back to the snapshot, if there is one.</summary>
    public virtual void restore()
    {
        if (_saved is not null)
            deserialize(_saved);
    }
}
