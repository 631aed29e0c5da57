namespace Anatomo.Closeups.Teeth;

/// <summary>A toothbrush that is only carried about. The one that cleans is a <see cref="NailClippersActionItem"/>.</summary>
public sealed class ToothBrushActionItem : QVActionPanelItem
{
    /// <summary>Without effect, like <see cref="clipInterval"/>.</summary>
    public float clipRadius = 1f;

    public float clipInterval = 0.25f;
}
