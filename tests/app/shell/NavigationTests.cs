namespace Anatomo.Tests.Shell;

public class NavigationTests : GameTest
{
    static Transform Toy => Stage.FindObject("Toy")!.Transform;

    static QVSettingsManager Settings => QVSettingsManager.sharedInstance;

    [Theory]
    [InlineData("""{"sceneName":""}""", "Closet")]
    [InlineData("""{"userId":7,"sceneName":"Play_Room","layers":["a_b",null]}""", "Play Room")]
    public void BootingPreloadsEverythingBeforeTheFirstScene(string hostMessage, string expected)
    {
        DATA_Dashboard.Instance.FirstLoadScene = "Closet";
        List<string> toldHost = [];
        QVSchoolsController.Sent += (operation, text) => toldHost.Add($"{operation} {text}");
        var wasReady = false;
        App.Start();
        Stage.SceneLoaded += _ => wasReady =
            QVAssetCatalog.initialized && CONTENT_UILabel.asianFont is not null && QVTranslationManager.hasLanguageLoaded("hi");
        Assert.Equal(new Color32(118, 206, 219), (Color32)Camera.Main!.BackgroundColor);
        Stage.FindObject("Host Receiver")!.Send("Initialize", hostMessage);
        Run(0.2f);

        Assert.Equal((expected, true), (Stage.SceneName, wasReady));
        Assert.Equal([$"appLoaded {App.Version}", $"appInitialized {expected}"], toldHost);
        Assert.True(QVSchoolsReceiver.sharedInstance.Exists());
    }

    [Fact]
    public void ARequestLeavesAfterItsDurationAndOnlyTheFirstCounts()
    {
        Open("Play Room");
        Find<NavigationEvent>("To closet").navigationRequest();
        Run(0.2f);
        Find<QVNavigationController>().navigateToScene("Boot", 0f);
        Run(0.25f);
        Assert.Equal("Play Room", Stage.SceneName);
        Run(0.25f);

        Assert.Equal("Closet", Stage.SceneName);
        Assert.Equal(["Play Room"], NavigationEvent.registeredEvents.Select(exit => exit.navigateToScene));
        Find<QVNavigationController>().Enabled = false;
        Assert.False(Find<NavigationEvent>().sendNavigationRequest());
    }

    [Fact]
    public void TheDashboardTargetSavesAndStartsOverAtOnce()
    {
        Open("Play Room");
        Find<QVNavigationController>().navigateToScene("Quorvel Dashboard", 5f);
        Step();
        Assert.Equal(("DetermineOpeningScene", 1), (Stage.SceneName, QVSerializationRecordIndex.gameCount));

        var opening = Find<DetermineOpeningScene>();
        Assert.Equal("BodyScene", opening.sceneToLoad);
        opening.sceneToLoad = "Closet";
        Run(0.2f);
        Assert.Equal("Closet", Stage.SceneName);
    }

    [Fact]
    public void TwoChildrenKeepTheirOwnSettingsLanguageAndToysAcrossARestart()
    {
        Play("A");
        Toy.SetPositionX(3);
        Settings.toggleLabels();
        Settings.toggleAudio();
        Settings.toggleLanguage();
        Leave("To closet");
        Leave("Back");
        Assert.Equal((3f, true, false, "es"), State());
        Leave("To closet");

        Play("B");
        Assert.Equal((0f, false, true, "en"), State());
        Toy.SetPositionX(-1);
        Host.Restart();

        Assert.Equal("B", QVUserData.loginLatestUser());
        Play("B");
        Assert.Equal((-1f, false, true, "en"), State());
        Leave("To closet");
        Play("A");
        Assert.Equal((3f, true, false, "es"), State());
        Assert.Equal(2, Directory.GetFiles(UserFiles.Root, "*.master").Length);

        static (float, bool, bool, string) State() => (Toy.Position.X, Settings.labelsOn(), Settings.audioOn(), Settings.language());
    }

    [Fact]
    public void AFailedSaveStillNavigates()
    {
        Open("Play Room");
        Find<QVSerializer>().serializerIdentifier = "blocked";
        Directory.CreateDirectory(UserFiles.PathOf("blocked.master"));
        Leave("To closet");

        AssertLogged("Could not save");
        Assert.Equal(("Closet", 0), (Stage.SceneName, QVSerializationRecordIndex.gameCount));
    }

    [Theory]
    [InlineData("[{ QVLoadScene: { sceneToLoad: Closet } }, QVLoadSceneOnAwake]", "", "Closet")]
    [InlineData("[{ GMLoadingScene: { sceneToLoad: Closet, delay: 9, unloadUnusedAssets: false } }]", "", "Closet")]
    [InlineData(
        "[QVLoadScene, { QVAssetCatalogInitialize: { loadScene: ., preloadFonts: true, waitUntilFontsLoaded: true } }]",
        "Closet", "Closet")]
    [InlineData("[QVLoadScene, QVLoadSceneOnAwake]", "", "Test")]
    public void LoadersLoadWhatTheyAreGiven(string components, string overriding, string expected)
    {
        QVLoadScene.overrideSceneToLoad = overriding;
        Load($"[{{ name: Loader, components: {components} }}]");
        Run(0.3f);
        Assert.Equal(expected, Stage.SceneName);
        Assert.Equal(expected == "Test", Host.LogLines.Any(line => line.Text == "No scene to load!"));
    }

    [Theory]
    [InlineData("CatalogPreLaunchNavigation", "Closet", 0)]
    [InlineData("CatalogPreLaunchNavigationAMO", "Closet:Skin:extra", 256)]
    [InlineData("CatalogPreLaunchNavigationAMO", "Closet:skin", 0)]
    public void ARequestedSceneJumpsTheDownloadQueue(string kind, string request, int layers)
    {
        Load($$"""[{ name: Lobby, components: [QVLoadScene, { {{kind}}: { loadScene: ., downloadQueue: [A, B, "{{request}}"] } }] }]""");
        Step();
        Find<CatalogPreLaunchNavigation>().loadScene(request);
        Run(0.3f);

        Assert.Equal(("Closet", layers), (Stage.SceneName, Preferences.GetInt("GlobalVisible Layers")));
        var fetched = Host.LogLines.Where(line => line.Text.StartsWith("Nothing to download")).Select(line => line.Text.Split(' ')[^1]);
        Assert.Equal(["A", request], fetched);
    }

    [Theory]
    [InlineData("Navigator", "NavigateTo, with: 1", "DetermineOpeningScene")]
    [InlineData("CONTENT_LoadDashboard", "LoadDashboard", "Scene Dashboard")]
    public void AWiredCallOpensItsScene(string component, string call, string expected)
    {
        App.Preload();
        Load($"{{ components: [{component}, AndroidButtonEvents: {{ onBackButtonPressed: {{ call: {call} }} }}] }}");
        List<string> opened = [];
        Stage.SceneLoaded += opened.Add;
        Hand.Strike(Key.Escape);
        Run(0.1f);
        Assert.Equal(expected, opened[0]);
    }

    [Fact]
    public void TheZoomKeepsTheCamerasDepth()
    {
        Load("""
            - { name: Camera, position: [0, 0, -10], components: [Camera, Navigator] }
            - name: Target
              position: [3, 4, 5]
              components: [{ NavigationZoomCamera: { onCamera: Camera, disableController: "Camera:Navigator", delay: 0.5 } }]
            """);
        Find<NavigationZoomCamera>().zoom();
        Run(0.4f);
        Assert.Equal((5f, false), (Find<Camera>().OrthographicSize, Find<Navigator>().Enabled));
        Run(1.2f);
        Assert.Equal((1f, new Vector3(3, 4, -10)), (Find<Camera>().OrthographicSize, Find<Camera>().Transform.Position));
    }

    /// <summary>Enters the room as the body's scene is entered: with the child's newest saved game, if none is remembered.</summary>
    void Play(string child)
    {
        QVUserData.currentUser = QVUserData.users.Contains(child) ? child : QVUserData.createNewUser(false, false, child);
        if (NavigationState.gameIdentifier == "" && QVSerializationRecordIndex.fileRecordAtIndex(0) is { } newest)
            NavigationState.prepareToLoad(newest.serializerIdentifier, true);
        Open("Play Room");
    }

    void Leave(string exit)
    {
        Find<NavigationEvent>(exit).navigationRequest();
        Run(0.8f);
    }
}
