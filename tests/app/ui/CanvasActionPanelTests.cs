/*
 * Follows an item between its two forms: an icon on a canvas panel and a toy in the world. Both
 * come from particle systems used as pools, Slot for the icons and Toys for the toys, and the
 * panel controller pairs one of each during a drag. Where the hand is decides which form is
 * visible, and where it lets go decides which of them stays live. The tests read the pools' live
 * particles to see that nothing is left behind.
 */
namespace Anatomo.Tests.Ui;

public class CanvasActionPanelTests : GameTest
{
    /// <summary>
    /// The components refer to one another by object name, and Toy, ToyIcon and ToyPanel are the
    /// nested classes at the end of the class, so a rename has to be made in both places. The slot
    /// and both prefabs carry the tag Apple. The panel is 200 wide along the right edge, which
    /// leaves the middle of the screen outside it.
    /// </summary>
    public CanvasActionPanelTests() => Load("""
        - name: Camera
          tag: MainCamera
          position: [0, 0, -10]
          components:
            - Camera: { backgroundColor: "#27384F" }
            - QVCameraLayer2D
            - ToyPanel: { onCamera: ., itemPools: Toys, actionPanelRecycleArea: Panel, actionPanelItems: Slot }
        - name: Toys
          components:
            - QVParticleSystem:
                playOnActivationEvent: false
                startWithNumberOfParticles: 1
                lifetime: 1000
                particlePrefabs:
                  - name: Toy
                    tag: Apple
                    art: Shelf/items.svg#apple
                    collider: { circle: art, trigger: true }
                    gestures: transform
                    components: [{ QVTransformer: { enableSmoothing: true } }, { Toy: { transformer: . } }]
        - name: Canvas
          components: [Canvas]
          children:
            - name: Panel
              rect: { anchor: right, stretch: y, size: 200 }
              components:
                - Panel: { color: "#FBF1E1" }
                - QVCanvasActionPanelTrashAnimation: { itemsRoot: Slot, trashRoot: Trash, trashClosed: Closed, trashOpen: Open }
              children:
                - name: Slot
                  tag: Apple
                  rect: 100
                  components:
                    - VectorImage: { art: Shelf/items.svg#apple }
                    - CanvasGroup
                    - QVCanvasDragAndDrop: { objects: . }
                    - QVParticleSystem:
                        playOnActivationEvent: false
                        lifetime: 1000
                        particlePrefabs:
                          - name: Icon
                            tag: Apple
                            rect: { anchor: bottom-left, pivot: center, size: 80 }
                            components: [{ ToyIcon: { scaleTransform: Picture } }]
                            children: [{ name: Picture, components: [{ VectorImage: { art: Shelf/items.svg#apple, hitTarget: false } }] }]
                - { name: Trash, rect: fill, components: [{ CanvasGroup: { alpha: 0 } }], children: [{ name: Closed }, { name: Open }] }
        """);

    static Vector2 Middle => Screen.Size / 2f;
    static QVParticleSystem Toys => Find<QVParticleSystem>("Toys");
    static QVParticleSystem Icons => Find<QVParticleSystem>("Slot");

    [Fact]
    public void AnIconBecomesAToyOutsideThePanelAndTheToyCanBePutBack()
    {
        Step();
        Hand.Press(CenterOf("Slot"));
        // Going 150 pixels straight up leaves the slot but not the panel, so the icon is still the
        // visible form.
        Hand.MoveTo(CenterOf("Slot") + new Vector2(0f, 150f));
        var toy = Find<ToyPanel>().currentItem!;
        // Both forms exist throughout the drag. The hidden one is scaled to 0, so crossing the
        // panel's edge only swaps the two scales.
        Assert.Equal((0f, 1f), (toy.Transform.LocalScale.X, toy.dragAndDropItem!.scaleTransform.LocalScale.X));
        Hand.MoveTo(Middle);
        Assert.Equal((1f, 0f), (toy.Transform.LocalScale.X, toy.dragAndDropItem.scaleTransform.LocalScale.X));
        Hand.Release();
        // The camera looks at the world's origin, so the middle of the screen is position zero.
        AssertNear(Vector2.Zero, toy.Transform.Position.XY());
        Assert.Equal((1, 0), (Toys.liveParticles.Count, Icons.liveParticles.Count));

        // With the pool spent, a second pull must leave the first toy alone.
        for (var i = 0; i <= Icons.numberOfParticles; i++)
            Hand.Drag(CenterOf("Slot"), Middle / 2f, seconds: 0.05f);
        // The loop pulls once more than the icon pool's size and lets go at a quarter of the
        // screen. A first toy taken for reuse would have ended up there instead of staying at the
        // origin.
        AssertNear(Vector2.Zero, toy.Transform.Position.XY());

        Hand.Drag(Middle, CenterOf("Slot") + new Vector2(0f, 200f));
        // Putting the toy back makes an icon live again at once; it goes too within the next two
        // seconds, and then both pools are at rest.
        Assert.Single(Icons.liveParticles);
        Run(2f);
        Assert.Equal((0, 0), (Toys.liveParticles.Count, Icons.liveParticles.Count));
    }

    [Fact]
    public void AnIconDroppedOnThePanelLeavesNothingAndAPlainIconIsSimplyCarried()
    {
        Step();
        Hand.Drag(CenterOf("Slot"), CenterOf("Slot") + new Vector2(0f, 150f));
        Assert.Equal((0, 0), (Toys.liveParticles.Count, Icons.liveParticles.Count));

        // Inactive icons are included because the ones waiting in the pool would otherwise keep
        // their ToyIcon and could still turn into toys.
        Stage.FindAll<ToyIcon>(includeInactive: true).ForEach(icon => icon.DestroyNow());
        Hand.Drag(CenterOf("Slot"), Middle);
        // Without a ToyIcon there is no exchange at the panel's edge, so the icon itself stays
        // live where it was dropped.
        AssertNear(Middle, Assert.Single(Icons.liveParticles).transform.Position.XY(), 0.1f);
    }

    [Fact]
    public void TheTrashCanTakesTheItemsPlace()
    {
        var trash = Find<QVCanvasActionPanelTrashAnimation>();

        trash.context = QVCanvasActionPanelTrashAnimation.Context.TrashOpen;
        // The two groups change places over time, so the alphas are read only after the change has
        // ended.
        Run(0.3f);

        Assert.Equal((0f, 1f), (trash._itemsRoot.Alpha, trash._trashRoot.Alpha));
        Assert.Equal((false, true), (trash._trashClosed.ActiveSelf, trash._trashOpen.ActiveSelf));
    }

    /// <summary>
    /// The three classes add nothing of their own. They only close the generic bases over each
    /// other, so that toy, icon and controller agree on their types.
    /// </summary>
    public sealed class Toy : QVCanvasActionItemAbstract<Toy, ToyIcon>;

    public sealed class ToyIcon : QVDragAndDropItemAbstract<ToyIcon, Toy>;

    public sealed class ToyPanel : QVCanvasActionPanelController<ToyPanel, Toy, ToyIcon>;
}
