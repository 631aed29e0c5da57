using Anatomo.Body.Layers;
using Anatomo.Labels;

namespace Anatomo.Body.Navigation;

/// <summary>
/// Hides a marker, its stem and its pin too, while its lens cannot be seen whole: cut by the window's edge, behind a side bar or under
/// the shelf or a control, as a zoom or a tall window leaves it, or while the cross-section wipes away the body where its pin or
/// lens lies, as it does the labels there. It comes back when the view brings the lens into sight.
/// </summary>
public sealed class MarkerInSight : Component
{
    /// <summary>The lens, whose square stands for what the marker draws there.</summary>
    public LabelObstacle lens = null!;

    /// <summary>What is hidden with it, besides the stem on this object.</summary>
    public List<SceneObject> drawn = [];

    /// <summary>How far the grip reaches right of and below the lens's square, in shares of its side.</summary>
    public float grip = 0.3f;

    LabelArranger? arranger;
    LineRenderer? stem;

    protected override void OnCreated() => stem = Get<LineRenderer>();

    protected override void OnLateFrame()
    {
        arranger ??= Stage.Find<LabelArranger>(includeInactive: true);   // its margins hold while the labels are off, too
        if (arranger is null)
            return;

        var square = lens.ScreenRect;
        var reach = square.Size * grip;
        var shows = arranger.ShowsWhole(new(square.X, square.Y - reach.Y, square.Width + reach.X, square.Height + reach.Y))
            && !IsWipedAway(square.Center) && !IsWipedAway(PinOnScreen());
        if (stem is { } line && line.Enabled != shows)
            line.Enabled = shows;
        if (drawn.Count > 0 && drawn[0].ActiveSelf != shows)
            drawn.SetAllActive(shows);
    }

    // The strip beyond the cut shows a picture of the inside in place of every layer, so no layer's marker belongs on it.
    bool IsWipedAway(Vector2 point) =>
        arranger?.reveal is { IsRunning: true, slaveCamera.IsRunning: true } reveal
        && point.X / Screen.Width > reveal.scissorLeft && point.X / Screen.Width < reveal.scissorRight;

    Vector2 PinOnScreen() => (lens.onCamera.OrNull() ?? Camera.Main)?.WorldToScreen(Transform.Position).XY() ?? Vector2.Zero;
}
