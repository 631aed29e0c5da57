/*
 * Finds pairs by sweep and prune along the x axis. Run gathers the colliders that could form a
 * pair, sorts them by left edge and hands those whose x ranges meet to Test, which makes the finer
 * checks and notes the touch. Entries is a shared scratch list, filled and cleared within one Run,
 * so Run must not be entered again while it is working.
 */
using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Physics.Solving;

/// <summary>Finds what overlaps the triggers by sweeping from left to right. One of each pair must be on a body that can move.</summary>
static class TriggerSweep
{
    static readonly List<Entry> Entries = [];

    public static void Run()
    {
        var (metByTriggers, metByMovers) = (0, 0);
        foreach (var collider in Simulation.Colliders)
        {
            var met = PhysicsWorld.LayersMetBy(collider.Owner.Layer).Bits;
            metByTriggers |= collider.IsTrigger ? met : 0;
            metByMovers |= CanMove(collider) ? met : 0;
        }

        foreach (var collider in Simulation.Colliders)
        {
            // A collider that is no trigger needs some trigger that meets its layer, and one that
            // cannot move needs some mover that does; the rest are left out before the sort.
            var wanted = (collider.IsTrigger ? ~0 : metByTriggers) & (CanMove(collider) ? ~0 : metByMovers);
            if (new LayerMask(wanted).Contains(collider.Owner.Layer) && collider.Footprint is { IsEmpty: false } footprint)
                Entries.Add(new Entry(collider, footprint.Min.X, footprint.Max.X, collider.IsTrigger, CanMove(collider)));
        }
        Entries.Sort();

        var entries = CollectionsMarshal.AsSpan(Entries);
        for (var i = 0; i < entries.Length; i++)
        {
            // The order by Left lets this loop stop early: for a right edge of 2, entries that
            // begin at 1 and 2 are tested, and one at 3 ends the search.
            for (var j = i + 1; j < entries.Length && entries[j].Left <= entries[i].Right; j++)
            {
                if ((entries[i].IsTrigger || entries[j].IsTrigger) && (entries[i].CanMove || entries[j].CanMove))
                    Test(entries[i].Collider, entries[j].Collider);
            }
        }
        Entries.Clear();
    }

    /// <summary>
    /// False also for a collider without a step body.
    /// </summary>
    static bool CanMove(Collider collider) => collider.StepBody is { Kind: not BodyKind.Static };

    static void Test(Collider a, Collider b)
    {
        var areNear = a.Footprint.IsNear(b.Footprint.Min, b.Footprint.Max);
        if (areNear && a.StepBody != b.StepBody && a.Meets(b) && a.Footprint.Overlaps(b.Footprint))
            Touches.Note(a, b, isTrigger: true);
    }

    readonly record struct Entry(Collider Collider, float Left, float Right, bool IsTrigger, bool CanMove) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Left != other.Left ? Left.CompareTo(other.Left) : Collider.Id.CompareTo(other.Collider.Id);
    }
}
