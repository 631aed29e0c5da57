/*
 * Shows one content at a time inside a sliding panel: the languages or the signup as a view, or
 * the manual as a modal. The toggle method opens and closes the panel, OnEnabled picks the first
 * view, and showView and showModal swap the content, each closing what the other opened. Both sets
 * of tabs, one per window shape, are ticked alike, so a turn of the window only has to swap the
 * sets.
 */
namespace Anatomo.Dashboard.Settings;

/// <summary>The grown-ups' panel. It slides in over the play view, with tabs for the languages, the signup and the handbook.</summary>
public sealed class DashboardSettingsView : DashboardViewAbstract
{
    const float BackgroundFadeSeconds = 0.1f;
    const float TabsSlideSeconds = 0.5f;

    public DashboardLanguagesView _languagesView = null!;
    public DashboardManualView _manualView = null!;
    public DashboardEmailSignup _emailView = null!;

    /// <summary>Dims what lies behind, once the panel has arrived. Keep it outside of what slides.</summary>
    public Graphic _backgroundImage = null!;

    public Color _backgroundColor;

    /// <summary>The tabs of a tall window.</summary>
    public QVCanvasFullscreenTransition _portraitTransition = null!;

    /// <summary>The tabs of a wide window.</summary>
    public QVCanvasFullscreenTransition _landscapeTransition = null!;

    public Toggle _portraitLanguageToggle = null!;
    public Toggle _landscapeLanguageToggle = null!;
    public Toggle _portraitEmailSignUpToggle = null!;
    public Toggle _landscapeEmailSignUpToggle = null!;

    QVCanvasFullscreenTransition? _currentTransition;
    /// <summary>
    /// At most one of this and the modal is not null, since showView and showModal write both
    /// together.
    /// </summary>
    DashboardViewAbstract? _currentlyShowingView;
    DashboardWebModal? _currentlyShowingModal;

    public override void toggle(bool isEnabled)
    {
        // Stops a fade that is still waiting or running, so that closing and reopening quickly
        // does not leave two fades on one image.
        Tweens.Kill(_backgroundImage);
        if (isEnabled)
        {
            _backgroundImage.TweenColor(_backgroundColor, BackgroundFadeSeconds).Delayed(transitionDuration);
        }
        else
        {
            _backgroundImage.TweenColor(Color.Clear, BackgroundFadeSeconds);
            // Both calls are needed: with the manual open the recorded view is already null, so
            // showView(null) closes nothing and showModal(null) does it.
            showView(null);
            showModal(null);
        }
        _backgroundImage.Owner.SetActive(isEnabled);

        // Called back while it slides out, the panel is not enabled anew.
        if (isEnabled && IsRunning && _currentlyShowingView is null && _currentlyShowingModal is null)
            showFirstView();
        base.toggle(isEnabled);
    }

    public void showView(DashboardViewAbstract? view)
    {
        if (view != _currentlyShowingView)
        {
            (_currentlyShowingView, _currentlyShowingModal) = (view, null);
            _languagesView.toggle(view == _languagesView);
            _emailView.toggle(view == _emailView);
            _manualView.hide(byUser: false);
        }

        if (view == _languagesView)
            _portraitLanguageToggle.IsOn = _landscapeLanguageToggle.IsOn = true;
        else if (view == _emailView)
            _portraitEmailSignUpToggle.IsOn = _landscapeEmailSignUpToggle.IsOn = true;
    }

    public void showModal(DashboardWebModal? view)
    {
        if (view == _currentlyShowingModal)
            return;

        (_currentlyShowingView, _currentlyShowingModal) = (null, view);
        _languagesView.toggle(false);
        _emailView.toggle(false);
        _manualView.toggle(view == _manualView);
    }

    public void showLanguages() => showView(_languagesView);

    public void showEmailSignup() => showView(_emailView);

    public void showManual() => showModal(_manualView);

    /// <summary>The languages, or the signup where the language may not be changed.</summary>
    public void showFirstView() => showView(DATA_Dashboard.Instance.allowInAppLanguageChange ? _languagesView : _emailView);

    public void enableLanguagesButton(bool enable)
    {
        _portraitLanguageToggle.Owner.SetActive(enable);
        _landscapeLanguageToggle.Owner.SetActive(enable);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The same setting decides in showFirstView, so the view that opens first has a visible
        // tab.
        enableLanguagesButton(DATA_Dashboard.Instance.allowInAppLanguageChange);
        showFirstView();
    }

    protected override void OrientationChanged()
    {
        // The old tabs go in zero seconds, so that only the new set is seen sliding; on the first
        // call there are none.
        _currentTransition?.hide(0f, Ease.InSine);
        _currentTransition?.Owner.SetActive(false);
        _currentTransition = isLandscape ? _landscapeTransition : _portraitTransition;
        _currentTransition.Owner.SetActive(true);
        _currentTransition.show(TabsSlideSeconds, Ease.OutSine);
        // Ticks the current view's tabs again. With the manual open this passes null, which equals
        // the recorded view, so the manual stays open.
        showView(_currentlyShowingView);
    }
}
