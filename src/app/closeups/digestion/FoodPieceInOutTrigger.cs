namespace Anatomo.Closeups.Digestion;

/// <summary>A trigger that tells the stomach of the pieces that pass it.</summary>
public sealed class FoodPieceInOutTrigger : Component
{
    /// <summary>What enters the trigger has come into the stomach.</summary>
    public bool fireEnterEvent;

    /// <summary>What leaves the trigger has left the stomach.</summary>
    public bool fireExitEvent;

    public delegate void FoodPieceEnterExitEvent(bool isEnter, Collider collider);

    public static event FoodPieceEnterExitEvent? FoodPieceEnterExit;

    void OnTriggerEnter2D(Collider other)
    {
        if (fireEnterEvent)
            FoodPieceEnterExit?.Invoke(true, other);
    }

    void OnTriggerExit2D(Collider other)
    {
        if (fireExitEvent)
            FoodPieceEnterExit?.Invoke(false, other);
    }
}
