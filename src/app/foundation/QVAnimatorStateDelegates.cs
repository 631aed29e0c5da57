namespace Anatomo.Foundation;

/// <summary>Hears what an animator tells its states' behaviours.</summary>
public interface QVIDefaultBehaviorDelegate
{
    void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex);

    void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex);

    void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex);

    void OnStateMove(Animator animator, StateInfo stateInfo, int layerIndex);

    void OnStateIK(Animator animator, StateInfo stateInfo, int layerIndex);
}

/// <summary>Placed on an animator's state, it passes every call on to a delegate, once one has registered.</summary>
public sealed class QVDefaultBehaviorDelegator : StateBehaviour
{
    public QVIDefaultBehaviorDelegate? _delegate;

    public override void OnEntered(Animator animator, StateInfo state, int layer) => _delegate?.OnStateEnter(animator, state, layer);

    public override void OnUpdated(Animator animator, StateInfo state, int layer) => _delegate?.OnStateUpdate(animator, state, layer);

    public override void OnExited(Animator animator, StateInfo state, int layer) => _delegate?.OnStateExit(animator, state, layer);

    public override void OnMoved(Animator animator, StateInfo state, int layer) => _delegate?.OnStateMove(animator, state, layer);

    public override void OnSolving(Animator animator, StateInfo state, int layer) => _delegate?.OnStateIK(animator, state, layer);
}

/// <summary>The base of components that react to the states of the animator on their object.</summary>
public abstract class QVAbstractDefaultBehaviorDelegate : Component, QVIDefaultBehaviorDelegate
{
    protected Animator? _animator;

    /// <summary>True from the entry of a delegating state to its exit.</summary>
    public bool inState { get; private set; }

    public virtual void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) => inState = true;

    public virtual void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex) => inState = false;

    public virtual void OnStateMove(Animator animator, StateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateIK(Animator animator, StateInfo stateInfo, int layerIndex) { }

    protected override void OnCreated() => _animator = Get<Animator>();

    /// <summary>Takes the place of any earlier delegate on all of the animator's delegating states.</summary>
    protected void addDelegateToAll()
    {
        foreach (var delegator in _animator?.GetBehaviours<QVDefaultBehaviorDelegator>() ?? [])
            delegator._delegate = this;
    }
}
