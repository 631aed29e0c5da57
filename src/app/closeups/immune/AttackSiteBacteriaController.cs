namespace Anatomo.Closeups.Immune;

/// <summary>Places a bacterium wherever it is dropped, and has it split into one to three more.</summary>
public sealed class AttackSiteBacteriaController : BacteriaControllerAbstract, IAudioVariable
{
    /// <summary>World units from the bacterium to its copies.</summary>
    public float replicateRadius = 0.5f;

    /// <summary>These have no effect: a bacterium may be dropped anywhere.</summary>
    public Collider[] lymphVesselAreas = [], arteryAreas = [];

    QVAudioVariableInfo? _bacteriaDrop;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Bacteria Drop", ref _bacteriaDrop);

    protected override void BacteriaMoveEnded(BacteriaLymphActionItem item, TouchTransformBehavior touch)
    {
        Place(item);
        item.GrowThenWander(AnyPath);

        var copies = Rng.Range(1, 4);
        for (var i = 0; i < copies; i++)
        {
            var copy = item.Copy(item.Transform.Parent);
            copy.Owner.Name = item.Name;
            copy.Transform.LocalScale = Vector3.Zero;
            copy.Transform.Position = item.Transform.Position + (QVMath.vectorForAngle(Rng.Range(0f, 360f)) * replicateRadius).WithZ();
            copy.Transform.LocalAngle = Rng.Range(0f, 360f);
            copy.GrowThenWander(AnyPath).Delayed(Rng.Range(1.25f, 2f));
        }
    }
}
