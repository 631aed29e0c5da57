namespace Anatomo.Ui.Items;

/// <summary>Answers a tap on a shelf item that has to be dragged: it hops out of its well, to show that it can be picked up.</summary>
public sealed class HopOnTap : Component
{
    /// <summary>In panel units.</summary>
    public float height = 0.7f;

    public float seconds = 0.55f;

    Tween? hop;

    /// <summary>Whether the item stands in its well, where a hop starts.</summary>
    public bool isHome => Get<QVActionPanelItem>() is { } item && Transform.LocalPosition == item.originalPosition;

    /// <summary>
    /// Hops once, if the item stands in its well: <paramref name="rise"/> high, or <see cref="height"/>, and never onto the row of
    /// wells above. A scene also calls it to point the child to the item.
    /// </summary>
    public void Hop(float? rise = null)
    {
        if (Get<QVActionPanelItem>() is not { } item || !isHome)
            return;

        var shelf = GetInParents<ActionShelf>();
        shelf?.liftAudio.pulseValue();
        var peak = MathF.Min(rise ?? height, shelf?.hopRoom ?? float.PositiveInfinity);
        hop = Tweens.Between(0f, 1f, seconds, share => Transform.LocalPosition = item.originalPosition + Lift(peak, share)).OwnedBy(this);
    }

    void OnTap()
    {
        if (Get<QVActionPanelItem>() is not QVActionPanelItemTapToAdd)
            Hop();
    }

    void OnPanStart() => hop?.Kill();

    static Vector3 Lift(float peak, float share) => new(0f, 4f * peak * share * (1f - share), 0f);
}
