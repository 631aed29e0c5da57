namespace Anatomo.Ui.Items;

/// <summary>An item that plays an animation while it is used.</summary>
public class AnimatorActionItem : QVActionPanelItem
{
    /// <summary>The one on this object if empty.</summary>
    public Animator? _animator;

    /// <summary>The trigger that <see cref="actionSetTrigger"/> fires, if any.</summary>
    [QVAnimatorParam(nameof(_animator))]
    public string _actionTrigger = "";

    /// <summary>The bool that <see cref="actionSetBool"/> sets, if any.</summary>
    [QVAnimatorParam(nameof(_animator))]
    public string _actionBool = "";

    /// <summary>Clears the bool when a drag comes to rest.</summary>
    public bool _turnOffActionBoolOnEnd = true;

    public virtual void actionSetTrigger()
    {
        if (_animator.Exists() && !string.IsNullOrEmpty(_actionTrigger))
            _animator.SetTrigger(_actionTrigger);
    }

    public virtual void actionSetBool(bool on)
    {
        if (_animator.Exists() && !string.IsNullOrEmpty(_actionBool))
            _animator.SetBool(_actionBool, on);
    }

    /// <summary>For an event of the item's animation to call.</summary>
    public virtual void animationEventAction() { }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        if (_turnOffActionBoolOnEnd)
            actionSetBool(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator ??= Get<Animator>();
    }
}
