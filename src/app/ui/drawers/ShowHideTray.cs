namespace Anatomo.Ui.Drawers;

/// <summary>Slides a world drawer off the screen while this component is disabled.</summary>
public class ShowHideTray : Component
{
    public QVTraySlideAndToggle trayLogic = null!;

    /// <summary>The drawer's offset while it is hidden.</summary>
    public float offscreenOffset = -3.5f;

    /// <summary>Seconds for each slide.</summary>
    public float duration = 1f;

    Tween? _slide;

    /// <param name="lockit">Deactivates the drawer when it arrives.</param>
    public virtual void animateTo(float offsetX, bool lockit)
    {
        _slide?.Kill();
        var positioning = trayLogic.positioning;
        if (!positioning.Exists())
            return;
        if (!lockit)
            positioning.Owner.SetActive(true);

        _slide = Tweens.To(() => positioning.offset.X, trayLogic.setOffset, offsetX, duration, positioning).Eased(Ease.InOutSine);
        if (lockit)
            _slide.OnComplete(() => positioning.Owner.SetActive(false));
    }

    protected override void OnEnabled() => animateTo(trayLogic.offsetClosed, lockit: false);

    protected override void OnDisabled() => animateTo(offscreenOffset, lockit: true);
}
