namespace Anatomo.Toolkit.Animation;

/// <summary>Raises a scene-wired event when its object is panned.</summary>
public sealed class QVPanAction : Component
{
    /// <summary>Fires when a pan starts.</summary>
    public bool onPanStart = true;

    /// <summary>Fires at every step of a pan.</summary>
    public bool onPan;

    /// <summary>Fires when a pan ends.</summary>
    public bool onPanComplete;

    /// <summary>What happens.</summary>
    public SceneEvent? panEvent;

    public void fire()
    {
        if (panEvent is null)
            Log.Info("Pan Event nas no listeners", Owner);
        else
            panEvent.Raise();
    }

    void OnPanStart() => FireIf(onPanStart);

    void OnPan() => FireIf(onPan);

    void OnPanComplete() => FireIf(onPanComplete);

    void FireIf(bool wanted)
    {
        if (wanted)
            fire();
    }
}
