namespace Anatomo.Runtime.Animation;

/// <param name="NormalizedTime">0 at the clip's start and 1 at its end.</param>
public readonly record struct StateInfo(string Name, float Seconds, float NormalizedTime);

/// <summary>Code that scene data attaches to an animator's state. Every animator has instances of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEntered(Animator animator, StateInfo state, int layer) { }

    /// <summary>Every frame of the state, after its time has advanced.</summary>
    public virtual void OnUpdated(Animator animator, StateInfo state, int layer) { }

    public virtual void OnExited(Animator animator, StateInfo state, int layer) { }

    /// <summary>Every frame of the state, after the objects have been posed.</summary>
    public virtual void OnMoved(Animator animator, StateInfo state, int layer) { }

    /// <summary>After every layer's <see cref="OnMoved"/>: the moment to correct the pose, as inverse kinematics does.</summary>
    public virtual void OnSolving(Animator animator, StateInfo state, int layer) { }
}
