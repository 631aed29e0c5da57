namespace Anatomo.Tests.Toolkit.Particles;

public sealed class PooledParticleTests : GameTest
{
    const string Cell = "{ sprite: particles.svg#cell }";
    const string Line = "{ QVCurvePath: { spline: [[0, 0], [5, 0], [10, 0]] } }";

    static QVParticleSystem Pool(string fields = "", string components = "", string template = Cell)
    {
        Load($$"""
            name: Pool
            components:
              - QVParticleSystem: { particlePrefabs: {{template}}, manualUpdateMode: true, lifetimeVariance: 0, {{fields}} }
              {{string.Concat(components.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(component => $"\n  - {component}"))}}
            """);
        return Find<QVParticleSystem>();
    }

    static QVParticleSystem.Particle At(QVParticleSystem system, float age)
    {
        Assert.True(system.addParticle());
        var particle = system.lastLiveParticle!;
        particle.t = age;
        system.update(0f);
        return particle;
    }

    [Theory]
    [InlineData("", 0.9f, 0, true)]
    [InlineData("", 3.5f, 3, true)]
    [InlineData("duration: 2, initialDelay: 1", 6f, 2, false)]
    [InlineData("emitEvery: 0", 0.2f, 10, true)]
    [InlineData("emitEvery: 0, forceRecycleIfNeeded: true", 0.2f, 10, true)]
    [InlineData("emitEvery: 0.1, additionalParticlesAsNeeded: 3", 5f, 13, true)]
    [InlineData("emitEvery: 0.1, lifetime: -1", 1f, 0, true)]
    public void TheTimerEmitsWhatThePoolAllows(string fields, float seconds, int live, bool isEmitting)
    {
        var system = Pool(fields);
        system.manualUpdateMode = false;
        Run(seconds);
        Assert.Equal((live, isEmitting), (system.liveParticles.Count, system.isEmitting));
    }

    [Fact]
    public void OnlyRecyclingIsAnnouncedAndAHandlerMayRemoveTheNextParticle()
    {
        var system = Pool("startWithNumberOfParticles: 4");
        var (first, second, third, fourth) = (At(system, 0.99f), At(system, 0f), At(system, 0.99f), At(system, 0f));
        var announced = 0;
        first.recycler.ParticleRecycled += _ => system.removeParticle(second.transform);
        second.recycler.ParticleRecycled += _ => announced++;
        system.update(0.5f);

        Assert.Equal([fourth], system.liveParticles);
        Assert.Equal((0, false, false), (announced, third.obj.IsActive, system.removeParticle(second)));
    }

    [Fact]
    public void AParticleLeftWithoutARecordIsSkipped()
    {
        var system = Pool("startWithNumberOfParticles: 2", "QVParticleSystemComponentScale");
        system.addParticle(system.queuedParticles.Last!.Value);
        system.numberOfParticles = 1;
        system.update(0.1f);
        AssertLogged("No meta info (count: 1) found for particle 1");
    }

    [Fact]
    public void ComponentsShowAParticleAsItsAgeSays()
    {
        var system = Pool(components: $$"""
            {{Line}};
            QVParticleSystemComponentPath: { useReversePath: true };
            QVParticleSystemComponentColor: { colorOverLifetime: ["#000000", "#FFFFFF"] };
            QVParticleSystemComponentRotation: { endRotation: [0, 0, 720] };
            QVParticleSystemComponentScale: { endScale: 5 };
            ParticleSystemComponentSpriteFrames: { frames: { sprites: [particles.svg#cell, particles.svg#star, particles.svg#cell] } };
            QVParticleSystemComponentSetLayer: { layer: Food };
            QVParticleSystemComponentSetSorting: { sortingLayer: Front, sortingOrder: 3 };
            QVParticleSystemComponentSetMaterial: { material: { color: "#FF0000" } };
            QVParticleSystemComponentResetLayer
            """.ReplaceLineEndings(""));
        var particle = At(system, 0.375f);
        var sprite = particle.spriteRenderers[0];

        Assert.InRange(particle.transform.Position.X, 6f, 6.6f);
        AssertNear(new Vector3(0.375f, 270f, 2.5f), new(sprite.Color.R, particle.transform.Angle, particle.transform.LocalScale.X), 0.01f);
        Assert.Contains("star", sprite.Sprite!.Name);
        Assert.Equal((9, 3, Color.Red), (particle.obj.Layer, sprite.SortingOrder, sprite.SharedMaterial!.Color));
        system.removeAllParticles();
        Assert.Equal(0, sprite.SortingLayer);
    }

    [Theory]
    [InlineData("QVParticleSystemComponentPositionList: { selectionType: SequencedAscending,", "1201")]
    [InlineData("ParticleSystemComponentPositionSet: {", "0120")]
    public void ListedPositionsAreTakenInTurn(string component, string turns)
    {
        var system = Pool(components: component + " positions: [[0, 0], [1, 0], [2, 0]] }");
        Assert.Equal(turns, string.Concat(turns.Select(_ => At(system, 0f).transform.Position.X)));
    }

    [Fact]
    public void ACertainClumpEndsEvenWhenThePoolNeverRunsDry()
    {
        var system = Pool("forceRecycleIfNeeded: true", "ParticleSystemComponentClump: { propentistyToCreateAnotherParticle: 2 }");
        system.addParticle();
        Assert.Equal(10, system.liveParticles.Count);
    }

    [Fact]
    public void ADeliveryCutShortStillGivesTheBodyBack()
    {
        var system = Pool(
            "startWithNumberOfParticles: 1, playOnActivationEvent: false",
            Line + "; ParticleSystemComponentDeliverParticlePath: { paths: . }",
            "{ collider: { circle: 0.1 }, components: { RigidBody: { gravityScale: 0 } } }");
        var body = At(system, 0f).obj.Get<RigidBody>()!;
        Run(0.3f);
        Assert.Equal(BodyKind.Static, body.Kind);

        system.removeAllParticles();
        system.addParticle();
        Run(1.2f);
        Assert.Equal((BodyKind.Dynamic, true), (body.Kind, body.Get<Collider>()!.Enabled));
        AssertNear(10f, body.Transform.Position.X);
    }

    [Theory]
    [InlineData("pathStartPercent: 0.5, prewarmSystemAtStart: true", true)]
    [InlineData("pathStartPercent: 1", false)]
    [InlineData("playOnStart: false, prewarmSystemAtStart: true", false)]
    public void PathParticlesKeepToTheirStretch(string fields, bool areSeen)
    {
        Load($"components: [{Line}, {{ QVParticleSystemPath: {{ particlePrefabs: {Cell}, useColor: true, {fields} }} }}]");
        Run(2.5f);
        var seen = Stage.FindAll<SpriteRenderer>();
        Assert.Equal(areSeen, seen.Count > 0);
        Assert.All(seen, sprite => Assert.InRange(sprite.Transform.Position.X, 5f, 10f));
    }

    [Fact]
    public void SinksRecycleParticlesAndDestroyOtherThingsOnce()
    {
        Load("""
            - components:
                QVPhysics2DParticleSystem:
                  { particlePrefabs: { collider: { circle: 0.1 }, components: RigidBody }, layer: Food, playOnStart: false,
                    speed: 0, speedVariance: 0 }
            - { name: Stone, position: [2, 0], collider: [{ circle: 0.1 }, { box: 0.2 }], components: RigidBody }
            - position: [0, -2]
              collider: { box: [9, 1], trigger: true }
              components:
                - QVPhysics2DParticleRecycler: { respondToLayers: Food }
                - QVParticleSystemParticleRecycler: { respondToLayers: Default, destroyNonParticles: true }
                - ParticleEffect: { loop: false, burst: 3, rate: 0 }
                - ParticlesOnColliderEnter: { particleToPlay: ., triggerType: Trigger, respondToLayers: Food }
            """);
        var announced = 0;
        Find<QVParticleSystemParticleRecycler>().AboutToDestroyObject += (_, _) => announced++;
        Find<QVPhysics2DParticleSystem>().addParticle();
        Run(0.2f);
        Assert.Equal(0, Find<ParticleEffect>().Count);
        Run(0.6f);
        Assert.Equal((10, 1, 3), (Find<QVPhysics2DParticleSystem>().currentQueueSize, announced, Find<ParticleEffect>().Count));
        Assert.Null(Stage.FindObject("Stone"));
    }

    [Fact]
    public void ParticlesPublishSoundsSpawnOthersAndLoseTheirTrailsWhenThePoolRunsLow()
    {
        Load("""
            components:
              - QVAudioVariableMasterList
              - QVParticleSystem:
                  startWithNumberOfParticles: 2
                  playOnActivationEvent: false
                  particlePrefabs: { components: [ParticleEffect, { AudioVariableSimpleInterface: { audioVariable: Pop } }] }
              - QVParticleSystemComponentRegisterAudioVariables
              - ParticleSystemComponentBufferQueueParticleSystem: { bufferSize: 1 }
              - QVParticleSystemComponentSubEmit: { subEmitType: OnBothParticleInitializedAndRemoved, subEmitter: Dust }
            children: { name: Dust, components: { QVParticleSystem: { particlePrefabs: { name: Speck }, playOnActivationEvent: false } } }
            """);
        var system = Find<QVParticleSystem>();
        var first = At(system, 0f).obj;
        Run(0.5f);
        first.Get<AudioVariableSimpleInterface>()!.setValue(3f);
        Assert.Equal(3f, Find<QVAudioVariableMasterList>().audioVariableInfoForName("Pop")!.value);

        system.addParticle();
        Step();
        Assert.InRange(first.Get<ParticleEffect>()!.Count, 0, 1);
        system.removeAllParticles();
        Assert.Equal(4, Find<QVParticleSystem>("Dust").liveParticles.Count);
    }

    [Fact]
    public void APlayerHoldsItsEffectsBackAndStoppingLeavesLiveParticles()
    {
        Load("""
            - { components: GenericParticlesPlayer, children: { name: Held, components: ParticleEffect } }
            - { name: Once, components: [{ ParticleEffect: { playOnCreation: false, loop: false } }, PlayParticleSystemOnEnable] }
            """);
        var (held, once) = (Find<ParticleEffect>("Held"), Find<ParticleEffect>("Once"));
        Run(1.5f);
        Assert.Equal((0, true), (held.Count, once.IsPlaying));

        Find<GenericParticlesPlayer>().play();
        Run(0.65f);
        Find<GenericParticlesPlayer>().stop();
        Step();
        Assert.Equal((6, false, false), (held.Count, held.IsPlaying, once.IsPlaying));
    }

    [Fact]
    public void TheShowcaseKeepsFlowing()
    {
        Open("Particles");
        Run(12f);
        Assert.InRange(Find<QVParticleSystem>("Fountain").liveParticles.Count, 15, 35);
        Assert.True(Find<ParticleEffect>().Particles.ToArray().Average(particle => particle.Position.X) > 4.2f);
    }

    [Fact]
    public void ASolidSinkSparklesAtTheTouchAndRecyclesAtTheParting()
    {
        Load("""
            - name: Floor
              position: [0, -1]
              collider: { box: [9, 1] }
              components:
                - QVParticleSystemParticleRecycler: { respondToLayers: Default, respondToEvent: RecycleOnExit }
                - ParticleEffect: { loop: false, burst: 3, rate: 0 }
                - ParticlesOnColliderEnter: { particleToPlay: ., triggerType: Collision, respondToLayers: Default }
            - components:
                QVParticleSystem: { particlePrefabs: { collider: { circle: 0.1 }, components: RigidBody }, playOnActivationEvent: false }
            """);
        var system = Find<QVParticleSystem>();
        var ball = At(system, 0f).obj.Get<RigidBody>()!;
        Run(0.6f);
        Assert.Equal((1, 3), (system.liveParticles.Count, Find<ParticleEffect>().Count));

        ball.Velocity = new Vector2(0f, 5f);
        Run(0.2f);
        Assert.Empty(system.liveParticles);
    }

    [Fact]
    public void DestroyingAllParticlesGivesTheExtrasBack()
    {
        var system = Pool("startWithNumberOfParticles: 0, additionalParticlesAsNeeded: 1", "QVParticleSystemComponentScale");
        var first = At(system, 0f).obj;
        Assert.False(system.addParticle());

        system.destroyAllParticles();
        Step();

        Assert.False(first.Exists());
        Assert.NotSame(first, At(system, 0f).obj);
    }

    [Fact]
    public void ASoundFollowsTheSpeedOfACollidersBodyIfItHasOne()
    {
        Load("""
            components: [QVAudioVariableMasterList, { AudioVariableSimpleInterface: { audioVariable: Rush } }]
            children:
              - { name: Ball, collider: { circle: 0.1 }, components: RigidBody }
              - { name: Wall, position: [5, 0], collider: { box: 1 } }
            """);
        Step();
        Find<RigidBody>().Velocity = new Vector2(3f, 4f);

        Find<AudioVariableSimpleInterface>().setValueToVelocity(Find<Collider>("Ball"));
        Find<AudioVariableSimpleInterface>().setValueToVelocity(Find<Collider>("Wall"));

        AssertNear(5f, Find<QVAudioVariableMasterList>().audioVariableInfoForName("Rush")!.value);
    }
}
