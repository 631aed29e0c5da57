using System.Globalization;

namespace Anatomo.Input.Pictures;

/// <summary>Takes a picture of the scene without its buttons, when asked or when K is pressed, and saves it as a PNG file.</summary>
public class QVCameraScreenshot : Component, ILoadListener
{
    public const string SCREENSHOT_FOLDER = "screenshots";

    /// <summary>
    /// The cameras that are drawn, from back to front; the main camera if left out. Those that are off are left out of the picture, as
    /// they are left off the screen: one that covers the screen would hide all before it.
    /// </summary>
    public Camera[]? renderCameras;

    /// <summary>Hidden for the picture. This component's own object must not be among them or below them.</summary>
    public List<SceneObject> hideObjects = [];

    /// <summary>A file name that every picture overwrites. If empty, each gets a new name with its size and time.</summary>
    public string filename = "";

    /// <summary>Saves to the photo library in place of the data folder.</summary>
    public bool moveToCameraRoll;

    /// <summary>Asks for the photo library if it is not yet allowed.</summary>
    public bool askPermissionFirst = true;

    /// <summary>The picture's height in pixels.</summary>
    public int resHeight = 768;

    /// <summary>Whether the file has an alpha channel.</summary>
    public PictureFormat textureFormat = PictureFormat.RGB24;

    /// <summary>The texts of the alert for a photo library that is not allowed.</summary>
    [TranslationKey]
    public string settingsAlertTitle = "", settingsAlertMessage = "UPDATE_PHOTO_SETTINGS", settingsAlertButtonText = "CANCEL_BUTTON";

    readonly Wait waitForFrameEnd = Wait.EndOfFrame;
    bool _takeScreenshot;

    public delegate void QVCameraScreenshotEvent(QVCameraScreenshot screenshot);

    public static event QVCameraScreenshotEvent? ScreenshotAboutToBeTaken;
    public static event QVCameraScreenshotEvent? ScreenshotRendered;
    public static event QVCameraScreenshotEvent? ScreenshotWritten;
    public static event QVCameraScreenshotEvent? ScreenshotWriteFailed;
    public static event QVCameraScreenshotEvent? ScreenshotTaken;
    public static event QVCameraScreenshotEvent? ScreenshotPermissionDenied;

    public enum PictureFormat
    {
        RGB24,
        RGBA32,
    }

    /// <summary>Creates the folder if it is missing.</summary>
    public static string screenshotFolder()
    {
        var folder = UserFiles.PathOf(SCREENSHOT_FOLDER);

        // A folder that cannot be made is reported when the picture cannot be written.
        _ = UserFiles.Prepare(folder);
        return folder;
    }

    public static string screenshotPath(int width, int height, string? filename)
    {
        if (!string.IsNullOrEmpty(filename))
            return Path.Combine(screenshotFolder(), filename);

        var name = string.Create(CultureInfo.InvariantCulture, $"screenshot_{width}x{height}_{DateTime.Now:yyyy-MM-dd_HH-mm-ss}");
        return UserFiles.UnusedPath(screenshotFolder(), name, ".png");
    }

    /// <summary>Wire a button to this. The picture is taken at the end of the frame.</summary>
    public void takeScreenshot()
    {
        if (moveToCameraRoll && !mayUsePhotoLibrary())
        {
            ScreenshotPermissionDenied?.Invoke(this);
            return;
        }

        _takeScreenshot = true;
        GC.Collect();
        ScreenshotAboutToBeTaken?.Invoke(this);
    }

    public virtual void screenshot()
    {
        if (renderCameras is not [var first, ..])
            return;

        var width = (int)(first.Aspect * resHeight);
        shoot(() => renderScreenshot(width, resHeight, width, resHeight, new(0f, 0f, width, resHeight)), width, resHeight);
    }

    /// <param name="lassoRect">The part of the rendering that is kept, in its pixels from the lower left.</param>
    public Texture renderScreenshot(int renderWidth, int renderHeight, int screenshotWidth, int screenshotHeight, Rect lassoRect)
    {
        var shown = (renderCameras ?? []).Where(Camera.All.Contains);
        var whole = Rendering.Capture(shown, Math.Max(renderWidth, 1), Math.Max(renderHeight, 1));
        var picture = whole.Crop((int)lassoRect.X, (int)lassoRect.Y, Math.Max(screenshotWidth, 1), Math.Max(screenshotHeight, 1));
        whole.DestroyNow();
        ScreenshotRendered?.Invoke(this);
        return picture;
    }

    /// <summary>False when the file could not be written. The photo library answers for itself.</summary>
    public bool writeToFile(Texture picture, int widthName, int heightName)
    {
        if (moveToCameraRoll)
        {
            QVUserImageLibrary.SaveAsPngToPhotoLibrary(picture, Name, nameof(_screenshotWritten));
            return true;
        }

        var png = picture.EncodePng(withAlpha: textureFormat == PictureFormat.RGBA32);
        if (!UserFiles.TryWrite(screenshotPath(widthName, heightName, filename), stream => stream.Write(png)))
            return false;

        ScreenshotWritten?.Invoke(this);
        return true;
    }

    public void _screenshotWritten(string result)
    {
        if (result == QVUserImageLibrary.kStrCallbackResultMessage_Saved)
            ScreenshotWritten?.Invoke(this);
        else if (result == QVUserImageLibrary.kStrCallbackResultMessage_SaveFailed)
            ScreenshotWriteFailed?.Invoke(this);
    }

    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        if (hideObjects.Find(hidden => Transform.IsUnder(hidden.Transform)) is { } ancestor)
            throw source.Error($"Hiding \"{ancestor.Name}\" would stop the screenshot that is to show it again.");
    }

    protected void shoot(Func<Texture> render, int widthName, int heightName) => StartTask(steps(render, widthName, heightName));

    protected override void OnCreated() => renderCameras ??= Camera.Main is { } main ? [main] : [];

    protected override void OnLateFrame()
    {
        if (!_takeScreenshot && !(Keyboard.WentDown(Key.K) && !Keyboard.WantsText))
            return;

        _takeScreenshot = false;
        screenshot();
    }

    IEnumerable<Wait> steps(Func<Texture> render, int widthName, int heightName)
    {
        var hidden = hideObjects.FindAll(item => item.Exists() && item.ActiveSelf);
        hidden.ForEach(item => item.SetActive(false));
        var picture = render();

        // The flash gets onto the screen before the encoding holds up a frame.
        yield return Wait.NextFrame;
        yield return waitForFrameEnd;

        hidden.ForEach(item => item.OrNull()?.SetActive(true));
        if (writeToFile(picture, widthName, heightName))
            ScreenshotTaken?.Invoke(this);
        picture.DestroyNow();
    }

    bool mayUsePhotoLibrary()
    {
        const int Denied = 0;
        const int Granted = 1;
        var answer = askPermissionFirst ? External.DashboardImageLibraryAllowed() : External.DashboardImageLibraryAllowedNoRequest();
        if (answer != Denied)
            return answer == Granted || !askPermissionFirst;

        External.DashboardShowAlertAndSettingsButton(
            AlertText.Of(settingsAlertTitle), AlertText.Of(settingsAlertMessage), AlertText.Of("SETTINGS_BUTTON"),
            AlertText.Of(settingsAlertButtonText));
        return false;
    }
}

/// <summary>Takes a sharp picture of one rectangle of the screen.</summary>
public sealed class QVCameraScreenshotArea : QVCameraScreenshot
{
    /// <summary>Screen pixels from the lower left. A width or height of 0 stands for the screen's.</summary>
    public Rect screenShotArea;

    /// <summary>Pixels of the picture for each pixel of the screen, each way.</summary>
    public float superSamplingFactor = 3f;

    public override void screenshot()
    {
        if (screenShotArea.Width <= 0f)
            screenShotArea.Width = Screen.Width;
        if (screenShotArea.Height <= 0f)
            screenShotArea.Height = Screen.Height;

        var whole = Screen.Size * superSamplingFactor;
        var part = new Rect(screenShotArea.Min * superSamplingFactor, screenShotArea.Size * superSamplingFactor);
        shoot(
            () => renderScreenshot((int)whole.X, (int)whole.Y, (int)part.Width, (int)part.Height, part),
            (int)screenShotArea.Width,
            (int)screenShotArea.Height);
    }
}
