/*
 * Runs the start screen from creation to the loading of the game scene. OnCreated prepares fonts,
 * icons, orientation, background and data bridges, then plays the intro or goes straight to the
 * play view, logging in the latest user on the way. Views replace one another through
 * switchToView, while web modals open over them and the view beneath is blanked a little later.
 * Switches are refused while canSwitchView sees an animation. Starting the game sets a fade
 * counter that OnFrame runs down, and a task waits for it before loading.
 */
namespace Anatomo.Dashboard;

/// <summary>The app's front end: plays the intro, logs the latest child in, switches between the views and starts the game.</summary>
public sealed class DashboardController : Component
{
    /// <summary>
    /// Must outlast the animations that canSwitchView checks, since the delayed blanking is
    /// dropped, not retried, if one is still running.
    /// </summary>
    const float BlankDelay = 0.5f;
    const string BuildManifest = "BuildManifest";

    public DashboardVideo introVideo = null!;
    public DashboardPlayView playView = null!;
    public DashboardSettingsView settingsView = null!;
    public DashboardChooseUsersView chooseUsersView = null!;
    public DashboardEditUsersView editUsersView = null!;
    public DashboardChooseIconView chooseIconView = null!;
    public DashboardDemoView demoView = null!;

    /// <summary>Gives way to the configuration's background template, when it names one.</summary>
    public SceneObject _background = null!;

    public DashboardManualView manualView = null!;
    public DashboardMoreAppsView moreAppsView = null!;

    /// <summary>Gone after the first frame, unless it is switched on.</summary>
    public DashboardMoreAppsButton? moreAppsButton;

    public DashboardAgeGateView _ageGateView = null!;

    /// <summary>Covers the screen and turns black when the game starts. Author it inactive.</summary>
    public Graphic fadeOutImage = null!;

    /// <summary>Seconds.</summary>
    public float fadeOutDuration = 0.666f;

    /// <summary>
    /// Static, so it outlives this component: only the first dashboard of a run animates its play
    /// view in.
    /// </summary>
    static bool _hasOpenedApp;

    /// <summary>
    /// Null while all views are hidden, as during the intro or under a modal. The back button
    /// relies on this to reach the modal.
    /// </summary>
    DashboardViewAbstract? _currentlyShowingView;
    /// <summary>
    /// Keeps the last modal even after it is hidden, so test isModalShown and not null to learn
    /// whether one is open.
    /// </summary>
    DashboardWebModal? _currentlyShowingModal;
    /// <summary>
    /// Never reset here, so one dashboard can start the game only once.
    /// </summary>
    bool hasStartedLoading;
    float _fadeCounter;

    public enum NavigationIntention
    {
        /// <summary>
        /// The value until ShowEditUser first runs; nothing here sets it back.
        /// </summary>
        None,
        AddingUser,
        EditingUser,
    }

    /// <summary>Why the profile editor was opened.</summary>
    public static NavigationIntention navigationIntention { get; private set; }

    static DATA_Dashboard configuration => DATA_Dashboard.Instance;

    bool isModalShown => _currentlyShowingModal is { isShown: true };

    public void OnPlayPress() => enterGame();

    public void ShowPlay(bool animateIn)
    {
        // switchToView makes the same check, but without this one a refused switch would still go
        // on to animate the play view or its button.
        if (!canSwitchView())
            return;

        switchToView(playView);
        if (animateIn)
            playView.animateIn();
        else
            playView.moreAppsButton.OrNull()?.show(animate: true);
    }

    /// <summary>The play view stays underneath.</summary>
    public void ShowSettings()
    {
        if (!canSwitchView())
            return;

        settingsView.toggle(true);
        _currentlyShowingView = settingsView;
        playView.moreAppsButton.OrNull()?.hide();
        QVAnalytics.logEvent("Tap Settings Button");
    }

    public void ShowDemo() => switchToView(demoView);

    public void ShowChooseUser() => switchToView(chooseUsersView);

    public void ShowChooseIcon() => switchToView(chooseIconView);

    public void ShowManual() => openModal(manualView);

    public void ShowMoreApps() => openModal(moreAppsView);

    /// <summary>Without a current user it lists a new one first, which stays even if the editor is cancelled.</summary>
    public void ShowEditUser()
    {
        // A temporary user is edited in place like a valid one, so that no second user is created
        // for the same child.
        if (QVUserData.currentUserIsValid || QVUserData.currentUserIsTemporaryUser)
        {
            navigationIntention = NavigationIntention.EditingUser;
        }
        else
        {
            QVUserData.populateUserWithRandomAttributes(QVUserData.createNewUser(setToCurrentUser: true));
            navigationIntention = NavigationIntention.AddingUser;
        }

        // The custom editor is a scene of its own. The intention is static and set beforehand, so
        // it can still be read after this dashboard is gone.
        if (configuration.hasCustomUserAvatarEditing)
            SceneLoader.Load(configuration.editUserScene ?? "");
        else
            switchToView(editUsersView);
    }

    public void closeModal(bool byUser)
    {
        if (!canSwitchView())
            return;

        _currentlyShowingModal?.hide(byUser);
        ShowPlay(animateIn: false);
    }

    /// <summary>Shows one view and hides the others; null hides them all.</summary>
    public void switchToView(DashboardViewAbstract? view)
    {
        if (!canSwitchView())
            return;

        // Modals and the age gate are not in this list, so switching views leaves them as they
        // are.
        DashboardViewAbstract[] views = [playView, settingsView, chooseUsersView, editUsersView, chooseIconView, demoView];
        foreach (var each in views)
            each.toggle(each == view);
        _currentlyShowingView = view;
    }

    /// <summary>The legacy store's message.</summary>
    public void QuorvelDataChanged()
    {
        // Migration comes first so that the login can pick a migrated user, and the play button is
        // chosen last because it follows a possible change of user.
        QVUserData.migrate(deleteOld: true);
        QVUserData.loginLatestUser();
        playView.choosePlayButtonType();
    }

    public void PrintVersion()
    {
        if (Catalog.LoadNow<TextAsset>(BuildManifest) is { } manifest)
            Log.Info("Cloud buildNumber:" + Json.Parse(manifest.Text).Field("buildNumber").TextForm());
    }

    internal static void applyOrientationLocks()
    {
        // Autorotation overrides both locks. If both locks are set, portrait wins; if nothing is
        // set, the screen's current rules are left alone.
        if (configuration.appShouldAutorotate)
            Screen.AllowRotation(portrait: true, landscape: true);
        else if (configuration.lockToPortrait || configuration.lockToLandscape)
            Screen.AllowRotation(portrait: configuration.lockToPortrait, landscape: !configuration.lockToPortrait);
    }

    protected override void OnCreated()
    {
        CONTENT_UILabel.preloadFonts();
        QVUserData.loadUserIcons();
        manualView.Owner.SetActive(true);
        moreAppsView.Owner.SetActive(true);
        moreAppsButton.OrNull()?.Owner.SetActive(true);
        applyOrientationLocks();
        replaceBackground();
        connectBridges();
        switchToView(null);
        // Reads the flag before the next line sets it: the first run passes true, later ones
        // false.
        showIntroVideoOrInitialView(animateInitialView: !_hasOpenedApp);
        _hasOpenedApp = true;
    }

    protected override void OnEnabled()
    {
        moreAppsButton?.ButtonPressed += onMoreAppsButtonPressed;
        _ageGateView.DashboardAgeGateViewSucceeded += AgeGateSucceeded;
        _ageGateView.DashboardAgeGateViewFailed += AgeGateFailed;
        _ageGateView.DashboardAgeGateViewCloseRequested += AgeGateFailed;
    }

    protected override void OnDisabled()
    {
        moreAppsButton?.ButtonPressed -= onMoreAppsButtonPressed;
        _ageGateView.DashboardAgeGateViewSucceeded -= AgeGateSucceeded;
        _ageGateView.DashboardAgeGateViewFailed -= AgeGateFailed;
        _ageGateView.DashboardAgeGateViewCloseRequested -= AgeGateFailed;
    }

    protected override void OnFrame()
    {
        if (_fadeCounter > 0f)
        {
            // With a duration of 0.666 and 0.333 left, the alpha is 0.5. The last step may take
            // the counter below zero, where the clamp gives full black, and the image then stays
            // so.
            _fadeCounter -= Clock.Delta;
            fadeOutImage.Color = Color.Black.WithAlpha(1f - Scalar.Clamp01(_fadeCounter / fadeOutDuration));
        }

        if (Keyboard.WentDown(Key.Escape))
            onBackButtonPressed();
    }

    protected override void OnPaused(bool paused)
    {
        if (paused && isModalShown)
            closeModal(byUser: false);
    }

    static void AnalyticsLogStartGameEvent() => QVAnalytics.logEvent("Start Game", new() { ["Method"] = "Play Button" });

    IEnumerable<Wait> loadFirstScene()
    {
        // Loading takes only a few frames here, and would cut the fade short.
        yield return Wait.Until(() => _fadeCounter <= 0f);
        var load = SceneLoader.LoadAsync(configuration.GotoScene);
        yield return Wait.Until(() => load.IsDone);
    }

    void replaceBackground()
    {
        if (configuration.backgroundTemplate is not { } template)
            return;

        // The authored background is only hidden, and the field still points to it, not to the
        // copy. The copy goes first among its siblings.
        _background.SetActive(false);
        template.Copy(_background.Transform.Parent).Transform.SiblingIndex = 0;
    }

    void connectBridges()
    {
        // The container has to be named before the store is initialized on the next line.
        if (!configuration.cloudContainer.IsNullOrEmpty())
            QVUserDataMigrateCoreData.QVDataSetCloudContainer(configuration.cloudContainer);
        QVUserDataMigrateCoreData.QVDataInitialize(Name);
        QVSchoolsController.stateChangeEvent(DATA_Dashboard.HomeScene);
        QVEmail.initialize(Game.Current.Devices.Settings[QVEmail.KeySetting]);
    }

    void showIntroVideoOrInitialView(bool animateInitialView)
    {
        if (DashboardVideo.hasPlayedVideo)
            showInitialView(animateInitialView);
        else
            introVideo.playVideo(() => showInitialView(animateInitialView));
    }

    void showInitialView(bool animate)
    {
        // With a cloud container this step is skipped, and migration waits for QuorvelDataChanged.
        // Either way it precedes the login.
        if (configuration.cloudContainer.IsNullOrEmpty())
            QVUserData.migrate(deleteOld: true);
        QVUserData.loginLatestUser();
        ShowPlay(animate);
    }

    /// <summary>
    /// A missing modal or button counts as not animating. Callers simply return when this is false;
    /// nothing is queued.
    /// </summary>
    bool canSwitchView() => _currentlyShowingModal is not { isAnimating: true } && moreAppsButton.OrNull() is not { isAnimating: true };

    void openModal(DashboardWebModal modal)
    {
        if (!canSwitchView())
            return;

        _currentlyShowingModal = modal;
        modal.show();
        moreAppsButton.OrNull()?.hide();
        switchToBlankDelayed();
    }

    void switchToBlankDelayed() => Tweens.After(BlankDelay, () => switchToView(null)).OwnedBy(this);

    void enterGame()
    {
        // Without a valid user the press leads to the profile editor, and the game needs another
        // press afterwards.
        if (!QVUserData.currentUserIsValid)
        {
            ShowEditUser();
            return;
        }

        if (hasStartedLoading)
            return;

        hasStartedLoading = true;
        AnalyticsLogStartGameEvent();
        // Set before the task starts, because loadFirstScene takes a counter of zero as a finished
        // fade.
        _fadeCounter = fadeOutDuration;
        fadeOutImage.Owner.SetActive(true);
        moreAppsButton.OrNull()?.hide();
        StartTask(loadFirstScene());
    }

    void onBackButtonPressed()
    {
        // Another view goes back to the play view first, then an open modal is closed, and only
        // when neither applies is quitting requested.
        if (_currentlyShowingView is not null && _currentlyShowingView != playView)
            switchToView(playView);
        else if (isModalShown)
            closeModal(byUser: true);
        else
            Game.Current.RequestQuit();
    }

    void onMoreAppsButtonPressed(DashboardMoreAppsButton button)
    {
        _ageGateView.toggle(true);
        // Marks this dashboard as the one asking, so that the handlers below ignore results meant
        // for another user of the gate.
        _ageGateView.context = this;
    }

    void AgeGateSucceeded(DashboardAgeGateView view)
    {
        if (view.context != this)
            return;

        view.toggle(false);
        ShowMoreApps();
    }

    /// <summary>
    /// Also handles the gate's close request, so closing it logs the same message as a wrong
    /// answer.
    /// </summary>
    void AgeGateFailed(DashboardAgeGateView view)
    {
        if (view.context != this)
            return;

        view.toggle(false);
        Log.Info("Age Gate Failed");
    }
}
