/*
 * Speaks each utterance with one run of espeak-ng, and lets a new utterance cut off the one
 * before. Speak cancels the earlier token and chains Say behind the earlier task, so two runs do
 * not overlap. The list of voices is read once in the background from the moment the object is
 * made, and CanSpeak waits for it if it must. Where the program cannot be started, Start gives
 * null, the list stays empty and nothing is spoken.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Anatomo.Desktop.Devices;

/// <summary>Speaks through the espeak-ng program, where it is installed. The text goes to its input, never into a command line.</summary>
sealed class EspeakSpeech : ISpeech, IDisposable
{
    const int OrdinaryWordsPerMinute = 150;

    readonly Task<HashSet<string>> voices = Task.Run(ListVoices);
    Task speaking = Task.CompletedTask;
    CancellationTokenSource interruption = new();

    public bool IsSpeaking => !speaking.IsCompleted;

    // The Japanese voice knows only kana, and says "Chinese letter" for each kanji. The Hebrew one needs vowel points.
    public bool CanSpeak(string language) => language is not ("ja" or "he") && voices.Result.Contains(VoiceFor(language));

    public void Speak(Utterance utterance)
    {
        interruption.Cancel();
        interruption = new CancellationTokenSource();
        var token = interruption.Token;
        // Unwrap makes the task last as long as Say itself. Without it the task would end at Say's
        // first await, and the next utterance would start over this one.
        speaking = speaking.ContinueWith(_ => Say(utterance, token), TaskScheduler.Default).Unwrap();
    }

    public void Dispose()
    {
        interruption.Cancel();
        speaking.Wait();
    }

    static string VoiceFor(string language) => language switch
    {
        "en" => "en-us",
        "fr" => "fr-fr",
        "pt" => "pt-br",
        "zh-hans" => "cmn-latn-pinyin",
        _ => language,
    };

    static HashSet<string> ListVoices()
    {
        using var program = Start("--voices");
        // The first row holds the column titles, and the second column is the language code: "5 af
        // --/M Afrikaans" gives "af". Rows that are too short give null, which OfType drops.
        var rows = program?.StandardOutput.ReadToEnd().Split('\n').Skip(1) ?? [];
        return [.. rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1)).OfType<string>()];
    }

    async Task Say(Utterance utterance, CancellationToken token)
    {
        // An utterance that was overtaken while it waited in line ends here, before a program is
        // started.
        if (token.IsCancellationRequested || !CanSpeak(utterance.Language))
            return;

        // A volume of 0.5 gives -a 50. A rate of 0 gives 75 words a minute, 0.5 gives 150 and 1
        // gives 225. A pitch of 1 gives 50, and 2 is held to 99.
        using var program = Start(
            "--stdin", "-b", "1", "-v", VoiceFor(utterance.Language),
            "-a", $"{(int)(100 * Scalar.Clamp01(utterance.Volume))}",
            "-s", $"{(int)(OrdinaryWordsPerMinute * (0.5f + Scalar.Clamp01(utterance.Rate)))}",
            "-p", $"{(int)Scalar.Clamp(50 * utterance.Pitch, 0, 99)}");
        if (program is null)
            return;

        try
        {
            // Drains the error pipe, since the program would block on a full one.
            program.BeginErrorReadLine();
            await program.StandardInput.WriteLineAsync(utterance.Text);
            // Marks the end of the text. Otherwise the program would go on waiting for more, and
            // would not exit.
            program.StandardInput.Close();
            await program.WaitForExitAsync(token);
        }
        catch (Exception problem) when (problem is OperationCanceledException or IOException)
        {
            // Cancelling the wait does not end the program, so it has to be killed to fall silent.
            // A pipe that breaks while the text is written also leads here.
            program.Kill();
        }
    }

    static Process? Start(params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("espeak-ng", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
                CreateNoWindow = true,
            });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
