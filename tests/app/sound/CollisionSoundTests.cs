/*
 * Checks how contacts become sounds or variable pulses, depending on speed, layer, material, mass
 * and the time since the last sound. Contacts are not simulated: Thing makes a separate collider,
 * and Hit or a direct Send delivers the event to the component under test. This gives exact
 * speeds, and the interval between contacts is set by Run alone. Results are read from the
 * AudioSource or from the values gathered by Watch.
 */
namespace Anatomo.Tests.Sound;

public sealed class CollisionSoundTests : SoundTest
{
    readonly PhysicsMaterial rubber = new();
    readonly PhysicsMaterial wood = new();

    /// <summary>
    /// Being triggers and standing ten units apart per id, these colliders are kept from pushing
    /// each other, so the events sent by hand are the ones that count.
    /// </summary>
    static Collider Thing(PhysicsMaterial? material = null, float? mass = null)
    {
        var collider = Make<CircleCollider>(circle => (circle.Material, circle.IsTrigger) = (material, true));
        collider.Transform.Position = new(collider.Id * 10, 0, 0);
        if (mass is not null)
            collider.Owner.Add<RigidBody>().Mass = mass.Value;
        return collider;
    }

    static void Hit(SceneObject target, Collider other, float speed) =>
        target.Send("OnCollisionEnter2D", new Collision { Own = target.Get<Collider>()!, Other = other, RelativeVelocity = new(0, speed) });

    /// <summary>
    /// A speed of 2 is too soft, 6 gives half strength, and 15 is over the maximum. The 2D
    /// collision then clamps to 1, whereas the 3D trigger is dropped. The closing 0 is the pulse
    /// restoring the value.
    /// </summary>
    [Theory]
    [InlineData(2f, false, new float[0])]
    [InlineData(6f, false, new[] { 0.5f, 0f })]
    [InlineData(15f, false, new[] { 1f, 0f })]
    [InlineData(6f, true, new[] { 0.5f, 0f })]
    [InlineData(15f, true, new float[0])]
    public void ThePulseGrowsWithTheSpeed(float speed, bool inSpace, float[] values)
    {
        var it = LoadWith("QVCollisionSoundAudioVariable: { audioVariableName: V, layerMask: Default, ignoreIfOverMaxVelocity: true, "
            + "respondToEvents: [CollisionEnter2D, TriggerEnter3D] }");
        var heard = Watch("V");

        // Neither of these may add a value: the first event is not listed in respondToEvents, and
        // the second comes from layer 5, outside the mask.
        it.Send("OnCollisionEnter3D", new Contact3D(0, null, new(0, 0, 5)));
        it.Send("OnTriggerEnter3D", new Contact3D(Layer: 5, null, new(0, 0, 5)));
        if (inSpace)
            it.Send("OnTriggerEnter3D", new Contact3D(0, wood, new(0, 0, speed)));
        else
            Hit(it, Thing(wood), speed);

        Assert.Equal(values, heard);
    }

    [Fact]
    public void ASoftKnockIsSilentButStillRestartsTheInterval()
    {
        var it = LoadWith(
            "AudioSource",
            "QVPlaySound: { overrideAudioSourceSettings: true }",
            "QVCollisionSound: { layerMask: Default, audioClips: beep-1500, randomizePitch: false }");
        var source = it.Get<AudioSource>()!;
        // The soft knock makes no sound but restarts the interval, so 0.5 seconds later a hard one
        // is refused. The refused knock does not restart it, so after 0.8 seconds in all the third
        // is heard.
        foreach (var (wait, speed, sounds) in new[] { (1f, 1.5f, false), (0.5f, 6f, false), (0.3f, 6f, true) })
        {
            Run(wait);
            Hit(it, Thing(), speed);
            Assert.Equal(sounds, source.IsPlaying);
        }

        AssertNear(new Vector2(0.95f, 1.05f), new Vector2(source.Volume, source.Pitch));
    }

    [Fact]
    public void TriggersSoundAtFullStrengthWithoutRestartingTheInterval()
    {
        var it = LoadWith(
            "AudioSource: { volume: 0.1 }",
            "QVPlaySound: { overrideAudioSourceSettings: true }",
            "QVCollisionSound: { layerMask: Default, audioClips: beep-1500, worksWithTriggers: true }");
        var source = it.Get<AudioSource>()!;
        Run(1f);
        // No time passes between the two entries, so the second sounds only if the first left the
        // interval alone. The volume of 1 replaces the source's own 0.1.
        for (var entry = 0; entry < 2; entry++)
        {
            it.Get<QVPlaySound>()!.stop();
            it.Send("OnTriggerEnter2D", Thing());
            Assert.Equal((true, 1f), (source.IsPlaying, source.Volume));
        }
    }

    [Fact]
    public void AResponderAnswersItsOrderedPairWithTheLighterMassUnclamped()
    {
        var responder = Make<QVCollisionSoundResponder>(responder =>
        {
            responder._massAudioVariableName = "Mass";
            responder._collisionAudio = [new() { audioVariableName = "Thud", materialA = rubber, materialB = wood }];
        });
        responder.Owner.Add<QVAudioVariableMasterList>();
        var (ball, plank) = (Thing(rubber, mass: 20f), Thing(wood, mass: 30f));
        ball.Owner.Add<QVCollisionSoundSignal>();
        plank.Owner.Add<QVCollisionSoundSignal>();
        var thuds = Watch("Thud");

        // Here the plank's wood meets rubber, the reverse of the listed pair, so nothing is heard.
        // The ball's hit below matches rubber as A and wood as B.
        Hit(plank.Owner, ball, 10f);
        Hit(ball.Owner, plank, 6f);

        Assert.Equal([0.5f, 0f], thuds);
        // The lighter mass, 20, is published as 2, beyond the 0 to 1 range that strength is held
        // to, and the thud is placed at the ball.
        Assert.Equal((2f, ball.Transform.Position), (Variable("Mass").value, Variable("Thud").position));
    }

    [Fact]
    public void SoundOnCollisionNeedsTheMaterialToBeListed()
    {
        var it = LoadWith("AudioSource", "QVSoundOnCollision: { sounds: beep-1500 }");
        Hit(it, Thing(wood), 5f);
        // An empty material list matches no contact rather than every contact.
        Assert.False(it.Get<AudioSource>()!.IsPlaying);

        it.Get<QVSoundOnCollision>()!.respondToMaterials = [wood];
        it.Send("OnTriggerEnter2D", Thing(wood));
        Assert.True(it.Get<AudioSource>()!.IsPlaying);
    }
}
