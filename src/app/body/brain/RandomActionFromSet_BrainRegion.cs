namespace Anatomo.Body.Brain;

/// <summary>A region that shows its next response at each tap, and gives way when another such region is tapped.</summary>
public sealed class RandomActionFromSet_BrainRegion : BrainRegion
{
    /// <summary>Shown in this order, round and round. An empty entry ends the round for good.</summary>
    public AbstractResponseAction?[] responseEvents = [];

    /// <summary>
    /// The part of the region that does the work of each response, in the same order, lit in place of the whole: the end of the
    /// strip that feels the tongue, say. Where it is empty, the whole region lights.
    /// </summary>
    public QVBasicAnimationColor?[] responseLights = [];

    AbstractResponseAction? _currentResponse;
    int _responseIndex;

    public delegate void RegionTriggeredEvent(BrainRegion region, AbstractResponseAction response);

    public static event RegionTriggeredEvent? RegionTriggeredGlobal;

    protected override QVBasicAnimationColor Lighting =>
        _currentResponse is { } response && responseLights.ElementAtOrDefault(Array.IndexOf(responseEvents, response)) is { } part
            ? part
            : highlightGraphicAnim;

    // The response is chosen first, so that the part that does its work is the one that lights.
    public override void play()
    {
        showBrainContent(true);
        highlight(true);
    }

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

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var part in responseLights)
        {
            if (part is not null)
                Prepare(part);
        }
    }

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
