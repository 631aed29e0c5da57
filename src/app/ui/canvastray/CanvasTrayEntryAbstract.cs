namespace Anatomo.Ui.CanvasTray;

/// <summary>An entry of the canvas tray that can unfold a panel below itself by growing taller.</summary>
public abstract class CanvasTrayEntryAbstract : Component
{
    /// <summary>Sets the entry's height; the one on this object when left out.</summary>
    public LayoutElement? rootLayoutElement;

    /// <summary>The panel, shown only while unfolded.</summary>
    public SceneObject? expandParent;

    /// <summary>The panel's background, shown only while unfolded.</summary>
    public SceneObject? expandBackgroundParent;

    public float closeHeight = 90f;
    public float openHeight = 180f;

    protected bool _isActive;

    public bool isInActiveState
    {
        get => _isActive;
        set
        {
            if (value != _isActive)
                toggleActiveState();
        }
    }

    protected bool canExpand => rootLayoutElement.Exists() && expandParent.Exists();

    public abstract void toggleActiveState();

    public abstract void setToHover_VisualState();

    public abstract void setToHoverExit_VisualState();

    public virtual void setExpandContract(bool toExpand)
    {
        if (!canExpand)
            return;

        rootLayoutElement!.MinHeight = rootLayoutElement.PreferredHeight = toExpand ? openHeight : closeHeight;
        expandParent!.SetActive(toExpand);
        expandBackgroundParent?.SetActive(toExpand);
    }

    protected override void OnCreated() => rootLayoutElement ??= Get<LayoutElement>();
}
