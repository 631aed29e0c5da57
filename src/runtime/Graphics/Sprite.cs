namespace Anatomo.Runtime.Graphics;

/// <summary>A small picture for a <see cref="SpriteRenderer"/>: a piece of vector art, or a texture centred on the origin.</summary>
[SharedAsset]
public sealed class Sprite
{
    public Sprite(VectorArt art) => (Art, Name, Bounds) = (art, art.Name, art.Bounds);

    public Sprite(Texture texture, float pixelsPerUnit = 100f) =>
        (Texture, Name, Bounds) = (texture, texture.Name, new(Vector3.Zero, new Vector3(texture.Width, texture.Height, 0) / pixelsPerUnit));

    public string Name { get; }
    public VectorArt? Art { get; }
    public Texture? Texture { get; }
    public Bounds Bounds { get; }

    /// <summary>Loads "file.svg#group" or a picture file.</summary>
    public static Sprite Load(string reference)
    {
        if (reference.Contains(".svg"))
            return new Sprite(VectorArt.Load(reference));
        var texture = Texture.Load(reference);
        texture.Wrap = TextureWrap.Clamp;
        return new Sprite(texture);
    }

    public void Draw(DisplayList list, in Matrix3x2 matrix, Color tint)
    {
        if (Art is not null)
            list.DrawArt(Art, matrix, tint);
        else
            list.DrawTexture(Texture!, new Rect(Bounds.Min.XY(), Bounds.Size.XY()), matrix, tint);
    }
}
