namespace Anatomo.Closeups.Digestion;

/// <summary>The stomach's liquid. It rises with each piece and takes on its colour, and is kept for the user from scene to scene.</summary>
public sealed class StomachLiquidLevel : LiquidLevel
{
    const float ShareOfNewColor = 0.1f;

    /// <summary>How far one piece moves the level.</summary>
    public float incrementPerFoodAddOrRemove = 0.1f;

    /// <summary>Tints the liquid's mesh.</summary>
    public VertexColorPaint? liquidColorer;

    /// <summary>The colour before the user's first meal.</summary>
    public Color emptyStomachColor = Color.Green;

    Tween? _colorTween;

    /// <summary>The colour that the liquid is taking on.</summary>
    public Color color { get; private set; }

    public void load()
    {
        if (PlayerPrefVariables.propertyExists(AMODefinitions.stomachLiquidLevelKey, userProperty: true))
            targetLevelNormalized = PlayerPrefVariables.getPropertyFloat(AMODefinitions.stomachLiquidLevelKey, userProperty: true);

        color = PlayerPrefVariables.propertyExists(AMODefinitions.stomachLiquidColorKey, userProperty: true)
            ? PlayerPrefVariables.getPropertyString(AMODefinitions.stomachLiquidColorKey, userProperty: true).toRGBAColor().WithAlpha(1f)
            : emptyStomachColor;
        liquidColorer?.tintColor = color;
    }

    public void foodAddedOnce(Collider food)
    {
        targetLevel += incrementPerFoodAddOrRemove;
        if (liquidColorer is null || food.Get<SpriteRenderer>() is not { } sprite)
            return;

        color = Color.Lerp(color, sprite.Color, ShareOfNewColor);
        _colorTween?.Kill();
        _colorTween = liquidColorer.colorTo(color, 1f).Eased(Ease.Linear);
        PlayerPrefVariables.setProperty(AMODefinitions.stomachLiquidColorKey, color.ToRGBAString(), userProperty: true);
    }

    public void foodRemovedOnce(Collider food) => targetLevel -= incrementPerFoodAddOrRemove;

    protected override void targetLevelChanged() =>
        PlayerPrefVariables.setProperty(AMODefinitions.stomachLiquidLevelKey, targetLevelNormalized);

    protected override void OnEnabled()
    {
        FoodPieceInOutTrigger.FoodPieceEnterExit += PiecePassed;
        load();
    }

    protected override void OnDisabled() => FoodPieceInOutTrigger.FoodPieceEnterExit -= PiecePassed;

    void PiecePassed(bool isEnter, Collider piece)
    {
        if (isEnter)
            foodAddedOnce(piece);
        else
            foodRemovedOnce(piece);
    }
}
