/*
 * Judges the expectations in a script against the running app. Verify finds the expectation in the
 * line and repeats Test, letting time pass in between, until the outcome is right or the deadline
 * has come. Most kinds look at the present state, but sounds are brief, so Listen collects them at
 * the end of each frame and they count until they are forgotten or used up. Values stored by
 * Remember serve later comparisons.
 */
namespace Anatomo.Dev.Playing;

/// <summary>What a play-through may expect. It listens all along, so that it knows which sounds have been heard.</summary>
sealed class Expectations
{
    readonly HeadlessHost host;
    /// <summary>
    /// A source that plays on for many frames adds one entry, but the same source with another clip
    /// adds a second.
    /// </summary>
    readonly HashSet<(AudioSource Source, AudioClip? Clip)> heard = [];
    readonly Dictionary<string, string> remembered = [];

    public Expectations(HeadlessHost host)
    {
        this.host = host;
        host.FrameEnded += Listen;
    }

    /// <summary>
    /// The value is read now and kept as text under the name with a dollar sign, so a later
    /// comparison can say $score to mean what was stored as score.
    /// </summary>
    public void Remember(string name, string expression) => remembered[$"${name}"] = Probe.Read(expression);

    public void ForgetSounds() => heard.Clear();

    /// <summary>Fails unless the expectation holds now, or comes to hold within the time that the line allows.</summary>
    public void Verify(ScriptLine line, Action passTime)
    {
        // A negation pushes the expectation's kind from word 1 to word 2.
        var isNegated = line[1] is "no" or "not";
        var at = isNegated ? 2 : 1;
        // For a plain "count" the kind is word 1 and takes 4 words, so options may begin at word
        // 5.
        RefuseLeftovers(line, at + WordsOf(line[at]));
        var deadline = Clock.RealNow + line.Option("within", 0f);
        // The loop goes on while the outcome is the wrong one: false for a plain expectation, true
        // for a negated one. A negated line with "within" thus waits for something to go away; it
        // does not check that it stays away. The `var` pattern always matches and only names the
        // two results.
        while (Test(line, at) is var (holds, actual) && holds == isNegated)
        {
            // Without "within" the deadline is the present, so the first wrong outcome fails. The
            // test comes before this check, so a last try is made after the final wait.
            if (Clock.RealNow >= deadline)
                throw new PlayFailure($"Found {actual}.");

            // Files are written by other threads, which take real time.
            if (line[1] == "file")
                Thread.Sleep(50);
            // This has to move the clock forward, or the deadline would never come.
            passTime();
        }
        // A sound that was expected and found is used up, so expecting it again needs it to be
        // heard again. Negated lines have "no" or "not" as word 1 and do not get here.
        if (line[1] == "sound")
            heard.RemoveWhere(sound => IsSound(sound, line[2]));
    }

    /// <summary>How many words an expectation of this kind takes, its kind included.</summary>
    static int WordsOf(string kind) => kind switch
    {
        "scene" or "visible" or "text" or "log" or "speech" or "dialog" or "sound" or "file" => 2,
        "count" => 4,
        _ => 3,
    };

    /// <summary>Only options may follow the expectation: anything else would be ignored and pass unseen.</summary>
    static void RefuseLeftovers(ScriptLine line, int from)
    {
        // Options come in pairs of name and value, hence the step of 2; a name without a value is
        // refused as well.
        for (var i = from; i < line.Count; i += 2)
        {
            if (line[i] is not ("within" or "wiggling") || i + 1 >= line.Count)
                throw new PlayFailure($"\"{line[i]}\" cannot follow the expectation.");
        }
    }

    /// <summary>
    /// Matches the exact clip name, or a source whose path has a part beginning with the name.
    /// </summary>
    static bool IsSound((AudioSource Source, AudioClip? Clip) sound, string name) =>
        sound.Clip?.Name == name || sound.Source.Owner.Path.Contains($"/{name}");

    /// <summary>
    /// Being active is not enough: the point that stands for the object must also lie on the
    /// screen.
    /// </summary>
    static bool IsShown(SceneObject target) => target.IsActive && Targets.IsOnScreen(Targets.PointOn(target));

    /// <summary>
    /// Line breaks become spaces and double spaces become single, so a script can give on one line
    /// a text that is shown on two: "Hello \nworld" is found as "Hello world".
    /// </summary>
    static IEnumerable<string> ShownTexts() =>
        Stage.FindAll<TextRenderer>().Where(text => text.IsRunning).Select(text => text.Text)
            .Concat(Stage.FindAll<CanvasText>().Where(text => text.IsRunning).Select(text => text.Text))
            .Select(text => text.ReplaceLineEndings(" ").Replace("  ", " "));

    /// <summary>
    /// Part of a text is enough, but upper and lower case must agree.
    /// </summary>
    static (bool, string) Among(IEnumerable<string> texts, string wanted) => (texts.Any(text => text.Contains(wanted)), List(texts));

    /// <summary>
    /// Only the last 40 entries are listed, to keep a failure message readable when there is a long
    /// log.
    /// </summary>
    static string List(IEnumerable<string> texts) => $"[{string.Join(", ", texts.TakeLast(40))}]";

    (bool Holds, string Actual) Test(ScriptLine line, int at) => line[at] switch
    {
        "scene" => (Stage.SceneName == line[at + 1], Stage.SceneName),
        "visible" =>
            Targets.All(line[at + 1]).Exists(IsShown) ? (true, "it visible") : (false, "it missing, inactive or outside the window"),
        "text" => Among(ShownTexts(), line[at + 1]),
        "log" => Among(host.LogLines.Select(entry => entry.Text), line[at + 1]),
        "speech" => Among(host.Speech.Spoken.Select(utterance => utterance.Text), line[at + 1]),
        "dialog" => Among(host.Dialogs.Shown.Select(dialog => $"{dialog.Title} {dialog.Message}"), line[at + 1]),
        "sound" => (heard.Any(sound => IsSound(sound, line[at + 1])), List(heard.Select(sound => sound.Source.Name).Distinct())),
        "file" => (Directory.EnumerateFiles(host.DataFolder, line[at + 1], SearchOption.AllDirectories).Any(), "the opposite"),
        "count" => Compare(Probe.Count(line[at + 1]).ToString(), line, at + 2),
        _ => Compare(Probe.Read(line[at]), line, at + 1),
    };

    (bool, string) Compare(string actual, ScriptLine line, int at)
    {
        // A word that was not remembered stands for itself.
        var expected = remembered.GetValueOrDefault(line[at + 1], line[at + 1]);
        return (Probe.Compare(actual, line[at], expected), $"{actual} against {expected}");
    }

    void Listen()
    {
        for (var i = 0; i < AudioEngine.BusySources.Count; i++)
        {
            // Muted sources and those at a volume of 0.02 or less do not count as heard.
            if (AudioEngine.BusySources[i] is { IsPlaying: true, Mute: false, Volume: > 0.02f } source)
                heard.Add((source, source.Clip));
        }
    }
}
