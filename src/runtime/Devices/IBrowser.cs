namespace Anatomo.Runtime.Devices;

/// <summary>The system's web browser. Reach it through <see cref="Links.Open"/>, which checks the address.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

public static class Links
{
    /// <summary>Opens an http or https address in the system's browser. False for anything else, or without a browser.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Info("Not a web address: " + address);
            return false;
        }
        var browser = Game.Current.Devices.Browser;
        browser?.Open(uri);
        return browser is not null;
    }
}

public sealed class FakeBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
