/*
 * Checks how an object follows one or two fingers and where it comes to rest with smoothing,
 * momentum or an outside change. ShowItem loads a single touchable object with the given settings.
 * The transformer goes on moving after the fingers lift, so each test runs a second longer and
 * expects it to end in Idle.
 */
namespace Anatomo.Tests.Input;

public sealed class QVTransformerTests : TouchTest
{
    static QVTransformer Item => Find<QVTransformer>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoFingersTurnAndStretchItAboutThemselves(bool smoothing)
    {
        ShowItem($"enableSmoothing: {smoothing}");
        List<string> states = [];
        Item.TransformerStateChanged += (_, state, _) => states.Add($"{state}");
        Hand.Press(At(0f, 0f), finger: 0);
        Hand.Press(At(2f, 0f), finger: 1);
        // The fingers' distance grows from 2 to 4, so the scale doubles, and their line turns from
        // right to up, so the angle is 90. The object's centre began under finger 0 and stays
        // there, at (1, -2).
        Hand.Glide(0.3f, (0, At(1f, -2f)), (1, At(1f, 2f)));
        Hand.Release(finger: 0);
        Hand.Release(finger: 1);
        Run(1f);

        AssertNear(new Vector3(1f, -2f, 0f), Item.Transform.Position, 0.01f);
        AssertNear(2f, Item.Transform.LocalScale.X, 0.01f);
        AssertNear(90f, Item.Transform.Angle, 0.1f);
        Assert.Equal(["Manual", "Automatic", "Idle"], states);
    }

    /// <summary>
    /// The offset of 1 makes the target 3 + 1 = 4, of which smoothing has covered 0.7 when the drag
    /// ends. A release adds half of the remaining 3.3 to the target, giving 5.65; a cancel stops at
    /// 0.7; an outside move replaces the target.
    /// </summary>
    [Theory]
    [InlineData("release", 4f + 3.3f * 0.5f)]
    [InlineData("cancel", 0.7f)]
    [InlineData("move from outside", -3f)]
    public void WhereASmoothedDragEnds(string ending, float x)
    {
        ShowItem("enableSmoothing: true, momentum: 0.5, allowChangingFromOutside: true");
        Hand.Press(At(0f, 0f));
        Item.positionOffset = Vector3.UnitX;
        Item.AllowChangingFromOutside = false;
        Hand.MoveTo(At(3f, 0f), seconds: 0f);
        Item.AllowChangingFromOutside = true;
        if (ending == "cancel")
            Hand.Cancel();
        Hand.Release();
        if (ending == "move from outside")
            Item.Transform.SetPositionX(-3f);
        Run(1f);
        AssertNear(x, Item.Transform.Position.X, 0.01f);
        Assert.Equal(QVTransformer.TransformerState.Idle, Item.state);
    }

    void ShowItem(string settings) =>
        Show($"- {{ collider: {{ circle: 3 }}, gestures: transform, components: [QVTransformer: {{ {settings} }}] }}");
}
