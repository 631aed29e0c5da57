namespace Anatomo.Input.Layout;

/// <summary>Gives an object another scale on one kind of device. The desktop is none of them.</summary>
public sealed class QVScalePerPlatform : Component
{
    /// <summary>The kind of device on which the scale applies.</summary>
    public PlatformScale platform;

    /// <summary>What is scaled; this object if empty.</summary>
    public Transform? scaleTransform;

    /// <summary>Its local scale there.</summary>
    public Vector3 scale = Vector3.One;

    public enum PlatformScale
    {
        iPhone,
        iPad,
        WebGL,
        Android,
    }

    static PlatformScale? running => Game.Current.Devices.Platform switch
    {
        Platform.IOS => QVIOSDeviceType.isiPad() ? PlatformScale.iPad : PlatformScale.iPhone,
        Platform.Web => PlatformScale.WebGL,
        Platform.Android => PlatformScale.Android,
        _ => null,
    };

    protected override void OnCreated()
    {
        if (platform == running)
            (scaleTransform ?? Transform).LocalScale = scale;
    }
}
