namespace Anatomo.Shell.States;

/// <summary>Ties a view state to the layers that are drawn, and touched, while it shows.</summary>
public sealed class QVStateLayer : Component
{
    /// <summary>The state this layer belongs to.</summary>
    [QVStateUUID]
    public int stateUUID;

    /// <summary>The camera that shows and hides the layer.</summary>
    public Camera? onCamera;

    /// <summary>Has no effect: the camera's layers are always switched one by one.</summary>
    public LayerMaskSetType cameraLayerSetMaskMethod;

    /// <summary>The layers that draw this state.</summary>
    public LayerMask cameraLayerMask;

    /// <summary>The hit layer that decides what can be touched.</summary>
    public QVCameraLayer2D? touchLayer;

    /// <summary>How <see cref="touchLayerMask"/> is applied to it.</summary>
    public LayerMaskSetType touchLayerSetMaskMethod;

    /// <summary>The layers that take this state's touches.</summary>
    public LayerMask touchLayerMask;

    /// <summary>Anything that other components want to find by way of this layer.</summary>
    public SceneObject? layerDataObject;

    public delegate void StateLayerEnabledEvent(int stateUUID);

    public static event StateLayerEnabledEvent? StateLayerEnabled;
    public static event StateLayerEnabledEvent? StateLayerDisabled;

    public enum LayerMaskSetType
    {
        BitwiseOnOff,
        SetOnlyWhenOn,
        SetOnlyWhenOff,
    }

    /// <summary>Begins false, whatever the camera shows. It leaves touches alone.</summary>
    public bool visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            setCullingMask(value);
            (value ? StateLayerEnabled : StateLayerDisabled)?.Invoke(stateUUID);
        }
    }

    public void setCullingMask(bool toEnable) => onCamera?.CullingMask = Switched(onCamera.CullingMask, cameraLayerMask, toEnable);

    public void setTouchMask(bool toEnable) => touchLayer?.layerMask = (touchLayerSetMaskMethod, toEnable) switch
    {
        (LayerMaskSetType.BitwiseOnOff, _) => Switched(touchLayer.layerMask, touchLayerMask, toEnable),
        (LayerMaskSetType.SetOnlyWhenOn, true) or (LayerMaskSetType.SetOnlyWhenOff, false) => touchLayerMask,
        _ => touchLayer.layerMask,
    };

    public void setIsolated(bool isolated)
    {
        setTouchMask(isolated);
        if (isolated)
            selectState();
    }

    public void selectState() => QVStateBehaviorManager.sharedInstance?.setStateUUID(stateUUID);

    public void ChangeToStateLayer() => selectState();

    static LayerMask Switched(LayerMask mask, LayerMask layers, bool on) => on ? mask.Bits | layers.Bits : mask.Bits & ~layers.Bits;
}
