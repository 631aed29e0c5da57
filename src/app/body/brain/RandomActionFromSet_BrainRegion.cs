namespace Anatomo.Body.Brain;

/// <summary>A region that shows its next response at each tap, and gives way when another such region is tapped.</summary>
public sealed class RandomActionFromSet_BrainRegion : BrainRegion
{
    /// <summary>Shown in this order, round and round. An empty entry ends the round for good.</summary>
    public AbstractResponseAction?[] responseEvents = [];

    AbstractResponseAction? _currentResponse;
    int _responseIndex;

    public delegate void RegionTriggeredEvent(BrainRegion region, AbstractResponseAction response);

    public static event RegionTriggeredEvent? RegionTriggeredGlobal;

    public override void showBrainContent(bool toShow)
    {
        if (toShow)
            show();
        else
            hide();
    }

    public void show()
    {
        if (responseEvents.ElementAtOrDefault(_responseIndex) is not { } response)
            return;

        if (_currentResponse != response)
            hide();
        response.showResponse(true);
        RegionTriggeredGlobal?.Invoke(this, response);
        _currentResponse = response;
        _responseIndex = (_responseIndex + 1) % responseEvents.Length;
    }

    public void hide() => _currentResponse?.showResponse(false);

    protected override void OnEnabled() => RegionTriggeredGlobal += OnRegionTriggered;

    protected override void OnDisabled() => RegionTriggeredGlobal -= OnRegionTriggered;

    void OnRegionTriggered(BrainRegion region, AbstractResponseAction response)
    {
        if (region == this)
            return;

        highlight(false);
        if (_currentResponse != response)
            hide();
    }
}
