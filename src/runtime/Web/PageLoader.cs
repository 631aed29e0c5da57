using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using SkiaSharp;

namespace Anatomo.Runtime.Web;

/// <summary>A parsed page and its pictures by their "src". With an error, the document is empty.</summary>
sealed record LoadedPage(Uri? Address, IDocument Document, Dictionary<string, SKImage> Pictures, string? Error);

/// <summary>Fetches a page and its pictures. It runs on a worker thread and touches nothing of the game.</summary>
static class PageLoader
{
    const int MostBytes = 4 << 20;
    const int MostPictures = 64;
    const long MostPixels = 2048 * 2048;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>A page from the web reaches only the web, and a page from the disk only the disk.</summary>
    public static bool MayReach(Uri from, Uri to) => from.IsFile ? to is { IsFile: true, IsUnc: false } : IsWeb(to);

    public static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    public static async Task<LoadedPage> Load(Uri? address)
    {
        if (address is null || !(address.IsFile || IsWeb(address)))
            return Failure(address, "That is no web address.");

        using var client = new HttpClient(new HttpClientHandler { UseProxy = !address.IsLoopback });
        client.MaxResponseContentBufferSize = MostBytes;
        using var deadline = new CancellationTokenSource(Patience);
        try
        {
            var (found, bytes) = await Fetch(client, address, deadline.Token);
            if (bytes.Contains((byte)0))
                return Failure(address, "That is no web page.");

            var document = await new HtmlParser().ParseDocumentAsync(new MemoryStream(bytes), deadline.Token);
            return new LoadedPage(found, document, await FetchPictures(client, found, document, deadline.Token), null);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the view must hear that the load is over.
            return Failure(address, failure.Message);
        }
    }

    static bool IsExpected(Exception failure) =>
        failure is HttpRequestException or OperationCanceledException or IOException or UnauthorizedAccessException or ArgumentException;

    static LoadedPage Failure(Uri? address, string error) => new(address, new HtmlParser().ParseDocument(""), [], error);

    /// <summary>Also returns the address that answered, from which the page's own addresses count.</summary>
    static async Task<(Uri Address, byte[] Bytes)> Fetch(HttpClient client, Uri address, CancellationToken deadline)
    {
        if (address.IsFile)
        {
            var file = Directory.Exists(address.LocalPath) ? Path.Combine(address.LocalPath, "index.html") : address.LocalPath;
            return (new Uri(file), await File.ReadAllBytesAsync(file, deadline));
        }

        using var response = await client.GetAsync(address, deadline);
        response.EnsureSuccessStatusCode();
        return (response.RequestMessage?.RequestUri ?? address, await response.Content.ReadAsByteArrayAsync(deadline));
    }

    static async Task<Dictionary<string, SKImage>> FetchPictures(HttpClient client, Uri page, IDocument document, CancellationToken stop)
    {
        var pictures = new Dictionary<string, SKImage>();
        foreach (var source in document.Images.Select(image => image.GetAttribute("src")).OfType<string>().Distinct().Take(MostPictures))
        {
            try
            {
                if (Uri.TryCreate(page, source, out var address) && MayReach(page, address)
                    && Decode((await Fetch(client, address, stop)).Bytes) is { } picture)
                {
                    pictures[source] = picture;
                }
            }
            catch (Exception failure) when (IsExpected(failure))
            {
                // The page is worth reading without this picture.
            }
        }
        return pictures;
    }

    static SKImage? Decode(byte[] file)
    {
        using var encoded = file.Length == 0 ? null : SKImage.FromEncodedData(file);
        using var bitmap = encoded is null || (long)encoded.Width * encoded.Height > MostPixels ? null : SKBitmap.FromImage(encoded);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}
