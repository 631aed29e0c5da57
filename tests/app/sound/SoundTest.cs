namespace Anatomo.Tests.Sound;

public abstract class SoundTest : GameTest
{
    protected static QVAudioVariableInfo Variable(string name) => Find<QVAudioVariableMasterList>().audioVariableInfoForName(name, true)!;

    /// <summary>Collects every value that the variable announces from now on.</summary>
    protected static List<float> Watch(string name)
    {
        List<float> values = [];
        Variable(name).ValueChanged += info => values.Add(info.value);
        return values;
    }

    /// <summary>Loads one object that has a master list and these components.</summary>
    protected static SceneObject LoadWith(params string[] components)
    {
        Load($$"""
            - name: Scene
              components: [QVAudioVariableMasterList]
              children: [{ name: It, components: [{{string.Join(", ", components)}}] }]
            """);
        return Stage.FindObject("It")!;
    }
}
