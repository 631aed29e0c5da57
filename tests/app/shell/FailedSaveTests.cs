/*
 * Makes two writes to an existing file throw, then checks that the old text survives and that the
 * player sees one dialog, not two.
 */
namespace Anatomo.Tests.Shell;

public sealed class FailedSaveTests : GameTest
{
    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsShownOnce()
    {
        Open(App.BootScene);
        Run(0.5f);
        var path = UserFiles.PathOf("kept.dat");
        UserFiles.TryWriteText(path, "old");
        for (var attempt = 0; attempt < 2; attempt++)
        {
            UserFiles.TryWrite(path, _ => throw new IOException("No space"));
            // Each attempt gets frames in which its dialog could appear.
            Step(2);
        }

        AssertLogged("Could not save");
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Contains("could not save", Assert.Single(Host.Dialogs.Shown).Message);
    }
}
