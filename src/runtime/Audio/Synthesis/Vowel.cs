namespace Anatomo.Runtime.Audio.Synthesis;

/// <summary>As in "father", "bed", "see", "law", "moon", "fur", and a hum with closed lips.</summary>
public enum Vowel
{
    A,
    E,
    I,
    O,
    U,
    Er,
    M,
}

/// <summary>The three lowest resonances of a mouth, which make a buzz or a hiss sound like a vowel.</summary>
internal struct Mouth
{
    Filter first;
    Filter second;
    Filter third;

    public void Shape(Vowel[] vowels, float progress, float throat)
    {
        var (from, to, blend) = Contour.Segment(vowels, progress);
        var hertz = Vector3.Lerp(Formants(from), Formants(to), blend) / throat;
        first.Tune(hertz.X, resonance: 5f);
        second.Tune(hertz.Y, resonance: 8f);
        third.Tune(hertz.Z, resonance: 10f);
    }

    public float Say(float input) => first.Band(input) + 0.7f * second.Band(input) + 0.35f * third.Band(input);

    static Vector3 Formants(Vowel vowel) => vowel switch
    {
        Vowel.A => new(760, 1180, 2500),
        Vowel.E => new(530, 1840, 2500),
        Vowel.I => new(290, 2280, 3000),
        Vowel.O => new(500, 840, 2450),
        Vowel.U => new(310, 800, 2250),
        Vowel.Er => new(490, 1350, 1750),
        _ => new(220, 280, 1100),
    };
}
