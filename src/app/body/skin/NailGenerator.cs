namespace Anatomo.Body.Skin;

/// <summary>A nail as a stack of segments along this object's y axis. It grows from here, and can be clipped and painted.</summary>
public sealed class NailGenerator : Component, IAudioVariable
{
    /// <summary>The template of one segment, in white and greys.</summary>
    public SceneObject? nailPrefab;

    /// <summary>The colour of a fresh segment.</summary>
    public Color nailColor = Color.White;

    /// <summary>The height of one segment.</summary>
    public float nailHeight = 0.25f;

    /// <summary>The most segments there can be.</summary>
    public int queueSize = 30;

    /// <summary>The length that cannot be cut.</summary>
    public float minimumHeight = 2f;

    /// <summary>The speed of growth, in local units a second.</summary>
    public float animationRate = 10f;

    /// <summary>How much narrower a nail grown to its longest is at its tip, as a share of its width.</summary>
    public float taper = 0.2f;

    /// <summary>
    /// How much nearer its shadow a nail grown to its longest comes at its tip, where it curves down toward the mat, as a share
    /// of the shadow's offset. A short one hardly curves.
    /// </summary>
    public float droop = 0.55f;

    /// <summary>
    /// How long a nail draws past the finger, as a share of the length it has grown there: a long nail reaches a little past
    /// the fingertip, however many segments it has.
    /// </summary>
    public float freeLength = 1f;

    /// <summary>How much narrower a nail is where it leaves the fold than further up the finger, as a share of its width.</summary>
    public float baseNarrowing;

    /// <summary>How far toward white an unpainted nail is past the finger, where no pink bed shows through it.</summary>
    public float freeEdgePaleness = 0.75f;

    /// <summary>
    /// Where a segment's shadow falls from it, in world units, while the segment lies past the finger: its child "Shadow", or
    /// "Tip shadow" at the tip. A segment's children "Tip", the free edge's rim, and "Tip gloss", its white, which keeps its own
    /// colour, show on the tip only and only while it is unpainted: polish ends the plate in a crisp edge. Its child "Shine", a
    /// streak of light, keeps its own colour too and shows on every segment but a falling clipping. This object's
    /// child "Bed", the pink and the half-moon seen through a bare nail, hides while polish covers the nail's base.
    /// </summary>
    public Vector2 shadowOffset;

    /// <summary>The cameras of the action panel and of the nail.</summary>
    public Camera nailClipperCamera = null!, nailsCamera = null!;

    readonly List<Transform> cachedNails = [];
    readonly List<Transform> clippedNailContainers = [];
    readonly HashSet<Transform> _polished = [];
    Transform content = null!;
    QVAudioVariableInfo? _clip, _color, _grow;
    Tween? _slide;

    /// <summary>From the base to the tip.</summary>
    public List<Transform> visibleNails { get; } = [];

    int MinimumCount => Scalar.CeilToInt(minimumHeight / nailHeight);

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Nail Clip", ref _clip);
        master.registerAudioVariable("Nail Color", ref _color);
        master.registerAudioVariable("Nail Grow", ref _grow);
    }

    public void addVisibleNails(int count)
    {
        TakeSegments(count);
        SFX.pulseValue(_grow);
        PlaceContent(animated: true);
    }

    /// <summary>Takes off all polish, and gives the nail a new natural colour, for what grows later too.</summary>
    public void setNailColor(Color color)
    {
        nailColor = color;
        _polished.Clear();
        foreach (var segment in visibleNails.Concat(cachedNails))
            Paint(segment, color);
        Shape();
    }

    /// <summary>Cuts off the segment nearest to a world point, and all beyond it.</summary>
    public bool clipNailAt(Vector2 pt, float radius)
    {
        if (closestVisibleNail(pt, radius, skipMinimumCount: true) is not { } hit)
            return false;

        var piece = visibleNails[visibleNails.IndexOf(hit)..];
        visibleNails.RemoveAll(piece.Contains);
        var holder = clippedNailContainers.Pop() ?? new SceneObject("Clipped Nail Container", Transform).Transform;
        holder.Position = piece[^1].Position;
        // What falls is a thin crescent as wide as the nail: the tip's clipping, the rest of the piece out of sight.
        foreach (var segment in piece)
        {
            segment.SetParent(holder);
            ShowParts(segment, shadow: false, tip: false, bare: !_polished.Contains(segment), clipping: segment == piece[^1]);
            segment.Owner.SetActive(segment == piece[^1]);
            Raise(segment, CutPieceRise);
        }

        Shape();
        Tumble(holder).OnComplete(() => PutAway(piece, holder));
        SFX.pulseValue(_clip);
        return true;
    }

    /// <summary>A touch anywhere paints the whole nail.</summary>
    public bool colorNailsAt(Vector2 pt, float radius, Color color)
    {
        if (closestVisibleNail(pt, radius, skipMinimumCount: false) is null)
            return false;
        foreach (var segment in visibleNails)
        {
            Paint(segment, color);
            _polished.Add(segment);
        }
        Shape();
        SFX.pulseValue(_color);
        return true;
    }

    protected override void OnStarted()
    {
        content = new SceneObject("Nail Content", Transform).Transform;
        for (var i = 0; i < queueSize && nailPrefab is not null; i++)
        {
            var segment = nailPrefab.Copy(content).Transform;
            Paint(segment, nailColor);
            segment.Owner.SetActive(false);
            cachedNails.Add(segment);
        }

        TakeSegments(MinimumCount + 1);
        PlaceContent(animated: false);
    }

    protected override void OnEnabled()
    {
        NailClippersActionItem.NailClippersMoved += ClippersMoved;
        NailPolishActionItem.NailPolishMoved += PolishMoved;
    }

    protected override void OnDisabled()
    {
        NailClippersActionItem.NailClippersMoved -= ClippersMoved;
        NailPolishActionItem.NailPolishMoved -= PolishMoved;
    }

    // What an unpainted nail turns toward past the finger: a warm, opaque white.
    static readonly Color FreeEdge = new(1f, 0.97f, 0.9f);

    const string Light = "Tip gloss", Shine = "Shine";

    static void Paint(Transform segment, Color color)
    {
        foreach (var picture in segment.GetAllInChildren<VectorRenderer>(includeInactive: true))
            if (picture.Owner.Name is not (Light or Shine))
                picture.Color = color;
    }

    // A cut piece falls in front of the hand, over the folds and the sleeve, not under the fingers it passes.
    const int CutPieceRise = 5;

    static void Raise(Transform segment, int orders)
    {
        foreach (var picture in segment.GetAllInChildren<Renderer>(includeInactive: true))
            picture.SortingOrder += orders;
    }

    static TweenSequence Tumble(Transform holder)
    {
        holder.TweenAngleBy(360 + Rng.Range(0, 1024), 3f);
        holder.TweenPositionBy(Vector3.UnitX * Rng.Range(-15, 15), 2.5f);
        return Tweens.Sequence()
            .Then(holder.TweenPositionBy(Vector3.UnitY * Rng.Range(2, 5), 0.5f).Eased(Ease.OutSine))
            .Then(holder.TweenPositionBy(Vector3.UnitY * -Rng.Range(45, 50), 2f).Eased(Ease.InSine));
    }

    void PutAway(List<Transform> piece, Transform holder)
    {
        foreach (var segment in piece)
        {
            segment.Owner.SetActive(false);
            ShowParts(segment, shadow: false, tip: false, bare: true);
            segment.SetParent(content);
            Raise(segment, -CutPieceRise);
            cachedNails.Add(segment);
        }

        clippedNailContainers.Add(holder);
    }

    void TakeSegments(int count)
    {
        for (var i = 0; i < count && cachedNails.Pop() is { } segment; i++)
        {
            Paint(segment, nailColor);
            _polished.Remove(segment);
            segment.Owner.SetActive(true);
            segment.LocalRotation = Quaternion.Identity;
            segment.LocalPosition = Vector3.UnitY * ((visibleNails.PeekFront()?.LocalPosition.Y ?? 0f) - nailHeight);
            visibleNails.PushFront(segment);
        }

        Shape();
    }

    // Past the finger a nail narrows a little toward its tip, stands clear of the mat, curves down toward it at its tip and,
    // unpainted, is paler: a long one reads as a thin plate, not as a rod.
    void Shape()
    {
        var longest = Math.Max(1, queueSize - MinimumCount);
        var free = visibleNails.Count - MinimumCount;
        var curve = droop * Math.Clamp(free / (float)longest, 0f, 1f);
        var freeEdge = Color.Lerp(nailColor, FreeEdge with { A = nailColor.A }, freeEdgePaleness);
        for (var i = 0; i < visibleNails.Count; i++)
        {
            var segment = visibleNails[i];
            var past = i - MinimumCount;
            segment.LocalScale = segment.LocalScale with { X = WidthAt(i, longest) };
            var along = free > 1 ? Math.Max(past, 0) / (float)(free - 1) : 0f;
            var bare = !_polished.Contains(segment);
            var tip = past >= 0 && i == visibleNails.Count - 1;
            ShowParts(segment, shadow: past >= 0, tip, bare, lift: 1f - curve * along * along, shares: past == 0 && !tip ? free - 1 : 0);
            if (bare)
                Paint(segment, past < 0 ? nailColor : freeEdge);
        }

        Transform.Find("Bed")?.Owner.SetActive(visibleNails.Count == 0 || !_polished.Contains(visibleNails[0]));
    }

    // Seen from above, a nail's sides bow out a little from the fold, and past the finger it narrows toward its rounded tip.
    float WidthAt(int index, int longest)
    {
        var past = index - MinimumCount;
        if (past >= 0)
        {
            var share = Math.Clamp(past / (float)longest, 0f, 1f);
            return 1f - taper * (2f - share) * share;
        }

        var below = 1f - index / (float)Math.Max(1, MinimumCount - 1);
        return 1f - baseNarrowing * below * below;
    }

    protected override void OnLateFrame() => LayOut();

    // Past the finger each segment draws nearer the fingertip than it has grown, by the same share wherever the slide has
    // taken it, so that growing and cutting stay smooth.
    void LayOut()
    {
        if (visibleNails.Count == 0 || freeLength >= 1f)
            return;
        var fingertip = (MinimumCount - 1) * nailHeight;
        var lowest = visibleNails[0].LocalPosition.Y;
        for (var i = 1; i < visibleNails.Count; i++)
        {
            var grown = content.LocalPosition.Y + lowest + i * nailHeight;
            var drawn = grown <= fingertip ? grown : fingertip + freeLength * (grown - fingertip);
            visibleNails[i].SetLocalPositionY(drawn - content.LocalPosition.Y);
        }
    }

    // The free part's shadow is one piece, on its first segment, that reaches as far as "shares" segments reach, up to the tip's.
    // Abutting shares would show seams.
    void ShowParts(Transform segment, bool shadow, bool tip, bool bare, float lift = 1f, bool clipping = false, int shares = 0)
    {
        if (segment.Get<VectorRenderer>() is { } plate)
            plate.Enabled = !clipping;
        Show("Clipping", clipping);
        Show(Shine, !clipping);
        Show("Shadow", shadow && !tip && shares > 0);
        Show("Tip shadow", shadow && tip);
        Show("Tip", tip && bare);
        Show(Light, tip && bare);

        void Show(string name, bool shown)
        {
            if (segment.Find(name) is not { } part)
                return;
            part.Owner.SetActive(shown);
            if (name.EndsWith("hadow", StringComparison.Ordinal))
                part.Position = segment.Position + new Vector3(shadowOffset * lift, 0f);
            if (name == "Shadow" && shown)
            {
                var share = Math.Min(freeLength, 1f);
                part.LocalScale = part.LocalScale with { Y = share * shares };
                part.LocalPosition += Vector3.UnitY * ((shares - 1) * share * nailHeight / 2f);
            }
        }
    }

    // The newest segment belongs at this object's own position, which pushes the older ones toward the tip.
    void PlaceContent(bool animated)
    {
        if (visibleNails.PeekFront() is not { } lowest)
            return;
        var rise = content.PointToLocal(Transform.Position).Y - lowest.LocalPosition.Y;
        var height = content.LocalPosition.Y + rise;
        _slide?.Kill();
        if (animated)
            _slide = content.TweenLocalY(height, MathF.Abs(rise) / animationRate).Eased(Ease.OutSine);
        else
            content.SetLocalPositionY(height);
    }

    Transform? closestVisibleNail(Vector2 pt, float radius, bool skipMinimumCount)
    {
        Transform? closest = null;
        for (var i = skipMinimumCount ? MinimumCount : 0; i < visibleNails.Count; i++)
        {
            var distance = Vector2.Distance(visibleNails[i].Position.XY(), pt);
            if (distance < radius)
                (closest, radius) = (visibleNails[i], distance);
        }

        return closest;
    }

    void ClippersMoved(NailClippersActionItem clippers)
    {
        if (clipNailAt(TipOf(clippers), clippers.clipRadius))
            clippers.actionSetTrigger();
    }

    void PolishMoved(NailPolishActionItem polish)
    {
        if (colorNailsAt(TipOf(polish), polish.polishRadius, polish.polishColor))
            polish.actionSetTrigger();
    }

    Vector2 TipOf(QVActionPanelItem item) =>
        nailClipperCamera.CameraToCameraWorld(item.pointOfInterestTransform.Position, nailsCamera).XY();
}
