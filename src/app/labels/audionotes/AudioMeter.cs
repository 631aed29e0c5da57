using System.Globalization;

namespace Anatomo.Labels.AudioNotes;

/// <summary>Draws a recording's level as blips that are born at the left and drift to the right. It remembers the first few.</summary>
public sealed class AudioMeter : Component
{
    const int RememberedLevels = 7;

    /// <summary>A template with an <see cref="AudioBlip"/>.</summary>
    public SceneObject? blipPrefab;

    /// <summary>Blips live between local x 0 and this.</summary>
    public float length;

    /// <summary>The lengths over which blips fade in and out.</summary>
    public float fadeAtStartLength, fadeAtEndLength;

    /// <summary>Local units a second.</summary>
    public float speed = 3f;

    /// <summary>The distance from one blip to the next.</summary>
    public float spacing = 0.5f;

    /// <summary>The wave that blips ride on.</summary>
    public float sineFrequency = 0.25f, sineAmplitude = 1f;

    /// <summary>A blip's size at full level.</summary>
    public float audioBlipMaxSize = 3f;

    /// <summary>How many blips are made.</summary>
    public int cacheSize = 25;

    /// <summary>For authoring tools; the app draws no guides.</summary>
    public bool debugDraw = true;

    /// <summary>From silence to full level.</summary>
    public Color32[] colorScale =
    [
        new(169, 169, 169, 255), new(241, 223, 128, 255), new(255, 203, 5, 255), new(135, 182, 210, 255), new(3, 144, 168, 255),
        new(193, 212, 141, 255), new(104, 174, 69, 255), new(246, 160, 164, 255), new(242, 125, 164, 255), new(146, 202, 198, 255),
        new(118, 206, 219, 255), new(245, 133, 106, 255), new(240, 73, 63, 255),
    ];

    /// <summary>Shown until the strip first moves, to say that something can be recorded here.</summary>
    public SceneObject? whileEmpty;

    /// <summary>The current level, from 0 to 1.</summary>
    [Transient]
    public float audioGainScale;

    readonly float[] initialBlipSizes = new float[RememberedLevels];
    readonly List<AudioBlip> pool = [];
    readonly List<AudioBlip> drifting = [];
    int blipSizesRecorded;
    bool isPrepared;

    /// <summary>The first levels drawn, as a text to store. Reading one stops at the first piece that is no plain number.</summary>
    public string blips
    {
        get => string.Join(',', initialBlipSizes.Select(level => level.ToString("F4", CultureInfo.InvariantCulture)));
        set
        {
            foreach (var (index, piece) in (value ?? "").Split(',').Take(RememberedLevels).Index())
            {
                var isNumber = float.TryParse(piece, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var level);
                if (!isNumber || !float.IsFinite(level))
                    return;
                initialBlipSizes[index] = level;
            }
        }
    }

    /// <summary>Draws one blip for each value; without any, for each remembered level.</summary>
    public void populate(IEnumerable<float>? values = null)
    {
        Prepare();
        foreach (var level in (values ?? initialBlipSizes).ToArray())
        {
            audioGainScale = level;
            MoveBy(spacing);
        }
    }

    public void MoveBy(float displaceX)
    {
        if (displaceX != 0f)
            whileEmpty?.SetActive(false);

        var leftmost = Drift(displaceX) ?? spacing;
        for (; pool.Count > 0 && leftmost - spacing >= 0f; leftmost -= spacing)
            Emit(leftmost - spacing);
    }

    /// <summary>Shows or hides the blips that wait in the pool.</summary>
    public void setVisible(bool visible) => pool.ForEach(blip => blip.setVisible(visible));

    protected override void OnStarted() => Prepare();

    protected override void OnFrame() => MoveBy(speed * Clock.Delta);

    void Prepare()
    {
        if (isPrepared || blipPrefab is null)
            return;

        isPrepared = true;
        for (var i = 0; i < cacheSize; i++)
        {
            var copy = blipPrefab.Copy(Transform);
            copy.SetLayerRecursively(Owner.Layer);
            if (copy.Get<AudioBlip>() is { } blip)
                pool.Add(blip);
            else
                Log.Error("Could not instantiate Audio Blip Prefab", this);
        }

        setVisible(false);
    }

    /// <summary>Gives the x of the leftmost blip that is still on the strip.</summary>
    float? Drift(float distance)
    {
        float? leftmost = null;
        for (var i = 0; i < drifting.Count; i++)
        {
            var blip = drifting[i];
            var x = blip.Transform.LocalPosition.X + distance;
            blip.Transform.LocalPosition = new(x, sineAmplitude * MathF.Sin(x * sineFrequency), 0f);
            if (x > length)
            {
                blip.setVisible(false);
                pool.Add(blip);
                drifting.RemoveAt(i--);
                continue;
            }

            blip.setOpacity(OpacityAt(x));
            leftmost = MathF.Min(leftmost ?? x, x);
        }

        return leftmost;
    }

    float OpacityAt(float x)
    {
        if (x < fadeAtStartLength)
            return x / fadeAtStartLength;
        return x > length - fadeAtEndLength ? (length - x) / fadeAtEndLength : 1f;
    }

    void Emit(float x)
    {
        if (blipSizesRecorded < RememberedLevels)
        {
            Array.Copy(initialBlipSizes, 1, initialBlipSizes, 0, RememberedLevels - 1);
            initialBlipSizes[^1] = audioGainScale;
            blipSizesRecorded++;
        }

        var blip = pool.Pop()!;
        var level = Scalar.Clamp01(audioGainScale);
        blip.setVisible(true);
        blip.setOpacity(0f);
        blip.Transform.LocalPosition = new(x, 0f, 0f);
        blip.setSize(level * audioBlipMaxSize);
        blip.setColorIgnoreOpacity(colorScale[(int)(level * (colorScale.Length - 1))]);
        drifting.Add(blip);
    }
}
