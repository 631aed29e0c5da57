namespace Anatomo.Ui.Items;

/// <summary>Answers a tap on a shelf item that has to be dragged: it hops out of its well, to show that it can be picked up.</summary>
public sealed class HopOnTap : Component
{
    /// <summary>In panel units.</summary>
    public float height = 0.7f;

    public float seconds = 0.55f;

    Tween? hop;

    void OnTap()
    {
        if (Get<QVActionPanelItem>() is not { } item || item is QVActionPanelItemTapToAdd)
            return;
        if (Transform.LocalPosition != item.originalPosition)
            return;

        GetInParents<ActionShelf>()?.liftAudio.pulseValue();
        hop = Tweens.Between(0f, 1f, seconds, share => Transform.LocalPosition = item.originalPosition + Lift(share)).OwnedBy(this);
    }

    void OnPanStart() => hop?.Kill();

    Vector3 Lift(float share) => new(0f, 4f * height * share * (1f - share), 0f);
}
