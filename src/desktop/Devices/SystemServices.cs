using System.Runtime.InteropServices;

namespace Anatomo.Desktop.Devices;

static unsafe class SystemLocale
{
    /// <summary>The user's first choice as "ll_CC", or "ll" without a country; null when the system names none.</summary>
    public static string? Read()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 } || Marshal.PtrToStringUTF8((nint)locales[0].language) is not { Length: > 1 and < 4 } language)
            return null;

        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}_{country}" : language;
    }
}

sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Info($"Could not open a browser: {SDL_GetError()}");
    }
}
