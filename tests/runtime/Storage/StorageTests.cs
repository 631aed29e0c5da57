/*
 * Checks what is kept on disk and how it is read back: preferences, user files, JSON and settings,
 * and also which links are opened. Host.Restart stands for quitting and starting again, so values
 * read after it come from storage. Many tests damage a file or a stored text on purpose and expect
 * a default value, a log entry and the damaged content kept aside.
 */
namespace Anatomo.Tests.Storage;

public class StorageTests : GameTest
{
    [Fact]
    public void PreferencesOutliveAQuitWithoutASave()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("level", 0.1f);
        Preferences.SetStrings("names", ["Zoë", "", "a|b"]);
        Preferences.SetString("gone", "soon");
        Preferences.Delete("gone");
        Host.Restart();

        Assert.Equal((3, 0.1f, false), (Preferences.GetInt("count"), Preferences.GetFloat("level"), Preferences.Has("gone")));
        Assert.Equal(["Zoë", "", "a|b"], Preferences.GetStrings("names"));
        // The items are stored after the first bar with nothing between them, so the part before
        // it is needed to separate them. That is why an empty item and one containing a bar
        // survive.
        Assert.Equal("AwMAAw==|Zoëa|b", Preferences.GetString("names"));
        // Each kind of value is kept apart, so an integer is not found when a float is asked for.
        Assert.Equal(0f, Preferences.GetFloat("count"));
    }

    [Fact]
    public void SavingUnchangedPreferencesWritesNothing()
    {
        Preferences.SetInt("count", 3);
        Preferences.Save();
        // With the file gone, its reappearance would reveal a write. Setting the value it already
        // has must not count as a change.
        File.Delete(Preferences.FilePath);
        Preferences.SetInt("count", 3);
        Preferences.Save();
        Assert.False(File.Exists(Preferences.FilePath));
    }

    /// <summary>
    /// The rows include text cut off midway, valid JSON of the wrong shape, and one value of the
    /// wrong type, which is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"integers":{"count":3""")]
    [InlineData("[1]")]
    [InlineData("""{"integers":{"count":"three"},"floats":{},"texts":{}}""")]
    [InlineData("\0\u0001garbage")]
    public void DamagedPreferencesAreKeptAsideAndReadAsDefaults(string damaged)
    {
        UserFiles.TryWriteText(Preferences.FilePath, damaged);
        Assert.Equal(0, Preferences.GetInt("count"));
        // The change must outlive the restart, while the damaged text stays unaltered in the
        // folder for unreadable files.
        Preferences.SetInt("count", 1);
        Host.Restart();

        AssertLogged("Could not read");
        Assert.Equal(1, Preferences.GetInt("count"));
        Assert.Equal(damaged, File.ReadAllText(UserFiles.PathOf("unreadable/preferences.json")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"integers":{"count":3""")]
    [InlineData("""{"integers":{"count":"three"},"floats":{},"texts":{"name":"Mia"}}""")]
    [InlineData(null)]
    public void ADamagedOrLostPreferencesFileLosesNoSavedChange(string? damaged)
    {
        Preferences.SetInt("count", 3);
        Preferences.SetString("name", "Ada");
        Preferences.Save();
        // Two saves with different names show which state is recovered: Ada would mean that an
        // older save was used.
        Preferences.SetString("name", "Mia");
        Preferences.Save();
        if (damaged is null)
            File.Delete(Preferences.FilePath);
        else
            File.WriteAllText(Preferences.FilePath, damaged);
        Host.Restart();

        Assert.Equal((3, "Mia"), (Preferences.GetInt("count"), Preferences.GetString("name")));
        // A deleted file leaves nothing to set aside.
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllText(UserFiles.PathOf("unreadable/preferences.json")));
        Host.Restart();
        // By the second restart the main file has been written again from the recovered values.
        Assert.Contains("Mia", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void AFileSetAsideNeverReplacesAnEarlierOne()
    {
        var path = UserFiles.PathOf("notes.dat");
        // Either byte alone begins a UTF-8 sequence that is never completed, so ReadText gives
        // null and moves the file away. Both files share a name, and both must remain.
        foreach (var notText in new byte[] { 0xC3, 0xC4 })
        {
            File.WriteAllBytes(path, [notText]);
            Assert.Null(UserFiles.ReadText(path));
        }
        Assert.Equal(2, Directory.GetFiles(UserFiles.PathOf(UserFiles.UnreadableFolder)).Length);
    }

    /// <summary>
    /// Each damaged text gives an empty list, not part of one, and a log entry that names the key.
    /// </summary>
    [Theory]
    [InlineData("no bar")]
    [InlineData("!!!!|a")]
    [InlineData("|")]
    [InlineData("BAE=|a")]
    [InlineData("AwU=|abc")]
    public void ACorruptListReadsAsEmpty(string stored)
    {
        Preferences.SetString("names", stored);
        Assert.Empty(Preferences.GetStrings("names"));
        AssertLogged("names");
    }

    [Fact]
    public void AListThatCannotBePackedLeavesTheOldOne()
    {
        Preferences.SetStrings("names", ["a"]);
        // A text of 256 characters and a null item are each refused as a whole, so the list stored
        // before remains.
        Preferences.SetStrings("names", [new string('x', 256)]);
        Preferences.SetStrings("names", [null]);
        Assert.Equal(["a"], Preferences.GetStrings("names"));
        AssertLogged("Cannot store names");
    }

    [Fact]
    public void AWriteThatFailsHalfwayKeepsTheOldFileAndSaysWhy()
    {
        var path = UserFiles.PathOf("game");
        UserFiles.TryWriteText(path, "old");
        Assert.False(UserFiles.TryWrite(path, stream =>
        {
            // The failure comes after a byte has been written, so a partial file exists at that
            // moment. Neither it nor any change to the old file may remain.
            stream.WriteByte(1);
            throw new IOException("ENOSPC", 28);
        }));

        AssertLogged("the disk is full");
        Assert.Equal([path], Directory.GetFiles(UserFiles.Root));
        Assert.Equal("old", UserFiles.ReadText(path));
        // The path runs through an existing file, so no folder can be made there; Prepare returns
        // the reason as text instead of throwing.
        Assert.StartsWith("Cannot write to the data folder", UserFiles.Prepare(Path.Combine(path, "below a file")));
    }

    [Fact]
    public void JsonIsWrittenCompactlyAndReadForgivingly()
    {
        var written = new JsonObject { ["z"] = Json.Number(90f), ["a"] = Json.Number(0.1f), ["é"] = Json.Number(float.NaN) };
        // Keys keep the order in which they were added, whole numbers lose their fraction, and
        // NaN, which JSON cannot express, becomes 0.
        Assert.Equal("""{"z":90,"a":0.1,"é":0}""", Json.Write(written));

        var read = Json.Parse("""{ "a": 1, "a": 2.5, "list": [true, null, ], }""");
        // The last of two equal keys wins, and trailing commas are accepted. Asking for the wrong
        // kind of value, or for a field of a list, gives null.
        Assert.Equal((2.5f, null, null), (read.Field("a").Float(), read.Field("a").Text(), read.Field("list").Field("x").Int()));
        Assert.Equal([true, null], read.Field("list").Items().Select(Json.Bool));
        // Half of a surrogate pair is not valid text, so the whole document is refused.
        Assert.Null(Json.Parse("""["\ud800"]"""));
    }

    [Fact]
    public void ASettingComesFromTheEnvironmentBeforeTheFile()
    {
        UserFiles.TryWriteText(UserFiles.PathOf("settings/settings.json"), """{ "mail-list-url": "file", "port": 80 }""");
        // The variable's name comes from the key: upper case, dashes turned into underscores, and
        // a prefix added. The port is found only in the file and is read as text although it is a
        // number there.
        var settings = new AppSettings(variable => variable == "ANATOMO_MAIL_LIST_URL" ? "environment" : null);
        Assert.Equal(("environment", "80", null), (settings["mail-list-url"], settings["port"], settings["other"]));
    }

    [Fact]
    public void OnlyWebAddressesReachTheBrowser()
    {
        string[] addresses = ["file:///etc/passwd", "/bin/sh", "--help", "https://example.org/a"];
        // Select is lazy, so the addresses are opened while this comparison runs; the count of
        // opened pages has to be checked after it.
        Assert.Equal([false, false, false, true], addresses.Select(Links.Open));
        Assert.Single(Host.Browser.Opened);
    }
}
