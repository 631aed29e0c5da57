namespace Anatomo.Body.Skin;

/// <summary>Swells and shrinks fat cells, each in its own time.</summary>
public sealed class SkinHairFatCells : Component
{
    public float minSize = 0.5f, maxSize = 1f;

    /// <summary>Swellings a second.</summary>
    public float scaleSpeed = 1f;

    /// <summary>The object's children if empty.</summary>
    public Transform[] fatCells = [];

    /// <summary>One phase for each cell; 1 is a whole swelling.</summary>
    public float[] scaleTime = [];

    public void populateFatCells()
    {
        fatCells = [.. Transform.Children];
        scaleTime = [.. fatCells.Select(_ => Rng.Value)];
    }

    protected override void OnCreated()
    {
        if (fatCells.Length == 0)
            populateFatCells();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < fatCells.Length; i++)
        {
            scaleTime[i] += Clock.Delta * scaleSpeed;
            fatCells[i].LocalScale = new(Scalar.Lerp(minSize, maxSize, Scalar.PingPong(2f * scaleTime[i], 1f)));
        }
    }
}
