namespace Anatomo.Input;

/// <summary>Takes over a drag that began on a selection bar, which one camera shows, for an item that another camera shows.</summary>
public interface IQVSelectionBarItemMoveable
{
    void SelectionBarOnPanStart(PanGesture gesture, Camera fromCamera, Camera toCamera);

    void SelectionBarOnPan(PanGesture gesture, Camera fromCamera, Camera toCamera);

    void SelectionBarOnPanComplete(PanGesture gesture, Camera fromCamera, Camera toCamera);

    SceneObject Owner { get; }
}

static class HandOff
{
    /// <summary>The point in the second camera's world that lies where the gesture does in the first one's view.</summary>
    public static Vector3 CenterSeenBy(this PanGesture gesture, Camera fromCamera, Camera toCamera) =>
        toCamera.ViewportToWorld(fromCamera.WorldToViewport(gesture.WorldCenter));
}
