/*
 * Checks spoken notes from the press that records them to the index file that lists them: saving,
 * loading, editing, damage and missing files. The constructor makes "ada" the current user, whose
 * id names the index, and feeds the microphone a steady tone. Tests either record in an opened
 * scene or prepare files with WriteTone and an index with OpenWith, then drive the notes by touch.
 * Saving and animations go on over several frames, so most checks follow a Run or StepUntil.
 */
using Index = Anatomo.Labels.AudioNotes.QVAudioNoteRecordIndex;

namespace Anatomo.Tests.Labels;

public sealed class AudioNoteTests : GameTest
{
    static readonly Vector2 EmptySpot = new(300f, 300f);

    public AudioNoteTests()
    {
        App.Preload();
        QVUserData.createNewUser(setToCurrentUser: true, userId: "ada");
        Host.Microphone.HearTone(440f);
    }

    static AudioNoteController Controller => Find<AudioNoteController>();

    static AudioNote Note => Controller.audioNotes[0];

    /// <summary>
    /// A context without conversations counts as not writing, and so does a recording that has no
    /// save job or a finished one.
    /// </summary>
    static bool IsWriting() => Index.conversationsForContext(Controller.contextId)?.Values
        .Any(conversation => conversation.recordings.Any(recording => recording.saving is { finished: false })) ?? false;

    static string IndexOf(string user) => UserFiles.PathOf($"audioNotes-{user}.dat");

    /// <summary>
    /// Only names the recordings; their files exist if the test writes them with WriteTone. The
    /// context ties the note to the Labels scene, and the owner must be present for the entry to be
    /// readable.
    /// </summary>
    static string Entry(string uuid, params string[] files)
    {
        var recordings = string.Join(',', files.Select(file => $$"""{"filename":"{{file}}","owner":"ada"}"""));
        return $$"""{"uuid":"{{uuid}}","pos":"-3,0","context":"Anatomo:Labels","recordings":[{{recordings}}]}""";
    }

    /// <summary>
    /// Writes one second of mono sound. Different pitches let a test hear which clip is playing.
    /// </summary>
    static void WriteTone(string file, float hertz)
    {
        float[] samples = [.. Enumerable.Range(0, 44100).Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / 44100f))];
        WavFile.Save(UserFiles.PathOf(file), new AudioClip(file, samples, 1, 44100));
    }

    /// <summary>
    /// The index has to be on disk before the scene opens, since notes are loaded from it then.
    /// Entries are joined unchecked, so one with broken JSON spoils the whole array.
    /// </summary>
    void OpenWith(params string[] entries)
    {
        File.WriteAllText(IndexOf("ada"), $"[{string.Join(',', entries)}]");
        Open("Labels");
        Run(0.5f);
    }

    /// <summary>
    /// What a tap does depends on the note's state: it opens a closed note, then plays or records
    /// in the cell on show. The wait lets the note finish moving before the next tap.
    /// </summary>
    void TapNote(float thenWait = 0.8f)
    {
        Hand.Tap(OnScreen(Note));
        Run(thenWait);
    }

    [Fact]
    public void ANoteIsSavedAtOnceAndOnlyItsOwnChildSeesIt()
    {
        Open("Labels");
        Hand.Hold(EmptySpot, 3f);
        StepUntil(() => File.Exists(IndexOf("ada")));
        var saved = File.ReadAllText(IndexOf("ada"));
        // The back reference \1 demands that the file name contains the note's own uuid. The
        // meter's 48 characters are seven levels of six, such as 0.1234, and six commas.
        Assert.Matches("""
            ^\[{"uuid":"(.{36})","pos":"-\d\.\d{4},-\d\.\d{4}","context":"Anatomo:Labels","imageFilename":"",
            "recordings":\[{"filename":"note_\1_1.wav","owner":"ada","cachedMeter":"[\d.,]{48}",
            "date":"[\d-]{10}T[\d:]{8}[+-]\d\d:\d\d"}]}]$
            """.ReplaceLineEndings(""), saved);

        // Changing the user clears the notes on stage at once, and setting currentUser below
        // brings them back, both without reopening the scene.
        QVUserData.createNewUser(setToCurrentUser: true, userId: "ben");
        Assert.Empty(Stage.FindAll<AudioNote>(includeInactive: true));
        Open("Labels");
        Assert.Empty(Controller.audioNotes);
        Assert.Equal("[]", File.ReadAllText(IndexOf("ben")));
        Assert.Equal(saved, File.ReadAllText(IndexOf("ada")));

        QVUserData.currentUser = "ada";
        Assert.Single(Controller.audioNotes);
    }

    [Fact]
    public void LeavingTheSceneKeepsWhatWasBeingSaid()
    {
        Open("Labels");
        // The finger is never lifted, so reopening the scene is what ends the recording.
        Hand.Press(EmptySpot);
        Run(3f);
        Open("Labels");
        Assert.False(Microphone.IsRecording);
        Assert.True(File.Exists(UserFiles.PathOf(Assert.Single(Note.conversation.recordings).filename)));
    }

    [Theory]
    [InlineData("a new note")]
    [InlineData("a second recording")]
    [InlineData("a recording ended by leaving")]
    public void ARecordingThatCouldNotBeSavedIsNotListed(string what)
    {
        if (what == "a new note")
        {
            Open("Labels");
            Hand.Press(EmptySpot);
            Run(3f);
            // A folder with the recording's name makes writing the file fail. The name contains
            // the uuid, so the folder can only be made once the note exists.
            Directory.CreateDirectory(UserFiles.PathOf($"note_{Note.conversation.uuid}_1.wav"));
            Hand.Release();
        }
        else
        {
            WriteTone("note_a_1.wav", 300f);
            OpenWith(Entry("a", "note_a_1.wav"));
            Directory.CreateDirectory(UserFiles.PathOf("note_a_2.wav"));
            TapNote();
            // Cell 0 is the one for recording: the next tap starts one and the tap after that ends
            // it.
            Note._scrollArea.snapToIndex(0, 0f);
            TapNote(thenWait: 1.5f);
            if (what == "a recording ended by leaving")
                Open("Labels");
            else
                TapNote();
        }
        // The writer logs the failure a moment before its job ends, and the note hears of it only once it has.
        StepUntil(() => Host.LogLines.Exists(line => line.Text.StartsWith("Could not save")) && !IsWriting());
        AssertLogged("Could not save");
        Run(1f);
        // Rewrites the index after the failure, so that the text read below cannot be an older
        // state.
        Controller.save();

        var listed = File.ReadAllText(IndexOf("ada"));
        Assert.DoesNotContain("_2.wav", listed);
        if (what == "a new note")
        {
            // The failed recording was its only one, so the note disappears as well.
            Assert.Equal(("[]", 0), (listed, Stage.FindAll<AudioNote>(includeInactive: true).Count));
            return;
        }
        Assert.Contains("note_a_1.wav", listed);
        Assert.Equal(["note_a_1.wav"], Note.conversation.recordings.Select(recording => recording.filename));
        // An open note has a meter for its one recording and another for the recording cell. After
        // reopening the scene the note is closed and has just the first.
        Assert.Equal(what == "a second recording" ? (2, AudioNote.VisualState.Record) : (1, AudioNote.VisualState.Passive),
            (Note.audioMeters.Count, Note.visualState));
    }

    [Fact]
    public void ADamagedIndexIsSetAsideAndNotOverwritten()
    {
        OpenWith("{ broken");
        Controller.save();
        // Saving after a failed load would replace the unreadable text, so the file is first kept,
        // unchanged, in its own folder.
        Assert.Equal("[{ broken]", File.ReadAllText(UserFiles.PathOf("unreadable/audioNotes-ada.dat")));
    }

    [Fact]
    public void BadEntriesAndPathsCostNoOtherNote()
    {
        WriteTone("note_a_2.wav", 300f);
        // Dropped are a number, an entry without recordings, an absolute path and a path leading
        // out of the folder. Note "a" loses only its bad file and keeps the other.
        OpenWith("7", """{"uuid":"b"}""", Entry("c", "/etc/passwd"), Entry("a", "../secret.wav", "note_a_2.wav"));
        Assert.Equal("note_a_2.wav", Assert.Single(Assert.Single(Controller.audioNotes).conversation.recordings).filename);

        TapNote();
        Note._scrollArea.snapToIndex(0, 0f);
        TapNote();
        TapNote();
        // The next number follows the names already used, not their count: one recording is
        // listed, and counting would give note_a_2 again.
        Assert.Equal("note_a_3.wav", Note.conversation.recordings[^1].filename);
    }

    [Fact]
    public void AnIndexWithUnreadableEntriesIsKeptOnceBeforeItIsRewritten()
    {
        // An entry whose recording has no owner cannot be read, though its JSON is valid.
        var ownerless = Entry("b", "note_b_1.wav").Replace("\"ada\"", "null");
        OpenWith(Entry("a", "note_a_1.wav"), ownerless);
        var original = File.ReadAllText(IndexOf("ada"));
        Open("Labels");
        Open("Labels");

        Assert.DoesNotContain("note_b_1.wav", File.ReadAllText(IndexOf("ada")));
        // Exactly one copy, equal to the first text, shows that the later openings read an index
        // already rewritten without the bad entry.
        Assert.Equal([original], Directory.GetFiles(UserFiles.PathOf("unreadable")).Select(File.ReadAllText));
        Assert.Single(Host.LogLines, line => line.Text.StartsWith("Could not read an entry of"));
    }

    [Fact]
    public void AMissingFileLeavesTheOtherCellsTheirOwnClips()
    {
        WriteTone("note_a_2.wav", 1500f);
        OpenWith(Entry("a", "note_a_1.wav", "note_a_2.wav"));
        AssertLogged("Failed to load: file://");

        TapNote();
        TapNote(thenWait: 0.1f);
        // The tap changed nothing, as this cell's own file is missing.
        Assert.Equal(AudioNote.State.MaximizedWithAudioCellLoaded, Note.state);

        // Cells run from newest to oldest after the recording cell, so cell 1 is note_a_2. Hearing
        // 1500 Hz proves that the missing clip did not shift the others.
        Note._scrollArea.snapToIndex(1, 0f);
        TapNote(thenWait: 0.1f);
        Assert.True(AmplitudeAt(1500f, Listen(0.3f)) > 0.1f);
        Assert.Equal(3, Note.audioMeters.Count);
    }

    /// <summary>
    /// A note whose recordings failed to load has no sound, but it must not be taken for an empty
    /// one and removed on closing.
    /// </summary>
    [Fact]
    public void ClosingANoteWhoseFilesAreMissingKeepsIt()
    {
        OpenWith(Entry("a", "note_a_1.wav"));
        TapNote();
        Controller.exit();
        Run(1f);
        Controller.save();
        Assert.Single(Controller.audioNotes);
        Assert.Contains("note_a_1.wav", File.ReadAllText(IndexOf("ada")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpenNoteEntersEditModeAfterClosingUnlessThatHasEnded(bool endsAtOnce)
    {
        OpenWith(Entry("a", "note_a_1.wav"));
        TapNote();
        Controller.setEditing(true);
        // Stops while the note is still closing. Edit mode waits for that to end, so switching it
        // off now must cancel the pending change.
        Run(0.3f);
        if (endsAtOnce)
            Controller.setEditing(false);
        Run(1f);
        Assert.Equal((!endsAtOnce, !endsAtOnce), (Note.editing, Controller._backgroundTouch.IsActive));
    }

    [Fact]
    public void EditModeRemovesAnOpenEmptyNoteAndReachesTheOthers()
    {
        OpenWith(Entry("a", "note_a_1.wav"));
        Hand.Press(new(900f, 600f));
        Run(1.3f);
        // Held now because the note leaves the list as soon as editing starts, while the object
        // itself is destroyed only after it has closed.
        var empty = Controller.audioNotes[1];
        Controller.setEditing(true);
        Assert.True(Assert.Single(Controller.audioNotes).editing);
        Run(1f);
        Assert.True(empty.IsDestroyed);
    }

    [Fact]
    public void EnablingAgainShowsEachNoteOnce()
    {
        OpenWith(Entry("a", "note_a_1.wav"));
        Controller.Enabled = false;
        Controller.Enabled = true;
        Assert.Single(Stage.FindAll<AudioNote>());
    }

    [Fact]
    public void ClearingEmptiesTheIndexButLeavesTheRecordings()
    {
        WriteTone("a.wav", 440f);
        OpenWith(Entry("one", "a.wav"));
        Controller.clear();
        Assert.Empty(Stage.FindAll<AudioNote>());
        Assert.Equal("[]", File.ReadAllText(IndexOf("ada")));
        Assert.True(File.Exists(UserFiles.PathOf("a.wav")));
    }

    [Theory]
    [InlineData("interface")]
    [InlineData("held thing")]
    [InlineData("second finger")]
    [InlineData("moved")]
    [InlineData("delegate")]
    public void SomePressesMakeNoNote(string reason)
    {
        Open("CloseUp");
        // The last three reasons share an empty spot where a hold does work, as the next test
        // shows, so only the second finger, the movement or the delegate can prevent the note.
        var spot = reason switch
        {
            "interface" => CenterOf("Gear"),
            "held thing" => Screen.Size / 2f,
            _ => new Vector2(60f, 300f),
        };
        if (reason == "delegate")
            Controller.Owner.Add<AnatomoAudioNoteControllerDelegate>();

        Step();
        Hand.Press(spot, finger: 1);
        if (reason == "second finger")
            Hand.Press(spot + new Vector2(0f, 100f), finger: 2);
        if (reason == "moved")
            Hand.MoveTo(spot + new Vector2(0f, Screen.DotsPerCentimeter * 1.1f), finger: 1);
        // Longer than the 1.3 seconds after which a press has made a note in the edit mode test.
        Run(1.5f);
        Assert.Empty(Controller.audioNotes);
    }

    [Fact]
    public void AHoldSwitchesNotesOnAndARefusedMicrophoneLeavesNoneBehind()
    {
        Open("CloseUp");
        QVSettingsManager.sharedInstance.setAudioNotesOn(false, true);
        Host.Permissions.Refused.Add(Permission.Microphone);
        Hand.Hold(new(60f, 300f), 3f);
        Run(1f);
        Assert.True(QVSettingsManager.sharedInstance.audioNotesOn());
        // Inactive objects are included, so a note that was merely hidden after the refusal would
        // be found.
        Assert.Empty(Stage.FindAll<AudioNote>(includeInactive: true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RestlessTouchingLosesNoRecordingAndLeavesTheMicrophoneOff(int seed)
    {
        // A fixed seed repeats the same touches, so a failing case can be run again.
        var random = new Random(seed);
        Host.Dialogs.Answer = false;
        Open("Labels");
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        var recordings = 0;
        for (var touch = 0; touch < 200; touch++)
        {
            var notes = Controller.audioNotes;
            // Once notes exist, two touches in three aim at one of them; the others land anywhere
            // in the given area.
            var spot = notes.Count > 0 && random.Next(3) > 0
                ? OnScreen(notes[random.Next(notes.Count)].Transform.Position)
                : new Vector2(random.Next(300, 1000), random.Next(100, 600));
            Hand.Press(spot);
            Run(random.Next(4) == 0 ? random.NextSingle() * 3f : 0.02f);
            if (random.Next(5) == 0)
                Hand.MoveTo(new(random.Next(300, 1000), random.Next(100, 600)), 0.1f);
            Hand.Release();
            // The product of two random numbers is mostly small, so many touches arrive while a
            // note is still moving.
            Run(random.NextSingle() * random.NextSingle() * 1.5f);

            var kept = notes.Sum(note => note.conversation.recordings.Count);
            // Dialogs are answered with no, so no touch may lower the number of recordings.
            Assert.True(kept >= recordings);
            recordings = kept;
        }

        Controller.exit();
        Run(1f);
        // Without this, a run that hardly recorded anything would pass.
        Assert.True(recordings > 1);
        Assert.False(Microphone.IsRecording || Controller._backgroundTouch.IsActive);
        Assert.All(Stage.FindAll<AudioNote>(), note => Assert.Equal(
            (AudioNote.State.Minimized, AudioNote.VisualState.Passive, new Vector3(AudioNote.kScaleMinimized)),
            (note.state, note.visualState, note._scaleTransform.LocalScale)));
    }

    /// <summary>
    /// Spaces and a third number are tolerated. A missing number, an exponent or NaN gives zero for
    /// both coordinates, even if the other one is readable.
    /// </summary>
    [Theory]
    [InlineData(" 1.5 , -2 ,9", 1.5f, -2f)]
    [InlineData("3", 0f, 0f)]
    [InlineData("1e3,2", 0f, 0f)]
    [InlineData("NaN,2", 0f, 0f)]
    public void PositionsArePlainNumbers(string text, float x, float y) => Assert.Equal(new(x, y), Index.parsePosition(text));

    /// <summary>
    /// The result has seven levels whatever was stored. An invalid level such as -1 ends the
    /// reading, so the valid 0.5 after it becomes 0 as well.
    /// </summary>
    [Theory]
    [InlineData("0.1000,0.2000,0.3000,0.4000,0.5000,0.6000,0.7000", "0.1000,0.2000,0.3000,0.4000,0.5000,0.6000,0.7000")]
    [InlineData("0.5,1,-1,0.5", "0.5000,1.0000,0.0000,0.0000,0.0000,0.0000,0.0000")]
    [InlineData(null, "0.0000,0.0000,0.0000,0.0000,0.0000,0.0000,0.0000")]
    public void AMeterRedrawsItsStoredLevels(string? stored, string expected)
    {
        var meter = Templates.Find("voice-note-meter")!.Copy().Get<AudioMeter>()!;
        meter.blips = stored!;
        meter.populate();
        Assert.Equal(expected, meter.blips);

        // The first level is drawn furthest to the right, hence the descending order.
        var drawn = meter.GetAllInChildren<Slice3Vertical>().Where(blip => blip.top.IsActive).OrderBy(blip => -blip.Transform.Position.X);
        // Turns the drawing back into numbers: a top at y stands for (2y - 1) / audioBlipMaxSize,
        // so y = 0.5 is level 0.
        var levels = drawn.Select(blip => (blip.top.Transform.LocalPosition.Y * 2f - 1f) / meter.audioBlipMaxSize);
        Assert.Equal(expected, string.Join(',', levels.Select(level => FormattableString.Invariant($"{level:F4}"))));
    }
}
