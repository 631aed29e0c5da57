/*
 * Checks how recordings are named, trimmed, written and deleted as WAV files, both through Save
 * and through the separate steps it offers.
 */
namespace Anatomo.Tests.Sound;

public sealed class WavWriterTests : GameTest
{
    /// <summary>
    /// Folders are stripped with either kind of slash, and the extension is added only where none
    /// is present in any case.
    /// </summary>
    [Theory]
    [InlineData("note", "note.wav")]
    [InlineData("Note.WAV", "Note.WAV")]
    [InlineData("../../note", "note.wav")]
    [InlineData("..\\note", "note.wav")]
    [InlineData("/etc/note.wav", "note.wav")]
    public void ANameNeverLeavesTheDataFolder(string name, string file) =>
        Assert.Equal(Path.Combine(Host.DataFolder, file), QVWavWriter.formatFilenameToPath(name, false));

    [Fact]
    public void AFileHasTheStandardLayoutAndIsDeletedOnce()
    {
        Assert.True(QVWavWriter.Save("a b#", new AudioClip("Test", [1f, -1f, 0.5f], 1, 44100)));

        var url = QVWavWriter.formatFilenameToPath("a b#", true);
        // The space is escaped but the # is not, so the URL has to go through PathFromUrl before
        // the file can be read.
        Assert.EndsWith("a%20b#.wav", url);
        Assert.Equal(
            "52494646 2A000000 57415645 666D7420 10000000 0100 0100 44AC0000 88580100 0200 1000 64617461 06000000 FF7F 0180 FF3F"
                .Replace(" ", ""),
            Convert.ToHexString(File.ReadAllBytes(WavFile.PathFromUrl(url))));
        Assert.Equal((true, false), (QVWavWriter.Delete("a b#"), QVWavWriter.Delete("a b#")));
    }

    [Fact]
    public void AFileCanBeWrittenStepByStep()
    {
        var clip = new AudioClip("Test", [0.5f, -0.5f], 1, 8000);
        var path = QVWavWriter.formatFilenameToPath("steps");
        using (var file = QVWavWriter.CreateEmpty(path))
        {
            // Samples are written before the header, and the file must be closed before it is
            // loaded.
            QVWavWriter.ConvertAndWrite(file, clip);
            QVWavWriter.WriteHeader(file, clip);
        }

        AssertNear(-0.5f, WavFile.Load(path).Samples[1]);
    }

    [Fact]
    public void TrimmingKeepsTheFirstToTheLastLoudSample()
    {
        // Loudness ignores the sign, and a sample equal to the threshold counts as silent. The
        // quiet 0 between loud samples is kept. With nothing loud at all the result is null.
        Assert.Equal([0.3f, 0f, -0.2f], QVWavWriter.TrimSilence([0f, 0.005f, 0.3f, 0f, -0.2f, 0.004f], 0.005f, 1, 8000)!.Samples.ToArray());
        Assert.Null(QVWavWriter.TrimSilence([0f, -0.005f], 0.005f, 1, 8000));
    }
}
