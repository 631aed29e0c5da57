namespace Anatomo.Runtime.Animation;

/// <summary>What scene data says about an animation, apart from the objects it acts on. All copies of an object share it.</summary>
[SharedAsset]
sealed record AnimationGraph(Parameter[] Parameters, AnimationLayer[] Layers)
{
    public static AnimationGraph Empty { get; } = new([], []);
}

enum ParameterKind
{
    Trigger,
    Bool,
    Float,
}

sealed class Parameter(string name, int index)
{
    public string Name { get; } = name;
    public int Hash { get; } = Animator.Hash(name);
    public int Index { get; } = index;
    public ParameterKind Kind { get; set; }
    public float Default { get; init; }

    /// <summary>Its kind has been declared, or shown by its use.</summary>
    public bool IsSettled { get; set; }
}

/// <summary>A trigger being set, or a parameter lying above or below a threshold. Bools count as 0 and 1.</summary>
sealed record Condition(Parameter Parameter, bool Above = true, float Threshold = 0.5f, bool Negated = false)
{
    /// <param name="trigger">The trigger being answered, or null when the other parameters are looked at.</param>
    public bool Holds(float[] values, Parameter? trigger)
    {
        if (Parameter.Kind == ParameterKind.Trigger || trigger is not null)
            return Parameter == trigger;

        var value = values[Parameter.Index];
        return (Above ? value > Threshold : value < Threshold) != Negated;
    }
}

sealed record Transition(Condition When, AnimationState To);

/// <summary>States of which one plays at a time.</summary>
sealed record AnimationLayer(AnimationState[] States, AnimationState Resting);

enum Repeat
{
    Once,
    Loop,
    Yoyo,
}

/// <param name="Call">Its place among the animator's calls.</param>
readonly record struct ClipEvent(float Time, int Call);

/// <summary>A clip, and the ways out of it.</summary>
sealed class AnimationState(string name)
{
    public const float DefaultFade = 0.15f;

    public string Name { get; } = name;
    public float Seconds { get; set; } = 1f;
    public Repeat Repeat { get; set; }
    public float Fade { get; set; } = DefaultFade;

    /// <summary>The share of the clip at which it starts; null for a random one.</summary>
    public float? Phase { get; set; } = 0f;

    public Parameter? Speed { get; set; }
    public Parameter? Weight { get; set; }

    /// <summary>Takes the place of time.</summary>
    public Parameter? Blend { get; set; }

    public List<Track> Tracks { get; } = [];
    public List<ClipEvent> Events { get; } = [];
    public List<Type> Behaviours { get; } = [];

    /// <summary>The first that holds is taken.</summary>
    public List<Transition> Transitions { get; } = [];

    /// <summary>What follows the clip's end; null to hold the last pose.</summary>
    public AnimationState? Next { get; set; }

    public float LongestLag { get; set; }

    /// <summary>Seconds after which a repeating clip is where it began, or every track of another has ended.</summary>
    public float Period => Repeat switch
    {
        Repeat.Loop => Seconds,
        Repeat.Yoyo => 2f * Seconds,
        _ => Seconds + LongestLag,
    };

    public float ClipTime(float played) => Repeat switch
    {
        Repeat.Loop => Scalar.Wrap(played, Seconds),
        Repeat.Yoyo => Scalar.PingPong(played, Seconds),
        _ => played,
    };
}
