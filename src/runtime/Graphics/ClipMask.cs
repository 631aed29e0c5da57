namespace Anatomo.Runtime.Graphics;

/// <summary>Cuts the renderers on its object and below it to a shape: liquid to a glass, a picture to a lens.</summary>
public sealed class ClipMask : Component
{
    /// <summary>The shape, which is not drawn. A guide will do.</summary>
    [SceneData]
    public VectorArt? Art { get; set; }

    /// <summary>Where the art's pivot lies in this object's space.</summary>
    [SceneData]
    public Vector2 Offset { get; set; }

    /// <summary>In place of the art: the first shape of this renderer's mesh, wherever it is and however it is bent.</summary>
    [SceneData]
    public MeshRenderer? Follow { get; set; }

    /// <summary>The nearest mask further up the tree, as of the last time the draw order was gathered.</summary>
    internal ClipMask? Outer { get; set; }

    /// <summary>Pushes this mask and those around it.</summary>
    internal void Push(DisplayList list)
    {
        Outer?.Push(list);
        if (Follow.OrNull()?.DrawnMesh is { } mesh)
            mesh.PushClip(list, Follow!.Transform.LocalToWorld.Flat());
        else if (Art is not null)
            list.PushClip(Art, Matrix3x2.CreateTranslation(Offset) * Transform.LocalToWorld.Flat());
    }
}
