namespace Anatomo.Closeups.Teeth;

/// <summary>How decayed the tooth is, shown as small spots, then medium spots and sore nerves, then one large area.</summary>
public sealed class ToothDecay : Component
{
    const float MediumFrom = 0.5f;
    const float LargeFrom = 0.8f;
    const float SadnessPerDecay = 1.7f;

    /// <summary>From 0 to 1.</summary>
    public float decayAmt;

    /// <summary>The decay that one chunk adds in a second, times the chunk's own amount.</summary>
    public float plaqueDecaySpeed = 0.002f;

    /// <summary>Each stroke of the brush takes away this much times one frame's seconds.</summary>
    public float cleanIncreaseSpeed = 0.02f;

    /// <summary>The spots in the order in which they appear. Medium ones never go again.</summary>
    public SceneObject[] smallDecay = [], mediumDecay = [];

    /// <summary>A mesh with a <see cref="VertexColorPaint"/>.</summary>
    public SceneObject largeDecay = null!;

    /// <summary>Shown while the decay is deep.</summary>
    public SceneObject[] nerveArr = [];

    /// <summary>Its stock follows the decay.</summary>
    public EmotionBin sadEmotionBin = null!;

    public int smallDecayAmt { get; private set; }

    public int mediumDecayAmt { get; private set; }

    public static void toggleArray(SceneObject[] objArr, bool isActive)
    {
        foreach (var obj in objArr)
            obj.SetActive(isActive);
    }

    public void addDecay(float factor)
    {
        decayAmt = MathF.Min(decayAmt + Clock.PhysicsDelta * plaqueDecaySpeed * factor, 1f);
        updateDecay();
    }

    public void brush(Vector3 pos)
    {
        decayAmt = MathF.Max(decayAmt - Clock.Delta * cleanIncreaseSpeed, 0f);
        updateDecay();
    }

    /// <summary>Changes one spot at most.</summary>
    public void updateDecay()
    {
        if (decayAmt <= MediumFrom)
            UpdateSmallSpots();
        else if (Wanted(mediumDecay, decayAmt - MediumFrom) > mediumDecayAmt && ShowOne(mediumDecay))
            mediumDecayAmt++;

        largeDecay.SetActive(decayAmt > LargeFrom);
        if (decayAmt > LargeFrom)
            largeDecay.Get<VertexColorPaint>()?.tintOpacity = (decayAmt - LargeFrom) / (1f - LargeFrom);
        sadEmotionBin.bin?.setValue(decayAmt * SadnessPerDecay);
        toggleArray(nerveArr, decayAmt > MediumFrom);
    }

    protected override void OnCreated()
    {
        toggleArray([largeDecay, .. mediumDecay, .. smallDecay], false);
        updateDecay();
    }

    static int Wanted(SceneObject[] spots, float decay) => (int)MathF.Round(decay * 2f * spots.Length, MidpointRounding.ToEven);

    static bool ShowOne(SceneObject[] spots)
    {
        if (Array.Find(spots, spot => !spot.ActiveSelf) is not { } hidden)
            return false;
        foreach (var part in hidden.GetAllInChildren<Transform>(includeInactive: true))
            FadeIn(part.Owner);
        return true;
    }

    static bool HideOne(SceneObject[] spots)
    {
        if (Array.Find(spots, spot => spot.ActiveSelf) is not { } shown)
            return false;
        foreach (var part in shown.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.SetActive(false);
        return true;
    }

    static void FadeIn(SceneObject part)
    {
        part.SetActive(true);
        if (part.Get<VertexColorPaint>() is { } painter)
        {
            painter.tintColor = Color.White.WithAlpha(0f);
            painter.colorTo(Color.White, 1f).Eased(Ease.Linear);
        }

        if (part.Get<VectorRenderer>() is { } picture)
        {
            picture.SetAlpha(0f);
            picture.TweenColor(Color.White, 1f).Eased(Ease.Linear);
        }
    }

    void UpdateSmallSpots()
    {
        var wanted = Wanted(smallDecay, decayAmt);
        if (wanted > smallDecayAmt && ShowOne(smallDecay))
            smallDecayAmt++;
        else if (wanted < smallDecayAmt && HideOne(smallDecay))
            smallDecayAmt--;
    }
}
