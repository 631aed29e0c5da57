namespace Anatomo.Tests.Ui;

public sealed class ShelfTapTests : GameTest
{
    // Every shipped close-up with a shelf; the body opens with none, and its layers bring theirs. A tap on an item that waits in
    // its well moves it: a tap-to-add item jumps out, any other hops.
    [Theory]
    [InlineData("AttackSite")]
    [InlineData("BloodVessel")]
    [InlineData("Ear")]
    [InlineData("Eye")]
    [InlineData("Hand")]
    [InlineData("HandWashing")]
    [InlineData("LymphNode")]
    [InlineData("Nose")]
    [InlineData("Skin")]
    [InlineData("SmallIntestine")]
    [InlineData("Stomach")]
    [InlineData("Tooth")]
    public void EveryItemOnEveryShelfAnswersATap(string scene)
    {
        Open(scene);
        Run(0.6f);
        var panel = Find<Camera>("Panel camera");
        var tapped = Stage.FindAll<ActionShelf>().SelectMany(shelf => shelf.GetAllInChildren<QVActionPanelItem>())
            .Where(item => item.Owner.IsActive && item.Transform.LocalPosition == item.originalPosition).ToList();
        var still = new List<string>();
        Assert.NotEmpty(tapped);
        foreach (var item in tapped)
        {
            var seat = item.Transform.Position;
            Hand.Tap(panel.WorldToScreen(seat).XY());
            var moved = false;
            for (var frame = 0; frame < 20 && !moved; frame++)
            {
                Step();
                moved = !item.Exists() || Vector3.Distance(item.Transform.Position, seat) > 0.05f;
            }
            if (!moved)
                still.Add(item.Owner.Name);
            Run(1.5f);
        }
        Assert.Empty(still);
    }

    // An item that leaves no copy behind is shown faded in its well while the child holds it out, and not once it is back.
    [Fact]
    public void AnItemCarriedOffWithoutACopyLeavesItsPictureFadedInItsWell()
    {
        Open("Tooth");
        Run(0.6f);
        var board = Find<ShelfRenderer>();
        var brush = Find<QVActionPanelItem>("Toothbrush");
        var panel = Find<Camera>("Panel camera");
        var seat = panel.WorldToScreen(brush.Transform.Position).XY();
        Assert.Empty(board.ghosts);

        Hand.Press(seat);
        Hand.MoveTo(seat - new Vector2(0f, 300f));
        Run(0.3f);
        Assert.NotEmpty(board.ghosts);
        var middle = board.ghosts.Select(ghost => ghost.ToWorld.Translation).Aggregate((a, b) => a + b) / board.ghosts.Count;
        Assert.True(Vector2.Distance(middle, Find<ActionShelf>().wellOf(brush)!.Value.XY()) < 1f);

        Hand.Release();
        Run(2f);
        Assert.Empty(board.ghosts);
    }

    // On a shelf of two rows an item of the lower row hops, and stays below the row above; a hop that points the way stays lower.
    [Fact]
    public void AHopOnAShelfOfTwoRowsKeepsBelowTheRowAbove()
    {
        Screen.Resize(800, 1280);
        Open("HandWashing");
        Run(0.6f);
        var items = Find<ActionShelf>().GetAllInChildren<QVActionPanelItem>().Where(item => item.Owner.IsActive).ToList();
        var tap = items.Single(item => item.Owner.Name == "Faucet");
        // Items sit at their own heights in their wells; the row above is more than half a well higher.
        var above = items.Select(item => item.originalPosition.Y - tap.originalPosition.Y).Where(rise => rise > 0.3f).Min();

        float Peak()
        {
            var peak = 0f;
            for (var frame = 0; frame < 60; frame++, Step())
                peak = MathF.Max(peak, tap.Transform.LocalPosition.Y - tap.originalPosition.Y);
            return peak;
        }

        Hand.Tap(Find<Camera>("Panel camera").WorldToScreen(tap.Transform.Position).XY());
        var tapped = Peak();
        Assert.InRange(tapped, 0.1f, 0.5f * above);
        tap.Get<HopOnTap>()!.Hop(0.3f);
        Assert.InRange(Peak(), 0.1f, 0.31f);
    }

    // A shelf that stands whole above the window's edge keeps the subject above its lifted top, in either window shape.
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public void ALiftedShelfStandsClearOfTheEdgeAndTheSubjectClearOfIt(int width, int height)
    {
        Open("Hand", width, height);
        Run(0.6f);
        var shelf = Find<ActionShelf>();
        Assert.True(shelf.lift > 0f);
        var view = Find<Camera>("Panel camera").ViewRect;
        var board = shelf.board;
        AssertNear(view.Min.Y + shelf.lift, board.Transform.Position.Y);
        Assert.True(shelf.makeRoomIn!.bottom >= board.LocalBounds.Size.Y + shelf.lift - 0.001f);
    }
}
