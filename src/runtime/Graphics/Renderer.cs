namespace Anatomo.Runtime.Graphics;

/// <summary>
/// Something that cameras draw: by sorting layer, then by order, then from far to near, then in tree order.
/// Its object gets the messages "OnBecameVisible" and "OnBecameInvisible".
/// </summary>
public abstract class Renderer : Component
{
    const string BecameVisible = "OnBecameVisible";
    const string BecameInvisible = "OnBecameInvisible";

    static readonly List<Renderer> Watched = [];

    bool wasVisible;

    /// <summary>The id of the sorting layer; see <see cref="SortingLayers"/>.</summary>
    [SceneData, SortingLayerName]
    public int SortingLayer { get; set; }

    /// <summary>Higher is in front, within the sorting layer.</summary>
    [SceneData]
    public int SortingOrder { get; set; }

    /// <summary>Multiplies everything this renderer draws.</summary>
    [SceneData]
    public Color Color { get; set; } = Color.White;

    /// <summary>The material in use: the renderer's own once <see cref="Material"/> has been read. None is plain white.</summary>
    [SceneData]
    public Material? SharedMaterial
    {
        get;
        set => field = value?.Keeper is { } keeper && keeper != this ? value.CopyFor(this) : value;
    }

    /// <summary>A material that this renderer shares with no other, copied on first use.</summary>
    public Material Material =>
        SharedMaterial?.Keeper == this ? SharedMaterial : SharedMaterial = (SharedMaterial ?? new Material()).CopyFor(this);

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The box around what is drawn, in the world. Always current, also on inactive objects and templates.</summary>
    public virtual Bounds Bounds => LocalBounds.TransformedBy(Transform.LocalToWorld);

    /// <summary>Whether any camera has the renderer in view right now.</summary>
    public bool IsVisible => Enabled && Owner.IsActive && Camera.AnySees(Owner.Layer, Bounds);

    /// <summary><see cref="Color"/> times the material's colours.</summary>
    protected Color Tint => SharedMaterial is { } material ? Color * material.Tint : Color;

    internal static void AnnounceVisibility()
    {
        Watched.RemoveAll(static renderer => renderer.IsDestroyed);
        for (var i = 0; i < Watched.Count; i++)
        {
            var renderer = Watched[i];
            if (renderer.IsVisible == renderer.wasVisible)
                continue;
            renderer.wasVisible = !renderer.wasVisible;
            renderer.Owner.Send(renderer.wasVisible ? BecameVisible : BecameInvisible);
        }
    }

    internal void Record(DisplayList list) => Draw(list, Transform.LocalToWorld.Flat());

    /// <summary>Records the picture, once for each camera that draws the object's layer. The list drops what is out of view.</summary>
    protected abstract void Draw(DisplayList list, in Matrix3x2 localToWorld);

    protected override void OnStarted()
    {
        if (Owner.Components.Any(static other => Messages.Handles(other, BecameVisible) || Messages.Handles(other, BecameInvisible)))
            Watched.Add(this);
    }
}

public static class FlatMatrices
{
    /// <summary>What a matrix does to flat art seen from the front.</summary>
    public static Matrix3x2 Flat(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
