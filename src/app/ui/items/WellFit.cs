namespace Anatomo.Ui.Items;

/// <summary>
/// Shrinks a thing on its <see cref="ActionShelf"/> by a share of the size that the shelf gives it, for a picture that fills the
/// corners of its box, as a banana lying across it does, and would reach out of the round well.
/// </summary>
public sealed class WellFit : Component
{
    public float share = 1f;
}
