using System.Text.RegularExpressions;

namespace Anatomo.Dev.Playing;

/// <summary>Finds the objects that a script names, and the screen points at which a finger would reach them.</summary>
static partial class Targets
{
    /// <summary>
    /// Objects whose path ends with the name, or holds all of "Ancestor/Name", active ones first. Copies go by their original's name.
    /// </summary>
    public static List<SceneObject> All(string path)
    {
        var names = path.Split('/');
        return
        [
            .. Stage.FindAll<Transform>(includeInactive: true)
                .Where(place => IsNamed(place, names[^1]) && HasAncestors(place.Parent, names.AsSpan(..^1)))
                .Select(place => place.Owner)
                .OrderByDescending(owner => owner.IsActive),
        ];
    }

    /// <summary>"Name", or "Name#2" for the second; "Name#-1" is the last active one.</summary>
    public static SceneObject One(string target)
    {
        var parts = target.Split('#');
        var all = All(parts[0]);
        var number = parts.Length > 1 ? (int)Run.Number(parts[1]) : 1;
        return all.ElementAtOrDefault(number > 0 ? number - 1 : all.Count(each => each.IsActive) + number)
            ?? throw new PlayFailure($"There is no \"{target}\" in {Stage.SceneName}.");
    }

    /// <summary>"40%,60%" of the window from its top left, an object, or "Name@0.5,-1" for a point in the object's own units.</summary>
    public static Vector2 Point(string target)
    {
        if (target == "anywhere")
            return new Vector2(Rng.Range(0.1f, 0.9f), Rng.Range(0.1f, 0.9f)) * Screen.Size;
        if (Percentages().Match(target) is { Success: true } match)
            return new Vector2(Run.Number(match.Groups[1].Value), 100f - Run.Number(match.Groups[2].Value)) / 100f * Screen.Size;

        var parts = target.Split('@');
        var found = One(parts[0]);
        if (!found.IsActive)
            throw new PlayFailure($"{found.Path} is not active.");

        var point = parts.Length > 1 ? ToScreen(found, found.Transform.PointToWorld(Pair(parts[1]).WithZ())) : PointOn(found);
        return IsOnScreen(point) ? point : throw new PlayFailure($"{found.Path} is outside the window, at {point}.");
    }

    public static Vector2 Pair(string text) =>
        text.Split(',') is [var x, var y] ? new(Run.Number(x), Run.Number(y)) : throw new PlayFailure($"\"{text}\" is not x,y.");

    public static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    /// <summary>The point nearest the object's middle at which a touch lands on it; failing that, its middle.</summary>
    public static Vector2 PointOn(SceneObject target)
    {
        var bounds = BoundsOf(target);
        var middle = ToScreen(target, bounds.Center);
        if (target.Get<Collider>() is null || Reaches(middle, target))
            return middle;

        const int Steps = 6;
        var offsets = from x in Enumerable.Range(-Steps + 1, 2 * Steps - 1)
                      from y in Enumerable.Range(-Steps + 1, 2 * Steps - 1)
                      orderby x * x + y * y
                      select new Vector3(x, y, 0f) / Steps * bounds.Extents;
        return offsets.Select(offset => ToScreen(target, bounds.Center + offset)).FirstOrDefault(point => Reaches(point, target), middle);
    }

    static bool Reaches(Vector2 point, SceneObject target) =>
        IsOnScreen(point) && HitLayer.Pick(new Pointer(InputQueue.MouseId, point)).Target == target.Transform;

    static Bounds BoundsOf(SceneObject target)
    {
        if (target.Get<CanvasRect>()?.WorldCorners() is { } corners)
            return Bounds.Between(corners[0], corners[2]);
        return target.Get<Collider>()?.Bounds ?? target.Get<Renderer>()?.Bounds ?? new(target.Transform.Position, Vector3.Zero);
    }

    static Vector2 ToScreen(SceneObject target, Vector3 world)
    {
        var camera = target.GetInParents<Canvas>() is { } canvas
            ? canvas.EventCamera
            : Camera.All.FirstOrDefault(each => each.CullingMask.Contains(target.Layer) && each.TargetTexture is null) ?? Camera.Main;
        return (camera?.WorldToScreen(world) ?? world).XY();
    }

    static bool IsNamed(Transform place, string name) =>
        name.EndsWith('*')
            ? place.Name.StartsWith(name[..^1], StringComparison.Ordinal)
            : place.Name == name || place.Name.Replace("(Clone)", "") == name;

    static bool HasAncestors(Transform? place, ReadOnlySpan<string> names) =>
        names.IsEmpty || (place is not null && HasAncestors(place.Parent, IsNamed(place, names[^1]) ? names[..^1] : names));

    [GeneratedRegex(@"^(-?[\d.]+)%,(-?[\d.]+)%$")]
    private static partial Regex Percentages();
}
