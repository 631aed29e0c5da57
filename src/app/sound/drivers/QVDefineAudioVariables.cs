/*
 * Registers lists of names with the master list, so that their variables exist even where nothing
 * else publishes them. Both components go through one static method, which matches infos to the
 * names by index. Names added or changed later take effect at the next registration.
 */
namespace Anatomo.Sound.Drivers;

/// <summary>Declares audio variables that no publisher in the scene file registers.</summary>
public sealed class QVDefineAudioVariables : Component, IAudioVariable
{
    /// <summary>The names to declare.</summary>
    public List<string> variableNames = [];

    [Transient]
    public QVAudioVariableInfo?[] infos = [];

    public void registerAudioVariables(QVAudioVariableMasterList master) => register(variableNames, ref infos, master);

    /// <summary>
    /// Empties only this side; the master list keeps its entries, and the next registration looks
    /// each name up again.
    /// </summary>
    public void clearVariableInfo() => infos = [];

    public void copyToNewList() => Owner.Add<QVDefineAudioVariablesList>().copyFrom(this);

    internal static void register(List<string> names, ref QVAudioVariableInfo?[] infos, QVAudioVariableMasterList master)
    {
        // An array that is kept has its filled slots renamed and reset to 0. A new one, as when 2
        // names become 3, starts with empty slots that are looked up by name.
        if (infos.Length != names.Count)
            infos = new QVAudioVariableInfo?[names.Count];
        for (var i = 0; i < names.Count; i++)
            master.registerAudioVariable(names[i], ref infos[i]);
    }
}

/// <summary>Declares audio variables like <see cref="QVDefineAudioVariables"/>, and can gather and sort its names.</summary>
public sealed class QVDefineAudioVariablesList : Component, IAudioVariable
{
    /// <summary>The names to declare.</summary>
    [QVReorderable]
    public AudioVariableList variableNames = [];

    [Transient]
    public QVAudioVariableInfo?[] infos = [];

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        QVDefineAudioVariables.register(variableNames, ref infos, master);

    public void clearVariableInfo() => infos = [];

    public void copyFrom(QVDefineAudioVariables oldList) => variableNames.AddRange(oldList.variableNames);

    public void addMissingChildrenVariables()
    {
        // Except yields each missing name once, even when several listeners follow it.
        var followed = GetAllInChildren<QVAbstractAudioVariable>(includeInactive: true).Select(listener => listener.variableName);
        variableNames.AddRange([.. followed.Except(variableNames)]);
    }

    /// <summary>
    /// Sorts the names only; infos keeps its order.
    /// </summary>
    public void sortByName() => variableNames.Sort(StringComparer.InvariantCulture);

    public sealed class AudioVariableList : List<string>
    {
        public static AudioVariableList FromData(DataNode node, DataScope scope) => [.. scope.Read<string[]>(node)];
    }
}
