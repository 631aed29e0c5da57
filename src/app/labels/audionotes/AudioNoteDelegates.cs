namespace Anatomo.Labels.AudioNotes;

/// <summary>
/// Refuses new notes while the body is peeing, and wherever a resting finger is play: on a nerve, or on something that is pressed, such
/// as a kidney. What is only dragged, such as a bone, takes notes. Put it beside the controller.
/// </summary>
public sealed class AnatomoAudioNoteControllerDelegate : Component, AudioNoteController.IAudioNoteControllerDelegate
{
    /// <summary>Without it, every note is refused.</summary>
    public UrinateController? _urinateController;

    /// <summary>They answer any finger near them, without a gesture of their own.</summary>
    public NerveTouchController? nerves;

    public bool allowNewNoteAt(Vector2 screenPosition) =>
        _urinateController.OrNull() is { isPeeing: false }
        && EmptySpotAudioNoteDelegate.ThingUnderFinger?.Get<PressGesture>() is null
        && nerves?.Feels(screenPosition) != true;

    protected override void OnStarted() => Get<AudioNoteController>()?.controllerDelegate = this;
}

/// <summary>
/// Refuses new notes on things that the child holds or drags to play with them. Put it beside the controller; any other delegate
/// there takes its place.
/// </summary>
public sealed class EmptySpotAudioNoteDelegate : Component, AudioNoteController.IAudioNoteControllerDelegate
{
    /// <summary>What the first finger came down on, unless that is the backdrop.</summary>
    internal static Transform? ThingUnderFinger =>
        Pointers.Down is [var pointer, ..] && pointer.Hit.Target.OrNull() is { } thing && !IsBackdrop(thing) ? thing : null;

    public bool allowNewNoteAt(Vector2 screenPosition) => ThingUnderFinger is not { } thing || !IsHeldInPlay(thing);

    protected override void OnCreated() => Get<AudioNoteController>()?.controllerDelegate = this;

    static bool IsHeldInPlay(Transform thing) => thing.GetAll<Gesture>().Exists(gesture => gesture is not TapGesture);

    static bool IsBackdrop(Transform thing) =>
        thing.Get<QVPanZoomController>() is not null
        || (thing.Get<Collider>() is { } area && Camera.Main is { } camera && area.Bounds.Size.X >= camera.ViewSize.X);
}
