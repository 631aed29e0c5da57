namespace Anatomo.Tests.Ui;

public class CloseUpDrawerTests : GameTest
{
    /// <summary>Wide, tall, large and low windows.</summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 800 }, { 800, 1280 }, { 1920, 1080 }, { 1280, 720 }, { 1024, 600 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheDrawersListEndsBelowAWholeIconAndScrollsToTheRest(int width, int height)
    {
        Open("SmallIntestine", width, height);
        var drawer = Find<CanvasTraySlideAndToggle>();
        drawer.open(animate: false);
        var scroll = Find<ScrollView>("Close-ups");
        scroll.Position = 1f;
        Run(0.3f);

        var view = Bounds(scroll.Rect);
        var unit = view.Height / scroll.Rect.Height;
        var icons = Icons().ToList();
        Assert.Equal(17, icons.Count);
        var cut = icons.Where(icon => icon.Min.Y < view.Min.Y - unit && icon.Max.Y > view.Min.Y + unit).ToList();
        Assert.True(cut.Count == 0, $"In {width}x{height} the drawer's lower edge at y {view.Min.Y} cuts an icon {(cut.FirstOrDefault().Max.Y - view.Min.Y) / unit} units above it.");
        Assert.Contains(icons, icon => icon.Min.Y >= view.Min.Y - unit && icon.Max.Y <= view.Max.Y + unit);

        scroll.Position = 0f;
        Run(0.3f);
        var last = Icons().MinBy(icon => icon.Min.Y);
        Assert.InRange(last.Min.Y, view.Min.Y - unit, view.Max.Y);
    }

    /// <summary>The close-ups' buttons in the drawer's list.</summary>
    static IEnumerable<Rect> Icons() =>
        Stage.FindAll<NavigationEvent>().Where(button => button.Owner.Transform.Parent?.Parent?.Owner.Name == "Groups").Select(button => Bounds(button.Owner.Get<CanvasRect>()!));

    static Rect Bounds(CanvasRect rect)
    {
        var corners = rect.WorldCorners();
        return Rect.Between(corners[0].XY(), corners[2].XY());
    }
}
