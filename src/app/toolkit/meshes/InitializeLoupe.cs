namespace Anatomo.Toolkit.Meshes;

/// <summary>A magnifying glass: shows a camera's picture on a lens, and wobbles a little.</summary>
public sealed class InitializeLoupe : Component
{
    /// <summary>The camera that looks through the glass. Keep the lens out of its culling mask.</summary>
    public Camera loupeCamera = null!;

    /// <summary>The lens.</summary>
    public MeshRenderer loupeRenderer = null!;

    public bool createRenderTexture = true;

    /// <summary>The picture's width and height in pixels.</summary>
    public int textureResolution = 256;

    /// <summary>Wobbles.</summary>
    public bool animate = true;

    /// <summary>The size of the wobble, in local units.</summary>
    public float radius = 0.2f;

    /// <summary>Seconds for one sideways swing.</summary>
    public float duration = 0.4f;

    /// <summary>The time of a vertical swing as a fraction of that; a little off 1 makes the lens drift.</summary>
    public float kilterVertical = 0.9f;

    RenderTexture? texture;

    protected override void OnCreated()
    {
        if (createRenderTexture)
        {
            texture = new RenderTexture(textureResolution, textureResolution);
            loupeRenderer.Material.MainTexture = loupeCamera.TargetTexture = texture;
        }
        if (animate)
        {
            Transform.LocalPosition += new Vector3(radius / 2f);
            Swing(Vector3.UnitX * radius, duration);
            Swing(Vector3.UnitY * radius, duration * kilterVertical);
        }
    }

    protected override void OnDestroyed() => texture?.DestroyNow();

    void Swing(Vector3 offset, float seconds) => Tweens.Sequence()
        .Then(Transform.TweenLocalPositionBy(-offset, seconds).Eased(Ease.InOutSine))
        .Then(Transform.TweenLocalPositionBy(offset, seconds).Eased(Ease.InOutSine))
        .Loop()
        .OwnedBy(this);
}
