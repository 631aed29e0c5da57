namespace Anatomo.Dashboard.Remote;

/// <summary>Lets a developer report a typed state to the host.</summary>
public sealed class WebDebugPanel : Component
{
    public TextInput stateInput = null!;

    public void pushStateChange() => QVSchoolsController.stateChangeEvent(stateInput.Text);

    public void close() => Owner.SetActive(false);
}
