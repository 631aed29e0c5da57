namespace Anatomo.Sound.Playback;

/// <summary>Moves the mixer's levels to a snapshot.</summary>
public sealed class QVSnapShotTransitionTo : Component
{
    /// <summary>The snapshot to move to.</summary>
    public MixerSnapshot? audioSnapshot;

    /// <summary>Begins each time it is enabled.</summary>
    public bool transitionOnEnable = true;

    /// <summary>Seconds before the move begins.</summary>
    public float delay;

    /// <summary>Seconds that the move takes.</summary>
    public float transitionDuration = 2f;

    /// <summary>Removes this component once the move has begun.</summary>
    public bool destroyWhenDone;

    /// <summary>Deactivates the object once the move has begun.</summary>
    public bool disableWhenDone;

    public void transition()
    {
        if (audioSnapshot is { } snapshot)
            Tweens.After(delay, () => begin(snapshot)).OwnedBy(this);
        else
            Log.Error("null snapshot:" + Owner, Owner);
    }

    protected override void OnEnabled()
    {
        if (transitionOnEnable)
            transition();
    }

    void begin(MixerSnapshot snapshot)
    {
        snapshot.TransitionTo(transitionDuration);
        if (destroyWhenDone)
            Destroy();
        else if (disableWhenDone)
            Owner.SetActive(false);
    }
}
