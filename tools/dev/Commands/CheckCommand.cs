/*
 * Builds the project's scenes and its self-contained templates on a headless host and runs the
 * content rules over them. Run gathers faults in three passes, first project-wide, then by scene,
 * then by template, each through Collect so that one broken item does not stop the rest. The exit
 * code is 1 if a fault was found.
 */
using System.CommandLine;
using Anatomo.Dev.Checks;

namespace Anatomo.Dev.Commands;

static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Loads all content and reports each fault with its file and line.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        using var host = new HeadlessHost(seed: 1, App.Components);
        // Rules are found by reflection, so a new one needs no registration. It must be a concrete
        // class with a public parameterless constructor, or CreateInstance throws and the command
        // stops.
        var rules = typeof(ContentRule).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentRule)))
            .Select(type => (ContentRule)Activator.CreateInstance(type)!)
            .ToList();

        List<string> faults = [];
        foreach (var rule in rules)
            Collect(faults, rule.CheckProject);
        foreach (var name in Content.SceneNames)
            Collect(faults, () => CheckScene(name, rules));
        foreach (var name in Content.TemplateNames.Where(StandsAlone))
            Collect(faults, () => CheckTemplate(name, rules));

        // The same message may arise in several scenes, for instance from a template they share;
        // it is printed and counted once.
        faults = [.. faults.Distinct()];
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{Content.SceneNames.Count()} scenes, {Content.TemplateNames.Count()} templates, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    static IEnumerable<string> CheckScene(string name, List<ContentRule> rules)
    {
        var scene = SceneBuilder.Build(DataNode.Load(Content.FindScene(name)!));
        return rules.SelectMany(rule => rule.CheckObjects(scene).Concat(rule.CheckScene(name, scene)));
    }

    static IEnumerable<string> CheckTemplate(string name, List<ContentRule> rules)
    {
        var template = Templates.Build(name);
        return rules.SelectMany(rule => rule.CheckObjects(template));
    }

    // A template with parameters may refer to objects around it, so it is checked in the scenes that use it.
    static bool StandsAlone(string name) => !File.ReadLines(Content.FindTemplate(name)!).Any(line => line.StartsWith("params:"));

    /// <summary>
    /// The check is passed as a function because building the content can throw too. Its result is
    /// often lazy, so the rules run inside AddRange, still within the try, and faults found before
    /// an exception stay in the list. A message of two lines becomes two faults.
    /// </summary>
    static void Collect(List<string> faults, Func<IEnumerable<string>> check)
    {
        try
        {
            faults.AddRange(check());
        }
        catch (ContentException problem)
        {
            faults.AddRange(problem.Message.Split('\n'));
        }
    }
}
