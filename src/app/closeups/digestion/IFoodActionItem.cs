namespace Anatomo.Closeups.Digestion;

/// <summary>What a mouth or a tooth needs to know of a food or a drink that is dragged out of an action panel.</summary>
public interface IFoodActionItem
{
    /// <summary>The colours of the bits that fly off a bite.</summary>
    Gradient foodBitsColors { get; }

    /// <summary>The audio variable that each bite pulses.</summary>
    string munchAudioVariableName { get; }

    /// <summary>The tongue licks when it is eaten.</summary>
    bool requiresLicks { get; }

    /// <summary>The feeling that each bite adds.</summary>
    float yummyValue { get; }

    /// <summary>How much its chunks harm a tooth.</summary>
    float decayAmount { get; }

    bool isLiquid { get; }

    SceneObject gameObject { get; }
}
