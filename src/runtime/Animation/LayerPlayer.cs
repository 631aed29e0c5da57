/*
 * Steps one layer through its states and keeps the resulting pose. React picks a transition, and
 * Enter switches state, resets the clip time and copies the current pose to fade from. Advance
 * then moves the time, raises the events it passed, rebuilds Pose and tells the state's
 * behaviours. Advance does nothing while State is null, so React has to come first, also after
 * Stop.
 */
namespace Anatomo.Runtime.Animation;

/// <summary>Plays one layer of one animator. A change of state fades from the pose of that moment, so it never jumps.</summary>
sealed class LayerPlayer(Animator animator, AnimationLayer layer, int index, float[] values)
{
    readonly Pose fadingFrom = new(animator.Channels);
    /// <summary>
    /// Made once per state, so two states that name the same type do not share an instance. The
    /// type needs a public parameterless constructor.
    /// </summary>
    readonly Dictionary<AnimationState, StateBehaviour[]> behaviours = layer.States.ToDictionary(
        state => state,
        state => state.Behaviours.Select(type => (StateBehaviour)Activator.CreateInstance(type)!).ToArray());

    float played;
    float faded;
    float fadeSeconds;
    bool isFresh;

    public delegate void Notice(StateBehaviour behaviour, Animator animator, StateInfo state, int layer);

    /// <summary>Null until the first step.</summary>
    public AnimationState? State { get; private set; }

    public Pose Pose { get; } = new(animator.Channels);

    public IEnumerable<StateBehaviour> Behaviours => behaviours.Values.SelectMany(ofState => ofState);

    public void Stop()
    {
        Notify(static (behaviour, animator, state, layer) => behaviour.OnExited(animator, state, layer));
        State = null;
        Pose.Clear();
    }

    /// <summary>Takes the first transition that a trigger, or with null the other parameters, call for.</summary>
    public void React(Parameter? trigger)
    {
        if (State is null)
            Enter(layer.Resting, fade: 0f);

        foreach (var transition in State!.Transitions)
        {
            // The first match wins, so order matters. A trigger may restart the current state, but
            // a standing condition must not, or it would do so at every step.
            if (transition.When.Holds(values, trigger) && (trigger is not null || transition.To != State))
            {
                FadeTo(transition.To);
                return;
            }
        }
    }

    public void Advance(float seconds)
    {
        // Tested before time moves on, so a finished clip shows its last pose for a step before it
        // fades.
        if (State is { Next: { } next } ended && played >= ended.Period)
        {
            FadeTo(next);
            React(trigger: null);
        }
        if (State is not { } state)
            return;

        faded += seconds;
        // A blend parameter sets the clip's position itself, so played stands still and no events
        // are raised.
        if (state.Blend is null)
            PlayOn(state, seconds * MathF.Max(ValueOf(state.Speed, otherwise: 1f), 0f));
        UpdatePose(state);
        Notify(static (behaviour, animator, state, layer) => behaviour.OnUpdated(animator, state, layer));
    }

    public void Notify(Notice notice)
    {
        if (State is not { Behaviours.Count: > 0 } state)
            return;

        foreach (var behaviour in behaviours[state])
            notice(behaviour, animator, new(state.Name, state.Seconds, state.ClipTime(played) / state.Seconds), index);
    }

    // Leaving for the resting state takes as long as coming did.
    void FadeTo(AnimationState next) => Enter(next, next == layer.Resting ? State!.Fade : next.Fade);

    void Enter(AnimationState next, float fade)
    {
        Notify(static (behaviour, animator, state, layer) => behaviour.OnExited(animator, state, layer));
        fadingFrom.CopyFrom(Pose);
        (faded, fadeSeconds) = (0f, fade);
        State = next;
        played = (next.Phase ?? Rng.Value) * next.Period;
        isFresh = true;
        Notify(static (behaviour, animator, state, layer) => behaviour.OnEntered(animator, state, layer));
    }

    void PlayOn(AnimationState state, float seconds)
    {
        // Events must lie after this time, so a fresh state steps back by the least amount to
        // include one exactly at its start.
        var from = isFresh ? MathF.BitDecrement(played) : played;
        var to = played + seconds;
        isFresh = false;
        played = state.Repeat == Repeat.Once ? MathF.Min(to, state.Period) : to % state.Period;

        // With a period of 1, going on from 0.75 by 1.5 gives 2.25: played is 0.25 and laps is 2.
        // The ranges searched are 0.75 to 1, one whole lap, and the start to 0.25.
        var laps = state.Repeat == Repeat.Once ? 0 : (int)MathF.Round((to - played) / state.Period);
        for (var lap = 0; lap <= laps; lap++)
            RaiseEvents(state, after: lap == 0 ? from : -1f, upTo: lap == laps ? played : state.Period);
    }

    void RaiseEvents(AnimationState state, float after, float upTo)
    {
        foreach (var clipEvent in state.Events)
        {
            // If a call changes the state, the remaining events of the old one are dropped.
            if (clipEvent.Time > after && clipEvent.Time <= upTo && State == state)
                animator.Calls[clipEvent.Call].Raise();
        }
    }

    /// <summary>
    /// With a fade of 0 seconds the division is never reached.
    /// </summary>
    void UpdatePose(AnimationState state)
    {
        Pose.Clear();
        Pose.Mix(state, ValueOf(state.Blend, otherwise: played), Scalar.Clamp01(ValueOf(state.Weight, otherwise: 1f)));
        if (faded < fadeSeconds)
            Pose.FadeInFrom(fadingFrom, Ease.InOutSine.Evaluate(faded / fadeSeconds));
    }

    float ValueOf(Parameter? parameter, float otherwise) => parameter is null ? otherwise : values[parameter.Index];
}
