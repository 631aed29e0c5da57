namespace Anatomo.Ui.CrossSection;

/// <summary>Shows one of two objects, by the half of the screen in which a revealed slice begins.</summary>
public sealed class OnScissorPercentChangeControls : Component
{
    /// <summary>Nothing changes within this share of the screen's width from the middle.</summary>
    public float errorPercent = 0.05f;

    public SceneObject showAtLessThan50Percent = null!, showAtMoreThan50Percent = null!;

    public delegate void ScissorRevealEvent();

    /// <summary>Raised at every change on that side, not only at the crossing.</summary>
    public event ScissorRevealEvent? ScissorToLeft, ScissorToRight;

    protected override void OnEnabled() => QVRevealScissor.RevealScissorChanged += OnScissorChanged;

    protected override void OnDisabled() => QVRevealScissor.RevealScissorChanged -= OnScissorChanged;

    void OnScissorChanged(QVRevealScissor scissor)
    {
        var isRight = scissor.scissorLeft > 0.5f + errorPercent;
        if (!isRight && scissor.scissorLeft >= 0.5f - errorPercent)
            return;

        showAtMoreThan50Percent.SetActive(isRight);
        showAtLessThan50Percent.SetActive(!isRight);
        (isRight ? ScissorToRight : ScissorToLeft)?.Invoke();
    }
}
