namespace Anatomo.Runtime.Ui;

/// <summary>A switch that flips on a click.</summary>
public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? WhenOn;

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? WhenOff;

    /// <summary>Raised with the new value whenever it changes, by a click or from code.</summary>
    public SceneEvent<bool> Changed = new();

    [SceneData]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Owner.IsTemplate)
                return;

            Apply();
            Changed.Raise(value);
        }
    }

    /// <summary>Of the toggles in one group, at most one is on.</summary>
    [SceneData]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Apply();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (CanInteract && (!IsOn || Group.OrNull() is not { AllowSwitchOff: false }))
            IsOn = !IsOn;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Apply();
    }

    void Apply()
    {
        WhenOn?.SetActive(IsOn);
        WhenOff?.SetActive(!IsOn);
        if (IsOn)
            Group.OrNull()?.Choose(this);
    }
}

public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch off the toggle that is on.</summary>
    public bool AllowSwitchOff;

    Toggle? chosen;

    internal void Choose(Toggle toggle)
    {
        var previous = chosen;
        chosen = toggle;
        if (previous.Exists() && previous != toggle)
            previous.IsOn = false;
    }
}
