namespace Anatomo.Body.Brain;

/// <summary>Fades in what the eyes see. The picture is switched on, and the camera asked for, only at the first showing.</summary>
public sealed class CameraFeedAction : AbstractResponseAction
{
    public SceneObject videoMeshObject = null!;

    /// <summary>Fades <see cref="vertexColor"/>.</summary>
    public QVBasicAnimationColor colorAnim = null!;

    public VertexColorPaint vertexColor = null!;

    public Color fadedColor = Faded, fullColor = Color.White;

    public override void showResponse(bool toShow)
    {
        if (toShow)
        {
            vertexColor.tintColor = fadedColor;
            videoMeshObject.SetActive(true);
        }
        colorAnim.colorFrom = toShow ? fadedColor : fullColor;
        colorAnim.FadeTo(toShow ? fullColor : fadedColor);
    }

    protected override void OnCreated() => videoMeshObject.SetActive(false);
}
