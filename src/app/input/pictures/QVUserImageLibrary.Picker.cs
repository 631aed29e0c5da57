/*
 * Answers calls to a picture picker without opening one: showing it fails, nothing counts as
 * loaded, and the size is 0 by 0. The public wrappers pass their arguments on to the ImagePicker_
 * methods, which hold the fixed answers; only GetLoadedTexture gives its own. No method keeps
 * state or messages the callback object it is given, so a caller must go by the return value and
 * not wait for an answer.
 */
namespace Anatomo.Input.Pictures;

// The operations of a picture picker, as they answer on a system that has none.
public static partial class QVUserImageLibrary
{
    public static bool ShowPhotoLibrary(string callbackObjectName, string callbackMethodName) =>
        ImagePicker_showPicker(strSourceType_PhotoLibrary, callbackObjectName, callbackMethodName);

    public static bool ShowCamera(string callbackObjectName, string callbackMethodName) =>
        ImagePicker_showPicker(strSourceType_Camera, callbackObjectName, callbackMethodName);

    public static void Release() => ImagePicker_release();

    public static void ReleaseLoadedImage() => ImagePicker_releaseLoadedImage();

    public static bool IsLoaded() => ImagePicker_isLoaded();

    public static int GetLoadedTextureWidth() => ImagePicker_getLoadedTexrureWidth();

    public static int GetLoadedTextureHeight() => ImagePicker_getLoadedTexrureHeight();

    /// <summary>
    /// Null for any size and flags, so a caller has to test the result before using it.
    /// </summary>
    public static Texture? GetLoadedTexture(int width, int height, bool mipmap = false, bool linear = false) => null;

    public static void SetPopoverAutoClose(bool autoClose) => ImagePicker_SetPopoverAutoClose(autoClose);

    public static void SetPopoverToCenter() => ImagePicker_SetPopoverToCenter();

    public static void SetPopoverTargetRect(float x, float y, float width, float height) =>
        ImagePicker_SetPopoverTargetRect(x, y, width, height);

    public static bool ImagePicker_showPicker(string sourceType, string callbackObjectName, string callbackMethodName) => false;

    public static void ImagePicker_release() { }

    public static void ImagePicker_releaseLoadedImage() { }

    public static bool ImagePicker_isLoaded() => false;

    public static int ImagePicker_getLoadedTexrureWidth() => 0;

    public static int ImagePicker_getLoadedTexrureHeight() => 0;

    /// <summary>
    /// Leaves the array as it was passed in; false tells the caller that its pixels are not a
    /// picture.
    /// </summary>
    public static bool ImagePicker_getLoadedTexrure(Color32[] pixels, int width, int height) => false;

    public static ulong ImagePicker_convertLoadedImageToPNG(int width, int height) => 0;

    public static bool ImagePicker_getPNGLoadedTexture(byte[] png) => false;

    public static void ImagePicker_SetPopoverAutoClose(bool autoClose) { }

    /// <summary>
    /// Stays false even after ImagePicker_SetPopoverAutoClose(true), as that setting is not kept.
    /// </summary>
    public static bool ImagePicker_IsPopoverAutoClose() => false;

    public static void ImagePicker_SetPopoverToCenter() { }

    public static void ImagePicker_SetPopoverTargetRect(float x, float y, float width, float height) { }
}

/// <summary>A phone's own photo assets, as they answer on a system that has none.</summary>
public static class IOSAssetsLibrary
{
    public static void AssetsLibraryInit() { }

    /// <summary>
    /// Stays false after AssetsLibraryInit too, so a loop that waits for it to turn true would not
    /// end.
    /// </summary>
    public static bool AssetsLibraryIsLoaded() => false;

    public static void AssetsLibraryRandomImageWithFilename(string filename) { }

    public static void AssetsLibraryRandomThumbnailWithFilename(string filename) { }
}
