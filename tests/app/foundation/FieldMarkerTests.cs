/*
 * Guards the attributes on component fields that refer to another field by its name as text. One
 * test reflects over the component types and lists the references that lead nowhere. The other
 * builds a small scene to see a layer name become a number and a missing animator parameter
 * reported. Marked is the sample for both, with valid markers and one that dangles.
 */
using System.Reflection;
using Anatomo.Dev.Checks;

namespace Anatomo.Tests.Foundation;

public sealed class FieldMarkerTests : GameTest
{
    [Fact]
    public void EveryMarkerThatNamesAFieldNamesOneThatExists()
    {
        var dangling =
            from type in App.Components.GetTypes().Append(typeof(Marked))
            from member in type.GetFields()
            from marker in member.GetCustomAttributes<FieldMarkerAttribute>()
            let named = FieldNamedBy(marker)
            where named is not null && DataMember.Find(type, named) is null
            select $"{type.Name}.{member.Name}";
        // Marked.lost is the control: without it, a query that found no markers at all would pass
        // as well.
        Assert.Equal(["Marked.lost"], dangling);
    }

    [Fact]
    public void ALayerFieldIsWrittenByNameAndAnAnimatorsParameterIsChecked()
    {
        var scene = SceneBuilder.Build(DataNode.Parse(
            """
            - animate: { seconds: 1, y: [0, 1, 0] }
              components:
                - Marked: { animator: ., layer: UI, parameter: Jump }
            """,
            "marked.yaml"));

        Assert.Equal(5, scene.All<Marked>().Single().layer);
        Assert.Contains("has no parameter \"Jump\"", Assert.Single(new AnimatorParameterRule().CheckObjects(scene)));
    }

    /// <summary>
    /// A marker that falls to null is left out of the check, so a new kind of marker that names a
    /// field needs an arm here.
    /// </summary>
    static string? FieldNamedBy(FieldMarkerAttribute marker) => marker switch
    {
        HideIfAttribute hide => hide.FieldName,
        HideUnlessAttribute hide => hide.FieldName,
        HideUnlessAttributeEnum hide => hide.FieldName,
        QVAnimatorParamAttribute parameter => parameter.animatorfieldName,
        _ => null,
    };

    public sealed class Marked : Component
    {
        public Animator? animator;
        public bool isPlain;
        public Platform platform;

        [QVLayer, HideIf(nameof(isPlain), true), HideUnlessAttributeEnum(nameof(platform), "Desktop")]
        public int layer;

        [QVAnimatorParam(nameof(animator))]
        public string parameter = "";

        [HideUnless("renamed")]
        public int lost;
    }
}
