/*
 * Tests that saved data survives a sudden end of the app. Crash fills a temporary folder by
 * playing a script, then alternates KillWhileSaving, which runs the app as a child process and
 * kills it, with Inspect, which opens the same folder and looks for losses. The folder and the
 * count of recordings carry over from one kill to the next. The folder is deleted only after
 * success, so a failure leaves it for study.
 */
using System.CommandLine;
using System.Diagnostics;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class CrashCommand
{
    static string Scripts => Path.Combine(Playthrough.Folder, "..", "crash");

    public static Command Create()
    {
        var times = new Option<int>("--times") { DefaultValueFactory = _ => 200 };
        var command = new Command("crash", "Kills the app in the middle of saving, again and again, and checks what it finds next.")
        {
            times,
        };
        command.SetAction(given => Reporting.Try(() => Crash(given.GetValue(times))) ? 0 : 1);
        return command;
    }

    static void Crash(int times)
    {
        var folder = Directory.CreateTempSubdirectory("anatomo-").FullName;
        // The block disposes this run before a child process starts to use the folder.
        using (var run = new Run(seed: 1, folder))
            new Playthrough(run, outputFolder: null).Play(Path.Combine(Scripts, "prepare.play"));

        var (recordings, interrupted) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            // Next excludes its upper bound, so the kill comes at the 1st to 11th temporary file.
            // The seed is fixed by the round, but this number is drawn afresh.
            KillWhileSaving(folder, seed: kill, writesToWaitFor: Random.Shared.Next(1, 12));
            // A temporary file left behind shows that a save was cut short. It has to be looked
            // for before Inspect tidies and opens the folder.
            interrupted += Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories).Any() ? 1 : 0;
            recordings = Inspect(folder, recordings);
        }
        Console.WriteLine(
            $"Killed {times} times, {interrupted} of them with a file half written; {recordings} recordings and the profile are whole.");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every save begins by creating a temporary file, which is the cue.</summary>
    static void KillWhileSaving(string folder, int seed, int writesToWaitFor)
    {
        // The child is this same program: the current executable is started with this assembly as
        // its first argument, followed by the `run` command.
        string[] arguments =
            [typeof(CrashCommand).Assembly.Location, "run", Path.Combine(Scripts, "save.play"), "--data", folder, "--seed", $"{seed}"];
        using var watcher = new FileSystemWatcher(folder, "*.tmp") { IncludeSubdirectories = true, EnableRaisingEvents = true };
        using var app = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        // With 3 to wait for, two files only count down and the third kills. Later events take the
        // number below zero and do nothing.
        watcher.Created += (_, _) =>
        {
            if (--writesToWaitFor == 0)
                app.Kill();
        };
        app.WaitForExit();
        // A number still above zero means the app finished before its cue, so no save was
        // interrupted and the round proves nothing.
        if (writesToWaitFor > 0)
            throw new PlayFailure($"The app ended by itself. Its data is in {folder}.");
    }

    static int Inspect(string folder, int recordingsBefore)
    {
        UserFiles.Tidy(folder);
        using var run = new Run(seed: 1, folder);
        run.Open(App.BodyScene);
        var recordings =
            QVAudioNoteRecordIndex.conversationsForContext("Anatomo:Genital")?.Values.SelectMany(note => note.recordings).ToList() ?? [];
        // More recordings than before are fine, since a save may have been completed before the
        // kill. After 3, finding 4 passes and makes 4 the new minimum, while finding 2 fails. Each
        // recording must also load and have some length.
        var isWhole = QVUserData.userName == "Mia"
            && !QVSettingsManager.sharedInstance.audioOn()
            && !Directory.Exists(UserFiles.PathOf(UserFiles.UnreadableFolder))
            && recordings.Count >= recordingsBefore
            && recordings.All(recording => WavFile.Load(UserFiles.PathOf(recording.filename)).Length > 0f);
        return isWhole ? recordings.Count : throw new PlayFailure($"Something was lost; see {folder}.");
    }
}
