namespace Anatomo.Closeups.Digestion;

/// <summary>Most of <see cref="IFoodActionItem"/>, and a pause after each mouthful, for a food that changes its own parts.</summary>
public abstract class AnimatedFoodActionItem : AnimatorActionItem
{
    /// <summary>Seconds until the next mouthful.</summary>
    protected float timer;

    [SceneData]
    public Gradient foodBitsColors { get; set; } = new();

    [SceneData]
    public string munchAudioVariableName { get; set; } = "Eating";

    [SceneData]
    public bool requiresLicks { get; set; }

    [SceneData]
    public float yummyValue { get; set; }

    [SceneData]
    public float decayAmount { get; set; }

    public SceneObject gameObject => Owner;

    public override bool performAcceptFunction(string tag) => timer <= 0f && base.performAcceptFunction(tag);

    protected override void OnPhysicsStep() => FoodActionFunctions.coolDown(ref timer);
}
