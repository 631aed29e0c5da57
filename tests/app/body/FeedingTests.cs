/*
 * Opens the body scene and measures, in screen pixels, how held food sits at the mouth and how the
 * bladder grows. A layer is isolated first, and the last running mouth, food or bladder is then
 * taken, since only running ones belong to what is shown. Seen and ArtOnScreen turn world points
 * and art bounds into screen coordinates, where Y grows downward.
 */
using Anatomo.Tests.Closeups;
using Layer = Anatomo.Body.AMODefinitions.BodyLayer;

namespace Anatomo.Tests.Body;

/// <summary>The body's mouth is small beside the foods on the shelf: what is held there must leave the face to be seen.</summary>
public class FeedingTests : MealTest
{
    public FeedingTests()
    {
        Open("BodyScene");
        Run(1f);
    }

    [Theory]
    [InlineData(Layer.Digestive, "Apple")]
    [InlineData(Layer.Digestive, "Broccoli")]
    [InlineData(Layer.Digestive, "Water")]
    [InlineData(Layer.Genitals, "Water")]
    public void FoodHeldToTheMouthSitsAtTheLipsAndGoesInThere(Layer layer, string name)
    {
        Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: true);
        Step(3);
        var mouth = Stage.FindAll<EatingController>().Last(each => each.IsRunning);
        var lips = mouth.foodCamera.WorldToScreen(mouth.Transform.PointToWorld(mouth.mouthPosition.WithZ())).XY();
        // Pixels per world unit, taken from two points one unit apart, so every tolerance below
        // scales with the mouth's camera.
        var unit = (mouth.foodCamera.WorldToScreen(Vector3.UnitY) - mouth.foodCamera.WorldToScreen(Vector3.Zero)).Length();
        var food = Stage.FindAll<QVActionPanelItem>().Last(each => each.IsRunning && each.Name == name);

        Carry(food, lips, 1.5f);
        var held = ArtOnScreen(food);
        var drawnLip = food.Transform.Children.Single().PointToWorld(food.pointOfInterest.WithZ()).XY();
        Assert.InRange(Vector2.Distance(Seen(food, drawnLip), lips), 0f, 0.25f * unit);
        Assert.InRange(MathF.Max(held.Size.X, held.Size.Y), 0.3f * unit, 1.3f * unit);
        Assert.True(held.Min.Y > lips.Y - 0.8f * unit, "the food covers the eyes");

        Hand.Release();
        // Starting at the lips keeps the range check valid even when the food is gone after the
        // first frame.
        var lowest = lips.Y;
        for (var frame = 0; frame < 60 && food.Exists(); frame++)
        {
            Step();
            // The step may have removed the food, and then there is no art left to measure.
            if (food.Exists())
                lowest = MathF.Max(lowest, ArtOnScreen(food).Max.Y);
        }

        Assert.False(food.Exists());
        Assert.InRange(lowest, 0f, lips.Y + 0.8f * unit);
    }

    [Fact]
    public void TheBladderSwellsAsItFillsAndStaysOnItsOutlet()
    {
        Find<BodyNavigationController>().setLayerVisible(Layer.Genitals, visible: true, isolate: true);
        Step(3);
        var bladder = Stage.FindAll<UrinateController>().Last(each => each.IsRunning);
        var urine = bladder.urineLiquidLevel;

        Bounds Filled(float share)
        {
            urine.targetLevelNormalized = share;
            Run(1.5f);
            return QVMeasuring.worldBoundsOfRenderers(bladder.Owner);
        }

        // The tuple is evaluated left to right on one bladder: it is emptied and measured first,
        // then filled.
        var (empty, full) = (Filled(0f), Filled(1f));
        Assert.True(full.Size.Y > 1.6f * empty.Size.Y, $"{empty.Size.Y} full {full.Size.Y}");
        Assert.Equal(empty.Min.Y, full.Min.Y, 0.03f);
    }

    static Vector2 Seen(QVActionPanelItem food, Vector2 point) => food.onCamera!.WorldToScreen(point.WithZ()).XY();

    static (Vector2 Min, Vector2 Max, Vector2 Size) ArtOnScreen(QVActionPanelItem food)
    {
        var art = QVMeasuring.worldBoundsOfRenderers(food.Owner);
        var (a, b) = (Seen(food, art.Min.XY()), Seen(food, art.Max.XY()));
        // The world's lower corner has the larger screen Y, so the corners are sorted again to
        // keep Size positive.
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return (min, max, max - min);
    }
}
