namespace Anatomo.Dashboard.Remote;

/// <summary>Does something in a scene when the guide presses one of its action buttons.</summary>
public sealed class GuideActionListener : Component
{
    /// <summary>The action's name key in the guide data.</summary>
    public string action = "";

    /// <summary>Usually wired to an item's <c>performGuideAction</c>.</summary>
    public SceneEvent requested = new();

    protected override void OnEnabled() => QVGuideClientController.ActionRequest += ActionRequested;

    protected override void OnDisabled() => QVGuideClientController.ActionRequest -= ActionRequested;

    void ActionRequested(QVGuideClientController client, string actionId)
    {
        if (actionId == action)
            requested.Raise();
    }
}
