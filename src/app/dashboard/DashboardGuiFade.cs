namespace Anatomo.Dashboard;

/// <summary>Flashes the whole screen: rises from clear to a colour, then removes itself.</summary>
public sealed class DashboardGuiFade : GuiComponent
{
    /// <summary>Seconds.</summary>
    public float duration = 0.15f;

    public Color color = Color.White;

    float elapsedTime;
    Texture? texture;

    public Action? onFinish { get; set; }

    protected override void OnStarted()
    {
        texture = new Texture(1, 1);
        texture.SetPixels(1, 1, [Color.White]);
    }

    // The drawing pass runs any number of times in a frame, so time is counted here.
    protected override void OnFrame()
    {
        if (elapsedTime >= duration)
        {
            onFinish?.Invoke();
            Destroy();
        }

        elapsedTime += Clock.RealDelta;
        color.A = Scalar.Clamp01(elapsedTime / duration);
    }

    protected override void OnGui()
    {
        Gui.Color = color;
        if (texture is not null)
            Gui.DrawTexture(new Rect(Vector2.Zero, Screen.Size), texture);
    }

    protected override void OnDestroyed() => texture?.DestroyNow();
}
