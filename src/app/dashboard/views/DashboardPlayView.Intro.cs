/*
 * Plays one of several opening animations over the title screen. animateIn hides the interface and
 * starts one routine as a task; the routine shrinks the play button to nothing, waits, and starts
 * tweens that run on after it has ended. The interface returns through showItems, called from a
 * tween's callback.
 */
namespace Anatomo.Dashboard.Views;

// The opening animations, of which the configuration picks one.
public sealed partial class DashboardPlayView
{
    const float Speed = 0.5f;
    const float GrowSeconds = Speed / 2f;
    const float SettleSeconds = Speed / 3f;
    const float PopDelay = Speed / 30f;
    const float CoverDelay = Speed / 15f;
    const float LightCoverScale = 12f;
    const float DarkCoverScale = 9f;

    public void animateIn()
    {
        toggleUIItems(false);
        // Other transition types, ScaleOutAndIn among them, fall to the last arm, where the series
        // decides.
        StartTask(configuration.introTransitionType switch
        {
            DATA_Dashboard.IntroTransitionType.ScaleIn => animateInScaleIn(),
            DATA_Dashboard.IntroTransitionType.FadeOut => animateInFadeOut(),
            _ => configuration.appSeriesType == DATA_Dashboard.SeriesType.Wendfold ? animateInStartZQ() : animateInStartJX(),
        });
    }

    static void showCover(SceneObject cover, float scale)
    {
        cover.Transform.LocalScale = new Vector3(scale);
        cover.SetActive(true);
    }

    static Tween scaleCover(SceneObject cover, float scale, float seconds = GrowSeconds) =>
        cover.Transform.TweenScale(scale, seconds).Eased(Ease.Linear);

    IEnumerable<Wait> animateInStartJX()
    {
        yield return Wait.For(hidePlayButton());
        pop(whenGrown: showItems);
    }

    IEnumerable<Wait> animateInStartZQ()
    {
        showCover(backgroundCoverLight, 0f);
        showCover(backgroundCoverDark, 0f);
        yield return Wait.For(hidePlayButton());
        pop();
        scaleCover(backgroundCoverLight, LightCoverScale).OnComplete(hideLightCover);
        // The light cover is full at 0.25 s, the dark one 0.033 s later. The items return only
        // then, behind the dark cover, which shrinks to reveal them.
        scaleCover(backgroundCoverDark, DarkCoverScale).Delayed(CoverDelay).OnComplete(() =>
        {
            showItems();
            scaleCover(backgroundCoverDark, 0f, SettleSeconds);
        });
    }

    IEnumerable<Wait> animateInScaleIn()
    {
        showCover(backgroundCoverLight, LightCoverScale);
        yield return Wait.For(hidePlayButton());
        pop();
        scaleCover(backgroundCoverLight, 0f).Delayed(CoverDelay).OnStart(showItems).OnComplete(hideLightCover);
    }

    IEnumerable<Wait> animateInFadeOut()
    {
        if (backgroundCoverLight.Get<VectorImage>() is not { } cover)
            yield break;

        // An earlier run leaves the alpha at 0, so it is restored before the cover is shown.
        cover.Color.A = 1f;
        showCover(backgroundCoverLight, LightCoverScale);
        yield return Wait.For(hidePlayButton());
        pop();
        cover.TweenAlpha(0f, GrowSeconds).Eased(Ease.Linear).Delayed(CoverDelay).OnStart(showItems).OnComplete(hideLightCover);
    }

    /// <summary>
    /// Callers wait for this, so their tweens start only after the zero scale has lasted through
    /// two frame ends.
    /// </summary>
    IEnumerable<Wait> hidePlayButton()
    {
        _dashboardPlayButton.Transform.LocalScale = Vector3.Zero;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// After 1/60 s the button grows to 1.2 in 0.25 s, then settles to 1 in 0.167 s. whenGrown runs
    /// at the peak, as the settling begins.
    /// </summary>
    void pop(Action? whenGrown = null)
    {
        var button = _dashboardPlayButton.Transform;
        button.TweenScale(1.2f, GrowSeconds).Eased(Ease.Linear).Delayed(PopDelay).OnComplete(() =>
        {
            button.TweenScale(1f, SettleSeconds);
            whenGrown?.Invoke();
        });
    }

    void showItems()
    {
        toggleUIItems(true);
        layout();
    }

    void hideLightCover() => backgroundCoverLight.SetActive(false);
}
