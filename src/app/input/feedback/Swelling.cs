/*
 * Scales a transform smoothly for the hover and press feedback.
 */
namespace Anatomo.Input.Feedback;

static class Swelling
{
    public static void SwellTo(this Transform pivot, Vector3 scale, float seconds)
    {
        // An unfinished swell would otherwise compete for the scale.
        Tweens.Kill(pivot);
        pivot.TweenScale(scale, seconds);
    }
}
