/*
 * Counts the public duration down each frame and raises onFinish on the frame where it drops below
 * zero; the negative value left behind keeps later frames from raising it again. On creation it
 * sets the text size for five languages and, in one series only, colours the background, the
 * camera and the text.
 */
namespace Anatomo.Dashboard.Views;

/// <summary>A notice that shows for a while and then raises an event, once.</summary>
public sealed class DashboardDemoView : DashboardViewAbstract
{
    const int RightToLeftFontSize = 28;
    const float BrightLevel = 200f / 255f;

    /// <summary>Seconds left. They pass only while the view is active.</summary>
    public float duration = 3f;

    public Graphic background = null!;
    public CanvasText text = null!;
    public CONTENT_UILabelReplaceToken uiLabel = null!;
    public SceneEvent onFinish = new();

    protected override void OnCreated()
    {
        if (uiLabel.languageUsed is "ar" or "fa" or "ug" or "ur" or "he")
            (uiLabel.uiText ?? text).FontSize = RightToLeftFontSize;
        if (DATA_Dashboard.Instance.appSeriesType != DATA_Dashboard.SeriesType.Pipkinset)
            return;

        var color = DATA_Dashboard.Instance.AppColor;
        background.Color = color;
        Camera.Main?.BackgroundColor = color;
        // The plain mean of the channels decides: (1, 1, 0.5) gives 0.83, above 0.784, so the text
        // turns black.
        text.Color = (color.R + color.G + color.B) / 3f > BrightLevel ? Color.Black : Color.White;
    }

    protected override void OnFrame()
    {
        if (duration < 0f)
            return;

        duration -= Clock.Delta;
        if (duration < 0f)
            onFinish.Raise();
    }
}
