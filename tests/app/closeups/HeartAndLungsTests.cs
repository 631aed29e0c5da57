/*
 * Checks the heart's blood cell markers, its loose cells and the lungs' breathing against real
 * scenes or a small YAML one. A marker is made through the controller for a path, then looked up
 * among the children of that path's last live particle, which carries it. Simulated time moves
 * only through Run, so each wait fixes the moment at which the next assertion reads the state.
 */
namespace Anatomo.Tests.Closeups;

public sealed class HeartAndLungsTests : GameTest
{
    [Fact]
    public void A_marker_starts_no_later_than_four_fifths_along_and_returns_to_the_pool_where_no_path_follows()
    {
        Open("Heart");
        var markers = Find<HeartMarkerController>();
        var path = Find<HeartMarkerPath>("to-arm");
        // Asks for a marker at the very end of the path, so the 0.8 below can only come from a cap
        // on the starting point.
        var end = path.Get<QVParticleSystemComponentPath>()!.path.worldPositionInterpolate(1f);

        Assert.True(markers.createMarker(end.XY(), path));
        var marker = path.emitter.lastLiveParticle!.obj.GetInChildren<HeartMarker>()!;
        AssertNear(0.8f, marker.currentParticle!.t);

        // Two seconds are enough to ride out the last fifth. The marker then has no cell, and the
        // pool hands out the same object again.
        Run(2f);
        Assert.Null(marker.currentParticle);
        Assert.Same(marker, markers.activateMarker());
    }

    [Theory]
    [InlineData("right-artery")]
    [InlineData("right-inlet")]
    public void A_marker_is_drawn_in_front_of_the_vessels_and_valves_its_cell_passes_behind(string route)
    {
        Open("Heart");
        var path = Find<HeartMarkerPath>(route);
        Assert.True(Find<HeartMarkerController>().createMarker(Vector2.Zero, path));
        var marker = path.emitter.lastLiveParticle!.obj.GetInChildren<HeartMarker>()!;

        // Sorting orders compare only within one sorting layer, so art on other layers is left
        // out, as are markers and whatever belongs to a path.
        var art = Find<Transform>("World").Owner.GetAllInChildren<Renderer>()
            .Where(r => r.SortingLayer == path.emitter.sortingLayer && r.GetInParents<HeartMarker>() is null && r.GetInParents<HeartMarkerPath>() is null);
        Assert.All(art, r => Assert.True(marker.meshRenderer.SortingOrder > r.SortingOrder, r.Owner.Name));
    }

    [Fact]
    public void More_markers_than_cells_share_cells_and_all_keep_travelling()
    {
        Open("Heart");
        var markers = Find<HeartMarkerController>();
        var path = Find<HeartMarkerPath>("outflow");
        for (var i = 0; i < 60; i++)
            Assert.True(markers.createMarker(Vector2.Zero, path));
        var riders = path.Owner.GetAllInChildren<HeartMarker>();
        Assert.Equal(60, riders.Count);

        Run(3f);
        // Names starting with "to-" show that each rider has left "outflow" for a following path,
        // including those that share a cell.
        Assert.All(riders, rider => Assert.StartsWith("to-", rider.currentPath.Name));
    }

    [Fact]
    public void The_loose_cells_stay_in_their_ventricles_at_full_effort()
    {
        Open("Heart");
        var cells = Find<Transform>("Eddies").Owner.GetAllInChildren<RigidBody>();
        var starts = cells.ConvertAll(cell => cell.Transform.Position);
        for (var i = 0; i < 6; i++)
        {
            Find<GuideActionListener>().requested.Raise();
            Run(3f);
        }

        AssertNear(4f, Find<Animator>("Heart").GetFloat("Speed"), tolerance: 0.5f);
        // The lower bound proves that a cell has moved at all, the upper one that it has not
        // escaped. Starts and cells pair up by index.
        Assert.All(cells, (cell, i) => Assert.InRange(Vector3.Distance(starts[i], cell.Transform.Position), 0.01f, 1.6f));
    }

    [Theory]
    [InlineData("labelOxygen")]
    [InlineData("labelCarbonDioxide")]
    public void Either_gas_label_alone_comes_and_goes_with_the_breath(string field)
    {
        // Only one of the two label fields is set, so the controller has to run with the other
        // empty. The doubled dollar sign keeps single braces as YAML.
        Load($$"""
            - { name: Label }
            - { name: Lungs, components: [LungsAnimationController: { {{field}}: Label }] }
            """);
        var label = Find<Transform>("Label").Owner;

        Run(0.7f);
        Assert.Equal(field == "labelOxygen", label.ActiveSelf);
        Run(1.5f);
        Assert.Equal(field != "labelOxygen", label.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0.35f, 1.8f, 1f)]
    [InlineData(1.5f, 0.15f, 0.5f, 5f)]
    public void Air_and_blood_follow_the_breathing_speed(float speed, float duration, float lifetime, float bloodPace)
    {
        Open("Lungs");
        var lungs = Find<LungsAnimationController>();

        // No time passes between this assignment and the assertions, so setting the speed must
        // itself update outflows and blood paths.
        lungs.breathingSpeed = speed;

        AssertNear(new Vector2(duration, lifetime), new Vector2(lungs.outflows[0].duration, lungs.outflows[0].lifetime));
        AssertNear(bloodPace, lungs.bloodPaths[0].timescale);
    }
}
