namespace Anatomo.Labels;

/// <summary>A card of one unit square whose rim and corners keep their shape however its object is stretched.</summary>
public sealed class LabelPlate : Renderer
{
    /// <summary>In the parent's units, like the rim and the shadow.</summary>
    public float cornerRadius = 0.2f;

    public float rimWidth = 0.02f;
    public Color rimColor = Color.Black;

    /// <summary>How far below the card its shadow falls.</summary>
    public float shadowDrop = 0.04f;

    public Color shadowColor = new(0f, 0f, 0f, 0.2f);

    public override Bounds LocalBounds => new(Vector3.Zero, new(1f, 1f, 0f));

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        var size = Transform.LocalScale.XY();
        if (size.X <= 0f || size.Y <= 0f)
            return;

        var unstretched = Matrix3x2.CreateScale(Vector2.One / size) * localToWorld;
        var card = new Rect(-size / 2f, size);
        var rim = new Vector2(rimWidth);
        var radius = MathF.Min(cornerRadius, MathF.Min(size.X, size.Y) / 2f);
        list.FillRect(card with { Y = card.Y - shadowDrop }, unstretched, shadowColor, radius);
        list.FillRect(card, unstretched, rimColor, radius);
        list.FillRect(new Rect(card.Min + rim, size - 2f * rim), unstretched, Tint, radius - rimWidth);
    }
}
