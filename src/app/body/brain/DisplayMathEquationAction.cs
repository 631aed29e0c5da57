/*
 * Plays one random sum or difference as a timed sequence over five texts. showResponse stops
 * whatever runs, blanks the texts, writes all five symbols while they are still transparent, then
 * fades them in one after another and finally out. The sequence is kept in _seq so that the next
 * call, to show or to hide, can end it.
 */
namespace Anatomo.Body.Brain;

/// <summary>Writes out a sum or a difference, and gives the answer after a moment's thought.</summary>
public sealed class DisplayMathEquationAction : AbstractResponseAction
{
    const int SymbolCount = 5;
    const int BeatsOfThought = 5;
    const float AnswerSeconds = 1f;
    const float WipeSeconds = 0.2f;

    /// <summary>Five: the first number, the operator, the second number, "=" and the result.</summary>
    public TextRenderer[] textMeshes = [];

    /// <summary>One for each text.</summary>
    public QVBasicAnimationColor[] textAnims = [];

    /// <summary>Seconds from one symbol to the next.</summary>
    public float animDurationEachNumber = 0.25f;

    readonly Color _textColor = Color.White, _fadeColor = Faded;
    Tween? _seq;

    public override void showResponse(bool toShow)
    {
        // Kill before clear, or a pending call could fade in a symbol after the texts were
        // blanked.
        _seq?.Kill();
        clear();
        if (!toShow)
            return;

        WriteSum();
        FadeIn(textAnims[0]);
        var sequence = Tweens.Sequence();
        foreach (var symbol in textAnims[1..SymbolCount])
        {
            var isResult = symbol == textAnims[SymbolCount - 1];
            // At 0.25 s a beat the first four symbols start at 0, 0.25, 0.5 and 0.75 s, and the
            // result five beats later, at 2 s.
            sequence.Wait(animDurationEachNumber * (isResult ? BeatsOfThought : 1)).Call(() => FadeIn(symbol));
        }
        sequence.Wait(AnswerSeconds);
        foreach (var text in textMeshes)
            sequence.Then(text.TweenColor(_fadeColor, WipeSeconds));
        _seq = sequence.OwnedBy(this);
    }

    public void clear()
    {
        foreach (var animation in textAnims)
            animation.killAnimations();
        foreach (var text in textMeshes)
            (text.Color, text.Text) = (_fadeColor, "");
    }

    protected override void OnCreated()
    {
        foreach (var animation in textAnims)
            animation.defaultDuration = animDurationEachNumber;
        clear();
    }

    void WriteSum()
    {
        var (a, b) = (Rng.Range(10, 20), Rng.Range(10, 20));
        var adds = Rng.Value > 0.5f;
        // The difference may be negative: 12 and 17 give "-5", whose sign the invariant format
        // keeps independent of the device's culture.
        string[] symbols = [$"{a}", adds ? "+" : "-", $"{b}", "=", FormattableString.Invariant($"{(adds ? a + b : a - b)}")];
        for (var i = 0; i < SymbolCount; i++)
            textMeshes[i].Text = symbols[i];
    }

    void FadeIn(QVBasicAnimationColor symbol)
    {
        symbol.colorFrom = _fadeColor;
        symbol.FadeTo(_textColor);
    }
}
