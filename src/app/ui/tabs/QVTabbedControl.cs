/*
 * Keeps one tab of a row selected and raises events for taps and slides. `OnCreated` measures the
 * row's height, which hiding and raising the tabs depend on. `OnStarted` then makes this control
 * the `controller` of each listed tab and settles the first selection. From there the tabs call
 * `tabTapped`, `tabSlid` and `tabSlidComplete`, which look up the matching record and pass it to
 * the subscribers.
 */
namespace Anatomo.Ui.Tabs;

/// <summary>A row of tabs, each of which shows its own content when it is tapped.</summary>
public class QVTabbedControl : Component, IAudioVariable
{
    public const float animationDuration = 0.55f;
    const float HiddenDepth = 5f;
    const float Stagger = 0.1f;

    /// <summary>If empty, the last tab whose content is active counts as selected.</summary>
    public QVTab? startOnTab;

    /// <summary>The tabs start hidden below their places.</summary>
    public bool shouldAnimateTabs;

    /// <summary>The tabs rise into their places when the control is enabled.</summary>
    public bool shouldAnimateTabsOnEnable;

    /// <summary>They rise the first time only.</summary>
    public bool onlyAnimateOnce;

    /// <summary>Seconds before the first tab rises.</summary>
    public float animateDelay;

    /// <summary>In display order.</summary>
    public TabAndContent[] tabAndContent = [];

    QVTab? _currentVisibleTab;
    QVAudioVariableInfo? _selectNewTabAudio;
    bool _hasAnimatedTabs;
    float _showLocalYSingleTab;
    float _hideLocalYSingelTab;

    public delegate void TabEvent(QVTabbedControl control, TabAndContent? record);

    public delegate void TabSlidEvent(QVTabbedControl control, TabAndContent? record, Vector3 delta);

    public static event TabEvent? SelectedTabGlobal;

    public event TabEvent? InitializedWithSelectedTab;
    public event TabEvent? SelectedTab;

    /// <summary>The tab that was already selected has been tapped.</summary>
    public event TabEvent? SelectedTabTapped;

    /// <summary>A slide area's pans come without a record.</summary>
    public event TabSlidEvent? TabSlid;

    public event TabEvent? TabSlidComplete;

    public QVTab? currentVisibleTab => _currentVisibleTab;

    public TabAndContent? selectedTab => recordForTab(_currentVisibleTab);

    /// <summary>
    /// False only when both flags are set, so without `onlyAnimateOnce` the rise can be repeated
    /// any number of times.
    /// </summary>
    bool mayAnimate => !(onlyAnimateOnce && _hasAnimatedTabs);

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("SelectTab", ref _selectNewTabAudio);

    /// <summary>
    /// Answers null for a tab that is not listed, and for the null that a slide area passes, so
    /// slide handlers must expect a missing record.
    /// </summary>
    public TabAndContent? recordForTab(QVTab? tab) => Array.Find(tabAndContent, record => record.tab == tab);

    public TabAndContent? recordForContent(SceneObject content) => Array.Find(tabAndContent, record => record.content == content);

    public void hideTabs_PrepareForAnimation()
    {
        foreach (var record in tabAndContent)
            record.tab.Transform.SetLocalPositionY(_hideLocalYSingelTab);
    }

    public void animateTabsToVisible_PostPreparation()
    {
        if (!mayAnimate)
            return;

        _hasAnimatedTabs = true;
        // The rise below is a relative move measured from where each tab is now. A rise still
        // under way would add its remainder to the new one and carry the tab past its place, so it
        // is stopped first.
        Tweens.Kill(this);
        foreach (var (index, record) in tabAndContent.Index())
        {
            var tab = record.tab.Transform;
            var rise = Vector3.UnitY * (_showLocalYSingleTab - tab.LocalPosition.Y);
            // Tabs start one after another: with no `animateDelay`, the third (index 2) waits 0.2
            // s and arrives at 0.75 s.
            tab.TweenLocalPositionBy(rise, animationDuration).Delayed(animateDelay + index * Stagger).OwnedBy(this);
        }
    }

    public virtual void tabSlid(QVTab? tab, Vector3 delta) => TabSlid?.Invoke(this, recordForTab(tab), delta);

    public virtual void tabSlidComplete(QVTab? tab) => TabSlidComplete?.Invoke(this, recordForTab(tab));

    public virtual void tabTapped(QVTab tab)
    {
        if (recordForTab(tab) is not { } chosen)
            return;

        if (tab == _currentVisibleTab)
        {
            SelectedTabTapped?.Invoke(this, chosen);
            return;
        }

        // Every record is switched off before the chosen one is switched on. In the other order,
        // content shared by two records would end up hidden.
        foreach (var record in tabAndContent)
            record.show(false, byUser: true);
        chosen.show(true, byUser: true);
        // Set before the events go out, so that a handler reading `selectedTab` gets the new
        // record.
        _currentVisibleTab = tab;
        SelectedTabGlobal?.Invoke(this, chosen);
        SelectedTab?.Invoke(this, chosen);
        SFX.pulseValue(_selectNewTabAudio);
    }

    protected override void OnCreated()
    {
        if (tabAndContent.Length == 0)
            return;

        // Must be read before the tabs are hidden. The first tab's height stands for the whole
        // row, so all tabs rise to the same Y.
        _showLocalYSingleTab = tabAndContent[0].tab.Transform.LocalPosition.Y;
        _hideLocalYSingelTab = _showLocalYSingleTab - HiddenDepth;
        if (shouldAnimateTabs)
            hideTabs_PrepareForAnimation();
    }

    protected override void OnEnabled()
    {
        if (!shouldAnimateTabsOnEnable || !mayAnimate)
            return;

        // Hiding again makes each enabling start from the full depth, even if the tabs are already
        // in place.
        hideTabs_PrepareForAnimation();
        animateTabsToVisible_PostPreparation();
    }

    protected override void OnStarted()
    {
        foreach (var record in tabAndContent)
        {
            record.tab.controller = this;
            // Sets the content's active state that the check below reads, so this has to come
            // first. Without a start tab, the states from the scene decide.
            if (startOnTab.Exists())
                record.show(record.tab == startOnTab, byUser: false);
            // The first tab is the fallback, and each later tab with active content replaces it.
            // With three tabs of which the second and third are active, the third wins; with none
            // active, the first stays.
            if (_currentVisibleTab is null || record.content.ActiveSelf)
                _currentVisibleTab = record.tab;
        }
        if (_currentVisibleTab is not null)
            InitializedWithSelectedTab?.Invoke(this, selectedTab);
    }

    public sealed class TabAndContent
    {
        public QVTab tab = null!;
        public SceneObject content = null!;

        internal void show(bool selected, bool byUser)
        {
            content.SetActive(selected);
            tab.setSelected(selected, byUser);
        }
    }
}
