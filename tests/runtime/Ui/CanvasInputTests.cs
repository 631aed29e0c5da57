/*
 * Drives the "Widgets" scene with a simulated pointer, wheel and keyboard, and checks how its
 * buttons, list, toggles and text field respond. The constructor opens the scene for each test and
 * writes the name of any clicked button into clicks. Hand performs a gesture at a point, mostly
 * one from CenterOf, and Step or Run then gives the scene time to react.
 */
namespace Anatomo.Tests.Runtime.Ui;

public class CanvasInputTests : GameTest
{
    readonly List<string> clicks = [];

    public CanvasInputTests()
    {
        Open("Widgets");
        // Listening to all the buttons at once means a click that lands on the wrong one shows up
        // too.
        foreach (var button in Stage.FindAll<Button>())
            button.Clicked.Raised += () => clicks.Add(button.Name);
    }

    static ScrollView List => Find<ScrollView>();

    [Fact]
    public void AClickNeedsPressAndReleaseOnAVisibleInteractableButton()
    {
        Hand.Tap(CenterOf("Lungs"));
        Hand.Tap(CenterOf("Faded"), finger: 3);
        Hand.Tap(CenterOf("Kidneys"));
        // Pressing one button and releasing over another clicks neither.
        Hand.Drag(CenterOf("Clear"), CenterOf("Story"));
        Find<Button>("Clear").Interactable = false;
        Hand.Tap(CenterOf("Clear"));

        Assert.Equal(["Lungs", "Faded"], clicks);
    }

    [Fact]
    public void EventsBubbleInOrderAndADragEndsThePress()
    {
        var log = Find<Button>("Lungs").Owner.Add<PointerLog>();
        // Even a disabled component must go on hearing pointer events.
        log.Enabled = false;

        Hand.Tap(CenterOf("Lungs"), finger: 1);
        Step();
        Assert.Equal("enter down up click exit ", log.Heard);

        log.Heard = "";
        // The list takes over the drag, so "up" comes before "exit" and no click follows.
        Hand.Drag(CenterOf("Lungs"), CenterOf("Heart"), finger: 1);
        Step();
        Assert.Equal("enter down up exit ", log.Heard);
    }

    [Fact]
    public void AListFollowsTheFingerCoastsAndSpringsBackFromItsEnds()
    {
        // The content is 250 taller than the list, so 125 is half the way. Resting before release
        // takes away the speed that would make the list coast on.
        Hand.Drag(CenterOf("Liver"), CenterOf("Liver") + new Vector2(0, 125), restSeconds: 0.5f);
        Run(1f);
        AssertNear(0.5f, List.Position, 0.05f);

        // Dragging 60 alone would stop short of the end; the speed at release carries the list
        // there. Bones then rests at the bottom: list edge 380, padding 10 and half a row, 35.
        Hand.Drag(CenterOf("Liver"), CenterOf("Liver") + new Vector2(0, 60), seconds: 0.1f);
        Run(2f);
        AssertNear(425f, CenterOf("Bones").Y, 0.2f);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TheWheelAndTheBarScrollTheList()
    {
        Hand.Wheel(CenterOf("Heart"), -1f);
        AssertNear(1f - 60f / 250f, List.Position);

        Hand.Drag(CenterOf("Handle"), new Vector2(340, 0));
        AssertNear(0f, List.Position);
    }

    [Fact]
    public void AScrollPositionWaitsForTheContent()
    {
        var rows = List.Content!.Transform.Children.ToList();
        rows.ForEach(row => row.Owner.SetActive(false));
        // With the rows hidden there is nothing to scroll, so the position must be remembered.
        // Once they return, 0.2 means (1 - 0.2) · 250 = 200 from the top.
        List.Position = 0.2f;
        Step(3);
        rows.ForEach(row => row.Owner.SetActive(true));
        Step(2);

        AssertNear(200f, List.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsOnlyChanges()
    {
        List<string> changes = [];
        foreach (var toggle in Stage.FindAll<Toggle>())
            toggle.Changed.Raised += isOn => changes.Add($"{toggle.Name} {isOn}");

        // Turning one toggle on first turns the other off. Tapping Second again, or setting Third
        // twice, changes nothing and so reports nothing.
        Hand.Tap(CenterOf("Second"));
        Hand.Tap(CenterOf("Second"));
        Find<Toggle>("Third").IsOn = true;
        Find<Toggle>("Third").IsOn = true;

        Assert.Equal(["First False", "Second True", "Second False", "Third True"], changes);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileItHasTheFocus()
    {
        var field = Find<TextInput>();
        var hint = (CanvasText)field.Placeholder!;
        Hand.Type("x");
        Hand.Tap(CenterOf("Name"));
        Step();
        // Before anything is typed, the caret stands at the start of the hint.
        Assert.Equal(("", null), (hint.BeforeCaret, field.Label.BeforeCaret));
        // The e and its combining mark count as one character, so a single Backspace, struck with
        // the caret before the y, removes both. The field then cuts off the surplus o's at its
        // length limit.
        Hand.Type("Zoe\u0308y");
        Hand.Strike(Key.Left);
        Hand.Strike(Key.Backspace);
        Hand.Type("ooooooooo");
        Hand.Tap(CenterOf("Story"));
        Hand.Strike(Key.Backspace);
        Assert.Equal("Zooooooy", field.Label.Text);
        Assert.Null(hint.BeforeCaret);

        Hand.Tap(CenterOf("Clear"));
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);
    }

    /// <summary>
    /// Adds one word per event to Heard, so a single string shows both order and repetition. Clear
    /// it between gestures.
    /// </summary>
    sealed class PointerLog : Component, IHoverHandler, IPressHandler, IClickHandler
    {
        public string Heard = "";

        public void OnPointerEnter(PointerEvent pointer) => Heard += "enter ";

        public void OnPointerExit(PointerEvent pointer) => Heard += "exit ";

        public void OnPointerDown(PointerEvent pointer) => Heard += "down ";

        public void OnPointerUp(PointerEvent pointer) => Heard += "up ";

        public void OnPointerClick(PointerEvent pointer) => Heard += "click ";
    }
}
