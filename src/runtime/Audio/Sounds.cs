using System.Collections.Concurrent;
using Anatomo.Runtime.Audio.Synthesis;

namespace Anatomo.Runtime.Audio;

/// <summary>The named sounds of all files in content/sounds. Each is synthesised once in a process, when it is first named.</summary>
[ProcessWide]
public static class Sounds
{
    static readonly ConcurrentDictionary<string, AudioClip> Clips = new();
    static readonly ConcurrentDictionary<string, (string Name, DataNode Recipe)[]> RecipesByFolder = new();

    /// <summary>Every sound's name and recipe, in file order.</summary>
    public static IEnumerable<(string Name, DataNode Recipe)> Recipes => Content.Folders.SelectMany(RecipesIn);

    /// <summary>Null for an unknown name. Throws <see cref="ContentException"/> for a faulty recipe.</summary>
    public static AudioClip? Find(string name)
    {
        if (!Clips.TryGetValue(name, out var clip) && Recipes.FirstOrDefault(sound => sound.Name == name).Recipe is { } recipe)
            clip = Clips.GetOrAdd(name, Synthesiser.CreateClip(RecipeReader.Read(name, recipe)));
        return clip;
    }

    static (string Name, DataNode Recipe)[] RecipesIn(string folder) => RecipesByFolder.GetOrAdd(folder, static folder =>
        [.. Content.FilesIn(Path.Combine(folder, "sounds"), "*.yaml").SelectMany(file => DataNode.Load(file).Entries)]);
}
