/*
 * Runs the intro clip from a request to a single clean-up path. playVideo stores the callback,
 * fixes the orientation, shows the object and loads the clip whose name best fits the screen. The
 * clip's end, a playback error, a skip and a missing clip all lead to onVideoEnd, which undoes
 * that set-up, sets hasPlayedVideo and calls back last.
 */
namespace Anatomo.Dashboard;

/// <summary>Plays the intro, once in each run of the app. Author its object inactive.</summary>
public sealed class DashboardVideo : Component
{
    public VideoPlayer _videoPlayer = null!;

    /// <summary>Shown while the clip plays; wire it to <see cref="fastForward"/>.</summary>
    public SceneObject _skipVideoButton = null!;

    Action? _onVideoEndAction;

    public static bool hasPlayedVideo { get; private set; }

    public void playVideo(Action? onVideoEndAction)
    {
        _onVideoEndAction = onVideoEndAction;
        var size = holdOrientation(DATA_Dashboard.Instance.videoOrientation);
        Owner.SetActive(true);
        _skipVideoButton.SetActive(true);

        var name = QVMeasuring.nameThatBestFitsAspectRatio(DATA_Dashboard.Instance.videoNames, size.X, size.Y);
        Log.Info("Best video: " + name);
        _videoPlayer.Clip = name.IsNullOrEmpty() ? null : Catalog.LoadNow<VideoClip>(name);
        _videoPlayer.Ended += onVideoEnd;
        _videoPlayer.Failed += onVideoError;
        if (_videoPlayer.Clip is null)
            onVideoEnd();
        else
            _videoPlayer.Play();
    }

    public void fastForward()
    {
        // Once the clip has ended or failed nothing is playing, so a late press cannot run the
        // callback a second time.
        if (!_videoPlayer.IsPlaying)
            return;

        _videoPlayer.Stop();
        onVideoEnd();
    }

    /// <summary>Returns the screen's size in the orientation that the clip plays in.</summary>
    static Vector2 holdOrientation(ScreenOrientation wanted)
    {
        var isLandscape = wanted == ScreenOrientation.AutoRotation
            ? Screen.Width > Screen.Height
            : wanted is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        // An orientation of the right shape is kept: LandscapeRight stays when LandscapeLeft is
        // wanted, while a portrait screen is asked to turn.
        var isAlreadySo = wanted == ScreenOrientation.AutoRotation || isLandscape != Screen.IsPortrait;
        Screen.RequestedOrientation = isAlreadySo ? Screen.Orientation : wanted;
        Screen.AllowRotation(portrait: !isLandscape, landscape: isLandscape);

        // The screen may not have turned yet, so the sides are sorted: 1080 by 1920 gives 1920 by
        // 1080 for a landscape clip.
        var (smaller, larger) = (Math.Min(Screen.Width, Screen.Height), Math.Max(Screen.Width, Screen.Height));
        return isLandscape ? new Vector2(larger, smaller) : new Vector2(smaller, larger);
    }

    void onVideoError(string message)
    {
        Log.Error(message, this);
        onVideoEnd();
    }

    void onVideoEnd()
    {
        // Unhooked here because playVideo hooks both handlers on each call.
        _videoPlayer.Ended -= onVideoEnd;
        _videoPlayer.Failed -= onVideoError;
        _videoPlayer.Clip = null;
        _skipVideoButton.SetActive(false);
        Owner.SetActive(false);
        hasPlayedVideo = true;
        _videoPlayer.TargetCamera.BackgroundColor = DATA_Dashboard.Instance.AppColor;
        Screen.RequestedOrientation = ScreenOrientation.AutoRotation;
        DashboardController.applyOrientationLocks();
        _onVideoEndAction?.Invoke();
    }
}
