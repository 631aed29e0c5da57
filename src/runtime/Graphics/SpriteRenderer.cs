/*
 * Leaves drawing and bounds to the sprite, so without one nothing is drawn and the local bounds
 * are the default.
 */
namespace Anatomo.Runtime.Graphics;

/// <summary>Draws a sprite, tinted by <see cref="Renderer.Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SceneData]
    public Sprite? Sprite { get; set; }

    public override Bounds LocalBounds => Sprite?.Bounds ?? default;

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld) => Sprite?.Draw(list, localToWorld, Tint);
}
