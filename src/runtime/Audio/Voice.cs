/*
 * Plays one source into a shared stereo block: a main playhead, plus overlays that sound on top of
 * it. Start and Stop do not cut a main sound that is already heard but move a fading copy of it
 * into the overlays. AddTo then renders everything into the scratch block, drops the overlays that
 * have ended, runs the filters in list order, adds the result to the mix and passes it to the
 * history.
 */
using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Audio;

/// <summary>The mixing thread's half of an audio source. Touched only under the engine's lock.</summary>
internal sealed class Voice
{
    readonly List<Playhead> overlays = [];
    Playhead main;
    /// <summary>
    /// The gain at the end of the last mixed block, from which the next block's ramp starts.
    /// </summary>
    Vector2 heardGain;

    public float Pitch { get; set; } = 1f;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    public List<IAudioFilter> Filters { get; } = [];

    /// <summary>Keeps the voice's output once somebody has asked for it.</summary>
    public SampleHistory? History { get; set; }

    public ref Playhead Main => ref main;

    public bool IsSounding => main.IsPlaying || overlays.Count > 0;

    public bool HasOneShots
    {
        get
        {
            foreach (var overlay in overlays)
            {
                if (!overlay.IsFadingOut)
                    return true;
            }

            return false;
        }
    }

    public void Start(Playhead playhead)
    {
        FadeOutMain();
        main = playhead;
        heardGain = Gain;
    }

    public void Overlay(Playhead playhead)
    {
        // With nothing sounding there is no old level to glide from, so the sound begins at the
        // current gain.
        if (!IsSounding)
            heardGain = Gain;
        overlays.Add(playhead);
    }

    public void Stop()
    {
        FadeOutMain();
        foreach (ref var overlay in CollectionsMarshal.AsSpan(overlays))
            overlay.IsFadingOut = true;
    }

    public void AddTo(Span<float> mix, Span<float> scratch)
    {
        // Filters and a history get silent blocks too: a filter may still have a tail to give out,
        // and the history goes on without gaps.
        if (!IsSounding && Filters.Count == 0 && History is null)
            return;

        scratch.Clear();
        main.AddTo(scratch, Pitch);
        foreach (ref var overlay in CollectionsMarshal.AsSpan(overlays))
            overlay.AddTo(scratch, Pitch);
        overlays.RemoveAll(static overlay => !overlay.IsPlaying);

        foreach (var filter in Filters)
            Apply(filter, scratch);
        AddWithGain(mix, scratch);
        History?.Append(scratch);
    }

    static void Apply(IAudioFilter filter, Span<float> block)
    {
        try
        {
            filter.FilterAudio(block, AudioEngine.Channels);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, filter);
        }
    }

    // A changed volume is reached over the whole block, since a sudden step would click.
    void AddWithGain(Span<float> mix, Span<float> block)
    {
        for (var i = 0; i < block.Length; i += 2)
        {
            // The last pair has i + 2 equal to the length, so the ramp ends exactly on Gain. In a
            // block of 8 floats the steps are 0.25, 0.5, 0.75 and 1.
            var gain = Vector2.Lerp(heardGain, Gain, (i + 2f) / block.Length);
            // Scales the block in place as well, so the history receives the sound after its gain.
            mix[i] += block[i] *= gain.X;
            mix[i + 1] += block[i + 1] *= gain.Y;
        }

        heardGain = Gain;
    }

    void FadeOutMain()
    {
        // A main sound still waiting out its delay has not been heard, so it is dropped without a
        // fade.
        if (main is { IsPlaying: true, Delay: 0 })
            overlays.Add(main with { IsFadingOut = true });
        main = default;
    }
}
