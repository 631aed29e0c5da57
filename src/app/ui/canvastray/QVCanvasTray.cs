namespace Anatomo.Ui.CanvasTray;

/// <summary>Fills a scroll view with tray items, and remembers from scene to scene how far it was scrolled.</summary>
public sealed class QVCanvasTray : Component
{
    static float _scrollPosition = 1f;

    public ScrollView scroll = null!;

    /// <summary>Starts where the last tray was left, instead of at the top.</summary>
    public bool rememberScrollPosition;

    /// <summary>The layout that receives the items.</summary>
    public Transform itemsParent = null!;

    /// <summary>Templates, from top to bottom.</summary>
    public List<QVCanvasTrayItem> itemPrefabs = [];

    protected override void OnCreated() => scroll.Position = rememberScrollPosition ? _scrollPosition : 1f;

    protected override void OnStarted()
    {
        foreach (var template in itemPrefabs)
            template.Copy(itemsParent).Owner.SetActive(true);
    }

    protected override void OnDisabled() => _scrollPosition = scroll.Position;
}
