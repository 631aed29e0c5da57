namespace Anatomo.Dev.Playing;

/// <summary>
/// Counts what each scene holds over a run, and tells a crowd that settles from one that grows without bound. Only more copies of
/// the same thing can grow without end: something that is one of a kind, such as a label's tag made the first time the label is shown,
/// is bounded by the scene's content, so each kind is counted from its second copy on.
/// </summary>
sealed class Census
{
    const int LeastCounts = 24;

    readonly Dictionary<string, List<int>> populations = [];

    public void Take(string scene, IReadOnlyCollection<Transform> everything)
    {
        // Voice notes are meant to pile up: each is kept until the child deletes it.
        var kept = everything.Where(place => place.GetInParents<AudioNote>(includeInactive: true) is null).ToList();
        var kinds = kept.Select(place => KindOf(place.Owner)).Distinct().Count();
        populations.TryAdd(scene, []);
        populations[scene].Add(kept.Count - kinds + Tweens.Count);
    }

    /// <summary>Pools may fill up at first; a population that is still climbing in every quarter of the run has no bound.</summary>
    public void CheckGrowth()
    {
        foreach (var (name, counts) in populations.Where(population => population.Value.Count >= LeastCounts))
        {
            var floors = counts.Chunk((counts.Count + 3) / 4).Select(quarter => quarter.Min()).ToList();
            var margin = Math.Max(100, floors[0] / 10);
            if (floors.Zip(floors.Skip(1)).All(pair => pair.Second > pair.First + margin))
                throw new PlayFailure($"Objects and tweens in {name} keep growing: {string.Join(", ", floors)}.");
        }
    }

    // Numbered names are copies too.
    static string KindOf(SceneObject thing) => new([.. thing.Path.Where(letter => !char.IsAsciiDigit(letter))]);
}
