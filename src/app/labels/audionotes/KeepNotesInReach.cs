namespace Anatomo.Labels.AudioNotes;

/// <summary>Shows at the edge a note that was pinned where a window of this shape cannot look. Its saved place stays as it is.</summary>
public sealed class KeepNotesInReach : Component
{
    public AudioNoteController controller = null!;

    /// <summary>How far such a note is brought in, clear of the controls, in shares of the shorter side of what can be seen.</summary>
    public Vector2 inset = new(0.08f, 0.28f);

    protected override void OnFrame()
    {
        if (controller.audioNotes.Count == 0 || !controller._onCamera.Exists())
            return;

        var reach = Reach(controller._onCamera);
        var margin = inset * MathF.Min(reach.Width, reach.Height);
        for (var i = 0; i < controller.audioNotes.Count; i++)
        {
            var note = controller.audioNotes[i];
            var place = controller._content.PointToWorld(note.conversation.position.WithZ()).XY();
            if (!reach.Contains(place))
                place = Vector2.Clamp(place, reach.Min + margin, reach.Max - margin);
            note.Transform.SetPositionXY(place.WithZ());
        }
    }

    Rect Reach(Camera camera) => controller._pzController is { } view ? new(view.bounds.Min.XY(), view.bounds.Size.XY()) : camera.ViewRect;
}
