/*
 * Runs a script line by line against a headless run, turning each command into hand input, a
 * change to the fake devices or a check. Play reads a file and hands its lines to Perform, which
 * calls Play again for an included script. Commands share the last aimed point, so their order
 * matters: relative moves, repeated taps and wiggles start from it. A PlayFailure stops the script
 * and gains the text of the line that caused it.
 */
namespace Anatomo.Dev.Playing;

/// <summary>Plays a script as a person would, through real pointer input. docs/testing.md lists the commands.</summary>
sealed class Playthrough
{
    readonly Run run;
    readonly Expectations expectations;
    readonly string? outputFolder;
    /// <summary>
    /// In screen pixels with y upwards. Aim and Destination set it; Wiggle moves the hand around it
    /// but leaves it unchanged.
    /// </summary>
    Vector2 pointer;
    /// <summary>
    /// Added by the first "camera" line; later ones only change its picture.
    /// </summary>
    FakeCamera? camera;

    /// <param name="outputFolder">Where screenshots and sounds go; with none they are skipped.</param>
    public Playthrough(Run run, string? outputFolder)
    {
        this.run = run;
        this.outputFolder = outputFolder;
        expectations = new(run.Host);
    }

    public static string Folder => Path.GetFullPath(Path.Combine(Content.Folder, "..", "tests", "playthroughs"));

    /// <summary>True once the script has reached its "bench" line.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Set to keep the window's size whatever the script says. What follows a "resize" in the busy part is then left out.</summary>
    public bool KeepsSize { get; init; }

    Hand Hand => run.Hand;

    public static IEnumerable<string> Scripts() => Content.FilesIn(Folder, "*.play");

    public void Play(string file)
    {
        foreach (var line in ScriptLine.Read(file))
        {
            // This ends the current file only. After an included script stops here, the script
            // that includes it goes on with its next line.
            if (KeepsSize && IsBusy && line[0] == "resize")
                return;

            try
            {
                Perform(line, file);
            }
            catch (PlayFailure failure)
            {
                // Each level of inclusion puts its own line in front, so the message reads from
                // the outermost script down to the failing command. Other exceptions pass through
                // without a line.
                throw new PlayFailure($"{line}\n  {failure.Message}");
            }
        }
    }

    void Perform(ScriptLine line, string file)
    {
        switch (line[0])
        {
            case "open": run.Open(line[1]); break;
            case "restart": run.Restart(); break;
            case "language": run.UseLanguage(line[1]); break;
            // The path is relative to the folder of the script that holds this line, not to the
            // working directory.
            case "include": Play(Path.Combine(Path.GetDirectoryName(file)!, line[1])); break;
            case "resize": Resize(line[1]); break;
            case "real-time": run.KeepRealTime(); break;
            case "setting": Game.Current.Devices.Settings[line[1]] = Environment.ExpandEnvironmentVariables(line[2]); break;
            case "wait": run.Host.Run(Run.Number(line[1])); break;
            case "tap": Tap(line); break;
            case "hold": Hand.Hold(Aim(line, 1), Run.Number(line[2])); break;
            case "press": Hand.Press(Aim(line, 1)); break;
            case "move": Hand.MoveTo(Destination(line), line.Option("in", 0.4f)); break;
            case "release": Hand.Release(); break;
            // Arguments are evaluated from left to right, so Aim has already moved the pointer to
            // the start when Destination measures "by" from it.
            case "drag": Hand.Drag(Aim(line, 1), Destination(line), line.Option("in", 0.4f), line.Option("rest", 0.3f)); break;
            case "wiggle": Wiggle(Run.Number(line[1]), line.Option("by", 8f)); break;
            case "hover": Hand.Hover(Aim(line, 1)); break;
            case "wheel": Hand.Wheel(Aim(line, 1), Run.Number(line[2])); break;
            case "pinch": Hand.Pinch(Aim(line, 1), Run.Number(line[2]), Run.Number(line[3])); break;
            case "type": Hand.Type(line[1]); break;
            case "key": Hand.Strike(Enum.TryParse<Key>(line[1], true, out var key) ? key : throw new PlayFailure("No such key.")); break;
            case "microphone": SetMicrophone(line[1]); break;
            case "camera": (camera ??= run.Host.Cameras.Add()).Picture = CameraView.Of((byte)Run.Number(line[1])); break;
            case "answer": run.Host.Dialogs.Answer = line[1] == "yes"; break;
            case "forgive": run.Forgiven.Add(line[1]); break;
            case "remember": expectations.Remember(line[1], line[2]); break;
            case "listen": expectations.ForgetSounds(); break;
            case "expect": expectations.Verify(line, () => PassTime(line)); break;
            case "print": Console.WriteLine($"{line[1]} = {Probe.Read(line[1])}"); break;
            case "screenshot": Save($"{line[1]}.png", Run.SaveScreenshot); break;
            case "record": AudioEngine.StartRecording(); break;
            case "save-sound": Save($"{line[1]}.wav", path => WavFile.Save(path, AudioEngine.StopRecording())); break;
            // Nothing here sets this back, so the rest of the play-through counts as busy.
            case "bench": IsBusy = true; break;
            default: throw new PlayFailure($"Unknown command \"{line[0]}\".");
        }
    }

    /// <summary>
    /// Targets.Point throws for an inactive or off-screen object, and the pointer then keeps its
    /// old value.
    /// </summary>
    Vector2 Aim(ScriptLine line, int word) => pointer = Targets.Point(line[word]);

    Vector2 Destination(ScriptLine line)
    {
        var start = line.Option("to") is { } target ? Targets.Point(target) : pointer;
        // Scripts count y downwards but the screen counts it upwards, hence the flip: "by 30,40"
        // from (100, 200) leads to (130, 160). With neither option the pointer stays where it is.
        return pointer = start + (line.Option("by") is { } offset ? Targets.Pair(offset) * new Vector2(1f, -1f) : Vector2.Zero);
    }

    void Resize(string size)
    {
        if (!KeepsSize)
            Run.Resize(size);
        // The frames pass even when the size is kept, so the script's timing is the same either
        // way.
        run.Host.Step(2);
    }

    void Tap(ScriptLine line)
    {
        for (var i = 0; i < line.Option("times", 1f); i++)
        {
            // The target is looked up for the first tap only; later taps hit the same point even
            // if the object has moved or gone.
            Hand.Tap(i == 0 ? Aim(line, 1) : pointer);
            run.Host.Run(line.Option("pause", 0.08f));
        }
    }

    void Wiggle(float seconds, float pixels)
    {
        const float Stroke = 0.1f;
        // A round is two strokes, 0.2 s, and a started round is finished: 0.3 s gives 1.5, so two
        // rounds and 0.4 s.
        for (var i = 0; i < seconds / (2f * Stroke); i++)
        {
            // Even rounds go one way and odd rounds the other: 8 pixels means (8, 4), then (-8,
            // -4), with a return to the pointer after each.
            Hand.MoveTo(pointer + new Vector2(pixels, pixels / 2f) * (i % 2 == 0 ? 1f : -1f), Stroke);
            Hand.MoveTo(pointer, Stroke);
        }
    }

    void PassTime(ScriptLine line)
    {
        if (line.Option("wiggling") is { } pixels)
            Wiggle(0.3f, Run.Number(pixels));
        else
            run.Host.Step();
    }

    void SetMicrophone(string state)
    {
        // Assigned on each call, so any state but "none" also lets the microphone open again.
        run.Host.Microphone.FailsToOpen = state == "none";
        if (state == "tone")
            run.Host.Microphone.HearTone(440f);
        else
            run.Host.Microphone.HearSilence();
    }

    void Save(string name, Action<string> write)
    {
        if (outputFolder is not null)
            write(Path.Combine(Directory.CreateDirectory(outputFolder).FullName, name));
    }
}
