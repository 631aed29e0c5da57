/*
 * Applies the keys in a scene object's data that place it, give it something to draw, clip it or
 * style its renderers. Picture keys add their renderer at once and pin the object by the pivot of
 * the art. The clip key adds a mask and measures its offset from the scope's picture origin.
 * Styling keys hand their work to the scope for later, then act on the renderers the object has by
 * that time.
 */
namespace Anatomo.Runtime.Graphics;

/// <summary><c>at: file.svg#guide</c> puts the object on a guide.</summary>
sealed class AtKey : IObjectKey
{
    public string Key => "at";
    public int Order => -20;

    public void Apply(SceneObject target, DataNode value, DataScope scope) => scope.PlaceAt(scope.Read<Guide>(value).Point);
}

/// <summary>A key that adds a renderer and puts the object where its art is drawn.</summary>
abstract class PictureKey(string key) : IObjectKey
{
    public string Key => key;
    public int Order => -10;

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        // Without art there is no pivot to go by, so the object gets its renderer but is not
        // pinned.
        if (AddRenderer(target, value, scope) is { } art)
            scope.PinArt(art.Pivot, hasPlaceInPicture: !art.IsLoose);
    }

    protected abstract VectorArt? AddRenderer(SceneObject target, DataNode value, DataScope scope);
}

sealed class ArtKey() : PictureKey("art")
{
    protected override VectorArt? AddRenderer(SceneObject target, DataNode value, DataScope scope) =>
        target.Add<VectorRenderer>().Art = scope.Read<VectorArt>(value);
}

sealed class MeshKey() : PictureKey("mesh")
{
    /// <summary>
    /// The assignment's value is the mesh just read, so the art is taken from that mesh and not
    /// through the renderer.
    /// </summary>
    protected override VectorArt? AddRenderer(SceneObject target, DataNode value, DataScope scope) =>
        (target.Add<MeshRenderer>().SharedMesh = scope.Read<Mesh>(value)).Art;
}

sealed class SpriteKey() : PictureKey("sprite")
{
    protected override VectorArt? AddRenderer(SceneObject target, DataNode value, DataScope scope) =>
        (target.Add<SpriteRenderer>().Sprite = scope.Read<Sprite>(value)).Art;
}

/// <summary><c>clip: file.svg#shape</c> cuts the object and its children to a shape, where that shape is drawn in the picture.</summary>
sealed class ClipKey : IObjectKey
{
    public string Key => "clip";

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        var mask = target.Add<ClipMask>();
        mask.Art = scope.Read<VectorArt>(value);
        // The mask wants the pivot relative to the object: a pivot at (30, 40) with the picture
        // origin at (10, 10) gives (20, 30).
        mask.Offset = mask.Art.Pivot - scope.PictureOrigin;
    }
}

/// <summary>A key that sets something on every renderer of the object, listed ones too.</summary>
abstract class RendererKey(string key, bool isInherited) : IObjectKey
{
    public string Key => key;
    public bool IsInherited => isInherited;

    public void Apply(SceneObject target, DataNode value, DataScope scope) => scope.Later(() =>
    {
        var renderers = target.GetAll<Renderer>();
        // An inherited key may stand on an object without renderers and then does nothing; for the
        // others that is an error, thrown when the deferred work runs and not from Apply.
        if (renderers.Count == 0 && !isInherited)
            throw value.Error($"\"{key}\" needs a renderer on the same object.");
        renderers.ForEach(renderer => Set(renderer, value, scope));
    });

    protected abstract void Set(Renderer renderer, DataNode value, DataScope scope);
}

sealed class TintKey() : RendererKey("tint", isInherited: false)
{
    protected override void Set(Renderer renderer, DataNode value, DataScope scope) => renderer.Color = scope.Read<Color>(value);
}

sealed class MaterialKey() : RendererKey("material", isInherited: false)
{
    protected override void Set(Renderer renderer, DataNode value, DataScope scope) =>
        renderer.SharedMaterial = scope.Read<Material>(value);
}

sealed class OrderKey() : RendererKey("order", isInherited: true)
{
    protected override void Set(Renderer renderer, DataNode value, DataScope scope) => renderer.SortingOrder = value.AsInt();
}

sealed class SortingLayerKey() : RendererKey("sortingLayer", isInherited: true)
{
    protected override void Set(Renderer renderer, DataNode value, DataScope scope) =>
        renderer.SortingLayer = ValueReader.SortingLayer(value);
}
