/*
 * Puts a black, partly transparent plate behind a text and scales it to the text's bounds plus
 * padding. UpdateInstance is the way in: it looks for a plate below the parent, builds a sprite or
 * a canvas image if there is none, then has UpdateGraphic fit it. Nothing here follows the text by
 * itself, so a changed text needs another UpdateInstance or UpdateGraphic call. Opacity is
 * separate and goes through SetAlpha.
 */
namespace Anatomo.Shell.Text;

/// <summary>A dark plate behind a world text, sized to it.</summary>
public sealed class SCR_LabelBackground : Component
{
    const string SpriteKey = "Label Background";
    const string RevealMaterialKey = "In Game Label Reveal";

    static readonly Vector2 SpriteScale = new(3.125f);
    static readonly Vector2 CanvasScale = new(1.8181819f, 1.4705882f);

    public TextRenderer? BackedText;

    /// <summary>Has no effect.</summary>
    public Renderer? SourceRenderer;

    /// <summary>Added to the text's size, in the units of the plate's parent.</summary>
    public Vector2 Padding = new(15f, 8f);

    /// <summary>The plate, when it is in the world.</summary>
    public SpriteRenderer? SpriteRenderer;

    /// <summary>The plate, when it is on a canvas.</summary>
    public RawImage? canvasLabelRawImage;

    public float MaxAlpha = 0.4f;
    /// <summary>
    /// The factor last given to SetAlpha, not the opacity that results from it.
    /// </summary>
    public float CurrentAlpha;

    /// <summary>Fits the plate below a parent to its text, making the plate first if there is none.</summary>
    public static SCR_LabelBackground UpdateInstance(
        Transform parent, int sortingOrder, int sortingLayer, float alpha, bool canvasLabel, bool reveal)
    {
        var plate = parent.GetInChildren<SCR_LabelBackground>();
        // Only a new plate takes the sorting, alpha and reveal arguments; for one that exists they
        // are ignored.
        if (plate is null)
        {
            plate = create(parent, canvasLabel);
            if (canvasLabel)
                plate.addCanvasPlate(alpha, reveal);
            else
                plate.addSpritePlate(sortingOrder, sortingLayer, alpha);
        }
        plate.UpdateGraphic();
        return plate;
    }

    public void UpdateGraphic()
    {
        if (!BackedText.Exists() || Transform.Parent is not { } parent)
            return;

        var bounds = BackedText.Bounds;
        // Both corners are taken into the parent's space before Padding is added. A text of 85 by
        // 12 gives 100 by 20, which makes a sprite scale of 312.5 by 62.5.
        var size = (parent.PointToLocal(bounds.Max) - parent.PointToLocal(bounds.Min)).XY() + Padding;
        if (SpriteRenderer.Exists())
            Transform.LocalScale = (size * SpriteScale).WithZ(1f);
        else if (canvasLabelRawImage.Exists())
            Transform.LocalScale = (size * CanvasScale).WithZ().DividedBy(parent.LocalScale) with { Z = 1f };
    }

    public void SetAlpha(float alpha)
    {
        CurrentAlpha = alpha;
        // The argument is a share of MaxAlpha: 0.5 with the default 0.4 gives an opacity of 0.2.
        var target = Color.Black.WithAlpha(MaxAlpha * alpha);
        if (SpriteRenderer.Exists() && SpriteRenderer.Color.A != target.A)
            SpriteRenderer.Color = target;
        else if (canvasLabelRawImage.Exists() && canvasLabelRawImage.Color.A != target.A)
            canvasLabelRawImage.Color = target;
    }

    static SCR_LabelBackground create(Transform parent, bool canvasLabel)
    {
        var holder = new SceneObject("Label Background (Generated)", parent);
        // Canvas siblings draw in order, so the parent's first child moves behind the new holder
        // in the list and is drawn over it.
        if (canvasLabel)
            parent.Children[0].MoveToLastSibling();
        // Zero width and height keep the plate unseen until UpdateGraphic has a text to measure.
        holder.Transform.LocalScale = Vector3.UnitZ;
        return holder.Add<SCR_LabelBackground>(plate => plate.BackedText = parent.GetInChildren<TextRenderer>());
    }

    void addCanvasPlate(float alpha, bool reveal)
    {
        Owner.Add<CanvasRect>();
        canvasLabelRawImage = Owner.Add<RawImage>();
        // The image starts fully transparent; alpha only sets the ceiling, and SetAlpha must be
        // called before it shows.
        canvasLabelRawImage.Color = Color.Clear;
        canvasLabelRawImage.Material = reveal ? Catalog.LoadNow<Material>(RevealMaterialKey) : null;
        MaxAlpha = alpha;
    }

    void addSpritePlate(int sortingOrder, int sortingLayer, float alpha)
    {
        SpriteRenderer = Owner.Add<SpriteRenderer>();
        SpriteRenderer.Sprite = Catalog.LoadNow<Sprite>(SpriteKey);
        SpriteRenderer.Color = Color.Black.WithAlpha(alpha);
        SpriteRenderer.SortingOrder = sortingOrder;
        SpriteRenderer.SortingLayer = sortingLayer;
    }
}
