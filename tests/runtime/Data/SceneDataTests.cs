/*
 * Checks how YAML text becomes objects, using inline scenes passed to Load and the Witness
 * components found afterwards. The cases cover error positions, merging an instance with its
 * template, and which object a name refers to. The last two turn to loading by name, where results
 * arrive only as frames are stepped, so they call Step before asserting them.
 */
using Anatomo.Tests.Runtime.Scenes;

namespace Anatomo.Tests.Runtime.Data;

public sealed class SceneDataTests : GameTest
{
    [Theory]
    [InlineData("components: Nonsense", "Unknown component")]
    [InlineData("components: { Witness: { nonsense: 1 } }", "no field \"nonsense\"")]
    [InlineData("components: { Witness: { mood: 1 } }", "no field \"mood\"")]
    [InlineData("components: { Witness: { amount: lots } }", "Expected a number")]
    [InlineData("components: { Witness: { friend: Nobody } }", "No object \"Nobody\"")]
    [InlineData("components: { Witness: { happened: { call: nonsense } } }", "operation \"nonsense\"")]
    [InlineData("template: nonsense", "Unknown template")]
    [InlineData("art: nonsense.svg", "nonsense.svg")]
    [InlineData("layer: Nonsense", "Unknown layer")]
    [InlineData("colour: red", "Unknown key")]
    public void AFaultNamesItsFileAndLine(string line, string fault)
    {
        // The two-space indent makes the inserted text a key of Faulty, and it lands on the third
        // line, which is the number the message must give.
        var message = Assert.Throws<ContentException>(() => Load($"- name: Fine\n- name: Faulty\n  {line}")).Message;
        Assert.Contains("inline.yaml:3: ", message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void AnInstanceFillsParametersAndMergesWithItsTemplate()
    {
        Load("""
            template: witness-family
            surname: Bone
            components: { Witness: { others: ./* } }
            children:
              - { name: Elder, components: { Witness: { amount: 9 } } }
              - { name: Younger, omit: true }
              - { name: Baby, components: Witness }
            """);
        var family = Find<Witness>("Family Bone");
        // The YAML above gives the family no amount, so the 2 has to survive the merge of the two
        // Witness entries.
        Assert.Equal(2f, family.amount);
        Assert.Equal(["Elder", "Baby"], family.others.Select(member => member.Name));
        Assert.Equal((9f, family.Transform), (family.others[0].amount, family.others[0].friend));
    }

    [Fact]
    public void ANameMeansTheNearestObjectAndAnInlineObjectStaysATemplate()
    {
        Load("""
            - { name: Left, children: [{ name: Hand }] }
            - name: Right
              children:
                - { name: Arm, components: { Witness: { template: { name: Glove, components: { Witness: { friend: Hand } } } } } }
                - { name: Hand }
            """);
        var glove = Find<Witness>("Arm").template!;
        Assert.True(glove.IsTemplate);
        Assert.DoesNotContain("Glove created", Witness.Seen);
        // Left and Right both hold a Hand. The one beside Arm is nearest, although Left's comes
        // first in the text, and a copy of the template must still point to it.
        Assert.Equal("/Right/Hand", glove.Copy().Get<Witness>()!.friend!.Owner.Path);
    }

    [Fact]
    public void AnUnknownSceneOrAPathLeavesTheOldSceneRunning()
    {
        Load("{ name: Old }");
        SceneLoader.Load("../scenes/Widgets");
        Step();
        AssertLogged("Unknown scene");
        Assert.NotNull(Stage.FindObject("Old"));
    }

    [Fact]
    public void AssetsCompleteAfterTheirRequestAndBeforeAScene()
    {
        List<string> order = [];
        SceneLoader.LoadAsync("Widgets").Then(_ => order.Add("scene"));
        // The scene is requested first, yet the asset's callback must run before the scene's. A
        // name that matches no asset still completes, which adds "none".
        Catalog.Start().Then(_ => Catalog.Load<TextAsset>("nonsense").Then(asset => order.Add(asset?.Text ?? "none")));
        Assert.Empty(order);
        Step(5);
        Assert.Equal(["none", "scene"], order);
    }
}
