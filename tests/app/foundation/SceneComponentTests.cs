/*
 * Loads small scenes from text and checks what their components do once the scene runs: following,
 * forwarding physics reports, random variation, spawning, switching objects on and off, and
 * settings. A test loads its scene, lets frames or seconds pass where the component needs them,
 * then looks objects up by name. Where reports are sent to a Witness, the lines it leaves in
 * Witness.Seen are compared.
 */
using Anatomo.Tests.Runtime.Scenes;

namespace Anatomo.Tests.Foundation;

public sealed class SceneComponentTests : GameTest
{
    static bool IsOn(string name) => Find<Transform>(name).Owner.IsActive;

    [Fact]
    public void FollowersAndLocksConstrainTheirObjects()
    {
        Load("""
            - { name: Target, position: [3, 0.5, 7] }
            - { name: Follower, components: { QVTransformFollowTransform: { following: Target, follower: ., ignoreDistance: 1, speed: 0.1 } } }
            - { name: Watcher, position: [0, 0.5, 7], components: { QVTransformLookAt: { target: Target, transformLooking: . } } }
            - name: Tilted
              angle: 45
              children:
                name: Pinned
                components: [QVTransformLockRotation, { QVTransformLockPosition: { lockedPosition: [1, 0], localPosition: true, localTo: Target } }]
            """);
        Run(3f);
        // Each axis has its own dead zone of 1: x stops 1 short of 3, and y, only 0.5 away, does
        // not move. Depth is not followed.
        AssertNear(new Vector3(2f, 0f, 0f), Find<Transform>("Follower").Position);
        AssertNear(Vector3.UnitX, Find<Transform>("Watcher").Forward);
        // The locked position is measured from Target, not from the tilted parent: 3 + 1 = 4. The
        // rotation lock likewise cancels the parent's 45 degrees.
        AssertNear(new Vector3(4f, 0.5f, 7f), Find<Transform>("Pinned").Position);
        AssertNear(0f, Find<Transform>("Pinned").Angle);
    }

    [Fact]
    public void AFallingBodySetsOffOnlyTheChosenReports()
    {
        // The ball falls through Gate, a trigger, and lands on Floor. Entries and Exits have no
        // collider and hear only what Gate forwards; the empty entry in Gate's list must be
        // skipped.
        Load("""
            - { name: Ball, layer: Food, position: [0, 2], collider: { circle: 0.2 }, components: RigidBody }
            - name: Gate
              collider: { box: [2, 0.5], trigger: true }
              components:
                - QVForwardEvents: { forwardEvents: TriggerExit2D, forwardEventsTo: [~, Exits] }
                - QVForwardTriggerEnter2D: { forwardEventsTo: Entries }
                - QVTrigger2DEvent: { send: { target: Ear, call: Hear, with: unmasked } }
                - DisableChildrenOnEnter: { mask: Food, enableOnExit: false }
              children: { name: Lamp }
            - name: Floor
              position: [0, -2]
              collider: { box: [4, 1] }
              components: { QVCollision2DEvent: { send: { target: Ear, call: Hear, with: floor } } }
            - { name: Entries, components: { QVTrigger2DEvent: { layerMask: Food, send: { target: Ear, call: Hear, with: in } } } }
            - name: Exits
              components:
                - QVTrigger2DEvent: { type: OnTriggerExit2D, useLayerMask: false, send: { target: Ear, call: Hear, with: out } }
                - QVTrigger2DEvent: { useLayerMask: false, send: { target: Ear, call: Hear, with: unselected } }
            - { name: Ear, components: Witness }
            """);
        Run(2f);
        // "unmasked" is missing because an event without a layerMask lets nothing through unless
        // useLayerMask is off. "unselected" is missing because it waits for an enter, and Exits is
        // sent only exits.
        Assert.Equal(["Ear heard in", "Ear heard out", "Ear heard floor"], Witness.Seen.Where(line => line.Contains("heard")));
        Assert.False(IsOn("Lamp"));
    }

    [Fact]
    public void LeavingTheViewIsReportedOnceUntilTheBodyComesBack()
    {
        Load("""
            - { name: Camera, position: [0, 0, -10], components: [Camera, { QVCulledEventResetManager: { cullingCamera: . } }] }
            - name: Ball
              art: blocks.svg#square
              collider: { box: art }
              components:
                - RigidBody: { kind: Kinematic }
                - Witness
                - QVCulledEvent: { renderersConsidered: ., culledEvent: { call: Hear, with: gone } }
            """);
        // The ball leaves, moves on while still out of view, returns and leaves again. The step
        // from 100 to 200 must not report a second time, so two reports remain.
        foreach (var x in new[] { 0f, 100f, 200f, 0f, 100f })
        {
            Find<Transform>("Ball").Position = new(x, 0f, 0f);
            Run(0.1f);
        }
        Assert.Equal(2, Witness.Seen.Count(line => line == "Ball heard gone"));
    }

    [Fact]
    public void RandomisersKeepToTheirRanges()
    {
        Load("""
            - name: Cell
              sprite: blocks.svg#square
              scale: [1, 2]
              components:
                - RandomColor: { colorA: "#FF0000", colorB: "#0000FF" }
                - RandomPosition: { minPosition: [10, 10], maxPosition: [20, 20] }
                - RandomRotation: { rotation: [0, 0, 90], rotationVariance: [0, 0, 10] }
                - RandomScale
                - RandomOnOff: { onVsOff: 1 }
            - { name: Offset, components: [{ RandomPositionOffset: { minRadius: 2, maxRadius: 2 } }, { RandomOnOff: { onVsOff: 0 } }] }
            - { name: Palette, art: blocks.svg#square, components: { RandomColorFromSet: { colors: ["#FF0000", "#00FF00"] } } }
            """);
        Step();
        var (cell, color) = (Find<Transform>("Cell"), Find<Renderer>("Cell").Color);
        // A mix of pure red and pure blue has shares that add up to 1, wherever the random point
        // falls.
        AssertNear(1f, color.R + color.B);
        // Equal x and y show that one random factor drives both axes, so the cell lands on the
        // diagonal of its range.
        Assert.True(cell.Position.X == cell.Position.Y && cell.Position.X >= 10f && cell.Angle is >= 80f and <= 100f && IsOn("Cell"));
        // RandomScale must change both axes by the same factor, which keeps the 1 to 2 proportion.
        AssertNear(2f, cell.LocalScale.Y / cell.LocalScale.X);
        AssertNear(2f, Find<Transform>("Offset").Position.Length());
        Assert.False(IsOn("Offset"));

        // An index beyond the set is held to the last colour; wrapping round would have given red.
        Find<RandomColorFromSet>().setColorChosen(10);
        Assert.Equal(Color.Green, Find<Renderer>("Palette").Color);
    }

    [Fact]
    public void SetsInOrderShareOneTurnThatBeginsAtTheSecondOption()
    {
        // The turn outlives the scene: each load advances it and shows the next option, and as it
        // advances before it is used, B comes first. The query is lazy, so the loads happen while
        // Assert.Equal walks the sequence.
        var shown = Enumerable.Range(0, 3).Select(_ =>
        {
            Load("{ components: { EnableFromSet: { options: ./*, style: InOrder } }, children: [{ name: A }, { name: B }, { name: C }] }");
            return Find<EnableFromSet>().options.Single(option => option.IsActive).Name;
        });
        Assert.Equal(["B", "C", "A"], shown);
    }

    [Fact]
    public void SetUpComponentsActWhenTheSceneWakes()
    {
        Load("""
            - name: Setup
              position: [5, 0]
              components:
                - QVSpawnPrefabNow: { prefab: { name: Tray }, parent: ., position: [1, 0] }
                - EnableOnAwake: { target: Woken }
                - QVEnablePerPlatform: { platforms: Android, objects: Untouched }
                - QVEnablePerPlatform: { platforms: Android, objects: AndroidOnly, onlyModifyOnPlatformMatch: false }
                - QVSetTimeScale: { timeScale: 2 }
                - QVScreenSettings: { sleepTimeout: -5 }
                - QVPreloadAssets: { assets: [blocks.svg, crunch] }
                - AndroidButtonEvents: { quitOnBackPressed: true }
            - [{ name: Woken, active: false }, { name: Untouched }, { name: AndroidOnly }]
            """);
        var spawner = Find<QVSpawnPrefabNow>();
        var first = spawner.SpawnNow();
        // The position is local to the parent, so 5 + 1 = 6. The single child shows that SpawnNow
        // adds no second copy while the first one lives; once that is destroyed, it makes a new
        // one.
        Assert.Equal((6f, 1), (first.Transform.Position.X, spawner.Transform.ChildCount));
        first.DestroyNow();
        Assert.True(spawner.SpawnNow().Exists());
        // The tests do not run on Android. By default a platform that does not match leaves the
        // objects alone, so Untouched stays on; with onlyModifyOnPlatformMatch off, a mismatch
        // switches them off.
        Assert.Equal((true, true, false), (IsOn("Woken"), IsOn("Untouched"), IsOn("AndroidOnly")));
        // A negative sleepTimeout such as -5 ends up as NeverSleep.
        Assert.Equal((2f, Screen.NeverSleep), (Clock.Scale, Screen.SleepTimeout));

        // Escape stands in for the Android back button here.
        Host.Hand.Strike(Key.Escape);
        Assert.True(Host.Game.IsQuitRequested);
    }

    /// <summary>
    /// These components only have to load with their fields and then do nothing: no scene change,
    /// no sorting order added, no children made and no clip assigned, even after two frames.
    /// </summary>
    [Theory]
    [InlineData("CONTENT_Preload: { sizeInMb: 64, targetScene: Closet }")]
    [InlineData("LoadAudioFromBundle: { audioSource: ., audioClipName: crunch }")]
    [InlineData("LoadHiResSpriteFromBundle: { spriteName: heart }")]
    [InlineData("LoadHiResTextureFromBundle: { textureName: skin, isBumpMap: true }")]
    [InlineData("QVAbstractAudioVariableSource: { trigger: Eating }")]
    [InlineData("UTIL_SvgToMesh: { saveMeshToFile: false }, UTIL_CombineMeshes: { existingMeshesRoot: . }, OptimizeMeshUtil")]
    [InlineData("QVSortingOrderAdditiveTool: { sortingLayer: Front, addAmount: 3 }")]
    [InlineData("UTIL_DrawCanvasiPhoneX, UTIL_DrawiPhoneX, UTIL_TestAllLanguages, SubdivideMesh, UTIL_FlattenLeaves, UTIL_MoveChildren")]
    [InlineData("UTIL_ReplaceSpriteWith, CleanupScene, FindMissingComponents, SpawnLabelBounds, VisualizeForceField")]
    public void SettingsForOtherToolsLoadAndLeaveTheSceneAlone(string components)
    {
        Load($"{{ art: blocks.svg#square, components: [AudioSource, {components}] }}");
        Step(2);
        Assert.Equal(("Test", 0, 0), (Stage.SceneName, Find<Renderer>().SortingOrder, Find<Renderer>().Transform.ChildCount));
        Assert.Null(Find<AudioSource>().Clip);
    }

    [Fact]
    public void ASpawnerPlacesItsCopyInTheWorldWhenToldTo()
    {
        Load("""
            name: Shelf
            position: [5, 0]
            angle: 90
            components:
              QVSpawnPrefab: { prefab: { name: Tray }, parent: ., position: [1, 2], localPosition: false, localRotation: false, scale: 2 }
            """);
        var copy = Find<QVSpawnPrefab>().spawnedObject!.Transform;
        // With localPosition and localRotation off, the shelf's place and quarter turn do not
        // carry over, although the copy becomes its child. The scale is still local.
        AssertNear(new Vector3(1f, 2f, 0f), copy.Position);
        AssertNear(Vector3.UnitX, copy.Rotation.Rotate(Vector3.UnitX));
        Assert.Equal(("Shelf", 2f), (copy.Parent!.Name, copy.LocalScale.X));
    }

    [Fact]
    public void SnappingSkipsTheDeadZoneButNotTheBounds()
    {
        Load("""
            - { name: Target, position: [3, 0.5, 7] }
            - name: Follower
              components: { QVTransformFollowTransform: { following: Target, follower: ., ignoreDistance: 9, bounds: { center: 0, size: 4 } } }
            """);
        // The gap of 3 is well inside the dead zone of 9, so an ordinary follow would not move.
        // The snap does, and the bounds, reaching 2 to each side of 0, hold x at 2. Depth is
        // copied and not held by them.
        Find<QVTransformFollowTransform>().snap();
        AssertNear(new Vector3(2f, 0.5f, 7f), Find<Transform>("Follower").Position);
    }

    [Fact]
    public void OnlyALivingAnimatorPlaysAClip()
    {
        Load("{ animate: { seconds: 1, y: [0, 1, 0] } }");
        Step();
        var animator = Find<Animator>();
        Assert.True(QVAnimatorUtils.IsClipPlaying(animator));
        // A reference to a destroyed animator must give false rather than throw.
        animator.DestroyNow();
        Assert.False(QVAnimatorUtils.IsClipPlaying(animator));
    }
}
