namespace Anatomo.Labels;

/// <summary>
/// Keeps the labels under this object readable in any window and language. While a label's dot is in view, its text stays in view too,
/// a margin from the edges, and steps up or down from where it was placed until it covers neither another label nor a control, nor where
/// it can a crowd, nor the dot of another label in view, and its line crosses neither another line nor a control. A label whose dot would sit on an earlier label's dot, that finds no free place, or whose line must
/// cross a control or an earlier line, hides until the view makes room; so does one whose dot is out of sight.
/// </summary>
public sealed class LabelArranger : Component
{
    // In the interface's units.
    const float ShorterSide = 8f;
    const float Gap = 0.06f;
    const float DotRadius = 0.1f;
    const float Step = 0.05f;

    // A plate keeps this far from the window's edges and from the safe area's.
    const float Margin = 0.24f;

    // Dots closer than this, centre to centre, are one too many; a hidden one comes back a little further off, so it does not flicker.
    const float DotSpacing = 0.11f;
    const float DotSpacingToReturn = 0.14f;

    // How far a plate may reach over a figure's outline and still count as off it: one on the edge of an arm hides little of it, and
    // taking it further off would only make its line longer.
    const float OnFigure = 0.15f;

    const int MostSteps = 50;

    // A plate goes no further than this to keep off the crowd: a longer line would name the part less plainly than a plate on its edge.
    const int StepsOffTheCrowd = 32;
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

    /// <summary>
    /// How far in from the window's edges and the sides kept clear a dot must lie for its label to show: where the view can be zoomed and
    /// panned, a dot at the edge would name a part that is all but out of view.
    /// </summary>
    public float dotMargin;

    /// <summary>The walls of loose labels, whose floor is raised to <see cref="bottom"/>.</summary>
    public MatchWallBoundsToCamera? walls;

    readonly List<Rect> taken = [];
    readonly List<Rect> crowd = [];
    readonly List<Rect> held = [];
    readonly List<Vector2[]> figures = [];
    readonly List<Line> lines = [];
    readonly List<Line> drawn = [];
    readonly List<Line> stems = [];
    readonly List<Vector2> glides = [];
    readonly List<Placement> placements = [];
    readonly List<Vector2> dots = [];
    readonly List<LabelBase> order = [];
    readonly List<Vector2> dotsAhead = [];
    readonly Dictionary<LabelBase, Vector2> kept = [];
    int controls;
    bool hasArranged;

    // In pixels: how far the sides kept clear reach in, with what lies along them, such as a drawer left open.
    float leftEdge, rightEdge;

    /// <summary>In pixels.</summary>
    public float Floor => MathF.Max(bottom, framing?.bottom ?? 0f) * Unit;

    static float Unit => MathF.Min(Screen.Width, Screen.Height) / ShorterSide;

    protected override void OnEnabled() => hasArranged = false;

    protected override void OnLateFrame()
    {
        RaiseFloor();
        taken.Clear();
        crowd.Clear();
        figures.Clear();
        lines.Clear();
        dots.Clear();
        placements.Clear();
        taken.Add(new(new Vector2(0f, Screen.Height - topLeft.Y * Unit), topLeft * Unit));
        taken.Add(new(Screen.Size - topRight * Unit, topRight * Unit));
        stems.Clear();
        (leftEdge, rightEdge) = (left * Unit, right * Unit);
        foreach (var obstacle in LabelObstacle.All)
        {
            var rect = obstacle.ScreenRect;
            if (obstacle.crossable && obstacle.ScreenOutline() is { Length: > 0 } figure)
                figures.Add(figure);
            else
                (obstacle.crossable ? crowd : taken).Add(rect);
            if (obstacle.alongSide)
                KeepBeside(rect);
            if (obstacle.ScreenStem is { } stem)
                stems.Add(Stem(stem.From, stem.To));
        }

        controls = taken.Count;
        held.Clear();
        foreach (var item in QVTouchChangeLayerOnPan.Held)
            held.Add(LabelObstacle.OnScreen(QVMeasuring.worldBoundsOfRenderers(item.Owner), item.Owner));
        lines.AddRange(stems);
        var inTurn = InTurn();
        Reserve(inTurn);
        foreach (var label in inTurn)
        {
            if (!label.TryMeasure(out var plate, out var dot, out var lineEnd))
                continue;

            var (isLoose, isInView) = (label.isFreeFloating(), IsInSight(dot));
            var isVeiled = IsWipedAway(label, dot) || (!isLoose && IsCrowded(dot, label.isVeiled));
            if (!isVeiled && isInView && Place(label, plate, dot, isLoose ? null : lineEnd))
            {
                // It learns whether it shows once all are placed, so that none is shown and hidden again in one frame.
                if (!isLoose)
                    dots.Add(dot);
                continue;
            }

            // A hanging label found no place, or its dot is out of sight; a loose one out of sight waits where it lies.
            label.isVeiled = isVeiled || isInView || !isLoose;
            if (!label.isVeiled)
                label.Nudge = Eased(label, Vector2.Zero);
        }

        Uncross();
        kept.Clear();
        foreach (var placement in placements)
            kept[placement.Label] = placement.There;

        glides.Clear();
        foreach (var placement in placements)
            glides.Add(Eased(placement.Label, placement.There));

        drawn.Clear();
        drawn.AddRange(stems);
        var room = Room();
        for (var i = 0; i < placements.Count; i++)
        {
            // A plate that glides to its new place jumps there instead where it or its line would meet another on the way.
            var placement = placements[i];
            var nudge = IsInTheWay(i, room) ? placement.There : glides[i];
            placement.Label.isVeiled = CrossesADrawnLine(placement, nudge) || IsUnderAHeldItem(placement.PlateAt(nudge));
            if (placement.Label.isVeiled)
                continue;

            placement.Label.Nudge = nudge;
            if (placement.LineAt(nudge) is { } line)
                drawn.Add(line);
        }

        hasArranged = true;
    }

    /// <summary>
    /// Hanging labels in the order that their definitions come in the scene, then loose ones. So a label that the scene shows only
    /// now and then, or that came back from a drag, takes its own turn, and the others make room for it as they would had it always
    /// been there, instead of it taking what place is left.
    /// </summary>
    List<LabelBase> InTurn()
    {
        order.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i].Get<LabelBase>() is { currentDefinition: not null } label)
                order.Add(label);
        }

        // Loose labels keep their own order, which sorting, being unstable, would not keep.
        order.Sort(static (one, other) => (one.isFreeFloating(), other.isFreeFloating()) switch
        {
            (false, false) => Transform.CompareInTree(one.currentDefinition!.Transform, other.currentDefinition!.Transform),
            (true, true) => one.Transform.SiblingIndex.CompareTo(other.Transform.SiblingIndex),
            (var isLoose, _) => isLoose ? 1 : -1,
        });
        return order;
    }

    /// <summary>
    /// The dots of all hanging labels in view, placed or not, which a line keeps off where it can: a line that ran over the dot of a
    /// label yet to come would leave that label a place one frame and none the next, as the parts move.
    /// </summary>
    void Reserve(List<LabelBase> labels)
    {
        dotsAhead.Clear();
        foreach (var label in labels)
        {
            if (!label.isFreeFloating() && label.TryMeasure(out _, out var dot, out _) && IsInSight(dot))
                dotsAhead.Add(dot);
        }
    }

    bool IsWipedAway(LabelBase label, Vector2 dot)
    {
        if (reveal is not { IsRunning: true, slaveCamera: { IsRunning: true } view } || label.currentDefinition is not { } definition)
            return false;

        var share = dot.X / Screen.Width;
        return share > reveal.scissorLeft && share < reveal.scissorRight && !view.CullingMask.Contains(definition.Owner.Layer);
    }

    bool IsCrowded(Vector2 dot, bool wasHidden)
    {
        var spacing = (wasHidden ? DotSpacingToReturn : DotSpacing) * Unit;
        foreach (var other in dots)
        {
            if (Vector2.DistanceSquared(dot, other) < spacing * spacing)
                return true;
        }

        return false;
    }

    static bool Crosses(Line line, Rect rect)
    {
        var (a, b) = (line.Dot, line.End);
        if (rect.Contains(a) || rect.Contains(b))
            return true;

        var (corner, across, up, opposite) = (rect.Min, new Vector2(rect.Max.X, rect.Y), new Vector2(rect.X, rect.Max.Y), rect.Max);
        return QVMath.linesIntersect(a, b, corner, across) || QVMath.linesIntersect(a, b, corner, up)
            || QVMath.linesIntersect(a, b, across, opposite) || QVMath.linesIntersect(a, b, up, opposite);
    }

    /// <summary>A stem as a line that others keep off, from a dot's width along it, so that a label on the same part may start beside it.</summary>
    static Line Stem(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        var start = length > DotRadius * Unit ? Vector2.Lerp(from, to, DotRadius * Unit / length) : to;
        return new(start, to, -1);
    }

    /// <summary>What a plate keeps off around a dot.</summary>
    static Rect AroundDot(Vector2 dot) => Grown(new(dot, Vector2.Zero), DotRadius * Unit);

    internal static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2f * by));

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

    Vector2 Eased(LabelBase label, Vector2 nudge)
    {
        var isThere = !hasArranged || Vector2.DistanceSquared(label.Nudge, nudge) < 1f;
        return isThere ? nudge : Vectors.Lerp(label.Nudge, nudge, SharePerSecond * Clock.Delta);
    }

    /// <summary>
    /// Takes the free place nearest to the plate's own, and gives its lower left corner. A place whose line is clear, of the dots of
    /// labels yet to be placed too, is taken first; failing that, one where the plate is and its line runs under no other plate. Of each,
    /// one off the crowd comes first.
    /// </summary>
    /// <param name="lineEnd">Where the line of the plate's own place ends; none for a loose label, which has no line.</param>
    /// <returns>False for a hanging label that finds no free place at all, and waits hidden until there is one.</returns>
    bool Place(LabelBase label, Rect plate, Vector2 dot, Vector2? lineEnd)
    {
        var room = Room();
        var inView = Vector2.Max(Vector2.Min(plate.Min, room.Max - plate.Size), room.Min);
        var line = lineEnd is { } end ? new Line(dot, end - plate.Min, taken.Count) : (Line?)null;
        taken.Add(AroundDot(dot));

        var start = new Rect(inView, plate.Size);
        var before = kept.TryGetValue(label, out var there) ? new Rect(plate.Min + there, plate.Size) : (Rect?)null;
        var found = (line is null ? null : Search(start, before, dot, room, line, true, true) ?? Search(start, null, dot, room, line, false, true))
            ?? Search(start, before, dot, room, line, true, false) ?? Search(start, null, dot, room, line, false, false);
        if (line is { } own && (found is not { } free || CrossesAControl(own.To(free))))
        {
            taken.RemoveAt(taken.Count - 1);
            return false;
        }

        var place = found ?? start;
        placements.Add(new(label, plate.Min, place, taken.Count, line is null ? -1 : lines.Count, line));
        taken.Add(Grown(place, Gap * Unit));
        if (line is { } drawn)
            lines.Add(drawn.To(place));
        return true;
    }

    /// <summary>
    /// Whether the child sees the dot: in the window and beside the sides kept clear, by <see cref="dotMargin"/>. A label whose dot is out
    /// of sight hides, so that no plate hangs off the window's edge; one whose dot is under a control hides too, as its line would cross
    /// that control.
    /// </summary>
    bool IsInSight(Vector2 dot)
    {
        var inset = dotMargin * Unit;
        return Grown(Screen.SafeArea, -inset).Contains(dot) && dot.X >= leftEdge + inset && dot.X <= Screen.Width - rightEdge - inset;
    }

    /// <summary>Widens the side that the rect reaches in from, to within a pixel; one wholly out of the window or clear of both edges changes nothing.</summary>
    void KeepBeside(Rect rect)
    {
        if (rect.Min.X < 1f && rect.Max.X > 1f)
            leftEdge = MathF.Max(leftEdge, rect.Max.X);
        if (rect.Max.X > Screen.Width - 1f && rect.Min.X < Screen.Width - 1f)
            rightEdge = MathF.Max(rightEdge, Screen.Width - rect.Min.X);
    }

    /// <summary>
    /// Whether all of a rectangle on screen is in sight: in the safe area, beside the sides kept clear, above the floor, and off the
    /// upper corners and every control. Markers' lenses, the obstacles that have a stem, are not counted as controls.
    /// </summary>
    public bool ShowsWhole(Rect rect)
    {
        var sight = Rect.Between(Vector2.Max(new(left * Unit, Floor), Screen.SafeArea.Min), Vector2.Min(Screen.Size - new Vector2(right * Unit, 0f), Screen.SafeArea.Max));
        if (rect.Min.X < sight.Min.X || rect.Min.Y < sight.Min.Y || rect.Max.X > sight.Max.X || rect.Max.Y > sight.Max.Y)
            return false;

        if (new Rect(new Vector2(0f, Screen.Height - topLeft.Y * Unit), topLeft * Unit).Overlaps(rect) || new Rect(Screen.Size - topRight * Unit, topRight * Unit).Overlaps(rect))
            return false;

        return !LabelObstacle.All.Exists(obstacle => !obstacle.crossable && obstacle.stem is null && obstacle.ScreenRect.Overlaps(rect));
    }

    /// <summary>What the sides, the floor and the margins from the edges leave to plates, in pixels.</summary>
    Rect Room()
    {
        var kept = Grown(Rect.Between(new(leftEdge, Floor), Screen.Size - new Vector2(rightEdge, 0f)), -Gap * Unit);
        var safe = Grown(Screen.SafeArea, -Margin * Unit);
        return Rect.Between(Vector2.Max(kept.Min, safe.Min), Vector2.Min(kept.Max, safe.Max));
    }

    /// <summary>
    /// Where two lines still cross, or run side by side with each plate beside the other's dot, their labels trade heights if both
    /// then fit, and no more lines cross than before. Two parts that move past each other leave their labels so as often as crossed.
    /// </summary>
    void Uncross()
    {
        for (var a = 0; a < placements.Count; a++)
        {
            for (var b = a + 1; b < placements.Count; b++)
            {
                var (first, second) = (placements[a], placements[b]);
                if (first.Own is not { } one || second.Own is not { } other)
                    continue;

                var (firstThere, secondThere) = (first.Place with { Y = second.Place.Y }, second.Place with { Y = first.Place.Y });
                var (oneThere, otherThere) = (one.To(firstThere), other.To(secondThere));
                if (!Intersect(lines[first.Line], lines[second.Line]) && !AreSwapped(lines[first.Line], lines[second.Line], oneThere, otherThere))
                    continue;

                var crossedBefore = Crossings(lines[first.Line], first, second) + Crossings(lines[second.Line], first, second);
                if (Intersect(oneThere, otherThere) || Grown(firstThere, Gap * Unit).Overlaps(secondThere)
                    || Crosses(oneThere, secondThere) || Crosses(otherThere, firstThere)
                    || !Fits(firstThere, oneThere, first, second) || !Fits(secondThere, otherThere, first, second)
                    || Crossings(oneThere, first, second) + Crossings(otherThere, first, second) > crossedBefore)
                    continue;

                (taken[first.Plate], taken[second.Plate]) = (Grown(firstThere, Gap * Unit), Grown(secondThere, Gap * Unit));
                (lines[first.Line], lines[second.Line]) = (oneThere, otherThere);
                (placements[a], placements[b]) = (first with { Place = firstThere }, second with { Place = secondThere });
            }
        }
    }

    /// <summary>
    /// Whether each line ends much nearer the other's dot than its own, within half its length, and both come out shorter once the
    /// plates trade heights.
    /// </summary>
    static bool AreSwapped(Line one, Line other, Line oneThere, Line otherThere) =>
        Vector2.Distance(one.End, other.Dot) < one.Length / 2f && Vector2.Distance(other.End, one.Dot) < other.Length / 2f
        && oneThere.Length < one.Length && otherThere.Length < other.Length;

    bool CrossesAControl(Line line)
    {
        for (var i = 0; i < controls; i++)
        {
            if (Crosses(line, taken[i]))
                return true;
        }

        return false;
    }

    /// <summary>Of two lines that cross even so, as they are drawn in this frame, the later label waits hidden.</summary>
    // An item held over the labels hides what it covers: a plate that stepped aside would chase it about as it is carried.
    bool IsUnderAHeldItem(Rect plate) => held.Exists(plate.Overlaps);

    bool CrossesADrawnLine(Placement placement, Vector2 nudge)
    {
        if (placement.LineAt(nudge) is not { } line)
            return false;

        foreach (var other in drawn)
        {
            if (Intersect(line, other))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a gliding plate, or its line, meets another where that one glides to or where it is bound, or the plate meets a dot, or
    /// it leaves the room or meets a control: as the view zooms or pans, a plate that lagged behind its part would slide under a button.
    /// </summary>
    bool IsInTheWay(int index, Rect room)
    {
        var (placement, glide) = (placements[index], glides[index]);
        if (glide == placement.There)
            return false;

        var (plate, line) = (placement.PlateAt(glide), placement.LineAt(glide));
        if (dotsAhead.Exists(dot => AroundDot(dot).Overlaps(plate)) || !Contains(room, plate) || line is { } own && CrossesAControl(own))
            return true;

        for (var i = 0; i < controls; i++)
        {
            if (taken[i].Overlaps(plate))
                return true;
        }

        for (var i = 0; i < placements.Count; i++)
        {
            var other = placements[i];
            foreach (var nudge in (ReadOnlySpan<Vector2>)[glides[i], other.There])
            {
                var otherLine = other.LineAt(nudge);
                if (i != index && (plate.Overlaps(other.PlateAt(nudge)) || line is { } one && otherLine is { } two && Intersect(one, two)))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a plate and its line keep off all that is taken but the two labels that trade places, and the plate off other lines.</summary>
    bool Fits(Rect plate, Line line, Placement first, Placement second)
    {
        for (var i = 0; i < taken.Count; i++)
        {
            var isOfThePair = i == first.Plate || i == second.Plate || i == first.Own!.Value.OwnDot || i == second.Own!.Value.OwnDot;
            if (!isOfThePair && (taken[i].Overlaps(plate) || Crosses(line, taken[i])))
                return false;
        }

        // Nor may the plate come to lie over the line of a third.
        var inner = Grown(plate, -1f);
        for (var i = 0; i < lines.Count; i++)
        {
            if (i != first.Line && i != second.Line && Crosses(lines[i], inner))
                return false;
        }

        return true;
    }

    /// <summary>How many lines but those of the two cross this one.</summary>
    int Crossings(Line line, Placement first, Placement second)
    {
        var count = 0;
        for (var i = 0; i < lines.Count; i++)
            count += i != first.Line && i != second.Line && Intersect(line, lines[i]) ? 1 : 0;
        return count;
    }

    // With a pixel to spare, as a plate placed on the room's edge lies on it.
    static bool Contains(Rect room, Rect plate) => Grown(room, 1f) is var within && within.Contains(plate.Min) && within.Contains(plate.Max);

    static bool Intersect(Line one, Line other) => QVMath.linesIntersect(one.Dot, one.End, other.Dot, other.End);

    /// <param name="isClear">Whether the line must keep off all that the plates keep off, and off other lines; else off other plates only.</param>
    /// <param name="before">Where the plate was placed in the last frame: off the crowd, it keeps that place while it is free, unless its own
    /// is, so that a plate beside a part that moves does not swing from a place above the crowd to one below.</param>
    Rect? Search(Rect start, Rect? before, Vector2 dot, Rect room, Line? line, bool offTheCrowd, bool isClear)
    {
        var (towardDot, reach) = (dot.Y < start.Center.Y ? -1 : 1, offTheCrowd ? StepsOffTheCrowd : MostSteps);
        for (var attempt = 0; attempt <= 2 * reach; attempt++)
        {
            var steps = (attempt + 1) / 2 * (attempt % 2 == 0 ? -towardDot : towardDot);
            var candidate = start with { Y = start.Y + steps * Step * Unit };
            if (IsOpen(candidate, room, line, offTheCrowd, isClear))
                return candidate;
            if (attempt == 0 && before is { } last && offTheCrowd && MathF.Abs(last.Y - start.Y) <= reach * Step * Unit
                && IsOpen(start with { Y = last.Y }, room, line, offTheCrowd, isClear))
                return start with { Y = last.Y };
        }

        return null;
    }

    bool IsOpen(Rect candidate, Rect room, Line? line, bool offTheCrowd, bool isClear) => candidate.Y >= room.Y
        && candidate.Y <= room.Max.Y - candidate.Height && IsFree(candidate, line, isClear) && !(offTheCrowd && IsOnTheCrowd(candidate));

    bool IsOnTheCrowd(Rect plate)
    {
        foreach (var rect in crowd)
        {
            if (rect.Overlaps(plate))
                return true;
        }

        var inner = Grown(plate, -OnFigure * Unit);
        foreach (var figure in figures)
        {
            if (Overlaps(figure, inner))
                return true;
        }

        return false;
    }

    /// <summary>Whether a rect lies over any of a filled outline, as a limb is.</summary>
    static bool Overlaps(Vector2[] outline, Rect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return false;

        // A rect wholly within the outline meets none of its edges.
        var (isWithin, centre) = (false, rect.Center);
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[j], outline[i]);
            if (MathF.Max(a.X, b.X) >= rect.Min.X && MathF.Min(a.X, b.X) <= rect.Max.X && MathF.Max(a.Y, b.Y) >= rect.Min.Y
                && MathF.Min(a.Y, b.Y) <= rect.Max.Y && Crosses(new(a, b, -1), rect))
                return true;
            if ((a.Y > centre.Y) != (b.Y > centre.Y) && centre.X < a.X + (centre.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isWithin = !isWithin;
        }

        return isWithin;
    }

    /// <param name="line">Also keeps this line clear, to a plate at the candidate.</param>
    /// <param name="isClear">Whether the line keeps off all that is taken, the dots ahead and the other lines; else off the plates.</param>
    bool IsFree(Rect candidate, Line? line, bool isClear)
    {
        foreach (var rect in taken)
        {
            if (rect.Overlaps(candidate))
                return false;
        }

        // A plate keeps off the dots of the labels yet to come as well as those placed, so that it hides no part that one names.
        foreach (var dot in dotsAhead)
        {
            if (AroundDot(dot).Overlaps(candidate))
                return false;
        }

        var inner = Grown(candidate, -1f);
        foreach (var other in lines)
        {
            if (Crosses(other, inner))
                return false;
        }

        if (line is not { } own)
            return true;

        var drawn = own.To(candidate);
        if (!isClear)
        {
            foreach (var placement in placements)
            {
                if (Crosses(drawn, placement.Place))
                    return false;
            }

            return !CrossesAControl(drawn);
        }

        for (var i = 0; i < taken.Count; i++)
        {
            if (i != own.OwnDot && Crosses(drawn, taken[i]))
                return false;
        }

        foreach (var dot in dotsAhead)
        {
            if (dot != own.Dot && Crosses(drawn, AroundDot(dot)))
                return false;
        }

        foreach (var other in lines)
        {
            if (Intersect(drawn, other))
                return false;
        }

        return true;
    }

    /// <param name="Home">The lower left corner of the plate's own place.</param>
    /// <param name="Plate">Its place among those taken.</param>
    /// <param name="Line">Its line among the lines, or -1.</param>
    /// <param name="Own">Its line before it was placed.</param>
    readonly record struct Placement(LabelBase Label, Vector2 Home, Rect Place, int Plate, int Line, Line? Own)
    {
        /// <summary>The nudge that takes the plate to its place.</summary>
        public Vector2 There => Place.Min - Home;

        public Rect PlateAt(Vector2 nudge) => new(Home + nudge, Place.Size);

        public Line? LineAt(Vector2 nudge) => Own?.To(PlateAt(nudge));
    }

    /// <summary>From the dot to the end, which lies at <see cref="End"/> from the plate's lower left corner until it is placed.</summary>
    readonly record struct Line(Vector2 Dot, Vector2 End, int OwnDot)
    {
        public Line To(Rect plate) => this with { End = plate.Min + End };

        public float Length => Vector2.Distance(Dot, End);
    }
}
