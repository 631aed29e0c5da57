namespace Anatomo.Shell.Bridge;

/// <summary>Names the native library that a packaged desktop build may put behind the bridge.</summary>
public static class QVExternal
{
    public const string LibraryName = "QuorvelMac";
}
