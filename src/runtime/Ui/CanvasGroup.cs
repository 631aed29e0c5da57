namespace Anatomo.Runtime.Ui;

/// <summary>Fades, or makes untouchable, all graphics on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>When off, pointers pass through to whatever lies behind.</summary>
    public bool BlocksPointers = true;
}
