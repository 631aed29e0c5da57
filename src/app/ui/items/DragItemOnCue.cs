namespace Anatomo.Ui.Items;

/// <summary>Drags an item from the shelf to a place in the scene and lets it go, as a finger would. For a guide's actions.</summary>
public sealed class DragItemOnCue : Component, QVIGuideAction
{
    const float CarrySeconds = 0.8f;

    /// <summary>Holds the items.</summary>
    public Transform shelf = null!;

    /// <summary>The item's name, which its copies share.</summary>
    public string itemName = "";

    /// <summary>The camera that shows this object, which stands where the item is let go.</summary>
    public Camera sceneCamera = null!;

    /// <summary>How long the item is held there before it is let go.</summary>
    public float restSeconds = 0.3f;

    public SceneObject performGuideAction()
    {
        var item = shelf.GetAllInChildren<QVActionPanelItem>().Find(IsWaiting);
        if (item is not { dragBehavior: { } drag, onCamera: { } panelCamera })
            return Owner;

        var start = item.Transform.Position;
        var way = (panelCamera.ScreenToWorld(sceneCamera.WorldToScreen(Transform.Position)) - start) with { Z = 0f };
        var covered = Vector3.Zero;
        drag.panStartedAt(start);
        Tweens.Sequence()
            .Then(Tweens.To(() => covered, Advance, way, CarrySeconds).Eased(Ease.InOutSine))
            .Wait(restSeconds)
            .Call(drag.panCompleted)
            .OwnedBy(drag);
        return item.Owner;

        void Advance(Vector3 reached)
        {
            drag.panBy(reached - covered);
            covered = reached;
        }
    }

    bool IsWaiting(QVActionPanelItem item) =>
        item.Name == itemName && item.dragBehavior is { isPanning: false } && item.Transform.LocalPosition == item.originalPosition;
}
