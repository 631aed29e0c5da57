namespace Anatomo.Input.Pictures;

/// <summary>Shows the device camera's live picture on materials, or one of the app's own pictures when there is no camera.</summary>
public sealed class CameraInputTexture : Component, IAudioVariable
{
    /// <summary>Starts with the camera that faces the child, if there is one.</summary>
    public bool favorFrontFacingCamera = true;

    /// <summary>What lies beyond the live picture's edges.</summary>
    public TextureWrap textureWrapMode = TextureWrap.Clamp;

    /// <summary>Never asks for the camera.</summary>
    public bool forceUseFallback;

    /// <summary>The catalog keys of the pictures that stand in for the camera.</summary>
    public string[] fallbackTextures = [];

    /// <summary>The materials whose main texture is the picture.</summary>
    public List<Material> materials = [];

    /// <summary>Objects that are kept upright, and in the picture's shape if they have a CameraAspectInfo.</summary>
    public List<Transform> transforms = [];

    /// <summary>Shown only while the live picture is on, so that a plain one still reads as the camera's.</summary>
    public List<SceneObject> shownWhileLive = [];

    readonly List<TransformBaseInfo> _transformInfo = [];
    CameraTexture? _cameraTexture;
    int _deviceItr;
    QVAudioVariableInfo? _changeCameraAudio;
    bool wantsLivePicture;

    public delegate void CameraInputTextureEvent(CameraInputTexture input);

    public delegate void FallbackImageEvent(CameraInputTexture input, Texture picture);

    public event CameraInputTextureEvent? CameraInputTextureNoCameraAccess;
    public event FallbackImageEvent? FallbackImageUsed;

    public enum ModifyAspectRatio
    {
        None,
        ModifyX,
        ModifyY,
        ModifySmallest,
        ModifyLargest,
    }

    static IPermissions permissions => Game.Current.Devices.Permissions;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Change Camera Input", ref _changeCameraAudio);

    /// <summary>Moves on to the next camera, or to the next picture that stands in for one.</summary>
    public void switchCameras()
    {
        if (forceUseFallback)
        {
            insertFallback((_deviceItr + 1) % Math.Max(fallbackTextures.Length, 1));
        }
        else if (permissions.IsGranted(Permission.Camera))
        {
            var count = CameraTexture.Devices.Count;
            if (count < 2)
                return;

            _deviceItr = (_deviceItr + 1) % count;
            openCamera();
        }
        SFX.pulseValue(_changeCameraAudio);
    }

    protected override void OnEnabled()
    {
        if (wantsLivePicture)
            openCamera();
    }

    protected override void OnStarted()
    {
        foreach (var target in transforms)
        {
            var modifier = target.Get<CameraAspectInfo>()?.modifyToFitAspectRatio ?? ModifyAspectRatio.None;
            _transformInfo.Add(new(target.LocalRotation, target.LocalScale, modifier));
        }
        shownWhileLive.ForEach(shown => shown.SetActive(false));
        StartTask(begin());
    }

    protected override void OnFrame()
    {
        if (_cameraTexture is null)
            return;

        _cameraTexture.Refresh();
        foreach (var target in transforms)
            target.Rotation = Rotations.AboutZ(-_cameraTexture.Rotation);
        scaleTargets();
    }

    protected override void OnDisabled() => discardPicture();

    protected override void OnDestroyed() => show(null);

    IEnumerable<Wait> begin()
    {
        // A machine without a camera has nothing to ask the user about.
        if (!forceUseFallback && CameraTexture.Devices.Count > 0)
        {
            // The question holds up the game, so the scene is drawn first.
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            if (tryStartCamera())
                yield break;
        }

        Log.Info("Either user has denied access to camera or no camera available");
        CameraInputTextureNoCameraAccess?.Invoke(this);
        insertFallback(Rng.Range(0, fallbackTextures.Length));
        forceUseFallback = true;
    }

    bool tryStartCamera()
    {
        if (!permissions.Request(Permission.Camera))
        {
            External.DashboardShowAlertAndSettings("", AlertText.Of("Camera_Off_Error_Message"), AlertText.Of("CANCEL_BUTTON"));
            return false;
        }

        if (favorFrontFacingCamera)
            _deviceItr = Math.Max(CameraTexture.Devices.ToList().FindIndex(device => device.IsFrontFacing), 0);
        if (IsRunning)
            openCamera();
        return wantsLivePicture = _cameraTexture is not null || !IsRunning;
    }

    void openCamera()
    {
        discardPicture();
        _cameraTexture = CameraTexture.Open(_deviceItr);
        _cameraTexture?.Wrap = textureWrapMode;
        show(_cameraTexture);
    }

    void discardPicture()
    {
        _cameraTexture?.DestroyNow();
        _cameraTexture = null;
    }

    void insertFallback(int index)
    {
        if (index >= fallbackTextures.Length)
            return;

        _deviceItr = index;
        Catalog.Load<Texture>(fallbackTextures[index]).Then(setFallback);
    }

    void setFallback(Texture? picture)
    {
        if (picture is null || IsDestroyed)
            return;

        show(picture);
        scaleTargets();
        FallbackImageUsed?.Invoke(this, picture);
    }

    void show(Texture? picture)
    {
        foreach (var material in materials)
            material.MainTexture = picture;
        var isLive = picture is not null && picture == _cameraTexture;
        shownWhileLive.ForEach(shown => shown.SetActive(isLive));
    }

    void scaleTargets()
    {
        for (var i = 0; i < _transformInfo.Count; i++)
            transforms[i].LocalScale = _transformInfo[i].baseScale * aspectFactor(_transformInfo[i].aspectModifier);
    }

    Vector3 aspectFactor(ModifyAspectRatio modifier)
    {
        if (_cameraTexture is not { } picture || modifier == ModifyAspectRatio.None)
            return Vector3.One;

        var changesX = modifier switch
        {
            ModifyAspectRatio.ModifySmallest => picture.Height > picture.Width,
            ModifyAspectRatio.ModifyLargest => picture.Height < picture.Width,
            _ => modifier == ModifyAspectRatio.ModifyX,
        };
        var sign = picture.IsVerticallyMirrored ? -1f : 1f;
        return changesX ? new(sign * picture.Width / picture.Height, 1f, 1f) : new(1f, sign * picture.Height / picture.Width, 1f);
    }

    readonly record struct TransformBaseInfo(Quaternion baseRotation, Vector3 baseScale, ModifyAspectRatio aspectModifier);
}

/// <summary>Says which axis of an object that shows the device camera gives way to the picture's shape.</summary>
public sealed class CameraAspectInfo : Component
{
    /// <summary>The axis, by name or by which side of the picture is shorter.</summary>
    public CameraInputTexture.ModifyAspectRatio modifyToFitAspectRatio = CameraInputTexture.ModifyAspectRatio.ModifyY;
}
