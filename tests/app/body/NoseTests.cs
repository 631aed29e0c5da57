/*
 * Raises the guide's request in the nose scene and checks that a nerve path is emitting after 2.5
 * seconds and has stopped two seconds later.
 */
namespace Anatomo.Tests.Body;

public sealed class NoseTests : GameTest
{
    [Fact]
    public void The_guide_holds_a_flower_under_the_nose_until_the_nerves_have_answered()
    {
        Open("Nose");
        Run(0.5f);
        var nerve = Find<Transform>("Nerves").Owner.GetInChildren<QVParticleSystemPath>()!;

        Find<GuideActionListener>().requested.Raise();
        Run(2.5f);
        Assert.True(nerve.isEmitting);

        Run(2f);
        Assert.False(nerve.isEmitting);
    }
}
