/*
 * Builds an AnimationGraph, with its channels and calls, from scene data. Read declares the
 * parameters first, then reads each layer in two passes: ReadState makes all the states, and
 * ConnectEntries and ConnectExits link them by transitions. Parameters, tracks and calls gather in
 * fields shared by all layers, and go to the player only at the end. An instance therefore serves
 * a single player.
 */
using System.Text.RegularExpressions;

namespace Anatomo.Runtime.Animation;

/// <summary>Reads layers, states, parameters and transitions as docs/animation.md describes them.</summary>
sealed partial class AnimationReader(DataScope scope)
{
    /// <summary>
    /// Any other key in a state is read as a track, so a new setting must be listed here too.
    /// </summary>
    static readonly string[] StateKeys =
    [
        "seconds", "loop", "ease", "fade", "phase", "stagger", "speed", "weight", "blend", "range", "events", "behaviours",
        "on", "while", "until", "from", "then", "hold",
    ];

    readonly TrackReader tracks = new(scope);
    readonly List<Parameter> parameters = [];
    readonly List<SceneEvent> calls = [];

    /// <summary>For a clip that is scrubbed, and so holds its ends.</summary>
    public bool PlaysOnce { get; init; }

    public void Read(AnimationPlayer player, DataNode node)
    {
        foreach (var (name, value) in node["parameters"]?.Entries ?? [])
            Declare(name, value);

        var layers = node["layers"]?.Entries.Select(layer => ReadLayer(layer.Key, layer.Value)).ToList() ?? [];
        var own = node with { Entries = [.. node.Entries.Where(entry => entry.Key is not ("parameters" or "layers"))] };
        // Tracks and settings written beside "layers" form a layer of their own, which comes
        // first: with "layers" holding only Arms, Main is layer 0 and Arms layer 1.
        if (own.Entries.Count > 0)
            layers.Insert(0, ReadLayer("Main", own));

        player.Graph = new([.. parameters], [.. layers]);
        player.Channels = [.. tracks.Channels];
        player.Calls = [.. calls];
    }

    static bool IsEnteredByCondition(DataNode state) => state["on"] is not null || state["while"] is not null;

    void Declare(string name, DataNode value)
    {
        // A failed parse leaves "on" false, so a trigger starts at 0. "true" gives a bool starting
        // at 1, and "0.5" a float.
        var isBool = bool.TryParse(value.Text, out var on);
        var kind = value.Text == "trigger" ? ParameterKind.Trigger : isBool ? ParameterKind.Bool : ParameterKind.Float;
        var start = kind == ParameterKind.Float ? value.AsFloat() : on ? 1f : 0f;
        parameters.Add(new(name, parameters.Count) { Kind = kind, Default = start, IsSettled = true });
    }

    /// <summary>A parameter that is not declared takes its kind from its use; one that is only ever named is a trigger.</summary>
    Parameter Use(string name, ParameterKind? kind, DataNode node, float start = 0f)
    {
        var parameter = parameters.Find(known => known.Name == name);
        // The index is the parameter's place in this list and in the animator's values, so
        // parameters may only be appended. The start value counts only for the mention that
        // creates the parameter.
        if (parameter is null)
            parameters.Add(parameter = new(name, parameters.Count) { Default = start });
        // A new parameter is an unsettled trigger until some use asks for a kind. Conditions read
        // earlier hold the same object, so they follow the change.
        if (kind is not { } wanted)
            return parameter;
        if (parameter.IsSettled && parameter.Kind != wanted)
            throw node.Error($"\"{name}\" is used as a {wanted} here, but it is a {parameter.Kind}.");

        (parameter.Kind, parameter.IsSettled) = (wanted, true);
        return parameter;
    }

    Parameter? UseFloat(DataNode? node, float start) => node is null ? null : Use(ReadName(node), ParameterKind.Float, node, start);

    /// <summary>
    /// Refuses an empty text or one starting with a digit, so that "speed: 2" is reported and not
    /// taken for a parameter called 2.
    /// </summary>
    static string ReadName(DataNode node) =>
        node.Text is [var first, ..] && !char.IsDigit(first) ? node.Text : throw node.Error("Expected the name of a float parameter.");

    Condition ReadCondition(DataNode node, bool mustLast = false)
    {
        var words = ConditionText().Match(node.AsText()) is { Success: true } match
            ? match.Groups
            : throw node.Error("Expected a condition such as \"Open\", \"not Open\" or \"Speed > 0.5\".");
        var (name, negated) = (words["name"].Value, words["not"].Success);
        // A trigger can neither last nor be negated, so "while" and "not" make the parameter a
        // bool. A bare name elsewhere leaves the kind open.
        if (!words["sign"].Success)
            return new(Use(name, mustLast || negated ? ParameterKind.Bool : null, node), Negated: negated);

        var threshold = (node with { Text = words["number"].Value }).AsFloat();
        return new(Use(name, ParameterKind.Float, node), Above: words["sign"].Value == ">", threshold, negated);
    }

    AnimationLayer ReadLayer(string name, DataNode node)
    {
        var written = node["states"] is null ? [(name, node)] : node.Allow("states").Require("states").Entries;
        // The first state is the one a layer rests in, so it cannot wait for a condition. If it
        // would, or if there is none, an empty Rest goes in front; written and states must keep
        // matching indices.
        if (written.Count == 0 || IsEnteredByCondition(written[0].Value))
            written = [("Rest", new(DataKind.Nothing, node.File, node.Line)), .. written];

        var states = written.Select((entry, i) => ReadState(entry.Key, entry.Value, isResting: i == 0)).ToArray();
        // The first transition that holds is taken, so all entries are connected before any exit
        // is appended.
        for (var i = 0; i < states.Length; i++)
            ConnectEntries(states[i], written[i].Value, states, written);
        for (var i = 0; i < states.Length; i++)
            ConnectExits(states[i], written[i].Value, states);
        return new(states, states[0]);
    }

    void ConnectEntries(AnimationState state, DataNode node, AnimationState[] states, IReadOnlyList<(string Key, DataNode Value)> written)
    {
        var named = node["from"]?.OneOrMany.Select(name => Find(name, states)).ToList();
        foreach (var condition in node["on"]?.OneOrMany ?? [])
        {
            // Without "from", the sources are all states of the layer, including this one.
            foreach (var source in named ?? [.. states])
                source.Transitions.Add(new(ReadCondition(condition), state));
        }
        if (node["while"] is not { } lasting)
            return;

        // Of several conditions that hold together, the one written last wins.
        var weaker = states.TakeWhile(other => other != state).Where((_, i) => i == 0 || written[i].Value["while"] is not null);
        // Inserting at the front puts later states first. With Idle, Walk and Run, the last two
        // having "while", Idle tries Run before Walk, and Walk can go to Run but not the reverse.
        // States without "while", other than the first, are left alone unless "from" names them.
        foreach (var source in named ?? weaker)
            source.Transitions.Insert(0, new(ReadCondition(lasting, mustLast: true), state));
    }

    void ConnectExits(AnimationState state, DataNode node, AnimationState[] states)
    {
        // Leaves when the same condition turns false: "Speed > 0.5" exits once Speed is 0.5 or
        // less. ConnectEntries has already settled the parameter's kind.
        if (node["while"] is { } lasting && ReadCondition(lasting) is var holds)
            state.Transitions.Add(new(holds with { Negated = !holds.Negated }, states[0]));
        foreach (var condition in node["until"]?.OneOrMany ?? [])
            state.Transitions.Add(new(ReadCondition(condition), states[0]));

        // Only a clip that plays once and is driven by time has an end. Without "then", it returns
        // to the first state, unless it is that state or "while", "until" or "hold" keeps it in
        // its last pose.
        var runsOut = state is { Repeat: Repeat.Once, Blend: null };
        var stays = state == states[0] || node["while"] is not null || node["until"] is not null || node["hold"]?.AsBool() == true;
        if (node["then"] is { } then)
            state.Next = runsOut ? Find(then, states) : throw then.Error("A looping or blended state has no end; leave it with \"until\".");
        else if (runsOut && !stays)
            state.Next = states[0];
    }

    static AnimationState Find(DataNode name, AnimationState[] states) => Array.Find(states, state => state.Name == name.AsText())
        ?? throw name.Error($"No state \"{name.Text}\"; this layer has {string.Join(", ", states.Select(state => state.Name))}.");

    AnimationState ReadState(string name, DataNode node, bool isResting)
    {
        if (!node.IsMap && !node.IsNothing)
            throw node.Error($"Expected the settings and tracks of \"{name}\".");

        var lines = node.Entries.Where(entry => !StateKeys.Contains(entry.Key)).ToList();
        var state = new AnimationState(name)
        {
            Seconds = ReadSeconds(node, lines.Select(line => line.Value)),
            Repeat = ReadRepeat(node["loop"], byDefault: isResting && node["then"] is null && node["blend"] is null),
            Fade = node["fade"]?.AsFloat() ?? AnimationState.DefaultFade,
            Phase = node["phase"]?.Text == "random" ? null : node["phase"]?.AsFloat() ?? 0f,
            Speed = UseFloat(node["speed"], start: 1f),
            Weight = UseFloat(node["weight"], start: 0f),
            Blend = UseFloat(node["blend"], start: 0f),
        };
        // Needs the state's length, repeat and blend, so it follows the initializer.
        var defaults = ReadDefaults(node, state);
        state.Tracks.AddRange(lines.SelectMany(line => tracks.Read(line.Key, line.Value, defaults)));
        state.LongestLag = state.Tracks.Max(track => (float?)track.Lag) ?? 0f;
        state.Behaviours.AddRange(node["behaviours"]?.OneOrMany.Select(FindBehaviour) ?? []);
        // Must follow LongestLag, which is part of the Period that event times are checked
        // against.
        if (node["events"] is { } events)
            ReadEvents(events, state);
        return state;
    }

    static float ReadSeconds(DataNode node, IEnumerable<DataNode> lines)
    {
        if (node["seconds"] is { } seconds)
            return seconds.AsFloat() > 0f ? seconds.AsFloat() : throw seconds.Error("A clip must last longer than 0 seconds.");

        // The latest time among tracks and events sets the length: keys up to 0.4 and an event at
        // 0.6 give 0.6 seconds. With no time above 0 it is 1.
        var last = lines.Append(node["events"]).OfType<DataNode>().SelectMany(TrackReader.Timed).Max(key => (float?)key.Time);
        return last > 0f ? last.Value : 1f;
    }

    /// <summary>
    /// PlaysOnce overrules looping, whether written or by default, but not "yoyo".
    /// </summary>
    Repeat ReadRepeat(DataNode? node, bool byDefault) =>
        node?.Text == "yoyo" ? Repeat.Yoyo : (node?.AsBool() ?? byDefault) && !PlaysOnce ? Repeat.Loop : Repeat.Once;

    TrackDefaults ReadDefaults(DataNode node, AnimationState state)
    {
        // Keys are spread over the clip's seconds, or for a blended state over the parameter's
        // range, which is 0 to 1 unless given.
        var span = state.Blend is null ? new(0f, state.Seconds) : node["range"] is { } range ? scope.Read<Vector2>(range) : Vector2.UnitY;
        var interpolation = node["ease"] is { } ease ? TrackReader.ReadInterpolation(ease, scope)
            : state.Blend is null ? default : new(Ease.Linear);
        return new(span.X, span.Y, interpolation, state.Repeat == Repeat.Loop, node["stagger"]?.AsFloat() ?? 0f);
    }

    Type FindBehaviour(DataNode name) => scope.Builder.Vocabulary.ClassNamed(name.AsText(), typeof(StateBehaviour))
        ?? throw name.Error($"Unknown state behaviour \"{name.Text}\".");

    void ReadEvents(DataNode events, AnimationState state)
    {
        if (!events.IsMap)
            throw events.Error("Expected a map from seconds to calls.");

        foreach (var (time, wiring) in TrackReader.Timed(events).OrderBy(entry => entry.Time))
        {
            // A yoyo's period covers both ways, so a clip of 1 second takes events up to 2.
            if (time < 0f || time > state.Period)
                throw wiring.Error($"The event at {time} lies outside the clip's {state.Period} seconds.");

            // The count before the call is added is that call's index, and it runs on across
            // states and layers.
            state.Events.Add(new(time, calls.Count));
            calls.Add(scope.Read<SceneEvent>(wiring with { Kind = DataKind.List, Items = [.. wiring.OneOrMany.Select(AsCall)] }));
        }
    }

    /// <summary>"ring" calls this object and "Bell.ring" another.</summary>
    static DataNode AsCall(DataNode node)
    {
        if (!node.IsText)
            return node;

        // Splits at the last dot, so "Hall.Bell.ring" has the target "Hall.Bell". Without a dot,
        // the index of -1 makes the whole text the call.
        var dot = node.Text.LastIndexOf('.');
        var target = node with { Text = dot > 0 ? node.Text[..dot] : "." };
        var call = node with { Text = node.Text[(dot + 1)..] };
        return new(DataKind.Map, node.File, node.Line) { Entries = [("target", target), ("call", call)] };
    }

    /// <summary>
    /// The name is matched lazily, so it may contain spaces but loses those before the sign or the
    /// end. "not" counts only when a space follows, which leaves "nothing" a plain name.
    /// </summary>
    [GeneratedRegex(@"^(?<not>not +)?(?<name>[^<>]+?) *((?<sign>[<>]) *(?<number>\S+))?$")]
    private static partial Regex ConditionText();
}
