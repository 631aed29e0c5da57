/*
 * Checks that Census tells a bounded stock of new objects from a leak. Play runs 24 rounds, takes
 * a census after each and calls CheckGrowth at the end, which throws PlayFailure for a leak. Both
 * cases add about as many objects, 24 tags of 31 against 720 copies, so the total alone can't
 * decide.
 */
using Anatomo.Dev.Playing;

namespace Anatomo.Tests.Dev;

public sealed class CensusTests : GameTest
{
    static readonly string[] Words = ["Windpipe", "Liver", "Femur", "Aorta", "Kidney", "Retina"];

    // Each quarter of the run shows a few more labels for the first time, each a tag of many parts.
    [Fact]
    public void ThingsMadeTheFirstTimeTheyAreNeededAreBounded() => Assert.Null(Record.Exception(() => Play(round =>
    {
        if (round % 6 == 0)
        {
            foreach (var word in Words)
                Tag($"{word} {(char)('a' + round / 6)} tag", parts: 30);
        }
    })));

    [Theory]
    [InlineData("Drop(Clone)")]
    [InlineData("Note 7")]
    public void CopiesMadeOverAndOverAreALeak(string name) => Assert.Contains("keep growing", Assert.Throws<PlayFailure>(() => Play(round =>
    {
        // Drop(Clone) has no 7 and repeats one name, while Note 7 becomes Note 0 to Note 719.
        // Names that differ just in their number must therefore still count as the same thing
        // growing.
        for (var i = 0; i < 30; i++)
            new SceneObject(name.Replace("7", $"{round * 30 + i}"), Stage.Roots[0]);
    })).Message);

    static void Tag(string name, int parts)
    {
        var tag = new SceneObject(name, Stage.Roots[0]);
        // Gives 30 different names within a tag: Part aa to Part za, then Part ab to Part db.
        for (var i = 0; i < parts; i++)
            _ = new SceneObject($"Part {(char)('a' + i % 26)}{(char)('a' + i / 26)}", tag.Transform);
    }

    static void Play(Action<int> round)
    {
        Load("- { name: Scene, children: [{ name: Pool, children: [name: Drop, name: Drop] }] }");
        var census = new Census();
        for (var i = 0; i < 24; i++)
        {
            round(i);
            census.Take("Test", Stage.FindAll<Transform>(includeInactive: true));
        }
        census.CheckGrowth();
    }
}
