namespace Anatomo.Body.Navigation;

/// <summary>Owns the set of visible body layers, carries it from scene to scene, and zooms toward a close-up on the way out.</summary>
public class BodyNavigationController : FadeNavigationController, IAudioVariable
{
    public const string kVisibleLayersKey = "Visible Layers";
    const string BodyScene = "BodyScene";

    static readonly BodyLayer[] AllLayers = Enum.GetValues<BodyLayer>();

    /// <summary>The body camera's controller; without one nothing zooms.</summary>
    public QVPanZoomController? pzController;

    /// <summary>Pulsed by a navigation request, if named.</summary>
    [QVAudioVariable]
    public string audioVariableOnNavigate = "";

    /// <summary>Gives the camera one of the sizes below at the start.</summary>
    public bool setCameraSize;

    public float portraitOrthoSize = 8f, landscapeOrthoSize = 8f, webGlOrthoSize = 8f;

    string activeSceneName = BodyScene;
    QVAudioVariableInfo? audioOnNavigate;
    bool restored, leaving;

    public delegate void LayerVisibilityChangedEvent(
        BodyNavigationController controller, BodyLayer layer, bool visible, bool userControlled);

    /// <summary>Raised once the set has changed. Only the layer that the child's request named is user-controlled.</summary>
    public static event LayerVisibilityChangedEvent? LayerVisibilityChanged;

    public BodyLayer currentLayersVisible { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        if (!audioVariableOnNavigate.IsNullOrEmpty())
            master.registerAudioVariable(audioVariableOnNavigate, ref audioOnNavigate, 0f);
    }

    /// <summary>Whether any of these layers is visible.</summary>
    public bool layersVisible(BodyLayer layer) => (currentLayersVisible & layer) != 0;

    public bool layerVisibleAndIsolated(BodyLayer layer) => currentLayersVisible == layer;

    /// <summary>Whether at most one layer is visible.</summary>
    public bool layerVisibleAndIsolated() => int.PopCount((int)currentLayersVisible) <= 1;

    public void setLayerVisible(BodyLayer layer, bool visible, bool isolate)
    {
        var old = currentLayersVisible;
        if (visible && isolate)
        {
            currentLayersVisible = layer;
            Announce(old & ~layer, visible: false);
        }
        else
        {
            currentLayersVisible = visible ? old | layer : old & ~layer;
        }

        if (currentLayersVisible != old)
            LayerVisibilityChanged?.Invoke(this, layer, visible, true);
    }

    protected override void OnCreated() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SelectBodyLayerButton.SelectLayerRequested += OnSelectRequested;
        SelectBodyLayerButton.UnselectLayerRequested += OnUnselectRequested;
        SelectBodyLayerButton.SelectBodyLayerButtonInitialized += OnButtonInitialized;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (setCameraSize)
            pzController?.panZoomCamera?.OrthographicSize = OpeningCameraSize();
        StartTask(RestoreLayers());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SelectBodyLayerButton.SelectLayerRequested -= OnSelectRequested;
        SelectBodyLayerButton.UnselectLayerRequested -= OnUnselectRequested;
        SelectBodyLayerButton.SelectBodyLayerButtonInitialized -= OnButtonInitialized;
    }

    protected override void OnDestroyed() => Stage.SceneLoaded -= OnSceneLoaded;

    protected override void NavigationRequested(NavigationEvent navigator)
    {
        base.NavigationRequested(navigator);
        var isGoingHome = navigator.navigateToScene.Contains("Dashboard", StringComparison.Ordinal);
        StoreLayers(isGoingHome ? 0 : currentLayersVisible);
        if (navigator.zoomTo is { } target)
            ZoomTo(target.Position, navigator.zoomToOrthographicSize, navigator.duration);
        SFX.pulseValue(audioOnNavigate);
    }

    /// <summary>Quitting or being sent away leaves the scene too, so the set the child last saw is kept then as well.</summary>
    protected override void OnPaused(bool paused)
    {
        base.OnPaused(paused);
        if (paused && restored && !leaving)
            PlayerPrefVariables.setProperty(kVisibleLayersKey, (int)currentLayersVisible);
    }

    // Once a request has stored the set for the next scene, a pause before that scene opens must not write over it;
    // nor may a pause before the stored set has been read back write an empty one.
    void StoreLayers(BodyLayer layers)
    {
        leaving = true;
        PlayerPrefVariables.setProperty(kVisibleLayersKey, (int)layers);
    }

    float OpeningCameraSize()
    {
        if (OperatingSystem.IsBrowser())
            return webGlOrthoSize;
        return QVOrientationChangeNotifier.isLandscape() ? landscapeOrthoSize : portraitOrthoSize;
    }

    void ZoomTo(Vector3 target, float size, float seconds)
    {
        if (pzController?.panZoomCamera is not { } camera)
            return;

        // The view that the child left has been saved; a second request or a pause must not save the zoom over it.
        saveCurrentOnExit = false;
        pzController.Enabled = false;
        camera.TweenSize(size, seconds).Eased(Ease.InSine).OwnedBy(this);
        camera.Transform.TweenPosition(target with { Z = camera.Transform.Position.Z }, seconds).Eased(Ease.InSine).OwnedBy(this);
    }

    IEnumerable<Wait> RestoreLayers()
    {
        yield return Wait.EndOfFrame;
        currentLayersVisible |= (BodyLayer)PlayerPrefVariables.getPropertyInt(kVisibleLayersKey, true);
        restored = true;
        Announce(currentLayersVisible, visible: true);

        var lowest = Array.Find(AllLayers, layersVisible);
        if (lowest != 0 && activeSceneName.Contains(BodyScene, StringComparison.Ordinal))
            QVSchoolsController.stateChangeEvent(AMODefinitions.layerName(lowest));
    }

    void Announce(BodyLayer layers, bool visible)
    {
        foreach (var layer in AllLayers.Where(layer => (layers & layer) != 0))
            LayerVisibilityChanged?.Invoke(this, layer, visible, false);
    }

    void OnSceneLoaded(string name)
    {
        activeSceneName = name;
        QVSchoolsController.stateChangeEvent(name);
    }

    void OnSelectRequested(BodyLayer layer, bool isolate)
    {
        QVSchoolsController.stateChangeEvent(AMODefinitions.layerName(layer));
        setLayerVisible(layer, true, isolate);
    }

    void OnUnselectRequested(BodyLayer layer)
    {
        setLayerVisible(layer, false, false);
        if (currentLayersVisible == 0)
            QVSchoolsController.stateChangeEvent(BodyScene);
    }

    void OnButtonInitialized(SelectBodyLayerButton button) => StartTask(UpdateAtEndOfFrame(button));

    IEnumerable<Wait> UpdateAtEndOfFrame(SelectBodyLayerButton button)
    {
        yield return Wait.EndOfFrame;
        button.OrNull()?.updateTrayItem(this);
    }
}
