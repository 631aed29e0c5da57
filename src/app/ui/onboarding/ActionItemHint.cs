namespace Anatomo.Ui.Onboarding;

/// <summary>The base of hints that act with a copy of a panel item. Using any item completes them.</summary>
public abstract class ActionItemHint : QVAnimationOnBoarding
{
    const float FadeSeconds = 0.5f;

    /// <summary>The first item on or below this is shown.</summary>
    public Transform actionItemsParent = null!;

    /// <summary>The scale of the item's copy.</summary>
    public float actionItemScale = 1f;

    SceneObject? prefabToCloneCache;
    QVActionPanelItem? model;

    // The copies stand at the root, so that they go neither with the panel nor with this hint's own object.
    readonly List<SceneObject> copies = [];

    // Its turn has come and not ended. It is kept while the hint is switched off, so that the showing resumes when it is back.
    bool showing;

    protected static void fadeOut(SceneObject? thing, float destroyAfter)
    {
        if (!thing.Exists())
            return;

        if (thing.GetInChildren<QVBasicAnimationColor>() is { } fade)
        {
            fade.defaultDuration = FadeSeconds;
            fade.colorTo = Color.White with { A = 0f };
            fade.performAnimation();
        }
        thing.Destroy(destroyAfter);
    }

    /// <summary>A visible copy that cannot be touched; none while the panel has no item.</summary>
    protected SceneObject? cloneItem()
    {
        prefabToCloneCache ??= makeTemplate();
        if (prefabToCloneCache is null)
            return null;

        // The panel moves when the window is resized.
        if (model.Exists())
            prefabToCloneCache.Transform.Position = model.Transform.Position;
        return showCopy(prefabToCloneCache, prefabToCloneCache.Transform.Position);
    }

    protected SceneObject showCopy(SceneObject template, Vector3 position)
    {
        var copy = template.Copy(Transform.Root, position, Quaternion.Identity);
        copy.SetActive(true);
        copies.RemoveAll(static shown => !shown.Exists());
        copies.Add(copy);
        return copy;
    }

    public override TweenSequence animationSequence()
    {
        showing = true;
        return base.animationSequence();
    }

    /// <summary>Also takes away what a showing has left on screen, as when the child starts to drag an item.</summary>
    public override void endAnimationSequence()
    {
        showing = false;
        base.endAnimationSequence();
        takeAwayCopies();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TouchTransformBehavior.TransformMoveStartedGlobal += dragStarted;
        QVActionPanelItemTapToAdd.UserTappedActionItemGlobal += itemUsed;
        if (showing && !isCompleted)
            base.animationSequence();
    }

    /// <summary>A hint of a layer that is switched off shows nothing until the layer is back.</summary>
    protected override void OnDisabled()
    {
        TouchTransformBehavior.TransformMoveStartedGlobal -= dragStarted;
        QVActionPanelItemTapToAdd.UserTappedActionItemGlobal -= itemUsed;
        Tweens.KillOwnedBy(this);
        takeAwayCopies();
    }

    void takeAwayCopies()
    {
        foreach (var copy in copies)
            fadeOut(copy, FadeSeconds);
        copies.Clear();
    }

    SceneObject? makeTemplate()
    {
        model = actionItemsParent.OrNull()?.GetInChildren<QVActionPanelItem>();
        if (model is null)
            return null;

        var template = model.Owner.Copy(Transform.Root, model.Transform.Position, Quaternion.Identity);
        template.Transform.LocalScale = new Vector3(actionItemScale);
        template.SetActive(false);
        QVDisablePhysics2D.SetColliderEnabled(template, enabled: false, includeChildren: true, destroy: false);
        return template;
    }

    void dragStarted(TouchTransformBehavior behavior)
    {
        if (behavior.Get<QVActionPanelItem>() is not null)
            itemUsed();
    }

    void itemUsed()
    {
        if (!isCompleted)
            triggerCompletion();
    }
}
