/*
 * Checks that an item is held at the offset its data gives or, without one, at the bottom middle
 * of its mesh: (0, -0.5) for a quad.
 */
namespace Anatomo.Tests.Input;

public sealed class DragOffsetDataTests : GameTest
{
    [Theory]
    [InlineData("{ idealOffsetFromTransform: [0.5, 0.25] }", 0.5f, 0.25f)]
    [InlineData("{ speed: 2 }", 0f, -0.5f)]
    public void AnItemIsHeldByThePointItNamesOrElseByItsFoot(string fields, float x, float y)
    {
        Load($"- {{ name: Item, mesh: quad, components: [{{ QVTouchTransformOffset: {fields} }}] }}");
        AssertNear(new Vector2(x, y), Find<QVTouchTransformOffset>().idealOffsetFromTransform.XY());
    }
}
