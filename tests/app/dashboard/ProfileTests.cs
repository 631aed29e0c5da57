/*
 * Checks how profiles are made, edited, deleted and shown, by tapping through the dashboard and
 * then reading QVUserData. The editor works on a pending edit that reaches a stored profile on
 * Confirm, so many tests leave it in some unusual way and look for traces in the wrong profile.
 * Others check the picture grid and the pictures loaded from files. AddUser makes the profile it
 * adds the current one, so the order of those calls decides who is being edited.
 */
using System.Diagnostics;

namespace Anatomo.Tests.Dashboard;

public sealed class ProfileTests : DashboardTest
{
    static DashboardEditUsersView Editor => Controller.editUsersView;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstRunMakesOneProfileWhichCancellingLeavesNameless(bool confirms)
    {
        OpenTitle();
        var firsts = 0;
        Editor.firstUserCreated.Raised += () => firsts++;
        Tap("Play");
        // While the editor is open the current user is a working copy. After confirming, the one
        // remaining profile is called Mia while this id has no name, so the copy has been removed.
        var copy = QVUserData.currentUser;
        Tap("Name");
        Hand.Type("Mia");
        Tap(confirms ? "Confirm" : "Cancel");
        Assert.Equal(Assert.Single(QVUserData.users), QVUserData.currentUser);
        Assert.Equal(confirms ? ("Mia", 1) : ("", 0), (QVUserData.userName, firsts));
        Assert.Equal("", QVUserData.userNameForId(copy));
    }

    [Theory]
    [InlineData("Zoeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeee")]
    [InlineData("Bartholomew Maximilian")]
    [InlineData("Wilhelmina Montgomery")]
    public void ALongNameIsCutWhereTheTitleCanStillShowItLargeOnOneLine(string typed)
    {
        OpenTitle();
        Tap("Play");
        Tap("Name");
        Hand.Type(typed);
        Tap("Confirm");
        Controller.ShowPlay(false);
        Step(3);
        var tag = Find<CurrentUserItem>().label!.Layout;
        // The stored name must be the beginning of what was typed: cutting is allowed, changing is
        // not. The size range and the single line then show that the cut came early enough for the
        // title.
        Assert.StartsWith(QVUserData.userName, typed);
        Assert.InRange(tag.Style.Size, 18f, 25f);
        Assert.Single(tag.Lines);
    }

    [Fact]
    public void AnEditLeftByTheBackKeyIsNotOverwrittenByTheNextNewProfile()
    {
        var ann = AddUser("Ann");
        OpenTitle();
        Controller.ShowEditUser();
        // Escape leaves the editor without Confirm or Cancel, so Ann's edit is never closed in the
        // usual way. If it were still the target, Ben's name would land in her profile.
        Hand.Strike(Key.Escape);
        Tap("Switch player");
        Tap("Add");
        Editor.setUserName("Ben");
        Tap("Confirm");
        Assert.Equal(["Ann", "Ben"], QVUserData.users.Select(QVUserData.userNameForId));
        Assert.Equal("UserIcon-3", QVUserData.userAvatarForId(ann));
    }

    [Fact]
    public void AnEditWhoseProfileWasDeletedMeanwhileBecomesANewOne()
    {
        var ann = AddUser("Ann");
        OpenTitle();
        Controller.ShowEditUser();
        Hand.Strike(Key.Escape);
        // The profile goes away while its edit is still pending, so the confirmation below has
        // nothing to write back to and must end with a valid user all the same.
        QVUserData.removeUser(ann);
        Tap("Play");
        Tap("Confirm");
        Assert.True(QVUserData.currentUserIsValid);
    }

    [Fact]
    public void APictureReachesTheProfileOnlyThroughTheEditor()
    {
        AddUser("Ann");
        OpenTitle();
        Tap("Switch player");
        Tap("Edit");
        Tap("Portrait");
        var cells = Stage.FindAll<UserIconToggle>();
        // Twelve different pictures are offered, and exactly one is ticked, the one the profile
        // has now.
        Assert.Equal(12, cells.Select(cell => cell.icon.Art).Distinct().Count());
        Assert.Equal("UserIcon-3", Assert.Single(cells, cell => cell.toggle.IsOn).icon.Art!.Name);

        cells[0].toggle.IsOn = true;
        // This Confirm belongs to the picture chooser and changes just the editor's preview. The
        // Cancel after it drops the edit, so the stored avatar stays as it was.
        Tap("Confirm");
        Assert.Equal("UserIcon-1", Editor._horizontalIcon.Art!.Name);
        Tap("Cancel");
        Assert.Equal("UserIcon-3", QVUserData.userAvatar);
    }

    [Fact]
    public void TheEditorDeletesWithoutAsking()
    {
        var ann = AddUser("Ann");
        AddUser("Ben");
        OpenTitle();
        Controller.ShowEditUser();
        // Ben was added last and is therefore current. Deleting him takes effect in this call, and
        // the remaining profile becomes the current one.
        Editor.deleteUser();
        Assert.Equal(ann, Assert.Single(QVUserData.users));
        Assert.Equal(ann, QVUserData.currentUser);
    }

    /// <summary>
    /// Twelve pictures in 3 rows need 4 columns, so a width of 240 gives cells of 240 / 4 = 60, and
    /// 400 gives the largest size, 100. At 600 by 120 the height decides: 120 / 2 = 60. With 4 rows
    /// there are 3 columns, hence 160 / 3. A box of 40 by 40 ends with 2 rows at the full 100.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 3, 100)]
    [InlineData(240, 300, 3, 60)]
    [InlineData(600, 120, 2, 60)]
    [InlineData(160, 900, 4, 160 / 3f)]
    [InlineData(40, 40, 2, 100)]
    public void TheGridTakesTheFirstNumberOfRowsThatFits(float width, float height, int rows, float cell)
    {
        OpenTitle();
        // No spacing and a round largest size keep the expected cells to plain divisions of width
        // and height.
        var view = Controller.chooseIconView;
        (view._maxCellSize, view._iconGrid.Spacing) = (100f, Vector2.Zero);
        view._gridContentRect.SetInset(Edge.Left, 0f, width);
        view._gridContentRect.SetInset(Edge.Top, 0f, height);
        Controller.ShowChooseIcon();
        Assert.Equal(rows, view._iconGrid.ConstraintCount);
        AssertNear(cell, view._iconGrid.CellSize.X);
    }

    [Fact]
    public void APictureFileTakesTheIconsPlace()
    {
        AddUser("Ann");
        QVUserData.customGameAvatarPath = "ann.png";
        File.WriteAllBytes(UserFiles.PathOf("ann.png"), new Texture(7, 7).EncodePng());
        AddUser("Ben");
        // Ben's file is never written, so his item has to log the loss while Ann's still shows her
        // picture.
        QVUserData.customGameAvatarPath = "lost.png";
        OpenTitle();
        Tap("Switch player");
        AssertLogged("File does not exist!");
        var ann = Stage.FindAll<UserItem>()[0];
        Assert.Equal((false, 7), (ann.icon!.Enabled, ann._customIcon!.Texture!.Width));
        // Tap takes the first active Delete, which is Ann's, so the alert must show her picture, 7
        // pixels wide.
        Tap("Delete");
        Assert.Equal(7, Find<DashboardAlertView>()._customIcon.Texture!.Width);
    }

    [Fact]
    public void APictureIsReadOnlyFromARegularFileInsideTheDataFolder()
    {
        // The file lies beside the data folder and has a unique name, so parallel or repeated runs
        // do not meet.
        var outside = Path.Combine(Path.GetDirectoryName(UserFiles.Root)!, $"outside-{Guid.NewGuid()}.png");
        File.WriteAllBytes(outside, new Texture(5, 5).EncodePng());
        var pipe = UserFiles.PathOf("pipe.png");
        Process.Start("mkfifo", [pipe]).WaitForExit();
        // Before anyone read it, the pipe would hold up the reader; this writer lets a reading test finish and be seen to fail.
        var writer = new Thread(() => File.WriteAllBytes(pipe, new Texture(6, 6).EncodePng()));
        try
        {
            // Three ways to a picture that must not be read: an absolute path, a relative one that
            // climbs out of the folder, and a named pipe that lies inside it but is no regular
            // file.
            foreach (var (name, path) in new[] { ("Ann", outside), ("Ben", "../" + Path.GetFileName(outside)), ("Cy", "pipe.png") })
            {
                AddUser(name);
                QVUserData.customGameAvatarPath = path;
            }
            writer.Start();
            OpenTitle();
            Tap("Switch player");
            Run(0.5f);
            Assert.All(Stage.FindAll<UserItem>(), item => Assert.Null(item._customIcon!.Texture));
            Assert.Equal([true, true, false], Stage.FindAll<UserItem>().Select(item => item.icon!.Enabled));
            AssertLogged("Not reading a picture from outside the data folder");
            AssertLogged("File is empty or not a regular file!");

            Tap("Delete");
            Run(0.5f);
            Assert.Null(Find<DashboardAlertView>()._customIcon.Texture);
        }
        finally
        {
            // A writer that is still alive is blocked until someone opens the pipe, so the pipe is
            // read here and the Join can return. Once the writer has finished, a read would itself
            // block, hence the check.
            if (writer.IsAlive)
                File.ReadAllBytes(pipe);
            writer.Join();
            File.Delete(outside);
        }
    }
}
