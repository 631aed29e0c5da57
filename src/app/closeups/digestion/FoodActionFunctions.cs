namespace Anatomo.Closeups.Digestion;

/// <summary>What the kinds of food have in common.</summary>
public static class FoodActionFunctions
{
    const float FallSeconds = 1.8f;
    const float FadeSeconds = 0.27f;

    /// <summary>Lets go of <paramref name="t"/>, which hops and tumbles out of a view of that half-height.</summary>
    public static void fallOffscreen(Transform t, float duration, float cameraOrthoSize)
    {
        t.SetParent(null);
        var distance = Rng.Range(0.1f, 0.3f) * cameraOrthoSize;
        var spin = Rng.Range(50f, 360f);
        var sign = Rng.Range(0, 2) == 0 ? 1f : -1f;
        t.TweenPositionBy(Vector3.UnitX * sign * distance, duration).Eased(Ease.Linear);
        t.TweenAngleBy(sign * spin, duration).Eased(Ease.Linear);
        Tweens.Sequence()
            .Then(t.TweenPositionBy(Vector3.UnitY * 0.1f * cameraOrthoSize, 0.1f * duration).Eased(Ease.InOutSine))
            .Then(t.TweenPositionBy(Vector3.UnitY * -2f * cameraOrthoSize, 0.9f * duration).Eased(Ease.InSine));
    }

    /// <summary>Throws a finished food's remains away. The item is gone when they have fallen.</summary>
    internal static void discard(QVActionPanelItem item, Transform remains)
    {
        // Fading ends the drag, which would send the item home and destroy it in mid-fall.
        item.returnToOrigin = false;
        fallOffscreen(remains, FallSeconds, item.onCamera!.OrthographicSize);
        item.fadeAndDestroy(FadeSeconds).Delayed(FallSeconds - FadeSeconds);
    }

    /// <summary>Remains that fall are no longer below their item, so they do not go with it by themselves.</summary>
    internal static void destroyFallen(QVActionPanelItem item, Transform? remains)
    {
        if (remains.Exists() && !remains.IsUnder(item.Transform) && remains != item.Transform)
            remains.Owner.Destroy();
    }

    internal static void coolDown(ref float timer)
    {
        if (timer > 0f)
            timer -= Clock.PhysicsDelta;
    }
}
