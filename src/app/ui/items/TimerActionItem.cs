namespace Anatomo.Ui.Items;

/// <summary>An item with a countdown that limits how often it acts.</summary>
public class TimerActionItem : AnimatorActionItem
{
    /// <summary>Seconds between two actions.</summary>
    public float interval = 1.5f;

    protected float _timer;

    public void resetTimer() => _timer = interval;

    public bool timeUp() => _timer < 0f;

    public bool timeUpAndResetIfSo()
    {
        if (!timeUp())
            return false;

        resetTimer();
        return true;
    }

    protected override void OnFrame() => _timer -= Clock.Delta;
}
