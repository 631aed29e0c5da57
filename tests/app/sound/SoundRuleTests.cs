/*
 * Checks that the scene rule reports sound listeners whose variable no publisher supplies,
 * comparing only the file and line at the start of each fault.
 */
using Anatomo.Dev.Checks;

namespace Anatomo.Tests.Sound;

public sealed class SoundRuleTests : GameTest
{
    [Fact]
    public void AListenerIsAFaultUnlessAPublisherCanReachTheMasterList()
    {
        var scene = SceneBuilder.Build(DataNode.Parse(
            """
            - { name: Outside, components: { GenericAudioPulse: { audioVariableName: Stray } } }
            - name: Scene
              components: [QVAudioVariableMasterList, GenericAudioPulse: { audioVariableName: Eating }]
              children:
                - { template: sound, variable: Eating, clip: crunch }
                - { template: sound, variable: eating, clip: crunch }
                - { template: sound, variable: Stray, clip: crunch }
            """,
            "mouth.yaml"));

        var faults = new SoundRule().CheckScene("Mouth", scene);

        Assert.Equal(["mouth.yaml:6:", "mouth.yaml:7:"], faults.Select(fault => fault.Split(' ')[0]));
    }
}
