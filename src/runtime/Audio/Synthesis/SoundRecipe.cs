namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>How to make one named sound: layers that are added together, and how the sum is finished.</summary>
public sealed class SoundRecipe(string name)
{
    public string Name { get; } = name;

    public List<SoundLayer> Layers { get; } = [];

    /// <summary>How many slightly different takes are made. Each play picks one.</summary>
    public int Variants { get; set; } = 1;

    /// <summary>Semitones by which the takes lie above and below the recipe.</summary>
    public float Vary { get; set; } = 1.5f;

    /// <summary>Seconds after which the sound joins its own beginning; 0 for a sound that ends.</summary>
    public float Loop { get; set; }

    /// <summary>Decibels above or below the loudness that all sounds share.</summary>
    public float Loudness { get; set; }

    /// <summary>How much of a small room's echo is added, 0 to 1.</summary>
    public float Room { get; set; }
}
