namespace Anatomo.Body.Skeleton;

/// <summary>Ties the body's soft outline to the bones, so that the flesh follows them while the bone manager is on.</summary>
public sealed class InitializeBodyContainer : Component
{
    public JellyMesh jellyMesh = null!;

    /// <summary>The reference points lie on and below this object.</summary>
    public SceneObject jellyMeshReferencePointsRoot = null!;

    /// <summary>Marks the vertices that each point may move.</summary>
    public VertexAttributePaint attributePaint = null!;

    protected override void OnEnabled()
    {
        HumanBoneManager.HumanBoneManagerEnabled += FollowBones;
        HumanBoneManager.HumanBoneManagerDisabled += Settle;
        Weigh();
    }

    protected override void OnStarted()
    {
        var found = jellyMeshReferencePointsRoot.GetAllInChildren<JellyMeshReferencePoint>(includeInactive: true);
        jellyMesh.referencePoints.AddRange([.. found.Except(jellyMesh.referencePoints)]);
        Weigh();
    }

    protected override void OnDisabled()
    {
        HumanBoneManager.HumanBoneManagerEnabled -= FollowBones;
        HumanBoneManager.HumanBoneManagerDisabled -= Settle;
    }

    void Weigh()
    {
        jellyMesh.referencePoints.ForEach(point => point.validVertices = attributePaint);
        jellyMesh.CalculateWeightingValues();
    }

    void FollowBones(HumanBoneManager boneManager) => jellyMesh.Enabled = true;

    void Settle(HumanBoneManager boneManager)
    {
        jellyMesh.Enabled = false;
        jellyMesh.UpdateMesh();
    }
}
