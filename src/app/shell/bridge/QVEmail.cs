using System.Net.Http.Headers;
using System.Text;

namespace Anatomo.Shell.Bridge;

/// <summary>
/// Signs a grown-up up for the mail list: posts { email, source } as JSON to the setting "mail-list-url", with the setting
/// "mail-list-key" as bearer token. Without that address nothing leaves the device and the signup fails.
/// </summary>
public static class QVEmail
{
    public const string UrlSetting = "mail-list-url";
    public const string KeySetting = "mail-list-key";

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);
    static string? serviceKey;

    /// <summary>Gives a key to use in place of the setting's.</summary>
    public static void initialize(string? key) => serviceKey = key;

    /// <summary>The named object gets the success message with "", or the failure message with the reason.</summary>
    public static void submitEmail(string address, string source, string objectName, string successMethod, string failureMethod)
    {
        var settings = Game.Current.Devices.Settings;
        var signup = new JsonObject { ["email"] = address, ["source"] = source };
        var sending = Post(settings[UrlSetting], serviceKey.IsNullOrEmpty() ? settings[KeySetting] : serviceKey, Json.Write(signup));
        if (Stage.FindObject(objectName) is { } receiver)
            receiver.Transform.StartTask(Answer(receiver));

        IEnumerable<Wait> Answer(SceneObject receiver)
        {
            yield return Wait.Until(() => sending.IsCompleted);
            receiver.Send(sending.Result is null ? successMethod : failureMethod, sending.Result ?? "");
        }
    }

    /// <summary>Null on success, else the reason. The reason never quotes an exception, which might hold the key.</summary>
    static async Task<string?> Post(string? url, string? key, string json)
    {
        if (url is null)
            return "No mail list is configured.";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !(uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback)))
            return "The mail list's address must begin with https://.";

        try
        {
            // A redirect could lead the address to another host, or off HTTPS.
            using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false, UseProxy = !uri.IsLoopback });
            client.Timeout = Timeout;
            client.DefaultRequestHeaders.Authorization = key is null ? null : new AuthenticationHeaderValue("Bearer", key);
            using var body = new StringContent(json, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(uri, body).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"The mail list answered with status {(int)response.StatusCode}.";
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or FormatException)
        {
            return "The mail list could not be reached.";
        }
    }
}
