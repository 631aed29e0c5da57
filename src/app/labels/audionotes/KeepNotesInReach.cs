namespace Anatomo.Labels.AudioNotes;

/// <summary>
/// Shows at the edge a note that was pinned where a window of this shape cannot look, and brings one that a zoom would cut at the
/// window's edge in, whole, and lifts one that would touch a control, such as the exercise button in the corner, clear over it. Its
/// saved place stays as it is.
/// </summary>
public sealed class KeepNotesInReach : Component
{
    public AudioNoteController controller = null!;

    /// <summary>How far such a note is brought in, clear of the controls, in shares of the shorter side of what can be seen.</summary>
    public Vector2 inset = new(0.08f, 0.28f);

    /// <summary>How far in from the window's edge a note in view is kept, in shares of the view's shorter side: its bubble is about as wide.</summary>
    public float inView = 0.09f;

    protected override void OnFrame()
    {
        if (controller.audioNotes.Count == 0 || !controller._onCamera.Exists())
            return;

        var camera = controller._onCamera;
        var reach = Reach(camera);
        var margin = inset * MathF.Min(reach.Width, reach.Height);
        var view = camera.ViewRect;
        var edge = new Vector2(inView * MathF.Min(view.Width, view.Height));
        var (within, around) = (new Rect(view.Min + edge, view.Size - 2f * edge), new Rect(view.Min - edge, view.Size + 2f * edge));
        for (var i = 0; i < controller.audioNotes.Count; i++)
        {
            var note = controller.audioNotes[i];
            var place = controller._content.PointToWorld(note.conversation.position.WithZ()).XY();
            if (!reach.Contains(place))
                place = Vector2.Clamp(place, reach.Min + margin, reach.Max - margin);

            // One that a zoom leaves well out of view stays out of it, where it is pinned.
            if (around.Contains(place) && within.Width > 0f && within.Height > 0f)
                place = Vector2.Clamp(place, within.Min, within.Max);
            note.Transform.SetPositionXY(place.WithZ());
            ClearOfControls(note, view.Height / Screen.Height);
        }
    }

    // A note stands aside for a button or a shelf, though not for another note, which the child may heap up as they like.
    static void ClearOfControls(AudioNote note, float worldPerPixel)
    {
        if (note.GetInChildren<LabelObstacle>() is not { Enabled: true } own)
            return;

        var rect = own.ScreenRect;
        var room = 0.15f * rect.Height;
        var top = float.NegativeInfinity;
        foreach (var control in LabelObstacle.All)
        {
            if (control.control && control.Owner.GetInParents<AudioNote>() is null && control.ScreenRect is var other
                && LabelArranger.Grown(other, room).Overlaps(rect))
                top = MathF.Max(top, other.Max.Y);
        }

        if (!float.IsNegativeInfinity(top))
            note.Transform.SetPositionXY(note.Transform.Position.XY() + new Vector2(0f, (top + room - rect.Min.Y) * worldPerPixel));
    }

    Rect Reach(Camera camera) => controller._pzController is { } view ? new(view.bounds.Min.XY(), view.bounds.Size.XY()) : camera.ViewRect;
}
