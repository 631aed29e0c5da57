namespace Anatomo.Dashboard.Web;

/// <summary>Opens a page of the handbook from within a scene of play.</summary>
public sealed class OpenInGameHandbook : Component
{
    public string _url = "";
    public DashboardWebModal _webModal = null!;

    /// <summary>Active only while the page is open.</summary>
    public List<SceneObject?> _objectsToEnable = [];

    /// <summary>Inactive while the page is open.</summary>
    public List<SceneObject?> _objectsToDisable = [];

    public delegate void OpenManualEvent(OpenInGameHandbook handbook);

    public static event OpenManualEvent? ManualOpened;
    public static event OpenManualEvent? ManualClosed;

    public void openManual()
    {
        _webModal.webView?.Load(_url);
        _webModal.show();
        switchObjects(isOpen: true);
        ManualOpened?.Invoke(this);
    }

    public void closeManual()
    {
        _webModal.webView?.Load(_url);
        _webModal.hide(byUser: true);
        switchObjects(isOpen: false);
        ManualClosed?.Invoke(this);
    }

    void switchObjects(bool isOpen)
    {
        _objectsToEnable.ForEach(each => each.OrNull()?.SetActive(isOpen));
        _objectsToDisable.ForEach(each => each.OrNull()?.SetActive(!isOpen));
    }
}
