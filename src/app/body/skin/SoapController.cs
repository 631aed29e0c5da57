namespace Anatomo.Body.Skin;

/// <summary>Makes the soap foam where it touches the body, and washes off the dirt and smell there.</summary>
public sealed class SoapController : Component, IAudioVariable
{
    const float TouchRadius = 0.5f;
    const float WashRadius = 1f;

    /// <summary>The body's camera.</summary>
    public Camera mainCamera = null!;

    /// <summary>The layers of the colliders that can be washed.</summary>
    public LayerMask soapBubblesLayer;

    public StinkyController dirtController = null!, stinkyController = null!;

    QVAudioVariableInfo? _soapAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("Soap", ref _soapAudio, 0f);

    public void setFoaming(SoapActionItem soap, bool foaming)
    {
        soap.foaming = foaming;
        SFX.setValue(_soapAudio, foaming ? 1f : 0f);
    }

    public void turnOffDirtyParticlesAt(Vector2 position)
    {
        dirtController.stopStinkyParticlesAt(position, WashRadius, killParticles: true);
        stinkyController.stopStinkyParticlesAt(position, WashRadius, killParticles: false);
    }

    protected override void OnEnabled()
    {
        SoapActionItem.SoapMoved += OnSoapMoved;
        SoapActionItem.SoapMoveEnded += OnSoapMoveEnded;
    }

    protected override void OnDisabled()
    {
        SoapActionItem.SoapMoved -= OnSoapMoved;
        SoapActionItem.SoapMoveEnded -= OnSoapMoveEnded;

        // A soap that is put away in mid-wash never reports the end of its drag.
        SFX.setValue(_soapAudio, 0f);
    }

    void OnSoapMoved(SoapActionItem soap)
    {
        var point = soap.pointOfInterestWorldCamera(mainCamera);
        var isOnBody = PhysicsWorld.OverlapCircle(point, TouchRadius, soapBubblesLayer) is not null;
        setFoaming(soap, isOnBody);
        if (isOnBody)
            turnOffDirtyParticlesAt(point);
    }

    void OnSoapMoveEnded(SoapActionItem soap) => setFoaming(soap, false);
}
