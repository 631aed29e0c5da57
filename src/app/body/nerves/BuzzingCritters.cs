namespace Anatomo.Body.Nerves;

/// <summary>An insect with a voice. Its buzzing variable counts the live ones of its kind, the one in the panel included.</summary>
public abstract class BuzzingCritterAbstract(string biteName, string buzzingName) : FlyingCritterActionItem, IAudioVariable
{
    QVAudioVariableInfo? _bite;
    QVAudioVariableInfo? _buzzing;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(biteName, ref _bite, 0f);
        master.registerAudioVariable(buzzingName, ref _buzzing, 0f);
    }

    public override Tween bite(int numberOfBites, float durationOfEachBite)
    {
        SFX.pulseValue(_bite);
        return base.bite(numberOfBites, durationOfEachBite);
    }

    protected override void OnStarted()
    {
        // Registering a second time would reset the count.
        if (_buzzing is null)
            QVAudioVariableMasterList.registerAudioVariables(this);
        SFX.setValue(_buzzing, SFX.value(_buzzing) + 1f);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (HasStarted)
            SFX.setValue(_buzzing, SFX.value(_buzzing) - 1f);
    }
}

public sealed class BeeActionItem() : BuzzingCritterAbstract("⚡ Bee Sting", "✈ Bee Buzzing");

public sealed class MosquitoActionItem() : BuzzingCritterAbstract("⚡ Mosquito Bite", "✈ Mosquito Buzzing");
