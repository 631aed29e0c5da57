namespace Anatomo.Runtime.Graphics;

/// <summary>A component that draws over all cameras, in screen pixels from the lower left.</summary>
public interface IOverlay
{
    /// <summary>Higher is in front; equals are drawn in tree order.</summary>
    int OverlayOrder => 0;

    void DrawOverlay(DisplayList list);
}

/// <summary>Turns the stage into pictures.</summary>
public static class Rendering
{
    static readonly DrawOrder Order = new();

    /// <summary>Brings the render textures up to date, then records the screen: the cameras by depth, then the overlays.</summary>
    public static void Record(DisplayList list)
    {
        Order.Gather();
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            cameras[i].TargetTexture.OrNull()?.Render(cameras[i], Order);

        list.Begin(Screen.Width, Screen.Height, Color.Black);
        for (var i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].TargetTexture.Exists())
                cameras[i].Record(list, Order);
        }
        Order.RecordOverlays(list);
    }

    /// <summary>What the window would show now.</summary>
    public static Texture CaptureScreen()
    {
        var list = new DisplayList();
        Record(list);
        return list.ToTexture();
    }

    /// <summary>Draws these cameras, enabled or not, one over the other into a picture of any size, without overlays.</summary>
    public static Texture Capture(IEnumerable<Camera> cameras, int width, int height)
    {
        var list = new DisplayList();
        list.Begin(width, height, Color.Black);
        Order.Gather();
        foreach (var camera in cameras)
            camera.Record(list, Order);
        return list.ToTexture();
    }
}
