/*
 * Checks the manager that holds the current view state and the components that react to it by
 * showing, enabling or isolating things. Tests load a common scene of three states and an inactive
 * target, add the component under test, and move the manager from state to state. They then look
 * at the target, the camera mask or the events heard. The state is kept across scene loads, and
 * delayed reactions need time to run before they can be checked.
 */
namespace Anatomo.Tests.Shell;

public class ViewStateTests : GameTest
{
    /// <summary>
    /// Target starts inactive, so finding it active proves that something switched it on. The empty
    /// last line ends the text with a line break, so that tests can append further list items.
    /// </summary>
    const string States = """
        - name: States
          components: [{ QVStateBehaviorManager: { states: [{ name: A, uuid: 1 }, { name: B, uuid: 2 }, { name: C, uuid: 3 }] } }]
        - { name: Target, active: false, components: [Navigator] }

        """;

    static QVStateBehaviorManager Manager => QVStateBehaviorManager.sharedInstance!;

    /// <summary>
    /// Found through its Navigator, since a search for objects by name would miss it while it is
    /// inactive.
    /// </summary>
    static SceneObject Target => Find<Navigator>().Owner;

    [Fact]
    public void EachChangeIsAnnouncedBeforeAndAfter()
    {
        Load(States);
        List<string> heard = [];
        QVStateBehaviorManager.StateWillChange += (to, from) => heard.Add($"{from}>{to} in {Manager.currentState}");
        QVStateBehaviorManager.StateChanged += (_, _) => heard.Add(Manager.currentState);
        Manager.setToNextState();
        // Asking for the current state again returns false and raises nothing, and so does "a" in
        // lower case. Both calls run, because the first returns false.
        Assert.False(Manager.setStateUUID(1) || Manager.setStateIndex("a"));
        Manager.setStateUUID(1, forceUpdateEvent: true);
        Manager.setToPreviousState();
        // The numbers are uuids, with 0 for no state yet. The first event of each pair still sees
        // the old state and the second sees the new one. Going back from A wraps round to C, hence
        // 1>3.
        Assert.Equal(["0>1 in ", "A", "1>1 in A", "A", "1>3 in A", "C"], heard);
    }

    [Fact]
    public void TheIndexOutlivesTheSceneAndASecondManagerDoesNot()
    {
        Load(States + "- { name: Chooser, components: [{ QVSelectState: { stateUUID: 2, selectStateActivationMode: Started } }] }");
        Step();
        // This scene has no Chooser, so B can only come from the state kept from the scene before.
        Load(States + "- { name: Second, components: [QVStateBehaviorManager] }");
        Step();
        Assert.Equal("B", Manager.currentState);
        Assert.Null(Stage.FindObject("Second"));
    }

    [Fact]
    public void AVisibilityFollowsTheStateAndLetsGoEvenAfterItsManager()
    {
        // Inverted, so Target is shown in states other than 1. That holds before any state is set,
        // and entering A hides it.
        Load(States + "- { name: Shower, components: [{ QVStateVisibility: { state: 1, invert: true, toggleVisible: Target } }] }");
        Assert.True(Target.ActiveSelf);
        Manager.setStateIndex("A");
        Assert.False(Target.ActiveSelf);

        Manager.DestroyNow();
        // Its manager is already gone, so it has to let go without one. The new manager's change
        // of state must then leave Target hidden.
        Find<QVStateVisibility>().DestroyNow();
        Make<QVStateBehaviorManager>(made => made.states = [new(), new()]).setStateIndex(1);
        Assert.False(Target.ActiveSelf);
    }

    /// <summary>
    /// Each letter is a state to visit. A turns the target on and leaving it turns it off. With
    /// departure state 2 only arrival from B counts, so "CA" stays off. Setting
    /// toActivateInDestinationStates to false swaps on and off. With activationDelay 1, "AB" moves
    /// on before the second is up, and the waiting activation must not happen.
    /// </summary>
    [Theory]
    [InlineData("", "A", true)]
    [InlineData("", "AB", false)]
    [InlineData("customDepartureStates: 2", "BA", true)]
    [InlineData("customDepartureStates: 2", "CA", false)]
    [InlineData("toActivateInDestinationStates: false", "AB", true)]
    [InlineData("activationDelay: 1", "A", true)]
    [InlineData("activationDelay: 1", "AB", false)]
    [InlineData("deactivationDelay: 9", "AB", true)]
    public void TheLastDecisionOfARuleWins(string rule, string visited, bool isOn)
    {
        Load(States + $$"""
            - name: Rules
              components:
                - QVStateDependentActivations:
                    canUnsubscribeInOnDestroy: true
                    stateDependentObjs: [{ target: Target, destinationStates: 1, {{rule}} }]
            """);
        // The rules must go on working while their component is disabled.
        Find<QVStateDependentActivations>().Enabled = false;
        foreach (var state in visited)
            Manager.setStateIndex(state.ToString());
        // Long enough for the delay of 1 second to pass and far too short for that of 9, so in the
        // last case the target is still on.
        Run(1.1f);
        Assert.Equal(isOn, Target.ActiveSelf);
    }

    [Fact]
    public void TheGenericRulesSwitchComponentsAndDieWithTheirOwner()
    {
        Load(States + """
            - name: Rules
              components:
                - StateDependentActivations_Generic:
                    stateDependentBehaviours:
                      - { target: "Target:Navigator", destinationStates: 1 }
                      - { target: Target, destinationStates: 2, activationDelay: 1 }
                      - { destinationStates: 2 }
            """);
        Manager.setStateIndex("B");
        // Destroyed while the activation of Target is still waiting, so Target must stay inactive
        // after the delay. The Navigator was switched off at once, because B is not its state.
        Find<StateDependentActivations_Generic>().DestroyNow();
        Run(1.1f);
        Assert.Equal((false, false), (Find<Navigator>().Enabled, Target.ActiveSelf));
        AssertLogged("Target Object for this state is Null!");
    }

    [Fact]
    public void OnlyTheIsolatedLayerIsDrawnAndTouched()
    {
        // The bones lie at the origin in front of the camera, so a tap in the middle of the screen
        // meets their circle.
        Load(States + """
            - name: Camera
              tag: MainCamera
              position: [0, 0, -10]
              components: [{ Camera: { cullingMask: Default } }, { QVCameraLayer2D: { layerMask: Default } }]
            - name: Bones
              layer: Bones
              collider: { circle: 1, trigger: true }
              components:
                - QVStateLayer: { stateUUID: 1, onCamera: Camera, cameraLayerMask: Bones, touchLayer: Camera, touchLayerMask: Bones }
                - TapGesture: { onTap: { target: Target, call: SetActive, with: true } }
            """);
        var layer = Find<QVStateLayer>();
        layer.visible = true;
        Hand.Tap(Screen.Size / 2);
        // Being visible adds Bones to what the camera draws, but touches are still limited to
        // Default, so the tap does nothing.
        Assert.Equal((LayerMask.Of("Default", "Bones"), false), (Camera.Main!.CullingMask, Target.ActiveSelf));

        // Isolating moves the manager to state 1, which is A, and lets touches through to Bones,
        // so the same tap now works.
        layer.setIsolated(true);
        Hand.Tap(Screen.Size / 2);
        Assert.Equal(("A", true), (Manager.currentState, Target.ActiveSelf));
        layer.visible = false;
        Assert.Equal(LayerMask.Of("Default"), Camera.Main.CullingMask);
    }
}
