namespace Anatomo.Closeups.Urinary;

/// <summary>The bladder's contents: they rise by themselves, and say once when there is little room left.</summary>
public sealed class UrineLiquidLevel : LiquidLevel
{
    const float AlmostFullShare = 0.9f;

    /// <summary>Level units per second.</summary>
    public float fillSpeed = 0.1f;

    bool _mayReport = true;

    public delegate void UrineLiquidLevelEvent(UrineLiquidLevel liquidLevel);

    /// <summary>Raised once, and again only after <see cref="resetAlmostFullReporting"/>.</summary>
    public event UrineLiquidLevelEvent? AlmostFull;

    public void resetAlmostFullReporting() => _mayReport = true;

    protected override void OnFrame()
    {
        targetLevel += fillSpeed * Clock.Delta;
        if (_mayReport && targetLevelNormalized >= AlmostFullShare)
        {
            _mayReport = false;
            AlmostFull?.Invoke(this);
        }
        base.OnFrame();
    }
}
