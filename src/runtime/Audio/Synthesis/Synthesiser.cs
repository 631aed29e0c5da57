using System.Collections.Concurrent;

namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>Makes clips from recipes. A recipe always gives the same samples, whatever the game's seed.</summary>
[ProcessWide]
public static class Synthesiser
{
    public const int SampleRate = AudioEngine.SampleRate;

    // A thread of its own: on the thread pool, a scene's worth of sounds would hold up the painting of its first frames.
    static readonly Lazy<BlockingCollection<Lazy<float[]>>> Backlog = new(StartWorker);

    /// <summary>Returns at once: the samples are computed in the background, and waited for only if they are played first.</summary>
    public static AudioClip CreateClip(SoundRecipe recipe)
    {
        var scores = Enumerable.Range(0, recipe.Variants).Select(take => Score.Write(recipe, take, RandomFor(recipe, take))).ToArray();
        var length = LengthOf(recipe, scores.SelectMany(notes => notes));
        var takes = scores.Select((notes, take) => Begin(() => Render(recipe, notes, length, RandomFor(recipe, ~take))));
        return new AudioClip(recipe.Name, [.. takes], length, channels: 1, SampleRate);
    }

    static Lazy<float[]> Begin(Func<float[]> render)
    {
        var take = new Lazy<float[]>(render);
        Backlog.Value.Add(take);
        return take;
    }

    static BlockingCollection<Lazy<float[]>> StartWorker()
    {
        var backlog = new BlockingCollection<Lazy<float[]>>();
        new Thread(Work) { Name = "Synthesiser", IsBackground = true }.Start();
        return backlog;

        void Work()
        {
            foreach (var take in backlog.GetConsumingEnumerable())
                _ = take.Value;
        }
    }

    static int LengthOf(SoundRecipe recipe, IEnumerable<Note> notes)
    {
        if (recipe.Loop > 0f)
            return Score.Samples(recipe.Loop);
        var end = notes.Select(note => note.Start + note.Length).DefaultIfEmpty(1).Max();
        return end + (recipe.Room > 0f ? Score.Samples(Mastering.RoomTail) : 0);
    }

    static float[] Render(SoundRecipe recipe, List<Note> notes, int length, Random random)
    {
        var mix = new float[length];
        foreach (var note in notes)
        {
            var samples = new NoteRenderer(note, random).Render();

            // Only a loop has notes that run past its end. They come back in at its beginning.
            for (var i = 0; i < samples.Length; i++)
                mix[(note.Start + i) % length] += samples[i];
        }

        Mastering.Finish(mix, recipe);
        return mix;
    }

    // String hash codes change from run to run, so the name is hashed by hand.
    static Random RandomFor(SoundRecipe recipe, int take) => new(recipe.Name.Aggregate(take, (hash, c) => unchecked(hash * 31 + c)));
}
