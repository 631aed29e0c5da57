namespace Anatomo.Body.Senses;

/// <summary>An instrument that plays for as long as it is carried.</summary>
public sealed class EarInstrumentActionItem : QVActionPanelItem
{
    public EarInstrumentPlayer player = null!;

    /// <summary>Has the bool "play"; the first one among the children if empty.</summary>
    public Animator? animator;

    bool _isInScene;

    public delegate void InstrumentActionItemEvent(EarInstrumentActionItem instrument);

    public static event InstrumentActionItemEvent? InstrumentMoveStarted, InstrumentMoved, InstrumentMoveEnded;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        _isInScene = true;
        animator?.SetBool("play", true);
        InstrumentMoveStarted?.Invoke(this);
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        InstrumentMoved?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        animator?.SetBool("play", false);
        FallSilent();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        animator ??= GetInChildren<Animator>();
    }

    protected override void OnFrame()
    {
        if (_isInScene)
            player.updatePosition(pointOfInterestTransform.Position);
    }

    // A flicked instrument can fade away before it has come to rest.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_isInScene && player.Exists())
            FallSilent();
    }

    void FallSilent()
    {
        _isInScene = false;
        player.stop();
        InstrumentMoveEnded?.Invoke(this);
    }
}
