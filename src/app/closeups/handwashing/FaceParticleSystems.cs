using PathogenTypeMask = Anatomo.Closeups.HandWashing.ImmuneSystemFaceController.PathogenTypeMask;

namespace Anatomo.Closeups.HandWashing;

/// <summary>Shows the hand's kinds of germ where the face is touched, and in its coughs and sneezes.</summary>
public sealed class FaceParticleSystems : Component, IAudioVariable
{
    /// <summary>One system for each kind of germ, in the order of their tags.</summary>
    public List<QVParticleSystem> _noseParticleSystems = [], _mouthParticleSystems = [], _eyeParticleSystems = [];

    /// <summary>Likewise.</summary>
    public List<QVParticleSystem> _sneezeParticleSystems = [], _coughParticleSystems = [];

    public QVSerializedAudioVariable _coughAudioVar = new(), _sneezeAudioVar = new();

    public QVSerializedAudioVariable _touchNoseAudioVar = new(), _touchMouthAudioVar = new(), _touchEyeAudioVar = new();

    public delegate void FaceParticleSystemsEvent(FaceParticleSystems faceParticles);

    /// <summary>The face was touched, also by a clean hand.</summary>
    public static event FaceParticleSystemsEvent? PathogensEnteredFace;

    public PathogenTypeMask pathogenTypeMask { get; set; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        foreach (var sound in new[] { _coughAudioVar, _sneezeAudioVar, _touchNoseAudioVar, _touchMouthAudioVar, _touchEyeAudioVar })
            sound.register(master);
    }

    public void playNoseParticleSystem() => Touch(_noseParticleSystems, _touchNoseAudioVar);

    public void playMouthParticleSystem() => Touch(_mouthParticleSystems, _touchMouthAudioVar);

    public void playEyeParticleSystem() => Touch(_eyeParticleSystems, _touchEyeAudioVar);

    public void cough() => Play(_coughParticleSystems, _coughAudioVar);

    public void sneeze() => Play(_sneezeParticleSystems, _sneezeAudioVar);

    /// <summary>Of a list with one entry for each kind of germ, those whose kind is on the hand.</summary>
    public IEnumerable<T> Present<T>(IEnumerable<T> byKind) => byKind.Where((_, kind) => ((int)pathogenTypeMask & (1 << kind)) != 0);

    void Touch(List<QVParticleSystem> systems, QVSerializedAudioVariable sound)
    {
        Play(systems, sound);
        PathogensEnteredFace?.Invoke(this);
    }

    void Play(List<QVParticleSystem> systems, QVSerializedAudioVariable sound)
    {
        foreach (var system in Present(systems))
            system.startSystem();
        sound.pulseValue();
    }
}
