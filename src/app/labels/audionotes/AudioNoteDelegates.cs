namespace Anatomo.Labels.AudioNotes;

/// <summary>Refuses new notes while the body is peeing, for which the child holds the bladder. Put it beside the controller.</summary>
public sealed class AnatomoAudioNoteControllerDelegate : Component, AudioNoteController.IAudioNoteControllerDelegate
{
    /// <summary>Without it, every note is refused.</summary>
    public UrinateController? _urinateController;

    public bool allowNewNoteAt(Vector2 screenPosition) => _urinateController.OrNull() is { isPeeing: false };

    protected override void OnStarted() => Get<AudioNoteController>()?.controllerDelegate = this;
}

/// <summary>
/// Refuses new notes on things that the child holds or drags to play with them. Put it beside the controller; any other delegate
/// there takes its place.
/// </summary>
public sealed class EmptySpotAudioNoteDelegate : Component, AudioNoteController.IAudioNoteControllerDelegate
{
    public bool allowNewNoteAt(Vector2 screenPosition) =>
        Pointers.Down is not [var pointer, ..] || pointer.Hit.Target.OrNull() is not { } held || !IsHeldInPlay(held) || IsBackdrop(held);

    protected override void OnCreated() => Get<AudioNoteController>()?.controllerDelegate = this;

    static bool IsHeldInPlay(Transform thing) => thing.GetAll<Gesture>().Exists(gesture => gesture is not TapGesture);

    static bool IsBackdrop(Transform thing) =>
        thing.Get<QVPanZoomController>() is not null
        || (thing.Get<Collider>() is { } area && Camera.Main is { } camera && area.Bounds.Size.X >= camera.ViewSize.X);
}
