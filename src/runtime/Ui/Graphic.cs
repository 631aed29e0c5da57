namespace Anatomo.Runtime.Ui;

/// <summary>Something that a canvas draws in a rect and that pointers can hit.</summary>
public abstract class Graphic : CanvasElement
{
    /// <summary>Multiplies everything that the graphic draws.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the rect catches pointers, however transparent it is. Switch it off for decoration.</summary>
    public bool HitTarget = true;

    /// <summary>Its colour tints the graphic too.</summary>
    [SceneData]
    public virtual Material? Material { get; set; }

    internal void Record(DisplayList list, in Matrix3x2 matrix, Color tint) =>
        Draw(list, Rect.Rect, matrix, Color * tint * (Material?.Color ?? Color.White));

    protected abstract void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color);
}

/// <summary>Catches pointers and draws nothing.</summary>
public class HitArea : Graphic
{
    /// <summary>Makes an object's whole rect touchable, unless a graphic on it already does.</summary>
    internal static void Ensure(SceneObject owner)
    {
        if (!owner.GetAll<Graphic>().Exists(graphic => graphic.HitTarget))
            owner.Add<HitArea>();
    }

    protected override void Draw(DisplayList list, Rect area, in Matrix3x2 matrix, Color color)
    {
    }
}
