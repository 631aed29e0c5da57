/*
 * Visits a scene twice and checks, through weak references, that the collector can free the root
 * objects of the first visit, leaving out those that survive scene loads.
 */
using System.Runtime.CompilerServices;

namespace Anatomo.Tests.Shell;

public class SceneMemoryTests : GameTest
{
    [Theory]
    [InlineData("BodyScene")]
    [InlineData("AttackSite")]
    [InlineData("Stomach")]
    public void NothingOfOneVisitOutlivesTheNext(string scene)
    {
        var firstVisit = Visit(scene);

        Visit(scene);
        Garbage.Collect();

        Assert.Empty(firstVisit.Select(root => root.Target).OfType<SceneObject>().Select(root => root.Name));
    }

    /// <summary>
    /// Kept out of line so that its locals, which hold the roots strongly, are gone from the stack
    /// when the caller collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<WeakReference> Visit(string scene)
    {
        Assert.True(Anatomo.App.Start(scene));
        Run(1f);
        return [.. Stage.Roots.Where(root => !root.Owner.SurvivesSceneLoads).Select(root => new WeakReference(root.Owner))];
    }
}
