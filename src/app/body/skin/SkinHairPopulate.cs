namespace Anatomo.Body.Skin;

/// <summary>An authoring aid: lists a hair's links as the bones of the chain on its own object.</summary>
public sealed class SkinHairPopulate : Component
{
    /// <summary>The bones begin at its first child.</summary>
    public Transform parentToWalkDown = null!;

    /// <summary>Every bone gets its angle limit.</summary>
    public QVAdvancedInverseKinematics2D.IKBoneInfo boneInfoPropogate = new();

    public QVAdvancedInverseKinematics2D? kin;

    public void fillInIKItems()
    {
        kin = Get<QVAdvancedInverseKinematics2D>()!;
        kin.bones.Clear();
        walkItem(parentToWalkDown.Children[0]);
    }

    public void walkItem(Transform link)
    {
        Log.Info($"t:{link}");
        if (link.ChildCount > 0)
            kin!.bones.Add(new() { bone = link, angleSpanLimit = boneInfoPropogate.angleSpanLimit });
        foreach (var child in link.Children)
            walkItem(child);
    }
}
