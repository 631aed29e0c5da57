using static Anatomo.Closeups.Immune.WhiteBloodCellWithReceptor;

namespace Anatomo.Closeups.Immune;

/// <summary>On reaching its bacterium, a helper calls more cells, a killer divides and a B-cell releases antibodies.</summary>
public sealed class WhiteBloodCellAttackBehaviourController : Component, IAudioVariable
{
    const float HurrySeconds = 5f;
    const float DivideSeconds = 1.5f;
    const float FarthestSpawnSquared = 100000f;

    /// <summary>The systems that emit lymphocytes.</summary>
    public QVParticleSystem[] whiteBloodCellSpawns = [];

    /// <summary>The system that emits antibodies.</summary>
    public QVParticleSystem antibodySpawn = null!;

    /// <summary>A B-cell releases so many, or one more.</summary>
    public int numOfAntibodiesToSpawn = 3;

    /// <summary>Off, a helper calls from any of the systems.</summary>
    public bool findClosestSpawnPoint = true;

    /// <summary>A helper calls so many cells, or one more.</summary>
    public int numHelpersToSpawn = 2;

    /// <summary>The factor on a called cell's force for its first five seconds.</summary>
    public float speedMultiplierUponEnter = 1.5f;

    /// <summary>The clones that a killer makes.</summary>
    public int numKillersToSpawn = 2;

    /// <summary>Brings new cells in; it is paused for clones, which start beside their parent.</summary>
    public ParticleSystemComponentDeliverParticlePath particleDelivery = null!;

    QVAudioVariableInfo? _WBCReplicateAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("WBCReplicates", ref _WBCReplicateAudio);

    public QVParticleSystem closestWhiteBloodcellSpawn(Vector3 point) =>
        whiteBloodCellSpawns.MinBy(spawn => MathF.Min(Vector3.DistanceSquared(spawn.Transform.Position, point), FarthestSpawnSquared))!;

    protected override void OnEnabled() => AutonomousBodySeekTarget.AutonomousBodyArrivedAtTargetGlobal += Attack;

    protected override void OnDisabled() => AutonomousBodySeekTarget.AutonomousBodyArrivedAtTargetGlobal -= Attack;

    static Vector3 Beside(Vector3 point) => point + new Vector3(Rng.InsideUnitCircle.X, Rng.InsideUnitCircle.Y, 0f);

    void Attack(AutonomousBodySeekTarget seeker, Vector3 arrivalLocation)
    {
        var cell = seeker.Get<WhiteBloodCellWithReceptor>();
        switch (cell?.nucleusType)
        {
            case NucleusType.Helper:
                CallForHelp(cell);
                break;
            case NucleusType.Killer:
                Divide(cell, arrivalLocation);
                break;
            case NucleusType.Antibody:
                ReleaseAntibodies(cell, arrivalLocation);
                break;
        }
    }

    void CallForHelp(WhiteBloodCellWithReceptor helper)
    {
        helper.emitWifiSignal();
        var spawn = findClosestSpawnPoint ? closestWhiteBloodcellSpawn(helper.Transform.Position) : Rng.Pick(whiteBloodCellSpawns);
        var count = numHelpersToSpawn + Rng.Range(0, 2);
        for (var i = 0; i < count; i++)
        {
            if (spawn.Emit()?.Get<WhiteBloodCellWithReceptor>() is not { } called)
                continue;

            called.receptorType = helper.receptorType;
            called.speedUpForDuration(speedMultiplierUponEnter, HurrySeconds);
            called.findClosestVisitPath();
        }
    }

    void Divide(WhiteBloodCellWithReceptor killer, Vector3 place)
    {
        SFX.pulseValue(_WBCReplicateAudio);
        particleDelivery.disableInitialization = true;
        for (var i = 0; i < numKillersToSpawn; i++)
        {
            if (Rng.Pick(whiteBloodCellSpawns).Emit()?.Get<WhiteBloodCellWithReceptor>() is not { } clone)
                continue;

            var size = clone.Transform.LocalScale.X;
            clone.Transform.Position = place;
            clone.Transform.LocalScale = Vector3.Zero;
            clone.Transform.TweenScale(size, DivideSeconds);
            clone.Transform.TweenPosition(Beside(place), DivideSeconds);
            clone.BecomeCloneOf(killer);
        }
        particleDelivery.disableInitialization = false;
    }

    void ReleaseAntibodies(WhiteBloodCellWithReceptor cell, Vector3 place)
    {
        var count = numOfAntibodiesToSpawn + Rng.Range(0, 2);
        for (var i = 0; i < count; i++)
        {
            if (antibodySpawn.Emit() is not { } antibody)
                continue;

            antibody.Transform.Position = Beside(place);
            antibody.GetInChildren<Antibody>()?.setType(cell.receptorType);
        }
    }
}
