namespace Anatomo.Dev.Checks;

/// <summary>Every recipe reads and has a name of its own, and every listener follows a variable that something publishes.</summary>
sealed class SoundRule : ContentRule
{
    public override IEnumerable<string> CheckProject()
    {
        Dictionary<string, DataNode> first = [];
        foreach (var (name, recipe) in Sounds.Recipes)
        {
            if (!first.TryAdd(name, recipe))
                yield return $"{recipe.Place}: There is already a sound \"{name}\", at {first[name].Place}.";
            if (FaultIn(name, recipe) is { } fault)
                yield return fault;
        }
    }

    // A listener creates a name that nobody registered, so a slip of the pen would otherwise be mere silence.
    public override IEnumerable<string> CheckScene(string name, SceneBuilder scene)
    {
        var published = new SceneObject().Add<QVAudioVariableMasterList>();
        var searchRoots = scene.All<QVAudioVariableMasterList>().Select(list => (list.searchRoot ?? list.Owner).Transform).ToList();
        foreach (var publisher in scene.All<IAudioVariable>().Where(publisher => CanRegister(publisher.Owner)))
            publisher.registerAudioVariables(published);

        return
            from listener in scene.All<QVAbstractAudioVariable>()
            from variable in listener.FollowedNames
            where published.audioVariableInfoForName(variable) is null
            select $"{PlaceOf(listener, scene)}: Nothing under a master list in {name} publishes the audio variable \"{variable}\".";

        bool CanRegister(SceneObject owner) =>
            searchRoots.Any(owner.Transform.IsUnder)
            || scene.InlineTemplates.Any(template => owner.Transform.IsUnder(template.Transform))
            || owner.GetInParents<QVAudioVariablesRequestRegister>(includeInactive: true) is not null;
    }

    // The name is usually a template's argument, written in the scene that has the fault.
    static string PlaceOf(QVAbstractAudioVariable listener, SceneBuilder scene)
    {
        var name = scene.Bindings.FindLast(binding => binding.Owner == listener && binding.Member.Name == nameof(listener.variableName));
        return (name?.Source ?? scene.Sources[listener]).Place;
    }

    static string? FaultIn(string name, DataNode recipe)
    {
        try
        {
            Runtime.Audio.Synthesis.RecipeReader.Read(name, recipe);
            return null;
        }
        catch (ContentException problem)
        {
            return problem.Message;
        }
    }
}
