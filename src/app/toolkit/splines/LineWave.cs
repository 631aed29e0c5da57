namespace Anatomo.Toolkit.Splines;

/// <summary>A wave line that may taper.</summary>
public sealed class LineWave : LineWaveAbstract
{
    /// <summary>The line's width at its start.</summary>
    public float traceWidthStart = 0.3f;

    /// <summary>The line's width at its end.</summary>
    public float traceWidthEnd = 0.3f;

    protected override void OnFrame()
    {
        (lrComp.StartWidth, lrComp.EndWidth) = (traceWidthStart, traceWidthEnd);
        Draw();
        MendStart();
    }
}
