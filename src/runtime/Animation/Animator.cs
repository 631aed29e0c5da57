namespace Anatomo.Runtime.Animation;

/// <summary>
/// Layers of states, steered by parameters. A parameter is named by its text or its <see cref="Hash"/>; an empty name or the
/// hash 0 is ignored, and any other that the animator lacks is an error.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    readonly List<Parameter> triggers = [];
    float[]? values;
    LayerPlayer[]? layers;
    Pose? pose;

    /// <summary>Without this, deactivating the object puts states and parameters back to their start.</summary>
    [SceneData]
    public bool KeepsStateWhenInactive { get; set; }

    /// <summary>Multiplies the passing of time for all layers.</summary>
    [SceneData]
    public float TimeScale { get; set; } = 1f;

    public IEnumerable<string> ParameterNames => Graph.Parameters.Select(parameter => parameter.Name);

    /// <summary>Whether the first layer is in a state that animates something.</summary>
    public bool IsPlayingClip => IsRunning && Layers is [{ State.Tracks.Count: > 0 }, ..];

    float[] Values => values ??= [.. Graph.Parameters.Select(parameter => parameter.Default)];

    LayerPlayer[] Layers => layers ??= [.. Graph.Layers.Select((layer, index) => new LayerPlayer(this, layer, index, Values))];

    /// <summary>The same in every run, and 0 only for no name.</summary>
    public static int Hash(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;

        var hash = 17;
        foreach (var letter in name)
            hash = unchecked(hash * 16777619 ^ letter);
        return hash == 0 ? 1 : hash;
    }

    public bool HasParameter(string? name) => Find(Hash(name)) is not null;

    /// <summary>The state that a layer is in; empty before the first frame.</summary>
    public string StateName(int layer = 0) => Layers[layer].State?.Name ?? "";

    public List<T> GetBehaviours<T>() => [.. Layers.SelectMany(layer => layer.Behaviours).OfType<T>()];

    /// <summary>Triggers are answered at the animator's next step, in the order set. One that no state answers is forgotten.</summary>
    public void SetTrigger(string? name) => Fire(Require(Hash(name), ParameterKind.Trigger, name));

    public void SetTrigger(int hash) => Fire(Require(hash, ParameterKind.Trigger));

    public void SetBool(string? name, bool value) => Set(Require(Hash(name), ParameterKind.Bool, name), value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(Require(hash, ParameterKind.Bool), value ? 1f : 0f);

    public bool GetBool(string? name) => ValueOf(Require(Hash(name), ParameterKind.Bool, name)) != 0f;

    public bool GetBool(int hash) => ValueOf(Require(hash, ParameterKind.Bool)) != 0f;

    public void SetFloat(string? name, float value) => Set(Require(Hash(name), ParameterKind.Float, name), value);

    public void SetFloat(int hash, float value) => Set(Require(hash, ParameterKind.Float), value);

    public float GetFloat(string? name) => ValueOf(Require(Hash(name), ParameterKind.Float, name));

    public float GetFloat(int hash) => ValueOf(Require(hash, ParameterKind.Float));

    protected override void OnDisabled()
    {
        if (KeepsStateWhenInactive || Owner.IsActive)
            return;

        triggers.Clear();
        foreach (var parameter in Graph.Parameters)
            Set(parameter, parameter.Default);
        foreach (var layer in Layers)
            layer.Stop();
    }

    private protected override void Step(float seconds)
    {
        for (var waiting = triggers.Count; waiting > 0 && triggers is [var trigger, ..]; waiting--)
        {
            triggers.RemoveAt(0);
            React(trigger);
        }
        React(trigger: null);

        pose ??= new Pose(Channels);
        pose.Clear();
        foreach (var layer in Layers)
        {
            layer.Advance(seconds * TimeScale);
            pose.Mix(layer.Pose);
        }
        if (!IsRunning)
            return;

        pose.Show();
        foreach (var layer in Layers)
            layer.Notify(static (behaviour, animator, state, index) => behaviour.OnMoved(animator, state, index));
        foreach (var layer in Layers)
            layer.Notify(static (behaviour, animator, state, index) => behaviour.OnSolving(animator, state, index));
    }

    void React(Parameter? trigger)
    {
        foreach (var layer in Layers)
            layer.React(trigger);
    }

    void Fire(Parameter? trigger)
    {
        Withdraw(trigger);
        if (trigger is not null)
            triggers.Add(trigger);
    }

    void Withdraw(Parameter? trigger)
    {
        if (trigger is not null)
            triggers.Remove(trigger);
    }

    void Set(Parameter? parameter, float value)
    {
        if (parameter is not null && float.IsFinite(value))
            Values[parameter.Index] = value;
    }

    float ValueOf(Parameter? parameter) => parameter is null ? 0f : Values[parameter.Index];

    Parameter? Require(int hash, ParameterKind kind, string? name = null)
    {
        var parameter = Find(hash);
        if (hash == 0 || parameter?.Kind == kind)
            return parameter;

        Log.Error($"The animator has no {kind.ToString().ToLowerInvariant()} parameter \"{name ?? parameter?.Name ?? $"#{hash}"}\".", this);
        return null;
    }

    Parameter? Find(int hash)
    {
        foreach (var parameter in Graph.Parameters)
        {
            if (parameter.Hash == hash)
                return parameter;
        }
        return null;
    }
}
