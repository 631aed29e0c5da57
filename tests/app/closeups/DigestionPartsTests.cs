/*
 * Tests particle and scale helpers used by the digestion close-ups, each in a small scene built on
 * the spot. Each test sets up one component, lets it act and reads the result from the particle or
 * transform it controls.
 */
namespace Anatomo.Tests.Closeups;

public class DigestionPartsTests : GameTest
{
    [Fact]
    public void VomitFacesItsWayAndShowsTheFrameOfItsAge()
    {
        // The route runs straight up, so a particle that faces its way must be turned to 90
        // degrees.
        Load("- { template: vomit, route: [[0, 0], [0, 1], [0, 2], [0, 3]] }");
        var system = Find<QVParticleSystem>();
        // Without variance the lifetime is fixed, so 0.6 s stands for one known age and one frame.
        // Single also fails if two frames show together.
        system.lifetimeVariance = 0f;
        system.addParticle();

        Run(0.6f);

        var sick = system.lastLiveParticle!.transform;
        AssertNear(90f, sick.LocalAngle, 0.1f);
        Assert.Equal("Splash", sick.Children.Single(frame => frame.Owner.IsActive).Name);
    }

    [Fact]
    public void ANewParticlesBurstTakesTheColourOfTheReference()
    {
        Load("""
            - { name: Juice, sprite: foods.svg#drop, tint: "#FF0000" }
            - name: Bits
              components:
                - QVParticleSystem:
                    particlePrefabs: { name: Bit, components: [ParticleEffect, ParticlesOnColliderEnter: { particleToPlay: . }] }
                - ParticleSystemComponentAssignParticleColorReference: { colorReference: Juice }
            """);
        // The particle must exist before its burst is played, since the colour is handed to it
        // when it is added.
        Find<QVParticleSystem>().addParticle();

        Find<ParticlesOnColliderEnter>().playParticles();

        Assert.Equal(Color.Red, Find<ParticleEffect>().StartColor);
    }

    [Fact]
    public void AHeldScaleComesBack()
    {
        var held = Make<MaintainScale>(keeper => keeper.scale = new Vector3(2f));
        // The tween pulls towards 5 and ends after 0.1 s, so by 0.2 s nothing but the keeper sets
        // the scale.
        held.Transform.TweenScale(5f, 0.1f);

        Run(0.2f);

        AssertNear(new Vector3(2f), held.Transform.LocalScale);
    }
}
