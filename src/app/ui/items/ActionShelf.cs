namespace Anatomo.Ui.Items;

/// <summary>
/// Lays its children out in rows along the bottom of a camera's view, each fitted to a well. Only what is in its place is moved, so
/// an item that the child has carried off stays where it is. Keep this object unscaled at the origin.
/// </summary>
public sealed class ActionShelf : QVRelativeAbstract, IAudioVariable
{
    const float Pitch = 1.14f;
    const float Rim = 0.08f;
    const float ContentSize = 0.9f;

    /// <summary>Draws the shelf. Every other child gets a well; the items of one child share theirs.</summary>
    public ShelfRenderer board = null!;

    /// <summary>Kept free beside the shelf.</summary>
    public float left = 1.04f, right = 1.04f;

    /// <summary>
    /// In a window wider than tall, when above 0: the shelf stands to the right of the window's middle, at least this far from it,
    /// and at the right of what is left, so that a subject in the middle can stand down to the floor beside it and, zoomed in, spread
    /// out as far as it can before the shelf covers it.
    /// </summary>
    public float besideMiddle;

    /// <summary>
    /// When above 0, a shelf under the subject (not beside it) is never taller than this share of the window's height: its wells
    /// shrink to fit, so that it keeps to a floor that is that thin and leaves the subject's feet whole.
    /// </summary>
    public float highestShare;

    /// <summary>How far above the window's edge the shelf stands, whole, with its lower corners rounded. At 0 it runs off the edge.</summary>
    public float lift;

    /// <summary>Wells shrink to this share of their size before another row is begun, and stay that small in several rows.</summary>
    public float smallestScale = 0.7f;

    /// <summary>A camera fit that is told how high the shelf is.</summary>
    public FitCameraToFrame? makeRoomIn;

    /// <summary>Pulsed when one of the shelf's items is picked up.</summary>
    public QVSerializedAudioVariable liftAudio = new();

    readonly List<Occupant> occupants = [];
    int places;
    float? leastRoom;

    /// <summary>How high an item may hop and still stay below the row above it; unbounded on a shelf of one row.</summary>
    public float hopRoom { get; private set; } = float.PositiveInfinity;

    /// <summary>How much the wells are shrunk to fit the window: 1 in a single row.</summary>
    public float wellScale { get; private set; } = 1f;

    /// <summary>The middle of the well where the item belongs, in the world; null for an item that is not on the shelf.</summary>
    public Vector3? wellOf(QVActionPanelItem item) => OccupantFor(item) is { } occupant ? Transform.PointToWorld(occupant.Well.WithZ()) : null;

    public void registerAudioVariables(QVAudioVariableMasterList master) => liftAudio.register(master);

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => LayOut();

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => LayOut();

    protected override void OnEnabled()
    {
        if (places == 0)
            TakeStock();
        base.OnEnabled();
        QVActionPanelItem.ActionItemMoveStarted += SoundLift;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVActionPanelItem.ActionItemMoveStarted -= SoundLift;
    }

    void SoundLift(QVActionPanelItem item)
    {
        if (item.Transform.IsUnder(Transform))
            liftAudio.pulseValue();
    }

    // An item that the child has taken out without leaving a copy behind is shown faded in its well until it is back.
    protected override void OnLateFrame()
    {
        var ghosts = new List<(VectorArt, Matrix3x2)>();
        foreach (var place in occupants.GroupBy(occupant => occupant.Place))
        {
            var items = place.Select(occupant => occupant.First.Get<QVActionPanelItem>()).ToList();
            if (items.Count > 0 && items.TrueForAll(item => item is { cloneOnDrag: false } && place.First().IsAway(item)))
                place.First().AddGhost(ghosts);
        }
        board.ShowGhosts(ghosts);
    }

    void TakeStock()
    {
        foreach (var child in Transform.Children.Where(child => child != board.Transform))
        {
            var items = child.GetAllInChildren<QVActionPanelItem>(includeInactive: true).ConvertAll(item => item.Transform);
            occupants.AddRange((items.Count > 0 ? items : [child]).Select(thing => new Occupant(thing, places)));
            places++;
        }
    }

    void LayOut()
    {
        if (!onCamera.Exists() || places == 0)
            return;

        var view = onCamera.ViewRect;
        var beside = besideMiddle > 0f && view.Width > view.Height;
        var keptLeft = beside ? view.Width / 2f + besideMiddle : left;
        var room = MathF.Max(Pitch, view.Width - keptLeft - right - 2f * Rim);
        var rows = (int)MathF.Ceiling(places / MathF.Floor(room / (Pitch * smallestScale)));
        var columns = (places + rows - 1) / rows;
        var scale = MathF.Min(rows == 1 ? 1f : smallestScale, room / (columns * Pitch));
        if (highestShare > 0f && !beside)
            scale = MathF.Min(scale, (highestShare * view.Height - lift - 2f * Rim) / (rows * Pitch));
        var size = new Vector2(columns, rows) * Pitch * scale + new Vector2(2f * Rim);
        hopRoom = rows == 1 ? float.PositiveInfinity : 0.4f * Pitch * scale;
        wellScale = scale;
        var slack = (view.Width - size.X) / 2f;
        var foot = beside
            ? new Vector2(MathF.Max(view.Min.X + keptLeft + size.X / 2f, view.Max.X - right - size.X / 2f), view.Min.Y + lift)
            : new Vector2(view.Center.X + MathF.Max(0f, left - slack) - MathF.Max(0f, right - slack), view.Min.Y + lift);

        var rim = new Vector2(0f, Rim);
        var wells = Enumerable.Range(0, places).Select(place => WellAt(place, rows, columns) * Pitch * scale + rim).ToArray();
        board.Transform.Position = foot.WithZ();
        board.Show(size, wells, scale, closed: lift > 0f);
        Seat([.. wells.Select(well => foot + well)], ContentSize * scale);
        MakeRoom(size.Y + lift);
    }

    void MakeRoom(float height)
    {
        if (makeRoomIn is not { Enabled: true })
            return;

        leastRoom ??= makeRoomIn.bottom;
        makeRoomIn.bottom = MathF.Max(leastRoom.Value, height);
        makeRoomIn.updateOrientationChangedCalculations(null);
    }

    /// <summary>In wells, from the middle of the shelf's foot. A short last row is centred.</summary>
    Vector2 WellAt(int place, int rows, int columns)
    {
        var (row, column) = Math.DivRem(place, columns);
        var inRow = Math.Min(columns, places - row * columns);
        return new(column - (inRow - 1) / 2f, rows - row - 0.5f);
    }

    void Seat(Vector2[] wells, float size)
    {
        // Copies are known by the place they would return to, so they are looked up before any place changes.
        var items = GetAllInChildren<QVActionPanelItem>(includeInactive: true).ToLookup(OccupantFor);
        foreach (var occupant in occupants)
            occupant.MoveTo(wells[occupant.Place], size, items[occupant]);
    }

    Occupant? OccupantFor(QVActionPanelItem item) => occupants.Find(occupant => occupant.First == item.Transform)
        ?? occupants.Where(occupant => occupant.Home == item.originalPosition).MinBy(occupant => occupant.Name != item.Name);

    /// <summary>A thing that the scene put on the shelf, standing also for the copies that follow it.</summary>
    sealed class Occupant
    {
        // A square picture is shrunk a little more than a long one, so that its corners stay near the round well.
        const float DiagonalShare = 0.78f;

        readonly Vector3 middle;
        readonly Vector3 authoredScale;
        readonly Quaternion restTurn;
        readonly float extent;
        readonly bool isItem;

        public Occupant(Transform first, int place)
        {
            (First, Place, Name, authoredScale, restTurn) = (first, place, first.Name, first.LocalScale, first.LocalRotation);
            isItem = first.Get<QVActionPanelItem>() is not null;

            // Measuring ignores the turn of a picture but not that of its children's places, so it is done upright.
            var (hasArt, turn) = (false, first.LocalRotation);
            first.LocalRotation = Quaternion.Identity;
            var art = QVMeasuring.worldBoundsOfRenderers(first.Owner, ref hasArt);
            first.LocalRotation = turn;
            var span = art.Size.XY();
            extent = hasArt ? MathF.Max(MathF.Max(span.X, span.Y), span.Length() * DiagonalShare) : 1f;
            extent /= MathF.Max(first.Owner.Get<WellFit>()?.share ?? 1f, 0.1f);
            middle = hasArt ? Vector3.Transform((art.Center - first.Position) with { Z = 0f }, turn) : default;
        }

        public Transform First { get; }
        public int Place { get; }
        public string Name { get; }
        public Vector3? Home { get; private set; }
        public Vector2 Well { get; private set; }

        public void MoveTo(Vector2 well, float size, IEnumerable<QVActionPanelItem> items)
        {
            Well = well;
            var fit = size / extent;
            var position = well.WithZ() - middle * fit;
            var scale = authoredScale * fit;
            if (!isItem && First.Exists())
                (First.LocalPosition, First.LocalScale) = (position, scale);
            foreach (var item in items)
            {
                (item.originalPosition, item.originalScale) = (position, scale);
                item.Get<ActionItemScaleUpOnStart>()?.scaleTo = scale;
                if (Home is null || item.Transform.LocalPosition == Home)
                    (item.Transform.LocalPosition, item.Transform.LocalScale) = (position, scale);
                else if (position != Home && IsOnItsWayHome(item))
                    item.moveActionItemToOrigin(QVActionPanelItem.defaultAnimationDuration);
            }
            Home = position;
        }

        public bool IsAway(QVActionPanelItem? item) =>
            item is not null && item.Exists() && item.Owner.IsActive && Home is not null
            && Vector3.Distance(item.Transform.LocalPosition, Home.Value) > 0.05f;

        /// <summary>The item's pictures as they would stand at home, upright and at its well's size.</summary>
        public void AddGhost(List<(VectorArt, Matrix3x2)> ghosts)
        {
            if (Home is not { } home || !Matrix4x4.Invert(First.LocalToWorld, out var worldToItem))
                return;

            var parent = First.Parent?.LocalToWorld ?? Matrix4x4.Identity;
            var atHome = Matrix4x4.CreateScale(First.Get<QVActionPanelItem>()!.originalScale) * Matrix4x4.CreateFromQuaternion(restTurn)
                * Matrix4x4.CreateTranslation(home) * parent;
            foreach (var picture in First.Owner.GetAllInChildren<VectorRenderer>())
                if (picture is { Enabled: true, Art: not null } && picture.Owner.IsActive)
                    ghosts.Add((picture.Art, (picture.Transform.LocalToWorld * worldToItem * atHome).Flat()));
        }

        static bool IsOnItsWayHome(QVActionPanelItem item) =>
            item is { returnToOrigin: true, cloneOnDrag: false, dragBehavior.isPanning: false } && Tweens.IsTweening(item);
    }
}
