namespace Anatomo.Labels;

/// <summary>
/// Keeps the labels under this object readable in any window and language. While a label's dot is in view, its text stays in view too,
/// and steps up or down from where it was placed until it covers neither another label nor a control.
/// </summary>
public sealed class LabelArranger : Component
{
    // In the interface's units.
    const float ShorterSide = 8f;
    const float Gap = 0.06f;
    const float DotRadius = 0.1f;
    const float Step = 0.05f;

    const int MostSteps = 50;
    const float SharePerSecond = 12f;

    /// <summary>Kept clear along the bottom, in the interface's units. Loose labels come to rest above it.</summary>
    public float bottom;

    /// <summary>Kept clear along the two sides.</summary>
    public float left, right;

    /// <summary>Its bottom margin, which an action panel sets, is kept clear too.</summary>
    public FitCameraToFrame? framing;

    /// <summary>The width and height that controls take up in the upper corners.</summary>
    public Vector2 topLeft, topRight;

    /// <summary>
    /// A wipe that shows another view. While it is open, a hanging label whose part that view does not draw hides as long as its dot
    /// is in the wipe, and so names only what is seen under the dot.
    /// </summary>
    public QVRevealScissor? reveal;

    /// <summary>The walls of loose labels, whose floor is raised to <see cref="bottom"/>.</summary>
    public MatchWallBoundsToCamera? walls;

    readonly List<Rect> taken = [];
    bool hasArranged;

    /// <summary>In pixels.</summary>
    public float Floor => MathF.Max(bottom, framing?.bottom ?? 0f) * Unit;

    static float Unit => MathF.Min(Screen.Width, Screen.Height) / ShorterSide;

    protected override void OnEnabled() => hasArranged = false;

    protected override void OnLateFrame()
    {
        RaiseFloor();
        taken.Clear();
        taken.Add(new(new Vector2(0f, Screen.Height - topLeft.Y * Unit), topLeft * Unit));
        taken.Add(new(Screen.Size - topRight * Unit, topRight * Unit));
        foreach (var obstacle in LabelObstacle.All)
            taken.Add(obstacle.ScreenRect);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i].Get<LabelBase>() is not { } label || !label.TryMeasure(out var plate, out var dot))
                continue;

            label.isVeiled = IsWipedAway(label, dot);
            if (!label.isVeiled)
                Ease(label, Screen.SafeArea.Contains(dot) ? Place(plate, dot) - plate.Min : Vector2.Zero);
        }

        hasArranged = true;
    }

    bool IsWipedAway(LabelBase label, Vector2 dot)
    {
        if (reveal is not { IsRunning: true, slaveCamera: { IsRunning: true } view } || label.currentDefinition is not { } definition)
            return false;

        var share = dot.X / Screen.Width;
        return share > reveal.scissorLeft && share < reveal.scissorRight && !view.CullingMask.Contains(definition.Owner.Layer);
    }

    static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2f * by));

    void RaiseFloor()
    {
        if (walls is null)
            return;

        var pixels = (Floor + Gap * Unit) / walls.safeAreaMultiplier;
        if (walls.insetSafeAreaPixelsMinimum.Y == pixels)
            return;

        walls.insetSafeAreaPixelsMinimum.Y = pixels;
        walls.match();
    }

    void Ease(LabelBase label, Vector2 nudge)
    {
        var isThere = !hasArranged || Vector2.DistanceSquared(label.Nudge, nudge) < 1f;
        label.Nudge = isThere ? nudge : Vectors.Lerp(label.Nudge, nudge, SharePerSecond * Clock.Delta);
    }

    /// <summary>Takes the free place nearest to the plate's own, and gives its lower left corner.</summary>
    Vector2 Place(Rect plate, Vector2 dot)
    {
        var room = Grown(Rect.Between(new(left * Unit, Floor), Screen.Size - new Vector2(right * Unit, 0f)), -Gap * Unit);
        var inView = Vector2.Max(Vector2.Min(plate.Min, room.Max - plate.Size), room.Min);
        taken.Add(Grown(new(dot, Vector2.Zero), DotRadius * Unit));

        var place = new Rect(inView, plate.Size);
        var towardDot = dot.Y < plate.Center.Y ? -1 : 1;
        for (var attempt = 0; attempt <= 2 * MostSteps; attempt++)
        {
            var steps = (attempt + 1) / 2 * (attempt % 2 == 0 ? -towardDot : towardDot);
            var candidate = place with { Y = place.Y + steps * Step * Unit };
            if (candidate.Y >= room.Y && candidate.Y <= room.Max.Y - plate.Height && IsFree(candidate))
            {
                place = candidate;
                break;
            }
        }

        taken.Add(Grown(place, Gap * Unit));
        return place.Min;
    }

    bool IsFree(Rect candidate)
    {
        foreach (var rect in taken)
        {
            if (rect.Overlaps(candidate))
                return false;
        }

        return true;
    }
}
