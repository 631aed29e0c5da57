/*
 * Turns the gear towards 180 or 0 degrees, whichever its present angle calls for, and announces
 * the turn as it begins.
 */
namespace Anatomo.Ui.Tray;

/// <summary>Gives the tray's gear half a turn, there and back by turns.</summary>
public sealed class QVTrayGearAnimate : Component
{
    public Transform transformToRotate = null!;
    public Ease ease = Ease.InOutSine;
    public float degreesPerSecond = 360f;

    public delegate void GearRotatedEvent();

    public static event GearRotatedEvent? GearRotated;

    public void rotate()
    {
        var angle = transformToRotate.LocalAngle;
        var target = angle < 90f ? 180f : 0f;
        Tweens.Kill(transformToRotate);
        // Speed stays constant on average: interrupted at 60 degrees, it has 120 left to 180,
        // which takes a third of a second at 360.
        var seconds = MathF.Abs(angle - target) / degreesPerSecond;
        Tweens.Between(angle, target, seconds, z => transformToRotate.LocalAngle = z, transformToRotate).Eased(ease);
        GearRotated?.Invoke();
    }
}
