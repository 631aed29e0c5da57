/*
 * Lays out one toggle for each available picture and saves the chosen one to the current user on
 * confirmation. Enabling the view fills the cells and, a frame later, selects the user's present
 * picture. Clicks arrive through the static event of UserIconToggle and only change
 * _currentSelection; confirmSelection writes the art's name to the user data. Cancelling writes
 * nothing.
 */
namespace Anatomo.Dashboard.Profiles;

/// <summary>A grid of all profile pictures, as large as fits, from which the current user's is chosen.</summary>
public sealed class DashboardChooseIconView : DashboardViewAbstract
{
    const int FallbackRows = 2;

    public UserIconToggle _cellPrefab = null!;

    /// <summary>Constrain it to a number of rows; the view sets that number and the cell size.</summary>
    public GridLayout _iconGrid = null!;

    /// <summary>The room that the grid has.</summary>
    public CanvasRect _gridContentRect = null!;

    public ToggleGroup _toggleGroup = null!;
    public float _minCellSize = 50f;
    public float _maxCellSize = 100f;
    public SceneEvent selectionConfirmed = new();
    public SceneEvent selectionCanceled = new();

    readonly List<UserIconToggle> _iconToggles = new(21);
    UserIconToggle? _currentSelection;

    /// <summary>
    /// Row counts in order of preference; fitGrid takes the first that divides the icons evenly and
    /// leaves the cells large enough.
    /// </summary>
    static int[] rowCandidates => (isLandscape, QVIOSDeviceType.isiPad()) switch
    {
        (true, true) => [3, 4, 2, 5, 6, 7, 8, 1],
        (true, false) => [2, 3, 4, 5, 6, 7, 8, 1],
        (false, true) => [4, 5, 6, 7, 8, 3, 2, 1],
        (false, false) => [5, 4, 6, 7, 8, 3, 2, 1],
    };

    public void selectIcon(UserIconToggle selectedToggle)
    {
        // Also called without a click, from selectCurrentAvatar, so the toggle has to be turned on
        // here.
        _currentSelection = selectedToggle;
        selectedToggle.toggle.IsOn = true;
    }

    public void confirmSelection()
    {
        Log.Info("Setting avatar for user: " + QVUserData.currentUser);
        if (_currentSelection?.icon.Art is { } art && !QVUserData.currentUser.IsNullOrEmpty())
            QVUserData.userAvatar = art.Name;
        else
            Log.Info("No user or no icon selected");
        selectionConfirmed.Raise();
    }

    public void cancelSelection() => selectionCanceled.Raise();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The event is static and outlives this view, so OnDisabled must take the handler off
        // again.
        UserIconToggle.UserIconSelectedGlobal += selectIcon;
        fill(QVUserData.userIcons);
        StartTask(selectCurrentAvatar());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UserIconToggle.UserIconSelectedGlobal -= selectIcon;
    }

    protected override void OrientationChanged()
    {
        var (rows, cell) = fitGrid(QVUserData.userIcons.Length);
        (_iconGrid.ConstraintCount, _iconGrid.CellSize) = (rows, new Vector2(cell));
    }

    (int Rows, float Cell) fitGrid(int count)
    {
        // With 21 icons on a landscape phone, 2 rows leave a remainder, so 3 rows of 7 are tried.
        // A room of 800 by 400 with spacing 10 allows 740 / 7 = 105 across and 380 / 3 = 126 down,
        // which the maximum of 100 caps.
        foreach (var rows in rowCandidates.Where(rows => count % rows == 0))
        {
            var cells = new Vector2(count / rows, rows);
            var room = (_gridContentRect.Size - _iconGrid.Spacing * (cells - Vector2.One)) / cells;
            var cell = MathF.Min(_maxCellSize, MathF.Min(room.X, room.Y));
            if (cell >= _minCellSize)
                return (rows, cell);
        }
        // Reached when no even split gives cells of the minimum size; this size is not checked
        // against the room.
        return (FallbackRows, _maxCellSize);
    }

    void fill(VectorArt[] icons)
    {
        // Cells are kept between showings and only added; those beyond the number of icons are
        // switched off below.
        while (_iconToggles.Count < icons.Length)
        {
            var cell = _cellPrefab.Copy(_iconGrid.Transform);
            cell.toggle.Group = _toggleGroup;
            _iconToggles.Add(cell);
        }

        foreach (var (i, cell) in _iconToggles.Index())
        {
            (cell.icon.Art, cell.icon.Color) = (icons.ElementAtOrDefault(i), Avatars.tintFor(QVUserData.currentUser));
            cell.Owner.SetActive(i < icons.Length);
        }
    }

    IEnumerable<Wait> selectCurrentAvatar()
    {
        yield return Wait.NextFrame;
        var avatar = QVUserData.userAvatar;
        // An empty avatar name matches the first cell; a name that no cell has leaves the
        // selection alone.
        if (_iconToggles.Find(cell => avatar == "" || cell.icon.Art?.Name == avatar) is { } match)
            selectIcon(match);
    }
}
