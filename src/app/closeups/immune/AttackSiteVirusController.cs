/*
 * While enabled, listens to the static drop event of PathogenActionItem and settles each drop at
 * once: CellFor looks for a cell around the drop point, and its answer decides between entry and
 * return. Entry infects a healthy cell and shrinks the virus into it; without a cell, the virus
 * moves back to its origin and fades. Either way the tweens outlast the handler, and the dropped
 * virus is destroyed at their end.
 */
namespace Anatomo.Closeups.Immune;

/// <summary>Lets a dropped virus into the nearest tissue cell, or sends it back.</summary>
public sealed class AttackSiteVirusController : Component, IAudioVariable
{
    const float InvalidAreaReach = 0.15f;
    const float CellReach = 1.5f;
    const float EnterSeconds = 0.5f;

    static readonly Color PlainVirusColor = new(0.4f, 0f, 0.4f, 0.4f);

    /// <summary>The camera that shows the tissue.</summary>
    public Camera mainCamera = null!;

    /// <summary>The layer of a virus on its way into a cell.</summary>
    [QVLayer]
    public int defaultLayer;

    /// <summary>The layers of the cells.</summary>
    public LayerMask infectLayers;

    /// <summary>The layers of the places where no virus may be dropped.</summary>
    public LayerMask invalidAreas;

    readonly Collider[] _hits = new Collider[8];
    QVAudioVariableInfo? _pathogenGrab, _pathogenEnters, _pathogenDrop, _pathogenBounces;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("☢ Pathogen Grab", ref _pathogenGrab);
        master.registerAudioVariable("☢ Pathogen Enters", ref _pathogenEnters);
        master.registerAudioVariable("☢ Pathogen Drop", ref _pathogenDrop);
        master.registerAudioVariable("☢ Pathogen Bounces", ref _pathogenBounces);
    }

    public void sendPathogenBack(PathogenActionItem pathogen)
    {
        SFX.pulseValue(_pathogenBounces);
        pathogen.moveActionItemToOrigin(QVActionPanelItem.defaultAnimationDuration);
        pathogen.fadeAndDestroy(QVActionPanelItem.defaultAnimationDuration);
    }

    protected override void OnEnabled() => PathogenActionItem.PathogenDropped += PathogenDropped;

    protected override void OnDisabled() => PathogenActionItem.PathogenDropped -= PathogenDropped;

    void PathogenDropped(PathogenActionItem pathogen)
    {
        if (CellFor(pathogen.pointOfInterestWorldCamera(mainCamera)) is not { } cell)
        {
            sendPathogenBack(pathogen);
            return;
        }

        // A cell that is already infected keeps its infection, yet the virus still enters it.
        if (!cell.infected)
            cell.infect(pathogen.Get<RandomColorFromSet>()?.color() ?? PlainVirusColor, Guid.NewGuid(), chanceOfSpreading: 1f);
        pathogen.MoveInto(Transform, mainCamera, defaultLayer);
        pathogen.Transform.TweenPosition(cell.Transform.Position, EnterSeconds);
        pathogen.Transform.TweenAngle(0f, EnterSeconds);
        // All three tweens last EnterSeconds, so the virus is destroyed just as it reaches the
        // cell at zero size.
        pathogen.Transform.TweenScale(0f, EnterSeconds).Eased(Ease.InOutSine).OnComplete(() => pathogen.Owner.Destroy());
        SFX.pulseValue(_pathogenDrop);
    }

    AttackSiteCell? CellFor(Vector2 point)
    {
        // A forbidden area outranks any cell: a point 0.1 from such an area and 1 from a cell
        // gives null.
        if (PhysicsWorld.OverlapCircle(point, InvalidAreaReach, invalidAreas) is not null)
            return null;

        var count = PhysicsWorld.OverlapCircle(point, CellReach, infectLayers, _hits);
        // The buffer is reused between drops, so slots from count onward may hold old hits and
        // must be cut off. At most eight colliders are considered.
        return _hits.Take(count).Select(hit => hit.Get<AttackSiteCell>()).FirstOrDefault(cell => cell is not null);
    }
}
