namespace Anatomo.Shell.Saving;

/// <summary>Maps the "type" of a record back to its kind of state.</summary>
public sealed class QVSerializeStateFactory
{
    static QVSerializeStateFactory? shared;

    readonly Dictionary<string, Type> _types = [];

    public static QVSerializeStateFactory instance() => shared ??= new QVSerializeStateFactory();

    /// <summary>Forgets every kind.</summary>
    public static void destroy() => shared = null;

    public void registerStateSerializer(ISerializeState state) => _types[state.serializationType()] = state.GetType();

    public Type? typeForKey(string key) => _types.GetValueOrDefault(key);
}
