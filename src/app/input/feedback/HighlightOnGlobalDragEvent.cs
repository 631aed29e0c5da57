namespace Anatomo.Input.Feedback;

/// <summary>Raises wired events when the child picks up and lets go of any item that announces its drags.</summary>
public sealed class HighlightOnGlobalDragEvent : Component
{
    /// <summary>Raised when such a drag starts.</summary>
    public SceneEvent panStartResponse = new();

    /// <summary>Raised when it ends.</summary>
    public SceneEvent panCompleteResponse = new();

    /// <summary>While this is off, drags are ignored.</summary>
    [SceneData]
    bool _canHighlight = true;

    public bool canHighlight { get => _canHighlight; set => _canHighlight = value; }

    protected override void OnEnabled()
    {
        UserDragItemGlobalEvent.UserOnPanStartGlobal += dragStarted;
        UserDragItemGlobalEvent.UserOnPanCompleteGlobal += dragEnded;
    }

    protected override void OnDisabled()
    {
        UserDragItemGlobalEvent.UserOnPanStartGlobal -= dragStarted;
        UserDragItemGlobalEvent.UserOnPanCompleteGlobal -= dragEnded;
    }

    void dragStarted(SceneObject item)
    {
        if (_canHighlight)
            panStartResponse.Raise();
    }

    void dragEnded(SceneObject item)
    {
        if (_canHighlight)
            panCompleteResponse.Raise();
    }
}
