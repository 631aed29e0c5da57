namespace Anatomo.Runtime.Tweening;

/// <summary>A single motion: <paramref name="begin"/> reads the start value and returns what shows a progress from 0 to 1.</summary>
sealed class ProgressTween(object? target, float seconds, Func<Action<float>> begin) : Tween(target, seconds, Tweens.DefaultEase)
{
    Action<float>? show;

    private protected override void Begin() => show = begin();

    private protected override void Show(float progress, int loop) =>
        show?.Invoke(LoopMode == LoopMode.Incremental ? loop + progress : progress);
}
