/*
 * Saves pictures as PNG or JPEG files in the photo library's folder and reports the outcome by
 * message. The public Save methods lead through one of two ImagePicker_ methods to save, which
 * names and writes the file, then hands the result text to answer. That finds the receiver by its
 * object name and calls the named method on it; DetectFace replies the same way. No state is kept
 * between calls, so each can be made alone and in any order.
 */
using System.Globalization;

namespace Anatomo.Input.Pictures;

/// <summary>
/// The photo library, which is a folder among the user's pictures. There is no picker, so nothing is ever loaded from it.
/// Answers are named messages with one text, sent to the object of the given name.
/// </summary>
public static partial class QVUserImageLibrary
{
    public const string strSourceType_PhotoLibrary = "PhotoLibrary";
    public const string strSourceType_Camera = "Camera";
    public const string strSourceType_SavedPhotosAlbum = "SavedPhotosAlbum";
    public const string kStrCallbackResultMessage_Loaded = "Result: Loaded";
    public const string kStrCallbackResultMessage_Canceled = "Result: Canceled";
    /// <summary>
    /// A save answers with this text or the next one, and QVCameraScreenshot compares what it
    /// receives with these same constants.
    /// </summary>
    public const string kStrCallbackResultMessage_Saved = "Result: Saved";
    public const string kStrCallbackResultMessage_SaveFailed = "Result: SaveFailed";

    /// <summary>The values of the EXIF orientation tag.</summary>
    public enum CGImagePropertyOrientation
    {
        /// <summary>
        /// The members after this one count up from 1, to 8 for Left, so their order sets their tag
        /// values and must stay.
        /// </summary>
        kCGImagePropertyOrientationUp = 1,
        kCGImagePropertyOrientationUpMirrored,
        kCGImagePropertyOrientationDown,
        kCGImagePropertyOrientationDownMirrored,
        kCGImagePropertyOrientationLeftMirrored,
        kCGImagePropertyOrientationRight,
        kCGImagePropertyOrientationRightMirrored,
        kCGImagePropertyOrientationLeft,
    }

    public static void SaveAsPngToPhotoLibrary(Texture? image, string? callbackObjectName, string callbackMethodName) =>
        ImagePicker_saveToPhotoLibrary(image, callbackObjectName, callbackMethodName, asPng: true, withTransparency: false);

    public static void SaveAsPngWithTransparencyToPhotoLibrary(Texture? image, string? callbackObjectName, string callbackMethodName) =>
        ImagePicker_saveToPhotoLibrary(image, callbackObjectName, callbackMethodName, asPng: true, withTransparency: true);

    public static void SaveAsJpgToPhotoLibrary(Texture? image, string? callbackObjectName, string callbackMethodName) =>
        ImagePicker_saveToPhotoLibrary(image, callbackObjectName, callbackMethodName, asPng: false, withTransparency: false);

    /// <summary>
    /// The bytes go to the file as they are, without encoding; null or empty ones are answered with
    /// SaveFailed.
    /// </summary>
    public static void SaveAsPng(byte[]? pngData, string? callbackObjectName, string callbackMethodName) =>
        ImagePicker_savePNGDataToPhotoLibrary(pngData, callbackObjectName, callbackMethodName);

    /// <summary>Looks for no face, and answers "1:" and the job's number for any picture.</summary>
    public static void DetectFace(
        Texture? picture, CGImagePropertyOrientation orientation, int jobId, string? callbackObjectName, string callbackMethodName)
    {
        // A missing picture gets no answer at all, whereas a save without one still reports
        // SaveFailed. Job 7 is answered with "1:7".
        if (picture.Exists())
            answer(callbackObjectName, callbackMethodName, string.Create(CultureInfo.InvariantCulture, $"1:{jobId}"));
    }

    /// <summary>
    /// Adding 360 brings small negative angles into range: -90 becomes 270, which gives Right. For
    /// a mirrored picture the angle is subtracted from 540, which turns it the other way and by a
    /// half turn: 0 becomes 180 and gives DownMirrored, 180 becomes 0 and gives UpMirrored. An
    /// angle that is no multiple of 90 falls to Up or UpMirrored.
    /// </summary>
    public static CGImagePropertyOrientation convertToOrientation(int rotationAngle, bool verticallyMirrored) => verticallyMirrored
        ? ((540 - rotationAngle) % 360) switch
        {
            90 => CGImagePropertyOrientation.kCGImagePropertyOrientationLeftMirrored,
            180 => CGImagePropertyOrientation.kCGImagePropertyOrientationDownMirrored,
            270 => CGImagePropertyOrientation.kCGImagePropertyOrientationRightMirrored,
            _ => CGImagePropertyOrientation.kCGImagePropertyOrientationUpMirrored,
        }
        : ((rotationAngle + 360) % 360) switch
        {
            90 => CGImagePropertyOrientation.kCGImagePropertyOrientationLeft,
            180 => CGImagePropertyOrientation.kCGImagePropertyOrientationDown,
            270 => CGImagePropertyOrientation.kCGImagePropertyOrientationRight,
            _ => CGImagePropertyOrientation.kCGImagePropertyOrientationUp,
        };

    static void ImagePicker_saveToPhotoLibrary(Texture? image, string? objectName, string methodName, bool asPng, bool withTransparency)
    {
        // A missing image leaves the bytes null, which save turns into a SaveFailed answer.
        // Transparency counts for PNG only.
        var file = asPng ? image.OrNull()?.EncodePng(withTransparency) : image.OrNull()?.EncodeJpeg();
        save(file, asPng ? ".png" : ".jpg", objectName, methodName);
    }

    static void ImagePicker_savePNGDataToPhotoLibrary(byte[]? png, string? objectName, string methodName) =>
        save(png, ".png", objectName, methodName);

    static void save(byte[]? file, string extension, string? objectName, string methodName)
    {
        // The name is exact only to the second, so two saves can share it; UnusedPath settles the
        // final path. The invariant culture keeps the date in one form whatever the user's
        // calendar.
        var name = string.Create(CultureInfo.InvariantCulture, $"Anatomo_{DateTime.Now:yyyy-MM-dd_HH-mm-ss}");
        // Null or empty bytes end the test here, before a path is chosen or a file written.
        var isSaved = file is { Length: > 0 }
            && UserFiles.TryWrite(UserFiles.UnusedPath(UserFiles.PhotoLibrary, name, extension), stream => stream.Write(file));
        answer(objectName, methodName, isSaved ? kStrCallbackResultMessage_Saved : kStrCallbackResultMessage_SaveFailed);
    }

    static void answer(string? objectName, string methodName, string text)
    {
        // Without an object name the caller gets no answer, but the file has already been written
        // by then.
        if (string.IsNullOrEmpty(objectName))
            return;

        // The receiver is looked up only now, by name, so one that was renamed or removed
        // meanwhile is logged as an error and the saved file stays.
        if (Stage.FindObject(objectName) is { } receiver)
            receiver.Send(methodName, text);
        else
            Log.Error($"Could not find: {objectName}");
    }
}
