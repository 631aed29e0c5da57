/*
 * Swaps a marker's two meshes and recolours its pictures while its button is pressed, then puts
 * the resting look back. The button's events only set the selected property, whose setter makes
 * the whole change. OnCreated must record the resting look before that property first changes,
 * since unselecting restores what was recorded.
 */
namespace Anatomo.Body.Navigation;

/// <summary>Gives a marker its pressed look. The navigation itself is wired to its button.</summary>
public sealed class POIMarker : Component
{
    public QVButton button = null!;

    /// <summary>The marker's ring and disc.</summary>
    public MeshRenderer borderMeshFilter = null!, circleMeshFilter = null!;

    /// <summary>What they show while it is selected.</summary>
    public Mesh selectedBorderMesh = null!, selectedCircleMesh = null!;

    /// <summary>Pictures that change colour, each to its own.</summary>
    public List<POIMarkerIcon> icons = [];

    /// <summary>One more, which takes <see cref="selectedIconColor"/>.</summary>
    public VectorRenderer? icon;

    public Color selectedIconColor = Color.White;

    /// <summary>
    /// Read once in OnCreated, so a mesh or colour set elsewhere later is lost at the next
    /// unselect.
    /// </summary>
    Mesh? borderMesh, circleMesh;
    Color iconColor;

    public bool selected
    {
        get;
        set
        {
            // Press and activation both select, so whichever comes second stops here.
            if (field == value)
                return;

            field = value;
            borderMeshFilter.SharedMesh = value ? selectedBorderMesh : borderMesh;
            circleMeshFilter.SharedMesh = value ? selectedCircleMesh : circleMesh;
            icons.ForEach(entry => entry.icon.Color = value ? entry.selectedColor : entry.originalColor);
            icon?.Color = value ? selectedIconColor : iconColor;
        }
    }

    /// <summary>
    /// Keeps the button already assigned when no child has one.
    /// </summary>
    public void findMissingProperties() => button = GetInChildren<QVButton>() ?? button;

    protected override void OnCreated()
    {
        (borderMesh, circleMesh) = (borderMeshFilter.SharedMesh, circleMeshFilter.SharedMesh);
        icons.ForEach(entry => entry.originalColor = entry.icon.Color);
        // Without an icon, white merely fills the field, as the setter then skips it.
        iconColor = icon?.Color ?? Color.White;
    }

    protected override void OnEnabled()
    {
        button.OnButtonPress += Select;
        button.OnButtonActivated += Select;
        button.OnButtonRelease += Unselect;
    }

    protected override void OnDisabled()
    {
        button.OnButtonPress -= Select;
        button.OnButtonActivated -= Select;
        button.OnButtonRelease -= Unselect;
    }

    void Select(QVButton pressed) => selected = true;

    void Unselect(QVButton released) => selected = false;

    public sealed class POIMarkerIcon
    {
        public VectorRenderer icon = null!;
        public Color selectedColor = Color.White;

        /// <summary>
        /// Overwritten in OnCreated with the picture's own colour, so each entry can rest in a
        /// different one.
        /// </summary>
        public Color originalColor { get; set; }
    }
}
