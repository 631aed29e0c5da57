/*
 * Checks the shared settings manager, the tray buttons that show and change its settings, and the
 * bridge functions that do so from outside. The constructor subscribes to the manager's static
 * events, and Hear turns each announcement into a line of text. Tests then change a setting by one
 * of these routes and compare the lines heard, the stored preferences or the button face on show.
 * Scenes need a Step after loading before the manager and buttons have started.
 */
namespace Anatomo.Tests.Shell;

public class SettingsTests : GameTest
{
    /// <summary>
    /// Announcements in the order they came. A trailing "!" marks one reported as the user's own
    /// doing.
    /// </summary>
    readonly List<string> heard = [];

    public SettingsTests()
    {
        QVSettingsManager.LabelsToggled += (_, on, byUser) => Hear($"labels {on}", byUser);
        QVSettingsManager.AudioToggled += (_, on, byUser) => Hear($"audio {on}", byUser);
        QVSettingsManager.SpeechToggled += (_, on, byUser) => Hear($"speech {on}", byUser);
        QVSettingsManager.ColorChanged += (_, _, byUser) => Hear("colour", byUser);
        QVSettingsManager.LanguageChanged += (_, code, byUser) => Hear(code, byUser);
    }

    static QVSettingsManager Settings => QVSettingsManager.sharedInstance;

    static Color[] Palette => DATA_Dashboard.Instance.userColors;

    /// <summary>
    /// The whole list is compared, so a second manager that announced anything would break it. The
    /// language code is heard at both ends of the list. After the step a single manager is left.
    /// </summary>
    [Fact]
    public void ASceneStartAnnouncesEachSettingOnceEvenWithTwoManagers()
    {
        Load("[{ name: A, components: [QVSettingsManager] }, { name: B, components: [QVSettingsManager] }]");
        Step();
        Assert.Equal(["en", "labels False", "audio True", "speech False", "colour", "en"], heard);
        Assert.Single(Stage.FindAll<QVSettingsManager>());
    }

    [Fact]
    public void ALoginBetweenCreationAndStartKeepsThatChildsLanguage()
    {
        // "A" in front of the key is the user's identifier. The value is in capitals to show that
        // it is brought to lower case, both in the manager and in storage.
        Preferences.SetString("ALanguage", "ES");
        Make<QVSettingsManager>();
        // The manager was made before A logged in. If its start wrote back the language it had
        // chosen at creation, A's stored Spanish would be lost.
        QVUserData.createNewUser(true, false, "A");
        Step();
        Assert.Equal(("es", "es"), (Settings.language(), Preferences.GetString("ALanguage")));
    }

    [Fact]
    public void AnotherChildBringsTheirOwnSettingsButNotTheirLanguage()
    {
        Settings.setLabelsOn(true, true);
        Settings.toggleAudio();
        Settings.toggleLanguage();
        // Must be read before the new user is created, because that puts the volume back from -80
        // to 0.
        Assert.True(AudioMixer.Main.TryGetParameter("Master Volume", out var muted));
        QVUserData.createNewUser(true);
        AudioMixer.Main.TryGetParameter("Master Volume", out var restored);

        Assert.Equal((-80f, 0f), (muted, restored));
        // Labels and audio return to their starting values for the new child, but the language
        // chosen before stays.
        Assert.Equal((false, true, "es"), (Settings.labelsOn(), Settings.audioOn(), Settings.language()));
    }

    [Fact]
    public void TheJoystickStartsAtOneForEachChild()
    {
        QVSettingsManager.sharedInstance.setJoystickSensitivity(0.25f);
        Assert.Equal(0.25f, QVSettingsManager.sharedInstance.getJoystickSensitivity());
        QVUserData.createNewUser(setToCurrentUser: true);
        Assert.Equal(1f, QVSettingsManager.sharedInstance.getJoystickSensitivity());
    }

    /// <summary>
    /// A colour off by a millionth still counts as entry 7, while one off by 0.01 matches nothing
    /// and becomes entry 0. A stored index of 99 ends at entry 11 and wins over the stored colour
    /// of entry 7.
    /// </summary>
    [Theory]
    [InlineData(1e-6f, null, 7)]
    [InlineData(0.01f, null, 0)]
    [InlineData(0f, 99, 11)]
    public void TheColourIsAlwaysOneOfThePalette(float offPalette, int? legacyIndex, int expected)
    {
        QVUserData.setUserColorForId(null, Palette[7] with { R = Palette[7].R + offPalette });
        if (legacyIndex is { } index)
            QVSettingsManager.setProperty("User Color", index);
        Make<QVSettingsManager>();
        Step();

        // Colours are compared as RGB text, so the tiny offset of the first case cannot fail the
        // test.
        Assert.Equal(Palette[expected].ToRGBString(), Settings.color.ToRGBString());
        // The old index is removed once it has been used, or it would override the colour again at
        // the next start.
        Assert.False(Preferences.Has("GlobalUser Color"));
        Make<QVTrayButtonColor>().changeToNextColor();
        Assert.Equal(Palette[(expected + 1) % Palette.Length].ToRGBString(), Settings.color.ToRGBString());
    }

    /// <summary>
    /// The faces after each press, starting from off. With a voice the cycle has three steps,
    /// without one it has two. The labels themselves are visible at each step but Off.
    /// </summary>
    [Theory]
    [InlineData(true, "Spoken On Off Spoken")]
    [InlineData(false, "On Off On Off")]
    public void TheLabelsButtonOffersSpeechOnlyWhereThereIsAVoice(bool hasVoice, string faces)
    {
        if (!hasVoice)
            Host.Speech.Missing.Add("en");
        var button = LoadLabelsButton();
        foreach (var face in faces.Split(' '))
        {
            button.toggleLabels();
            Assert.Equal(face, FaceOf(button));
            Assert.Equal(face != "Off", Settings.labelsContainer!.ActiveSelf);
        }
        Assert.DoesNotContain(heard, line => line.EndsWith('!'));
    }

    [Fact]
    public void TheLabelsButtonShowsSpeechOnlyInALanguageWithAVoice()
    {
        CONTENT_LanguageCode.LanguagesSetByUser = ["en", "ja"];
        Host.Speech.Missing.Add("ja");
        var button = LoadLabelsButton();
        button.toggleLabels();
        Assert.Equal("Spoken", FaceOf(button));
        // Only the language changes here, not the setting: the button falls back to On while there
        // is no voice, and returns to Spoken without another press.
        Settings.changeToLanguage("ja", true);
        Assert.Equal("On", FaceOf(button));
        Settings.changeToLanguage("en", true);
        Assert.Equal("Spoken", FaceOf(button));
    }

    QVTrayButtonLabels LoadLabelsButton()
    {
        Load("""
            - { name: Settings, components: [{ QVSettingsManager: { labelsContainer: Labels } }], children: [{ name: Labels }] }
            - name: Button
              components: [{ QVTrayButtonLabels: { on: On, onSpeech: Spoken, off: Off } }]
              children: [{ name: On }, { name: Spoken }, { name: Off }]
            """);
        Step();
        return Find<QVTrayButtonLabels>();
    }

    /// <summary>
    /// Single throws unless exactly one face is active, so this also checks that two faces are
    /// never shown together.
    /// </summary>
    static string FaceOf(QVTrayButtonLabels button) => button.Transform.Children.Single(child => child.Owner.ActiveSelf).Name;

    /// <summary>
    /// With no user logged in, the settings are stored under keys that begin with "Global".
    /// </summary>
    [Theory]
    [InlineData("QVTrayButtonAudio", "toggleAudio", "GlobalAudio")]
    [InlineData("QVTrayButtonAudioNotes", "toggleAudioNotes", "GlobalAudioNotes")]
    [InlineData("QVTrayButtonPOI", "togglePOI", "GlobalPOI")]
    public void AnOnOffButtonSwitchesItsSettingAndFollowsIt(string button, string operation, string key)
    {
        Load($$"""[{ name: Button, components: [{ {{button}}: { on: On, off: Off } }], children: [{ name: On }, { name: Off }] }]""");
        Step();
        // FindObject passes over inactive objects, so null means that this face is hidden.
        Assert.Null(Stage.FindObject("Off"));
        Stage.FindObject("Button")!.Send(operation);

        Assert.Null(Stage.FindObject("On"));
        Assert.NotNull(Stage.FindObject("Off"));
        // Reads the file and not the preferences in memory, so the switch must have been written
        // to disk already.
        Assert.Contains($"\"{key}\":0", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void TheLanguageButtonStepsRoundTheListAndShrinksLongCodes()
    {
        CONTENT_LanguageCode.LanguagesSetByUser = ["zh-hans", "fr"];
        List<object> reported = [];
        QVAnalytics.EventLogged += (_, properties) => reported.Add(properties["Setting"]);
        Load("""
            - { name: Settings, components: [QVSettingsManager] }
            - name: Button
              components: [{ QVTrayButtonLanguages: { onText: On, offText: Off } }]
              children: [{ name: On, scale: 2, components: [TextRenderer] }, { name: Off, components: [TextRenderer] }]
            """);
        Step();
        var (button, text) = (Find<QVTrayButtonLanguages>(), Find<TextRenderer>("Off"));
        // The text object Off has no scale of its own and takes over the 2 of On. The long code is
        // shortened to "zh-s" and shrunk to 1.6, and "fr" gets the full 2 again.
        Assert.Equal(("zh-s", 1.6f), (text.Text, text.Transform.LocalScale.X));
        button.changeLanguage();
        Assert.Equal(("fr", 2f), (text.Text, text.Transform.LocalScale.X));
        button.changeLanguage();

        Assert.Equal(["fr", "zh-hans"], reported);
        // The last two lines are enough, since those before them come from the start of the scene.
        // The second press wraps round to the first language.
        Assert.Equal(["fr!", "zh-hans!"], heard[^2..]);
    }

    [Fact]
    public void TheBridgeChangesSettingsWithoutBlamingTheUser()
    {
        App.Preload();
        Assert.Equal((0, 1), (External.DashboardGetLabelsOn(), External.DashboardGetAudioOn()));
        heard.Clear();
        External.DashboardSetAudioOn(2);
        External.DashboardSetLanguage("es");
        External.DashboardSetLanguage("ja");

        // 2 counts as on, and the setting is announced although audio was on already. Asking for
        // "ja" does not take effect: "es" is the code heard last and the text stays Spanish. No
        // line has the user's mark.
        Assert.Equal(["audio True", "es", "es"], heard);
        Assert.Equal("Permitir", External.DashboardLocalize("ALLOW_BUTTON"));
    }

    void Hear(string what, bool byUser) => heard.Add(byUser ? what + "!" : what);
}
