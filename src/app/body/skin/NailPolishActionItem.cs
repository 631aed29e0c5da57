namespace Anatomo.Body.Skin;

/// <summary>A bottle of nail polish. The bottle that takes its place in the panel holds the next colour.</summary>
public sealed class NailPolishActionItem : AnimatorActionItem
{
    /// <summary>How near the point of interest must come, in the units of the nail's world.</summary>
    public float polishRadius = 1f;

    /// <summary>The pictures that show the polish.</summary>
    public VectorRenderer[] coloredComponents = [];

    /// <summary>At least one.</summary>
    public Color[] colors = [Color.White];

    public delegate void NailPolishActionItemEvent(NailPolishActionItem nailPolish);

    public static event NailPolishActionItemEvent? NailPolishMoved;

    public int colorIndex
    {
        get;
        set
        {
            field = value;
            ShowColor();
        }
    }

    public Color polishColor => colors[colorIndex];

    public override QVActionPanelItem clone()
    {
        var copy = (NailPolishActionItem)base.clone();
        copy.colorIndex = (colorIndex + 1) % colors.Length;
        return copy;
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        NailPolishMoved?.Invoke(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowColor();
    }

    void ShowColor()
    {
        foreach (var picture in coloredComponents)
            picture.Color = polishColor;
    }
}
