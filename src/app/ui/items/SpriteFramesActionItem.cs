namespace Anatomo.Ui.Items;

/// <summary>An item that shows its next picture each time a target accepts it, such as a food that is bitten.</summary>
public class SpriteFramesActionItem : AnimatorActionItem
{
    /// <summary>Shows <see cref="frames"/>.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Shows <see cref="svgFrames"/>, and wins over the sprite renderer. With neither set, the item's first is taken.</summary>
    public VectorRenderer? svgRenderer;

    /// <summary>The sprites in order, beginning with the one that the scene shows.</summary>
    public Sprite[] frames = [];

    /// <summary>The vector pictures in order, beginning with the one that the scene shows.</summary>
    public VectorArt[] svgFrames = [];

    protected int _frameIterator;

    public delegate void SpriteFramesActionItemEvent(SpriteFramesActionItem item);

    public delegate void SpriteFramesActionItemFrameEvent(SpriteFramesActionItem item, int frameIndex);

    /// <summary>The last picture has been reached.</summary>
    public event SpriteFramesActionItemEvent? SpriteFramesActionItemCompleted;

    public event SpriteFramesActionItemFrameEvent? SpriteFramesActionItemFrameChanged;

    public int frameCount => svgRenderer.Exists() ? svgFrames.Length : frames.Length;

    public void setFrame(int index)
    {
        if (svgRenderer.Exists())
            svgRenderer.Art = svgFrames[index];
        else if (spriteRenderer.Exists())
            spriteRenderer.Sprite = frames[index];
    }

    public override bool performAcceptFunction(string tag)
    {
        base.performAcceptFunction(tag);
        if (_frameIterator + 1 >= frameCount)
            return false;

        setFrame(++_frameIterator);
        SpriteFramesActionItemFrameChanged?.Invoke(this, _frameIterator);
        if (_frameIterator + 1 >= frameCount)
            SpriteFramesActionItemCompleted?.Invoke(this);
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (spriteRenderer is null && svgFrames.Length > 0)
            svgRenderer ??= GetInChildren<VectorRenderer>();
    }
}
