/*
 * Checks the static store of user profiles: who is current, how profiles are added, removed and
 * copied, which properties belong to whom, and how older data is brought in. The constructor
 * records the three profile events in one list, so a test can compare the order in which they were
 * raised. Results are read back through the store, from the preferences, or from the preferences
 * file on disk.
 */
namespace Anatomo.Tests.Shell;

public class UserTests : GameTest
{
    /// <summary>
    /// One list for all three events, because their order relative to each other is part of what is
    /// checked.
    /// </summary>
    readonly List<string> events = [];

    public UserTests()
    {
        QVUserData.CurrentUserChanged += id => events.Add($"current {id}");
        QVUserData.UserRecordWasAdded += id => events.Add($"added {id}");
        QVUserData.UserRecordWillBeRemoved += id => events.Add($"removed {id}");
    }

    [Fact]
    public void PropertiesBelongToWhoeverIsCurrent()
    {
        // Set before anyone is logged in, so it belongs to "GlobalLabels", where 2 reads as true.
        // A has no value and reads false. In both reads the second argument is the opposite of the
        // result, so it is not a default being handed back.
        PlayerPrefVariables.setProperty("Labels", 2);
        QVUserData.createNewUser(true, false, "A");
        PlayerPrefVariables.setProperty("Tint", new Color32(1, 2, 3), userProperty: false);
        Make<PlayerPrefVariables>().Enabled = false;

        Assert.False(PlayerPrefVariables.getPropertyBool("Labels", true));
        Assert.True(PlayerPrefVariables.getPropertyBool("GlobalLabels", false));
        Assert.Equal(("1,2,3", 1), (Preferences.GetString("ATint"), Preferences.GetInt("AnotFirstTime")));
    }

    [Fact]
    public void LoginFallsBackToTheNewestProfile()
    {
        Assert.Null(QVUserData.loginLatestUser());
        QVUserData.createNewUser(false, false, "A");
        QVUserData.createNewUser(false, false, "B");
        QVUserData.lastUser = "gone";

        Assert.Equal(("B", "B"), (QVUserData.loginLatestUser(), QVUserData.lastUser));
        // The trace shows the unknown "gone" becoming current, then nobody, then B, the profile
        // added last. The first login, with no profiles, returned null and raised nothing.
        Assert.Equal(["added A", "added B", "current gone", "current ", "current B"], events);
    }

    [Fact]
    public void RemovingTheCurrentProfileHandsOverToTheFirst()
    {
        QVUserData.createNewUser(false, false, "B");
        QVUserData.createNewUser(true, false, "A");
        QVUserData.userName = "Ada";
        events.Clear();

        Assert.True(QVUserData.removeUser("A"));
        Assert.False(QVUserData.removeUser("A"));
        Assert.True(QVUserData.removeUser("B"));
        // The successor is current before the removal is announced, so a listener to "removed A"
        // already sees B. The second attempt at A returns false and adds no event. With B gone,
        // nobody is current.
        Assert.Equal(["current B", "removed A", "current ", "removed B"], events);
        Assert.Equal(("", ""), (QVUserData.userNameForId("A"), QVUserData.lastUser));
    }

    [Fact]
    public void ATemporaryUserIsADraftThatCanBeCopiedToAProfile()
    {
        var draft = QVUserData.createNewUser(true, true);
        QVUserData.populateUserWithRandomAttributes(draft);
        (QVUserData.userName, QVUserData.userAvatar) = ("Ada", "UserIcon-2");
        // Copying fills in A's attributes without making A current or adding it to the list of
        // users, which is why the count below is still 0.
        QVUserData.copyUserToUser(draft, "A");

        Assert.True(QVUserData.currentUserIsTemporaryUser);
        Assert.Equal((0, ""), (QVUserData.users.Count, QVUserData.lastUser));
        Assert.Equal(("Ada", "User Icons/UserIcon-2"), (QVUserData.userNameForId("A"), QVUserData.userAvatarPathForId("A")));
        // The colour was picked at random, so it can only be checked for being in the palette.
        // Name and avatar were set after the random ones and replace them.
        Assert.Contains(QVUserData.userColorForId("A").ToRGBString(), DATA_Dashboard.Instance.userColors.Select(QVUserData.toRGBString));
    }

    [Fact]
    public void ANewProfileIsOnDiskAtOnceAndItsNameSoonAfter()
    {
        QVUserData.createNewUser(true, false, "the-id");
        Assert.Contains("the-id", File.ReadAllText(Preferences.FilePath));
        QVUserData.userName = "Ada";
        // The name need not be on disk at once, unlike the new profile. Six seconds is the time it
        // is given here.
        Run(6f);
        Assert.Contains("Ada", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void LegacyProfilesAreImportedOnce()
    {
        // Only the first entry is usable: the second has a number for its identifier and the third
        // is not an object. The slash in "a/b" becomes an underscore.
        const string Legacy = """[{"uuid":"a/b","name":"N","avatar":"velia","color":"255,0,0"},{"uuid":7},"junk"]""";
        QVUserData.migrate(Legacy, true);
        // Importing the same data again must not add a second profile, and the broken JSON after
        // it must be passed over without an exception.
        QVUserData.migrate(Legacy, true);
        QVUserData.migrate("{", true);

        Assert.Equal(["a_b"], QVUserData.users);
        Assert.Equal(("N", Color.Red), (QVUserData.userNameForId("a_b"), QVUserData.userColorForId("a_b")));
        // The old icon maps to one of three at random, and this query draws afresh each time it is
        // enumerated. If the three are equally likely, 50 draws miss one of them about 5 times in
        // a billion.
        var icons = Enumerable.Range(0, 50).Select(_ => QVUserData.mapLegacyIconToNew("velia", null));
        Assert.Contains(QVUserData.userAvatarForId("a_b"), icons);
        // The order is that of text, so 11 comes before 3.
        Assert.Equal(["UserIcon-11", "UserIcon-3", "UserIcon-7"], icons.Distinct().Order());
    }

    [Fact]
    public void TheProductMapsLegacyVoiceNotes()
    {
        Assert.IsType<AnatomoDataDashboard>(DATA_Dashboard.Instance);
        AssertNear(new Vector2(8.864f, 5.428f), QVUserData.formatLegacyAudioNotePosition(new(100, 200), "Anatomo:Eye"));
        // An unknown context returns the position unchanged and logs a message.
        AssertNear(new Vector2(100, 200), QVUserData.formatLegacyAudioNotePosition(new(100, 200), "Elsewhere"));
        AssertLogged("Could not map legacy audio note position from context: Elsewhere");
        Assert.Equal("Anatomo:BloodVessel", QVUserData.formatLegacyAudioNoteContext("Invalid Context"));
    }

    [Fact]
    public void ASceneOwnRecordWinsWhileItLives()
    {
        var own = Make<DATA_Dashboard>(record => (record._overrideUserIcons, record._overrideIconsFolderName) = (true, "Pets"));
        Assert.Equal("Pets/", QVUserData.userAvatarPath);
        // Destroyed at once and not at the end of the frame, so the next line must already fall
        // back to the shared record.
        own.DestroyNow();
        Assert.Equal("User Icons/", QVUserData.userAvatarPath);
    }
}
