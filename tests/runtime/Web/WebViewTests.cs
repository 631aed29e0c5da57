/*
 * Loads small pages into a WebView from a local server and checks links, scripts, pictures and
 * broken markup. The site dictionary maps a path to its bytes, and a path it lacks is answered
 * with 404. Visit stores a page at "/" and waits for it to load; Click finds an element's box by
 * id and taps it. Tests then look at the page's boxes, the view's state or the value of a script.
 */
namespace Anatomo.Tests.Runtime.Web;

public sealed class WebViewTests : GameTest
{
    readonly Dictionary<string, byte[]> site = [];
    readonly LoopbackServer server;
    readonly WebView view;

    public WebViewTests()
    {
        // The dictionary is looked up at each request, so a test can add pages after the server
        // has started.
        server = new LoopbackServer(
            path => site.TryGetValue(path, out var body) ? LoopbackServer.Reply(body) : LoopbackServer.Reply("", 404));
        Load("- { name: Canvas, components: [Canvas], children: [{ name: Web, components: [{ WebView: { showsWhenLoaded: true } }] }] }");
        view = Find<WebView>();
    }

    static PageGraphic Page => Find<PageGraphic>();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LinksScrollLoadAndSendMessages()
    {
        var messages = new List<WebMessage>();
        view.MessageReceived += (_, message) => messages.Add(message);
        site["/next"] = "<title>Next</title>"u8.ToArray();
        // Eighty paragraphs push the last link off the screen, so the click on "n" can reach it
        // only if "j" has scrolled there.
        var filler = string.Concat(Enumerable.Repeat("<p>Words</p>", 80));
        Visit($"<p>Go <a id=m href='anatomo://do?a=1%202&b'>on</a> <a id=j href=#n>down</a></p>{filler}<a id=n href=next>Next</a>");
        Click("m");
        // An anatomo: link becomes a message instead of a page load. Its arguments keep their
        // percent escapes, and one without "=" has an empty value.
        Assert.Equal(("do", "1%202", ""), (Assert.Single(messages).Path, messages[0].Arguments["a"], messages[0].Arguments["b"]));
        Click("j");
        Click("n");
        StepUntil(() => view.Title == "Next");
    }

    [Fact]
    public void APageFromTheWebCannotReachTheDisk()
    {
        var local = DATA_Dashboard.handbookPageUrl;
        site["/dot.png"] = new Texture(3000, 20).EncodePng();
        Visit($"<img src='{local}/cover.webp'><img src=lost.png><img src=dot.png><a id=a href='{local}'>Open</a>");
        // Of the three pictures, just dot.png may appear: one lies on the disk and one is a 404.
        // Being 3000 wide, it must also be shrunk to fit the screen.
        Assert.InRange(Assert.Single(Page.Layout!.Boxes, box => box.Picture is not null).Area.Max.X, 0f, Screen.Width);
        Click("a");
        view.Evaluate($"location = '{local}'");
        Assert.False(view.IsLoading);
    }

    [Fact]
    public void ScriptsChangeThePageAndHearClicks()
    {
        // The inline handler and the added listener must both run. Returning false keeps the link
        // from being followed, so the view is not loading afterwards.
        Visit("""
            <a id=a href=next onclick="this.textContent = 'Pressed'; return false">Press</a>
            <script>var clicks = 0; document.getElementById('a').addEventListener('click', () => clicks++)</script>
            """);
        // Measured before the click, because the longer word must lead to a new, wider layout.
        var width = Page.Layout!.Boxes[0].Area.Width;
        Click("a");
        Assert.Equal("1 Pressed", view.Evaluate("clicks + ' ' + document.querySelector('a').textContent"));
        Assert.True(Page.Layout!.Boxes[0].Area.Width > width && !view.IsLoading);
    }

    [Theory]
    [InlineData("System.IO.File.ReadAllText('/etc/passwd')")]
    [InlineData("importNamespace('System')")]
    [InlineData("__read.GetType()")]
    [InlineData("require('fs')")]
    [InlineData("while (true) { }")]
    [InlineData("(function deeper() { deeper(); })()")]
    [InlineData("for (var all = []; ; ) all.push('x'.repeat(1e6) + all.length)")]
    [InlineData("__read(99)")]
    public void AScriptThatOverstepsOnlyFails(string script)
    {
        // These scripts reach for .NET or files, or use up time, stack or memory. Each must give
        // null, and the sum afterwards shows that the same view still runs scripts.
        Visit("<p>Hello</p>");
        Assert.Null(view.Evaluate(script));
        Assert.Equal("2", view.Evaluate("1 + 1"));
    }

    [Fact]
    public void TangledMarkupIsStillShown()
    {
        // Stray closing tags, a word of 3000 letters and 3000 nested elements test parsing,
        // wrapping and depth. Drawing has to get through them all without an exception.
        Visit("<p>First</b></li><ul><li><ol><li>" + new string('x', 3000) + string.Concat(Enumerable.Repeat("<div><blockquote>", 1500)));
        Assert.Equal("First", Page.Layout!.Boxes[0].Element.TextContent);
        Rendering.CaptureScreen();
    }

    /// <summary>
    /// Takes the first box that matches, so at least one must. Page coordinates grow downwards from
    /// the top edge, hence the subtraction from Max.Y before the point is turned into world space.
    /// </summary>
    internal static Vector2 ScreenPointOf(PageGraphic page, Predicate<PageBox> isWanted)
    {
        var middle = page.Layout!.Boxes.Find(isWanted).Area.Center;
        return page.Transform.PointToWorld(new Vector3(page.Rect.Rect.X + middle.X, page.Rect.Rect.Max.Y - middle.Y, 0f)).XY();
    }

    void Visit(string html)
    {
        site["/"] = System.Text.Encoding.UTF8.GetBytes(html);
        view.Load(server.Address);
        StepUntil(() => !view.IsLoading);
        // These extra frames let the page be laid out before a test reads its boxes.
        Step(2);
    }

    void Click(string id)
    {
        Hand.Tap(ScreenPointOf(Page, box => box.Element.Id == id));
        Step(2);
    }
}
