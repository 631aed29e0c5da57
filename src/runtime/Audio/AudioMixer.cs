namespace Anatomo.Runtime.Audio;

/// <summary>
/// The app's one mixing desk: groups that all feed Master, and snapshots of their levels, named in the project file. Each group
/// exposes a parameter such as "Master Volume", in decibels; once that is set, snapshots no longer move the group.
/// </summary>
[SharedAsset]
public sealed class AudioMixer
{
    static AudioMixer? main;

    readonly List<MixerGroup> groups;

    AudioMixer()
    {
        Master = new MixerGroup("Master", parent: null);
        groups = [Master, .. Definition.Require("groups").Items.Select(name => new MixerGroup(name.AsText(), Master))];
    }

    public static AudioMixer Main => main ??= new AudioMixer();

    public MixerGroup Master { get; }

    internal static DataNode Definition => Content.Project.Require("mixer").Allow("groups", "snapshots");

    /// <summary>Scene data writes "Main".</summary>
    public static AudioMixer FromData(DataNode node, DataScope scope) =>
        node.Text == nameof(Main) ? Main : throw node.Error($"Unknown mixer \"{node.Text}\"; there is only Main.");

    public MixerGroup? FindGroup(string name) => groups.Find(group => group.Name == name);

    /// <summary>False when the mixer exposes no such parameter.</summary>
    public bool SetParameter(string name, float decibels)
    {
        var group = GroupOf(name);
        group?.FixedLevel = decibels;
        return group is not null;
    }

    public bool TryGetParameter(string name, out float decibels)
    {
        var group = GroupOf(name);
        decibels = group?.Level ?? 0f;
        return group is not null;
    }

    internal static void Advance(float seconds)
    {
        foreach (var group in Main.groups)
            group.Advance(seconds);
    }

    internal void TransitionTo(IReadOnlyDictionary<string, float> levels, float seconds)
    {
        foreach (var group in groups)
            group.MoveTo(levels.GetValueOrDefault(group.Name), seconds);
    }

    MixerGroup? GroupOf(string parameter) => groups.Find(group => parameter == $"{group.Name} Volume");
}

/// <summary>A channel of the mixer that audio sources play through.</summary>
[SharedAsset]
public sealed class MixerGroup
{
    readonly MixerGroup? parent;
    float snapshotLevel;
    float goal;
    float decibelsPerSecond;

    internal MixerGroup(string name, MixerGroup? parent) => (Name, this.parent) = (name, parent);

    public string Name { get; }

    /// <summary>Decibels.</summary>
    public float Level => FixedLevel ?? snapshotLevel;

    internal float? FixedLevel { get; set; }

    internal float Gain => Decibels.ToGain(Level) * (parent?.Gain ?? 1f);

    public static MixerGroup FromData(DataNode node, DataScope scope) =>
        AudioMixer.Main.FindGroup(node.AsText()) ?? throw node.Error($"Unknown mixer group \"{node.Text}\".");

    internal void MoveTo(float decibels, float seconds)
    {
        goal = decibels;
        if (seconds > 0f)
            decibelsPerSecond = MathF.Abs(goal - snapshotLevel) / seconds;
        else
            snapshotLevel = goal;
    }

    internal void Advance(float seconds) => snapshotLevel = Scalar.MoveTowards(snapshotLevel, goal, decibelsPerSecond * seconds);
}

/// <summary>A level in decibels for each mixer group; 0 for those it does not name.</summary>
[SharedAsset]
public sealed class MixerSnapshot(string name, IReadOnlyDictionary<string, float> levels)
{
    public string Name { get; } = name;

    public static MixerSnapshot FromData(DataNode node, DataScope scope)
    {
        var snapshot = AudioMixer.Definition.Require("snapshots")[node.AsText()] ?? throw node.Error($"Unknown snapshot \"{node.Text}\".");
        return new(node.Text, snapshot.Entries.ToDictionary(
            level => MixerGroup.FromData(level.Value with { Text = level.Key }, scope).Name, level => level.Value.AsFloat()));
    }

    public void TransitionTo(float seconds) => AudioMixer.Main.TransitionTo(levels, seconds);
}
