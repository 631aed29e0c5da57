/*
 * Drives the dashboard's handbook page and its more-apps views through taps, stepped frames and a
 * loopback web server. Tests that need a remote page store its address in Settings before the
 * dashboard opens, because the views take it from there. They then step frames until the view
 * reports that loading has ended, and compare titles, active objects and logged events. Handbook
 * is read from Controller at each use, so it follows the dashboard that the running test opened.
 */
namespace Anatomo.Tests.Dashboard;

public sealed class WebModalTests : DashboardTest
{
    static DashboardManualView Handbook => Controller.manualView;

    [Fact]
    public void TheShippedHandbookHasAllItsPicturesAndChapters()
    {
        OpenSettings();
        Tap("Handbook tab");
        var page = Find<PageGraphic>().Layout!;
        var document = page.Boxes[0].Element.Owner!;
        // Equal counts mean that no image of the document was left without a picture in the
        // layout.
        Assert.Equal(document.Images.Length, page.Boxes.Count(box => box.Picture is not null));
        // The first character of the href is cut off, so "#teeth" would be looked up among the
        // anchors as "teeth".
        Assert.All(document.Links, link => Assert.Contains(link.GetAttribute("href")![1..], page.Anchors.Keys));
        // World Y grows upwards, so the screen height less the highest corner is the gap above the
        // page.
        AssertNear(104f, Screen.Height - Find<CanvasRect>("Web view").WorldCorners().Max(corner => corner.Y), 1f);
    }

    [Theory]
    [InlineData("well", true)]
    [InlineData("down", false)]
    [InlineData("missing", false)]
    [InlineData("not http", false)]
    [InlineData("not html", false)]
    public void ARemoteHandbookCompletesWhateverTheServerDoes(string state, bool loads)
    {
        // "not http" sends bare bytes without a status line, "not html" wraps bytes in a proper
        // reply, and "missing" gets a 404. The title repeats the requested path, so the final
        // check also shows which path was asked for.
        using var server = new LoopbackServer(path => state switch
        {
            "not http" => [1, 2, 3, 0, 10],
            "not html" => LoopbackServer.Reply([137, 80, 0, 0, 255]),
            _ => LoopbackServer.Reply($"<title>{path}</title>", state == "well" ? 200 : 404),
        });
        // Closing the server before the dashboard opens leaves an address where nobody listens.
        // The using statement disposes it a second time at the end.
        if (state == "down")
            server.Dispose();
        Settings["handbook-url"] = server.Address;
        OpenSettings();
        // loaded must turn true after a failure too, or this wait would not end for four of the
        // five states.
        StepUntil(() => Handbook.loaded);
        Tap("Handbook tab");
        Assert.True(Handbook.handbookButton.Interactable);
        Assert.Equal((loads ? "/in-app/handbooks/anatomo" : "", !loads), (Handbook.webView!.Title, IsActive("Page failed")));
    }

    [Fact]
    public void ClosingAtOnceKeepsThePageAway()
    {
        OpenTitle();
        Handbook.show();
        Step();
        // One frame after show the opening has just begun. hide has to end it at once, and the
        // second that follows would reveal a late step that still brings the page in.
        Handbook.hide(byUser: false);
        Assert.False(Handbook.isAnimating);
        Run(1f);
        Assert.False(Handbook.webView!.IsShown);
    }

    [Fact]
    public void AResizeEndsTheOpeningAtOnce()
    {
        OpenTitle();
        Handbook.show();
        Screen.Resize(1600, 2560);
        Step(2);
        Assert.True(!Handbook.isAnimating && Handbook.webView!.IsShown);
        AssertNear(2560f - 208f, Handbook.coverTrans.WorldCorners().Max(corner => corner.Y), 1f);
    }

    [Fact]
    public void OnlyTheUsersClosingIsReportedAndReloads()
    {
        OpenTitle();
        Controller.ShowManual();
        Run(1f);
        // Pausing closes the handbook without the user: the page stays loaded and no event is
        // sent.
        Game.Current.SetPaused(true);
        Game.Current.SetPaused(false);
        Assert.True(!Handbook.isShown && Handbook.loaded && Events.Count == 0);

        Controller.ShowManual();
        // 61.6 seconds are reported as "62", where cutting off the fraction would give 61. The
        // second spent in the first showing is not added, since 62.6 would not give 62.
        Run(61.6f);
        Controller.closeModal(byUser: true);
        Assert.Equal(["62", "1", "Book_Cover"], Event("Exit Handbook").Values);
        Assert.False(Handbook.loaded);
    }

    [Fact]
    public void AScenesOwnHandbookSwapsItsObjects()
    {
        OpenTitle();
        var (shown, hidden) = (new SceneObject(), new SceneObject());
        // The list of objects to enable starts with null, which the opener has to pass over to
        // reach the second entry.
        var opener = Make<OpenInGameHandbook>();
        (opener._url, opener._webModal) = (DATA_Dashboard.handbookPageUrl, Handbook);
        (opener._objectsToEnable, opener._objectsToDisable) = ([null, shown], [hidden]);
        opener.openManual();
        Assert.True(Handbook.isShown && shown.IsActive && !hidden.IsActive);
        opener.closeManual();
        Assert.True(!Handbook.isShown && !shown.IsActive && hidden.IsActive);
    }

    [Fact]
    public void MoreAppsRemovesItselfAndAsksForNothing()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply(""));
        Settings["more-apps-url"] = server.Address;
        OpenTitle();
        // Inactive objects are searched as well, so a button that was merely hidden would fail
        // here.
        Assert.Empty(Stage.FindAll<DashboardMoreAppsButton>(includeInactive: true));
        Assert.Null(Controller.moreAppsView.Get<WebView>());
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("https%3A%2F%2Fexample.org%2Fapp", 1)]
    [InlineData("file%3A%2F%2F%2Fbin%2Fsh", 0)]
    [InlineData("%24(reboot)", 0)]
    public void SwitchedOnTheStripLeadsThroughTheGateToWebAddressesOnly(string storeAddress, int opened)
    {
        // Two pages are served: the view's page, whose path must name the installed app, holds the
        // Buy link, and any other path gets the strip, whose script reports its properties by
        // navigating to an anatomo address.
        using var server = new LoopbackServer(path => LoopbackServer.Reply(path.StartsWith("/en/page/anatomo/?installed-apps=anatomo")
            ? $"<a href='anatomo://app?action=open&eventAppName=Two%20Words&appStoreURL={storeAddress}'>Buy</a>"
            : "<p class=more-apps-button-v2>More</p><script>location = 'anatomo://x?action=properties&Featured%20App=A&Place=B'</script>"));
        Settings["more-apps-url"] = server.Address;
        OpenWithMoreApps();
        var strip = Controller.moreAppsButton!;
        strip.webView.Load(server.Address);
        strip.webView.Show(Edge.Bottom, 0f);
        StepUntil(() => strip._hasLoaded && !Controller.moreAppsView.webView!.IsLoading);
        TapFirstWord(strip);
        Assert.Equal("A", Event("More Apps Tapped")["Featured App"]);

        Hand.Type("1980");
        Tap("Submit");
        TapFirstWord(Controller.moreAppsView);
        // Place comes from the strip's script and App Name from the link's eventAppName, with %20
        // decoded to a space. The event is sent for all three store addresses, but the browser
        // opens just the https one.
        Assert.Equal(new Dictionary<string, object> { ["Place"] = "B", ["App Name"] = "Two Words" }, Event("Swipe To Buy"));
        Assert.Equal(opened, Host.Browser.Opened.Count);
    }

    void OpenWithMoreApps()
    {
        App.Preload();
        Configuration.videoNames = [];
        var file = Content.FindScene(DATA_Dashboard.HomeScene)!;
        // The switches are flipped in the text of the scene, not in its file. Replace changes
        // nothing when the scene writes these components differently, and both would then stay
        // switched off.
        var yaml = File.ReadAllText(file)
            .Replace("DashboardMoreAppsView: {", "DashboardMoreAppsView: { switchedOff: false,")
            .Replace("DashboardMoreAppsButton: {", "DashboardMoreAppsButton: { switchedOff: false,");
        SceneLoader.LoadNow(DATA_Dashboard.HomeScene, DataNode.Parse(yaml, file));
        Run(0.6f);
    }

    void TapFirstWord(Component view)
    {
        Step(2);
        Hand.Tap(Runtime.Web.WebViewTests.ScreenPointOf(view.GetInChildren<PageGraphic>()!, box => true));
        Run(0.2f);
    }
}
