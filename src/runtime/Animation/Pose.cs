namespace Anatomo.Runtime.Animation;

/// <summary>A value and a weight for each of an animator's channels. Replacing values are kept multiplied by their weight.</summary>
sealed class Pose(Channel[] channels)
{
    readonly Vector4[] values = [.. channels.Select(channel => channel.Property.Neutral)];
    readonly float[] weights = new float[channels.Length];

    public void Clear()
    {
        for (var i = 0; i < channels.Length; i++)
            values[i] = channels[i].Property.Neutral;
        Array.Clear(weights);
    }

    public void CopyFrom(Pose other)
    {
        other.values.CopyTo(values, 0);
        other.weights.CopyTo(weights, 0);
    }

    /// <summary>Lays a clip over this pose, as it is after playing for some time.</summary>
    public void Mix(AnimationState clip, float played, float weight = 1f)
    {
        foreach (var track in clip.Tracks)
        {
            var value = track.Keys.At(clip.ClipTime(played - track.Lag));
            foreach (var i in track.Channels)
                Mix(i, Vector4.Lerp(channels[i].Property.Neutral, value, weight), weight);
        }
    }

    /// <summary>Lays another pose over this one.</summary>
    public void Mix(Pose other)
    {
        for (var i = 0; i < channels.Length; i++)
            Mix(i, other.values[i], other.weights[i]);
    }

    public void FadeInFrom(Pose earlier, float share)
    {
        for (var i = 0; i < channels.Length; i++)
        {
            values[i] = Vector4.Lerp(earlier.values[i], values[i], share);
            weights[i] = Scalar.Lerp(earlier.weights[i], weights[i], share);
        }
    }

    public void Show()
    {
        for (var i = 0; i < channels.Length; i++)
            channels[i].Show(values[i], weights[i]);
    }

    void Mix(int i, Vector4 value, float weight)
    {
        values[i] = channels[i].Property.Mixing switch
        {
            Mixing.Add => values[i] + value,
            Mixing.Multiply => values[i] * value,
            _ => values[i] * (1f - weight) + value,
        };
        weights[i] = weights[i] * (1f - weight) + weight;
    }
}
