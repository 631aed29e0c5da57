namespace Anatomo.Tests.Input;

public sealed class ScreenshotTests : TouchTest
{
    readonly List<string> events = [];

    static QVCameraScreenshot Shooter => Find<QVCameraScreenshot>();

    [Fact]
    public void APictureLeavesOutTheButtonsAndIsWrittenAFrameLater()
    {
        ShowShooter("QVCameraScreenshot: { hideObjects: [Button, Asleep] }");
        Shooter.takeScreenshot();
        Shooter.takeScreenshot();
        Step();
        Assert.Equal(["rendered"], events);
        Step();
        Assert.Equal(["rendered", "written", "taken"], events);
        Assert.Equal((true, false), (Place("Button").Owner.IsActive, Place("Asleep").Owner.IsActive));

        var picture = Read(Assert.Single(Files("screenshots", "screenshot_1228x768_*.png")));
        Assert.Equal((1228, 768, new Color32(255, 0, 0)), (picture.Width, picture.Height, picture.GetPixel(614, 384)));
    }

    [Fact]
    public void TypingAKIntoATextFieldTakesNoPicture()
    {
        ShowShooter("QVCameraScreenshot: { resHeight: 10 }");
        Keyboard.TextReceiver = Shooter;
        Hand.Strike(Key.K);
        Step(2);
        Assert.Empty(events);
    }

    [Fact]
    public void HidingTheShooterItselfIsAContentError() => Assert.Contains(
        "Hiding \"Tray\"",
        Assert.Throws<ContentException>(
            () => Load("{ name: Tray, children: { components: { QVCameraScreenshot: { hideObjects: .. } } } }")).Message);

    [Theory]
    [InlineData("", 3)]
    [InlineData("a.png", 1)]
    public void OnlyAFixedNameIsOverwritten(string filename, int files)
    {
        ShowShooter($"QVCameraScreenshot: {{ resHeight: 10, filename: \"{filename}\" }}");
        for (var i = 0; i < 3; i++)
            Hand.Strike(Key.K);
        Step();
        Assert.Equal(files, Files("screenshots").Length);
    }

    [Fact]
    public void AnAreaIsSupersampledButNamedByItsOwnSize()
    {
        ShowShooter("QVCameraScreenshotArea: { screenShotArea: [640, 400, 100, 0], superSamplingFactor: 0.5 }");
        Hand.Strike(Key.K);
        Step();
        var picture = Read(Assert.Single(Files("screenshots", "screenshot_100x800_*.png")));
        Assert.Equal((50, 400), (picture.Width, picture.Height));
        Assert.Equal((new Color32(255, 255, 255), new Color32(0, 0, 0)), (picture.GetPixel(2, 2), picture.GetPixel(45, 2)));
    }

    [Theory]
    [InlineData("renderCameras: []", null, "")]
    [InlineData("moveToCameraRoll: false", "screenshots", "rendered")]
    [InlineData("moveToCameraRoll: true", "photos", "rendered failed taken")]
    [InlineData("moveToCameraRoll: true", null, "rendered written taken")]
    public void SuccessIsOnlyReportedForAFileThatIsThere(string settings, string? blockedFolder, string expected)
    {
        ShowShooter($"QVCameraScreenshot: {{ resHeight: 10, hideObjects: Button, {settings} }}");
        if (blockedFolder is not null)
            File.WriteAllText(UserFiles.PathOf(blockedFolder), "");
        Shooter.takeScreenshot();
        Step(2);
        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal(expected.Contains("written") ? 1 : 0, Files("photos").Length);
        Assert.True(Place("Button").Owner.IsActive);
        if (blockedFolder is not null)
            AssertLogged("Could not save");
    }

    [Fact]
    public void TheLibraryAlwaysAnswers()
    {
        var receiver = Make<Receiver>();
        QVUserImageLibrary.SaveAsPngToPhotoLibrary(null, receiver.Name, "Hear");
        QVUserImageLibrary.SaveAsJpgToPhotoLibrary(new(4, 4), receiver.Name, "Hear");
        QVUserImageLibrary.DetectFace(new(4, 4), QVUserImageLibrary.convertToOrientation(0, false), 7, receiver.Name, "Hear");
        QVUserImageLibrary.SaveAsPng(null, "Nobody", "Hear");
        Assert.Equal(["Result: SaveFailed", "Result: Saved", "1:7"], receiver.Heard);
        Assert.Equal(4, Read(Assert.Single(Files("photos", "*.jpg"))).Width);
        AssertLogged("Could not find: Nobody");
    }

    [Theory]
    [InlineData(90, false, 8)]
    [InlineData(90, true, 5)]
    [InlineData(-90, false, 6)]
    [InlineData(0, true, 4)]
    [InlineData(180, true, 2)]
    public void ACamerasTurnBecomesAnOrientationTag(int degrees, bool mirrored, int tag) =>
        Assert.Equal(tag, (int)QVUserImageLibrary.convertToOrientation(degrees, mirrored));

    [Fact]
    public void ImagesLoadFromAnyPathAndFailuresAreReported()
    {
        var (odd, damaged) = (UserFiles.PathOf("my 100%20 #1.png"), UserFiles.PathOf("damaged.png"));
        File.WriteAllBytes(odd, new Texture(3, 2).EncodePng());
        File.WriteAllText(damaged, "no picture");
        var loader = Make<QVImageUtils>();
        foreach (var path in new[] { odd, damaged, UserFiles.PathOf("missing.png") })
            loader.loadImage(path, picture => events.Add($"{picture.Width} wide"), events.Add);
        Assert.Equal(["File does not exist!"], events);
        Step();
        Assert.Equal(["File does not exist!", "3 wide", "File is not a picture!"], events);

        Assert.Equal("file:///my%20pics/a.png", QVImageUtils.convertFilePathToWWWPath("/my pics/a.png"));
        Assert.Equal("/my pics/a.png", QVImageUtils.convertWWWPathToFilePath("file:///my%20pics/a.png"));
    }

    static Texture Read(string path) => Texture.Decode(File.ReadAllBytes(path))!;

    static string[] Files(string folder, string pattern = "*") =>
        Directory.Exists(UserFiles.PathOf(folder)) ? Directory.GetFiles(UserFiles.PathOf(folder), pattern) : [];

    void ShowShooter(string shooter)
    {
        Show($$"""
            - { name: Shooter, art: Touch/touch.svg#disc, tint: "#FF0000", components: [{{shooter}}] }
            - { name: Button, art: Touch/touch.svg#square }
            - { name: Asleep, active: false }
            """);
        QVCameraScreenshot.ScreenshotRendered += _ => events.Add("rendered");
        QVCameraScreenshot.ScreenshotWritten += _ => events.Add("written");
        QVCameraScreenshot.ScreenshotWriteFailed += _ => events.Add("failed");
        QVCameraScreenshot.ScreenshotTaken += _ => events.Add("taken");
    }

    sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        void Hear(string text) => Heard.Add(text);
    }
}
