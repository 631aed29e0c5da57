namespace Anatomo.Toolkit.Animation;

/// <summary>Lets other components scrub the <see cref="ClipPlayer"/> on its object.</summary>
public sealed class AnimationTimeLineController : Component
{
    ClipPlayer? _animation;

    /// <summary>0 is the clip's start and 1 its end. Before the component has started it reads 0 and ignores writes.</summary>
    public float timeline
    {
        get => _animation?.NormalizedTime ?? 0f;
        set => _animation?.NormalizedTime = value;
    }

    protected override void OnStarted() => _animation = Get<ClipPlayer>();
}
