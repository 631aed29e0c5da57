/*
 * Turns a named feeling into up to four effects: a debug line, an animator trigger, particles and
 * a pulse on a sound variable. Most operations go through React, which logs, triggers and then
 * calls Pulse; those with particles start them as well. Pulse finds its variable in a table that
 * registerAudioVariables fills, so registration has to come before the first reaction for sounds
 * to be found. The chance-based operations only draw lots and then call the plain ones.
 */
namespace Anatomo.Body.Emotion;

/// <summary>The face: each operation makes one feeling seen and heard. Every reference is optional.</summary>
public sealed class EmotionDisplay : Component, IAudioVariable
{
    const string SoundPrefix = "❤ Emote ";
    const float DirtyAbove = 0.75f;

    /// <summary>
    /// These names are both the end of each variable's registered name and the key that Pulse looks
    /// up. A string passed to React or Pulse must match one letter for letter, spelling included,
    /// or no variable is found.
    /// </summary>
    static readonly string[] Emotes =
    [
        "Laughter", "Sad", "Sick", "Crying", "Slightly Happy", "Happy", "Disapointed", "Angry",
        "Relaxed", "Cough", "Sneeze", "Vomit", "Scream", "Sweating", "Shivering",
    ];

    /// <summary>Answers the triggers SemiSad, SemiHappy, Happy, Sad, Crying and Sick.</summary>
    public Animator? emotionAnimator;

    public QVParticleSystem? coughParticles, sneezeParticles, vomitParticles;

    public SweatController? sweatParticles;

    /// <summary>Heavy sweating plays these two, if both are set.</summary>
    public StinkyController? dirtParticles, smellyParticles;

    public ShiverController? shiverController;

    /// <summary>
    /// Keyed by the bare emote, without SoundPrefix.
    /// </summary>
    readonly Dictionary<string, QVAudioVariableInfo?> sounds = [];

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        foreach (var emote in Emotes)
        {
            // A local, since a dictionary entry cannot be passed by ref. The indexer below lets a
            // repeated registration replace the entry instead of throwing.
            QVAudioVariableInfo? sound = null;
            master.registerAudioVariable(SoundPrefix + emote, ref sound, 0f);
            sounds[emote] = sound;
        }
    }

    public void neutral() => slightySad();

    public void slightySad() => React(nameof(slightySad), "Slightly Happy", trigger: "SemiSad");

    public void slightyHappy() => React(nameof(slightyHappy), "Slightly Happy", trigger: "SemiHappy");

    public void happy() => React(nameof(happy), "Happy", trigger: "Happy");

    public void sad() => React(nameof(sad), "Sad", trigger: "Sad");

    public void crying() => React(nameof(crying), "Crying", trigger: "Crying");

    public void sick() => React(nameof(sick), "Sick", trigger: "Sick");

    public void disappointed() => React(nameof(disappointed), "Disapointed");

    public void relaxed() => React(nameof(relaxed), "Relaxed");

    public void angry() => React(nameof(angry), "Angry");

    public void laughter() => React(nameof(laughter), "Laughter");

    public void scream() => React(nameof(scream), "Scream");

    /// <summary>
    /// Only logs: there is no sound, trigger or particle for this feeling, nor for tired.
    /// </summary>
    public void surprised() => DebugText.Log(nameof(surprised));

    public void tired() => DebugText.Log(nameof(tired));

    public void cough()
    {
        React(nameof(cough), "Cough");
        coughParticles?.startSystem();
    }

    public void sneeze()
    {
        React(nameof(sneeze), "Sneeze");
        sneezeParticles?.startSystem();
    }

    public void vomit()
    {
        DebugText.Log(nameof(vomit));
        Log.Info("Vomit!");
        vomitParticles?.startSystem();
        Pulse("Vomit");
    }

    public void sweating(float level)
    {
        // Invariant formatting keeps the decimal point the same in every locale.
        DebugText.Log(FormattableString.Invariant($"sweating l:{level}"));
        sweatParticles?.play();
        // The level decides only this step; the sweat itself plays at any level. Exactly 0.75 is
        // not yet dirty, and if one of the two controllers is missing neither plays.
        if (level > DirtyAbove && dirtParticles is not null && smellyParticles is not null)
        {
            dirtParticles.play();
            smellyParticles.play();
        }
        Pulse("Sweating");
    }

    public void shivering(float level)
    {
        React(nameof(shivering), "Shivering");
        shiverController?.shiver(level);
    }

    public void coughOrSneeze(float chance)
    {
        // A chance of 1 or more always reacts, and 0.25 reacts about one time in four.
        if (Rng.Value <= chance)
            CoughOrSneeze();
    }

    /// <summary>Two reactions in three are a vomit.</summary>
    public void coughOrSneezeOrVomit(float chance)
    {
        if (Rng.Value > chance)
            return;

        // The chance is drawn once, above, and then shared out. With a chance of 0.6, vomit comes
        // at about 0.4, and cough and sneeze at about 0.1 each.
        if (Rng.Range(0, 3) == 0)
            CoughOrSneeze();
        else
            vomit();
    }

    void CoughOrSneeze()
    {
        if (Rng.Range(0, 2) == 1)
            sneeze();
        else
            cough();
    }

    void React(string reaction, string emote, string? trigger = null)
    {
        // The reaction is only the debug text, while the emote selects the sound. Without a
        // trigger the animator is left as it is.
        DebugText.Log(reaction);
        if (trigger is not null)
            emotionAnimator?.SetTrigger(trigger);
        Pulse(emote);
    }

    /// <summary>
    /// An emote that is not registered reaches pulseValue as null instead of throwing here.
    /// </summary>
    void Pulse(string emote) => SFX.pulseValue(sounds.GetValueOrDefault(emote));
}
