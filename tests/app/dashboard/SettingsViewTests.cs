/*
 * Checks the settings view: the list of languages, the tabs, the handbook, the age gate and the
 * newsletter signup. Tests open the settings through the base class and tap their way as a player
 * would, except where two calls must fall in the same frame. The signup tests run against a small
 * local server, and SignUp takes them through the tabs, the address and the age gate until the log
 * shows an outcome. Preferences, analytics events and active objects are then compared.
 */
namespace Anatomo.Tests.Dashboard;

public sealed class SettingsViewTests : DashboardTest
{
    static DashboardEmailSignup Signup => Find<DashboardEmailSignup>();

    [Fact]
    public void UntickingEveryLanguageLeavesEnglishAndIsReportedOnce()
    {
        OpenSettings();
        // Leaving the list and coming back before any change must not count as an update of its
        // own, since Event accepts one report.
        Tap("News tab");
        Tap("Languages tab");
        Tap("Language_en");
        Assert.Equal(["es", "fr"], CONTENT_LanguageCode.LanguagesSetByUser);
        Tap("Language_es");
        Tap("Language_fr");
        // With the last language unticked, closing stores English and reports a total of 1, not 0.
        Tap("Close settings");
        Assert.Equal("en", Preferences.GetString("languagesSetByUser"));
        Assert.Equal(1, Event("Update Language Settings")["Total"]);
    }

    [Fact]
    public void AListThatWasHiddenHalfBuiltIsFinishedLater()
    {
        OpenTitle();
        Controller.ShowSettings();
        // Called with no step after ShowSettings, so the list is hidden before it has been built
        // to the end. All twelve items must still be there when it is shown again.
        Controller.settingsView.showEmailSignup();
        Run(0.7f);
        Tap("Languages tab");
        Assert.Equal(12, Stage.FindAll<CONTENT_LanguageItem>().Count);
    }

    [Fact]
    public void WithoutAChoiceOfLanguageTheSettingsOpenOnTheSignup()
    {
        Configuration.allowInAppLanguageChange = false;
        OpenSettings();
        Assert.True(IsActive("Signup") && !IsActive("Languages tab"));
    }

    [Fact]
    public void TheHandbookAndThePreviousTabCanEachBeOpenedAgain()
    {
        OpenSettings();
        // The second round catches a tab or handbook that still believes it is open and ignores
        // the request.
        for (var round = 0; round < 2; round++)
        {
            Controller.settingsView.showManual();
            Assert.True(Controller.manualView.isShown && !IsActive("Languages"));
            Controller.settingsView.showLanguages();
            Assert.True(!Controller.manualView.isShown && IsActive("Languages"));
        }
    }

    [Fact]
    public void TurningTheWindowShowsExactlyOneSetOfTabsAndOnePitch()
    {
        OpenSettings();
        Tap("News tab");
        foreach (var isWide in new[] { false, true })
        {
            Screen.Resize(isWide ? 1280 : 800, isWide ? 800 : 1280);
            Run(0.6f);
            Assert.Equal((isWide, isWide), (IsActive("Wide pitch"), IsActive("Wide tabs")));
            Assert.Equal((!isWide, !isWide), (IsActive("Tall pitch"), IsActive("Tall tabs")));
        }
    }

    [Fact]
    public void OnlyAGrownUpsYearPassesTheGate()
    {
        OpenTitle();
        var gate = Find<DashboardAgeGateView>();
        var passed = new List<string>();
        gate.DashboardAgeGateViewSucceeded += _ => passed.Add(gate._inputField.Text);
        // Spaces and a plus sign around a year are accepted, and 1900 is the earliest. Only the
        // year counts, so whoever turns eighteen this year passes.
        string[] adult = ["1900", " +1980 ", $"{DateTime.Now.Year - 18}"];
        // Among the years refused is the smallest int, where taking it from the current year would
        // overflow. The last one is a single year too young.
        foreach (var year in adult.Concat(["", "19x0", "1980.0", "1899", "-2147483648", $"{DateTime.Now.Year - 17}"]))
        {
            gate._inputField.Text = year;
            gate.submit();
        }
        Assert.Equal(adult, passed);
    }

    [Fact]
    public void ASignupIsSentThankedAndTheFormUnlockedNextTime()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply("{}"));
        SignUp(server.Address);
        Assert.True(IsActive("Thanks") && !Signup._inputField.Interactable);
        // Exactly one request may arrive, with the address and the source in its body.
        Assert.Equal("""/ {"email":"ann@example.org","source":"anatomo"}""", Assert.Single(server.Requests));

        // The form stays locked while the thanks are shown. Leaving the tab and coming back is
        // what brings it back unlocked.
        Tap("Languages tab");
        Tap("News tab");
        Assert.True(IsActive("Form") && Signup._inputField.Interactable && Signup._button.Interactable);
    }

    [Theory]
    [InlineData("down", "Failed")]
    [InlineData("refusing", "Failed")]
    [InlineData("rubbish", "Failed")]
    [InlineData("unset", "No mail list")]
    public void AFailedSignupSaysSoAndUnlocksTheForm(string trouble, string notice)
    {
        using var server = new LoopbackServer(_ => trouble == "rubbish" ? [0, 255, 7, 10, 13] : LoopbackServer.Reply("no", 500));
        // The address is still used after this, but nothing answers there any more, so the
        // connection itself fails. The other servers answer with an error status or with bytes
        // that are not HTTP.
        if (trouble == "down")
            server.Dispose();
        SignUp(trouble == "unset" ? null : server.Address);
        // Filtering all three notices shows that the expected one is up and that no other is up
        // beside it.
        Assert.Equal([notice], new[] { "Failed", "No mail list", "Thanks" }.Where(IsActive));
        Assert.True(Signup._inputField.Interactable && Signup._button.Interactable);
    }

    void SignUp(string? mailList)
    {
        Settings[QVEmail.UrlSetting] = mailList;
        OpenSettings();
        Tap("News tab");
        Tap("Address");
        Hand.Type("ann@example.org");
        Tap("Send");
        // No field is tapped before this, so the age gate has to take the keyboard by itself when
        // it opens.
        Hand.Type("1980");
        Tap("Submit");
        // The answer comes over a real connection and takes no fixed number of frames, so the wait
        // is for the log line that marks the outcome, good or bad.
        StepUntil(() => Host.LogLines.Exists(line => line.Text.StartsWith("Email Signup")));
    }
}
