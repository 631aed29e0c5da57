namespace Anatomo.Input.Layout;

/// <summary>Shows a vertical strip of the screen through other cameras, lined up with the master camera's view behind it.</summary>
public sealed class QVRevealScissor : Component
{
    /// <summary>The camera whose view is copied; the main camera if empty.</summary>
    public Camera? masterCamera;

    /// <summary>The camera that shows the strip; this object's if empty.</summary>
    public Camera? slaveCamera;

    /// <summary>The strip's edges, in shares of the screen's width.</summary>
    public float scissorLeft, scissorRight = 1f;

    /// <summary>More cameras that show the same strip.</summary>
    public Camera[] otherSlaveCameras = [];

    public delegate void RevealScissorChangedEvent(QVRevealScissor scissor);

    public static event RevealScissorChangedEvent? RevealScissorChanged;

    /// <summary>The world x at the left edge of the master's view.</summary>
    public float screenLeft => worldX(0f);

    public float screenRight => worldX(1f);

    /// <summary>Call it again when the master camera has moved or zoomed.</summary>
    public void setScissor(float left, float right)
    {
        scissorLeft = onWholePixel(left);
        scissorRight = onWholePixel(MathF.Max(left, right));
        if (masterCamera.Exists() && slaveCamera.Exists())
        {
            align(slaveCamera, masterCamera);
            foreach (var camera in otherSlaveCameras)
                align(camera, masterCamera);
        }
        RevealScissorChanged?.Invoke(this);
    }

    protected override void OnCreated()
    {
        masterCamera ??= Camera.Main;
        slaveCamera ??= Get<Camera>();
    }

    static float onWholePixel(float share) => MathF.Round(Scalar.Clamp01(share) * Screen.Width) / Screen.Width;

    float worldX(float share) => masterCamera.Exists() ? masterCamera.Transform.Position.X + masterCamera.ViewSize.X * (share - 0.5f) : 0f;

    void align(Camera slave, Camera master)
    {
        slave.Viewport = new(scissorLeft, 0f, scissorRight - scissorLeft, 1f);
        slave.OrthographicSize = master.OrthographicSize;
        slave.Transform.Position = master.Transform.Position with { X = worldX((scissorLeft + scissorRight) / 2f) };
    }
}
