namespace Anatomo.Dashboard.Remote;

/// <summary>A button on the guide's screen that stands for one of a scene's actions.</summary>
public sealed class QVGuideActionButton : Component
{
    /// <summary>Shows the action's picture.</summary>
    public VectorImage _image = null!;

    public string nameKey { get; set; } = "";

    public VectorArt? svgAsset
    {
        get => _image.Art;
        set => _image.Art = value;
    }
}
