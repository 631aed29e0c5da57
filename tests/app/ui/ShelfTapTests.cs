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
}
