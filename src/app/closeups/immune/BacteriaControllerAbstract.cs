namespace Anatomo.Closeups.Immune;

/// <summary>Receives the bacteria that are dragged out of the panel. Those it accepts become its children.</summary>
public abstract class BacteriaControllerAbstract : Component
{
    /// <summary>The camera of the scene that they are dropped into.</summary>
    public Camera mainCamera = null!;

    /// <summary>The layer of a placed bacterium.</summary>
    [QVLayer]
    public int defaultLayer;

    /// <summary>The paths along which placed bacteria wander.</summary>
    public QVCurvePath[] interestPointsPaths = [];

    public static bool inAreas(Vector2 target, Collider[] areas) => areas.Any(area => area.Contains(target));

    protected abstract void BacteriaMoveEnded(BacteriaLymphActionItem item, TouchTransformBehavior touch);

    protected void Place(BacteriaLymphActionItem item) => item.MoveInto(Transform, mainCamera, defaultLayer);

    protected QVCurvePath? AnyPath() => interestPointsPaths.Length > 0 ? Rng.Pick(interestPointsPaths) : null;

    protected override void OnEnabled() => BacteriaLymphActionItem.BacteriaMoveEnded += BacteriaMoveEnded;

    protected override void OnDisabled() => BacteriaLymphActionItem.BacteriaMoveEnded -= BacteriaMoveEnded;
}
