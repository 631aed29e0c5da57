namespace Anatomo.Body.Emotion;

/// <summary>Colours the background in the child's colour, and warms or chills it with the heat and cold buttons.</summary>
public sealed class BackgroundColorController : Component
{
    const float VisibleAbove = 0.01f;

    public Camera onCamera = null!;

    /// <summary>The intensities of each side add up.</summary>
    public List<QVIntensityButton> hotIntensityBtns = [], coldIntensityBtns = [];

    public Color hotColor = Color.White, coldColor = Color.White;

    /// <summary>Overlays that rise into place from one view's height below.</summary>
    public Transform hotGradient = null!, coldGradient = null!;

    /// <summary>Shown while it is hot or cold.</summary>
    public SceneObject sharedRoot = null!;

    /// <summary>Fades in to <see cref="waveVisibleColor"/> with either side.</summary>
    public Material hotColdWaveMaterial = null!;

    public Color waveVisibleColor;

    /// <summary>Off, <see cref="backgroundColor"/> stays as it is set here.</summary>
    public bool useUserColorBackground = true;

    public Color backgroundColor = Color.Black;

    float previousHot = -1f;
    float previousCold = -1f;

    Color waveInvisibleColor => waveVisibleColor.WithAlpha(0f);

    protected override void OnEnabled()
    {
        if (!useUserColorBackground)
            return;

        QVSettingsManager.ColorChanged += OnColorChanged;
        backgroundColor = QVSettingsManager.sharedInstance.color;
    }

    protected override void OnFrame()
    {
        var (hot, cold) = (Sum(hotIntensityBtns), Sum(coldIntensityBtns));
        if (hot == previousHot && cold == previousCold)
            return;

        var warmed = Color.Lerp(backgroundColor, hotColor, Scalar.Clamp01(hot));
        onCamera.BackgroundColor = Color.Lerp(warmed, coldColor, Scalar.Clamp01(cold));
        Raise(hotGradient, hot);
        Raise(coldGradient, cold);

        var strongest = MathF.Max(hot, cold);
        hotColdWaveMaterial.Color = Color.Lerp(waveInvisibleColor, waveVisibleColor, Scalar.Clamp01(strongest));
        sharedRoot.SetActive(strongest > VisibleAbove);
        (previousHot, previousCold) = (hot, cold);
    }

    protected override void OnDisabled() => QVSettingsManager.ColorChanged -= OnColorChanged;

    static float Sum(List<QVIntensityButton> buttons)
    {
        var sum = 0f;
        foreach (var button in buttons)
            sum += button.intensity;
        return sum;
    }

    void Raise(Transform overlay, float amount)
    {
        overlay.LocalPosition = new Vector3(0f, -2f * onCamera.OrthographicSize * (1f - Scalar.Clamp01(amount)), 0f);
        overlay.Owner.SetActive(amount > VisibleAbove);
    }

    void OnColorChanged(QVSettingsManager manager, Color color, bool byUser)
    {
        backgroundColor = color;
        previousHot--;
    }
}
