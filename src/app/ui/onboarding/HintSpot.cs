namespace Anatomo.Ui.Onboarding;

/// <summary>Keeps a hint's hand over something, whichever camera shows it, and may complete the hint when that is touched.</summary>
public sealed class HintSpot : Component
{
    /// <summary>What the hand points at. Without one it stays where it is put.</summary>
    public Transform? target;

    /// <summary>A touch on or below this completes <see cref="hint"/>; the target if empty.</summary>
    public Transform? touchArea;

    /// <summary>The step to complete; none if it has a completion of its own.</summary>
    public QVOnBoardingAbstract? hint;

    /// <summary>The point of the viewer's world that lies at the same place on the screen as the target.</summary>
    public static Vector2 Behind(Transform target, SceneObject viewer)
    {
        var middle = target.Get<CanvasRect>() is { } rect ? target.PointToWorld(rect.Rect.Center.WithZ()) : target.Position;
        return CameraOf(target.Owner) is { } from && CameraOf(viewer) is { } to
            ? to.ScreenToWorld(from.WorldToScreen(middle)).XY()
            : middle.XY();
    }

    protected override void OnEnabled() => Pointers.Pressed += CompleteIfTouched;

    protected override void OnDisabled() => Pointers.Pressed -= CompleteIfTouched;

    protected override void OnLateFrame()
    {
        if (target.Exists())
            Transform.Position = Behind(target, Owner).WithZ(Transform.Position.Z);
    }

    static Camera? CameraOf(SceneObject thing)
    {
        if (Camera.Main is { } main && main.CullingMask.Contains(thing.Layer))
            return main;

        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].CullingMask.Contains(thing.Layer))
                return Camera.All[i];
        }
        return null;
    }

    void CompleteIfTouched(IReadOnlyList<Pointer> pointers)
    {
        if ((touchArea ?? target) is { } area && pointers.Any(pointer => pointer.Hit.Target?.IsUnder(area) == true))
            hint.OrNull()?.triggerCompletion();
    }
}
