/*
 * Checks how a tray lays out its entries, expands one of them and routes taps and pans. The
 * constructor builds the tray anew for each test case, because xUnit creates an instance per case,
 * so an expanded entry does not carry over. First starts at y = 3 and Second at 1.5; opening Child
 * at 2 pushes Second down by 1, to 0.5.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Ui;

public class WorldTrayTests : TouchTest
{
    public WorldTrayTests() => Show("""
        - name: Tray
          position: [0, 4]
          collider: { box: [1, 1] }
          gestures: [tap, press, release, pan]
          components:
            - QVAudioVariableMasterList
            - QVTray:
                onCamera: Camera
                viewBounds: [0, -4, 2, 8]
                padding: 0.5
                extraPaddingOnEnds: 0.5
                itemPrefabs:
                  - name: First
                    art: ui/shapes.svg#disc
                    components:
                      - QVTrayItemWithFill: { childItems: Child, useSecondInlay: true, secondaryInlay: Inlay }
                      - QVExpandCollapseButton: { trayItem: ., expandedObjects: Minus }
                      - RoutedGestureEvents: { onTap: { call: toggle } }
                    children:
                      - { name: Minus, active: false }
                      - { name: Child, art: ui/shapes.svg#disc, active: false, components: [QVTrayItem, RoutedGestureEvents] }
                      - name: Inlay
                        active: false
                        components: [{ Slice3Horizontal: { left: L, fill: F, right: R } }, { Slice3Line: { slice3: . } }]
                        children: [{ name: L }, { name: F }, { name: R }]
                  - { name: Disabled, components: [{ QVTrayItem: { isDisabled: true } }] }
                  - { name: After disabled, components: [QVTrayItem] }
                  - { name: Phones only, components: [{ QVTrayItem: { invalidPlatforms: Desktop } }] }
                  - name: Second
                    art: ui/shapes.svg#disc
                    components: [{ QVTrayItem: { isSelectable: false } }, { QVTrayItemScrollProxies: { mainItem: ., gestures: Grip } }]
                    children: [{ name: Grip, collider: { circle: 0.2 }, gestures: pan }]
        """);

    static QVTray Tray => Find<QVTray>();

    [Fact]
    public void ItLaysOutTheEntriesThatApply()
    {
        // Disabled and the entry barred from Desktop are left out. So is After disabled, although
        // it sets no restriction itself, while the entry after Phones only stays.
        Assert.Equal(["First(Clone)", "Second(Clone)"], Tray.items.Select(item => item.Name));
        // The view reaches up to y = 4. End padding of 0.5 and half a disc of height 1 put First
        // at 3; half a disc, 0.5 of padding and another half put Second at 1.5.
        AssertNear(new Vector3(1f, 1.5f, 0f), Place("Second(Clone)").Position);
        Assert.Equal(new Vector2(2f, 8f), Tray.Get<BoxCollider>()!.Size);
        Step();
        Assert.Same(Tray.Owner, Find<PanGesture>("Grip").messageTarget);
    }

    [Fact]
    public void TapsReachTheNearestSelectableEntryOrChild()
    {
        // Second is not selectable, so a tap on its centre goes to First and expands it.
        Hand.Tap(At(1, 1.5f));
        Run(0.3f);
        AssertNear(2f, Place("Child").Position.Y);
        AssertNear(0.5f, Place("Second(Clone)").Position.Y);
        AssertNear(new Vector2(0f, -1.45f), Find<Slice3Line>().pointB);
        Assert.True(Place("Minus").Owner.IsActive);

        var childTaps = 0;
        Find<RoutedGestureEvents>("Child").onTap.Raised += () => childTaps++;
        // y = 2.2 lies on Child, whose centre is now at 2. Child must get the tap itself, and
        // First must not collapse.
        Hand.Tap(At(1, 2.2f));
        Run(0.3f);
        Assert.Equal(1, childTaps);
        Assert.True(Place("Child").Owner.IsActive);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void QuickTogglesEndInAConsistentLook(int taps)
    {
        // There is no Run between the taps, so a later one can arrive while the tray is still
        // opening or closing. An odd number must end expanded, an even one collapsed.
        for (var tap = 0; tap < taps; tap++)
            Hand.Tap(At(1, 3));
        Run(0.5f);
        var isExpanded = taps % 2 == 1;
        Assert.Equal(isExpanded, Place("Child").Owner.IsActive);
        Assert.Equal(isExpanded, Place("Inlay").Owner.IsActive);
        AssertNear(isExpanded ? 0.5f : 1.5f, Place("Second(Clone)").Position.Y);
    }
}
