namespace Anatomo.Runtime.Graphics;

/// <summary>Draws a piece of vector art, tinted by <see cref="Renderer.Color"/>.</summary>
public sealed class VectorRenderer : Renderer
{
    [SceneData]
    public VectorArt? Art { get; set; }

    public override Bounds LocalBounds => Art?.Bounds ?? default;

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        if (Art is not null)
            list.DrawArt(Art, localToWorld, Tint);
    }
}
