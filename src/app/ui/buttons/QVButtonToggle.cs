namespace Anatomo.Ui.Buttons;

/// <summary>A button that stays on. It only has a pressed look while it is on.</summary>
public class QVButtonToggle : QVButton
{
    public bool isOn;

    /// <summary>Lets a second toggle switch it off.</summary>
    public bool canDeactivate;

    /// <summary>Shown while it is off.</summary>
    public SceneObject? offState;

    public static event ButtonRequestEvent? ButtonDeactivatedGlobal;

    public event ButtonRequestEvent? ButtonDeactivated;

    public override void toggle()
    {
        if (!isOn)
            activate();
        else if (canDeactivate)
            deactivate();
    }

    public override void activate()
    {
        isOn = true;
        base.activate();
        updateUI();
    }

    public void deactivate()
    {
        isOn = false;
        ButtonDeactivated?.Invoke(this);
        ButtonDeactivatedGlobal?.Invoke(this);
        updateUI();
    }

    public override void updateUI()
    {
        if (onState.Exists())
        {
            onState.SetActive(isOn && !isPressing);
            pressingState.OrNull()?.SetActive(isOn && isPressing);
        }
        offState.OrNull()?.SetActive(!isOn);
    }
}
