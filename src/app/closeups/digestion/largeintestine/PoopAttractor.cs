namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Draws nearby blobs toward the one that the child drags.</summary>
public sealed class PoopAttractor : Component
{
    /// <summary>The pull. Start it switched off.</summary>
    public PointEffector attractor = null!;

    /// <summary>The pull's area, which follows the dragged blob.</summary>
    public Collider triggerArea = null!;

    /// <summary>The tag of blobs.</summary>
    [QVTag]
    public string poopTag = "";

    protected override void OnEnabled()
    {
        UserDragItemGlobalEvent.UserOnPanStartGlobal += OnDragStarted;
        UserDragItemGlobalEvent.UserOnPanGlobal += OnDragged;
        UserDragItemGlobalEvent.UserOnPanCompleteGlobal += OnDragEnded;
    }

    protected override void OnDisabled()
    {
        UserDragItemGlobalEvent.UserOnPanStartGlobal -= OnDragStarted;
        UserDragItemGlobalEvent.UserOnPanGlobal -= OnDragged;
        UserDragItemGlobalEvent.UserOnPanCompleteGlobal -= OnDragEnded;
    }

    void OnDragStarted(SceneObject item)
    {
        if (item.Tag != poopTag)
            return;

        attractor.Enabled = true;
        OnDragged(item);
    }

    void OnDragged(SceneObject item)
    {
        if (attractor.Enabled)
            triggerArea.Transform.Position = item.Transform.Position;
    }

    void OnDragEnded(SceneObject item)
    {
        if (item.Tag == poopTag)
            attractor.Enabled = false;
    }
}
