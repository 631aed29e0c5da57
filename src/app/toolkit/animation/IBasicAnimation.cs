namespace Anatomo.Toolkit.Animation;

/// <summary>An effect that can be started without knowing its kind. Both operations return the seconds it takes.</summary>
public interface IBasicAnimation
{
    float performAnimation(float duration);

    float performAnimation();
}
