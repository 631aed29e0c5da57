/*
 * Checks the selection bar on a small vertical bar of three pieces, and how a restored item is
 * charged to the budget. ShowBar puts the bar at y = 4 with a view 7 units high, so the view
 * covers world y from -3 to 4 and an item at local y -2 appears at world y 2. The tests touch the
 * bar at such world points and then read its item list, which changes as items are pulled out,
 * added or cleared.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Ui;

public class SelectionBarTests : TouchTest
{
    const string Piece = "{ template: Workbench/piece.yaml, icon: ui/shapes.svg#disc }";

    [Fact]
    public void AVerticalBarLoadsOneItemAFrameAndScrollsToItsLast()
    {
        var bar = ShowBar("asyncLoadItems: true, horizontalScroll: false, hideItemWhenOutsidePanelBackground: true");
        // Read straight after the scene is shown, when loading must have begun but not finished.
        Assert.InRange(bar.items.Count, 1, 2);
        Step(4);
        Assert.Equal([-2f, -5.5f, -9f], bar.items.Select(item => MathF.Round(item.Transform.LocalPosition.Y, 2)));
        Assert.Equal([true, true, false], bar.items.Select(item => item.Owner.IsActive));

        bar.Layout();
        // The finger travels 6.9 units, more than the bar can scroll. The last item goes from
        // world y 4 - 9 = -5 to -0.5, so the scroll stops at 4.5, and the first item at 6.5 is out
        // of view and switched off.
        Hand.Drag(At(1f, -2f), At(1f, 4.9f), restSeconds: 0.5f);
        Run(2f);

        Assert.Equal([false, true, true], bar.items.Select(item => item.Owner.IsActive));
        AssertNear(new Vector3(1f, -0.5f, 0f), bar.items[^1].Transform.Position, 0.02f);
    }

    [Fact]
    public void ATapReportsTheNearestItemUnlessItIsGreyedOutOrTheBarIsEmpty()
    {
        var bar = ShowBar("horizontalScroll: false");
        var (first, tapped) = (bar.items[0], new List<SceneObject?>());
        bar.SelectionBarTapped += (_, item) => tapped.Add(item);

        Hand.Tap(At(1f, 2f));
        // The tap is still reported for a greyed-out item, but with null in its place, just as for
        // the empty bar below.
        first.setToEnabled(false);
        Hand.Tap(At(1f, 2f));
        bar.clear();
        Hand.Tap(At(1f, -1f));

        Assert.Equal([first.Owner, null, null], tapped);
        Assert.False(first.Exists());
    }

    [Fact]
    public void ACancelledPullLetsGoOfTheItemAndLeavesItsReplacement()
    {
        var bar = ShowBar("horizontalScroll: false");
        // Held by reference, because the replacement takes over the place in the bar and stands
        // last in the list.
        var pulled = bar.items[0];
        Hand.Press(At(1f, 2f));
        Hand.MoveTo(At(4f, 2f));

        bar.CancelDrag();
        // The finger goes on 5 units down after the cancel; the item must stay near y = 2 instead
        // of following it.
        Hand.MoveTo(At(4f, -3f));
        Run(0.5f);

        AssertNear(new Vector3(4f, 2f, 0f), pulled.Transform.Position, 0.35f);
        AssertNear(new Vector3(1f, 2f, 0f), bar.items[^1].Transform.Position);
    }

    [Fact]
    public void AnObjectOfTheSceneJoinsTheBarAsItIsAndFades()
    {
        var bar = ShowBar("horizontalScroll: false");
        var newcomer = bar.itemPrefabs[0].Copy();

        var item = bar.AddItem(newcomer, shouldClone: false);
        item.prepareMeshesForFade();
        item.fadeOut();
        Run(0.2f);

        // With shouldClone false the bar takes the very object it was given and moves it under its
        // content.
        Assert.Equal((newcomer, bar.content), (item.Owner, item.Transform.Parent));
        AssertNear(new Vector3(2f), item.Transform.LocalScale);
        Assert.Equal((false, 0f), (item.isVisible, item.Get<VertexColorPaint>()!.tintOpacity));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void ARestoredItemCountsAgainstTheBudget(bool restoresLayer, int spent)
    {
        var manager = Make<QVCostManager>();
        // This static switch decides whether the cost counts, so it is set before the item is
        // deserialized.
        NavigationState.deserializeSelectedLayer = restoresLayer;

        Make<QVCostItem>().deserialize(new JsonObject { ["cost"] = 4 });
        Step();

        Assert.Equal(spent, manager.CurrentCost);
    }

    QVSelectionBar ShowBar(string fields)
    {
        Show($$"""
            - name: Bar
              position: [0, 4]
              collider: { box: [2, 7], offset: [1, -3.5], trigger: true }
              gestures: [tap, press, release, pan]
              components:
                - QVSelectionBar:
                    { content: Content, viewBounds: [0, -7, 2, 7], bounds: [0, -7, 2, 7], padding: 1, extraPaddingOnEnds: 0.5,
                      matchColliderToBounds: false, itemPrefabs: [{{Piece}}, {{Piece}}, {{Piece}}], {{fields}} }
              children: [{ name: Content }]
            """);
        return Find<QVSelectionBar>();
    }
}
