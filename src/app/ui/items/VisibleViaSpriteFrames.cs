namespace Anatomo.Ui.Items;

/// <summary>Shows or hides an object whenever an item changes its picture.</summary>
public sealed class VisibleViaSpriteFrames : Component
{
    /// <summary>What is shown or hidden; this object if empty.</summary>
    public SceneObject? visibilityObject;

    /// <summary>The left side of the comparison: with GreaterThan and 2, the object shows until picture 2.</summary>
    public int frameIndexToCompareTo;

    /// <summary>The item; the one on or above this object if empty.</summary>
    public SpriteFramesActionItem? spriteFrames;

    public Comparison visibleWhen;

    public enum Comparison
    {
        GreaterThan,
        LessThan,
        Equal,
        NotEqual,
    }

    protected override void OnCreated()
    {
        visibilityObject ??= Owner;
        spriteFrames ??= GetInParents<SpriteFramesActionItem>();
    }

    protected override void OnEnabled() => spriteFrames?.SpriteFramesActionItemFrameChanged += frameChanged;

    protected override void OnDisabled() => spriteFrames?.SpriteFramesActionItemFrameChanged -= frameChanged;

    void frameChanged(SpriteFramesActionItem item, int frameIndex) => visibilityObject.OrNull()?.SetActive(visibleWhen switch
    {
        Comparison.GreaterThan => frameIndexToCompareTo > frameIndex,
        Comparison.LessThan => frameIndexToCompareTo < frameIndex,
        Comparison.Equal => frameIndexToCompareTo == frameIndex,
        _ => frameIndexToCompareTo != frameIndex,
    });
}
