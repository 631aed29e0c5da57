namespace Anatomo.Closeups.Digestion;

/// <summary>
/// A carried food drawn at a small mouth: its point of interest on the lips and no bigger than the mouth can take, however the finger
/// holds it. Let go there, it goes in instead of flying back across the body.
/// </summary>
sealed class FoodAtMouth
{
    const float SwallowSeconds = 0.35f;

    readonly QVActionPanelItem item;
    readonly Transform picture;
    readonly float size;
    Vector3 mouth;
    float pull, scale = 1f;
    bool isSwallowed;

    FoodAtMouth(QVActionPanelItem item)
    {
        this.item = item;
        var art = QVMeasuring.worldBoundsOfRenderers(item.Owner);
        size = MathF.Max(art.Size.X, art.Size.Y) / MathF.Max(item.Transform.WorldScale.X, 1e-4f);

        // The food's own parts are scaled and turned by its animations, so it moves them all on one holder of its own.
        picture = new SceneObject("At mouth", item.Transform).Transform;
        foreach (var child in item.Transform.Children.ToArray())
            if (child != picture)
                child.SetParent(picture);
        item.dragBehavior?.TransformMoveTouchEnded += letGo;
    }

    /// <summary>The food's holder, made on its first visit; or none while it is far away and has never come.</summary>
    public static FoodAtMouth? Near(Dictionary<QVActionPanelItem, FoodAtMouth> known, QVActionPanelItem item, float pull)
    {
        if (!known.TryGetValue(item, out var food) && pull > 0f && item.onCamera is not null && item.Owner.Exists())
            known[item] = food = new FoodAtMouth(item);
        return food;
    }

    /// <summary>
    /// Draws the food <paramref name="pull"/> of the way from the finger to the mouth, in the mouth camera's world, shrunk toward
    /// <paramref name="largest"/> units there.
    /// </summary>
    public void place(float pull, Camera mouthCamera, Vector3 mouthWorld, float largest)
    {
        if (isSwallowed || !item.Owner.Exists())
            return;

        this.pull = pull;
        var onCamera = item.onCamera!;
        var mouthOnScreen = mouthCamera.WorldToScreen(mouthWorld);
        var edgeOnScreen = mouthCamera.WorldToScreen(mouthWorld + Vector3.UnitX * largest);
        var mouthSeen = onCamera.ScreenToWorld(mouthOnScreen);
        var wanted = (onCamera.ScreenToWorld(edgeOnScreen) - mouthSeen).XY().Length() / MathF.Max(item.Transform.WorldScale.X, 1e-4f);

        mouth = item.Transform.PointToLocal(mouthSeen) with { Z = 0f };
        scale = Scalar.Lerp(1f, MathF.Min(1f, wanted / MathF.Max(size, 1e-4f)), pull);
        show(scale, Vectors.Lerp(lip, mouth, pull));
    }

    Vector3 lip => item.Transform.PointToLocal(item.pointOfInterestWorld.WithZ()) with { Z = 0f };

    void show(float scale, Vector3 lipAt)
    {
        picture.LocalScale = new Vector3(scale, scale, 1f);
        picture.LocalPosition = lipAt - lip * scale;
    }

    void letGo(TouchTransformBehavior drag)
    {
        drag.TransformMoveTouchEnded -= letGo;
        if (pull <= 0f || !item.Owner.Exists())
            return;

        // The base item has already started its fade if it was going home; it must not glide back over the body.
        isSwallowed = true;
        var isFading = item.returnToOrigin && item.cloneOnDrag;
        item.returnToOrigin = false;
        drag.deltaToGo = Vector3.Zero;
        var at = mouth;
        Tweens.Between(scale, 0f, SwallowSeconds, shrunk => show(shrunk, at)).Eased(Ease.InSine).OwnedBy(item);
        if (!isFading)
            item.fadeAndDestroy(SwallowSeconds);
    }
}
