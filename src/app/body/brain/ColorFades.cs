namespace Anatomo.Body.Brain;

static class ColorFades
{
    /// <summary>Ends the fade under way first: a longer one would outlast the new fade and undo it.</summary>
    public static void FadeTo(this QVBasicAnimationColor animation, Color color)
    {
        animation.killAnimations();
        animation.colorTo = color;
        animation.performAnimation();
    }
}
