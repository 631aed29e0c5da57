namespace Anatomo.Closeups.Digestion;

/// <summary>Counts the pieces in the stomach.</summary>
public sealed class FoodPiecesCounter : Component
{
    /// <summary>Entries less exits. It is not kept within any bounds.</summary>
    public int total;

    /// <summary>The count of a full stomach.</summary>
    public int max = 50;

    protected override void OnEnabled() => FoodPieceInOutTrigger.FoodPieceEnterExit += Count;

    protected override void OnDisabled() => FoodPieceInOutTrigger.FoodPieceEnterExit -= Count;

    void Count(bool isEnter, Collider piece) => total += isEnter ? 1 : -1;
}
