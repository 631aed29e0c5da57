namespace Anatomo.Body.Layers;

/// <summary>Takes render layers away from the main camera for as long as it is enabled.</summary>
public sealed class CrossSectionTransferVisibility : Component
{
    public Camera mainCamera = null!;

    public LayerMask crossSectionLayersToTransferToMain;

    protected override void OnEnabled() => mainCamera.CullingMask = mainCamera.CullingMask.Bits & ~crossSectionLayersToTransferToMain.Bits;

    protected override void OnDisabled() => mainCamera.CullingMask = mainCamera.CullingMask.Bits | crossSectionLayersToTransferToMain.Bits;
}
