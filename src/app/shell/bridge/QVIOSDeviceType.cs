namespace Anatomo.Shell.Bridge;

/// <summary>Tells tablets from phones. The desktop has the tablet's layouts.</summary>
public static class QVIOSDeviceType
{
    public const float iPadAspectRatioLandscape = 1.34f;
    public const float iPadAspectRatioPortrait = 0.74f;

    public enum IOSType
    {
        None,
        IPad,
        IPhone,
    }

    public static IOSType GetIOSType() => IOSType.IPad;

    public static bool isiPad() => GetIOSType() == IOSType.IPad;

    public static bool isLowEndDevice() => false;
}
