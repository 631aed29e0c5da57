using System.Text.RegularExpressions;
using Anatomo.Tests.Closeups;
using Layer = Anatomo.Body.AMODefinitions.BodyLayer;

namespace Anatomo.Tests.Body;

/// <summary>What happens when the child does two things at once on the full body.</summary>
public class BodySceneTests : MealTest
{
    public BodySceneTests()
    {
        QVUserData.createNewUser(setToCurrentUser: true);
        Open("BodyScene");
        Run(1f);
    }

    [Fact]
    public void TheSoapFallsSilentWhenTheSkinIsHiddenInMidWash()
    {
        Show(Layer.Skin);
        var sound = Stage.Find<QVAudioVariableMasterList>()!.audioVariableInfoForName("Soap")!;
        Carry(Find<SoapActionItem>(), Screen.Size / 2f + new Vector2(0f, 100f), 0.3f);
        Assert.Equal(1f, sound.value);
        Show(Layer.Skeletal);
        Assert.Equal(0f, sound.value);
    }

    [Fact]
    public void TheGenderButtonFollowsTheAvatarUntilAGenderIsChosen()
    {
        Show(Layer.Skin);
        var button = Find<GenderSwapActionItem>();
        var wasFemale = button.femaleButtonItems[0].ActiveSelf;
        Find<AvatarController>().nextAvatar();
        Assert.Equal(!wasFemale, button.femaleButtonItems[0].ActiveSelf);

        button.changeGender();
        Find<AvatarController>().nextAvatar();
        Find<AvatarController>().nextAvatar();
        Assert.Equal(wasFemale, button.femaleButtonItems[0].ActiveSelf);
    }

    [Fact]
    public void ALayerShownAfterExerciseIsAlreadyAtWork()
    {
        Show(Layer.Skin);
        Find<QVIntensityButton>("Exercise").addIntensity(1f);
        Run(0.5f);
        Find<BodyNavigationController>().setLayerVisible(Layer.Muscular, visible: true, isolate: true);
        var muscles = Find<MusclePhysicalResponseController>();
        Assert.InRange(muscles.animator.GetFloat(muscles.parameter), 0.5f, 1f);
    }

    [Fact]
    public void APauseDuringTheZoomToACloseUpDoesNotSaveTheZoom()
    {
        Show(Layer.Circulatory);
        var size = Camera.Main!.OrthographicSize;
        Stage.FindAll<NavigationEvent>().First(link => link.navigateToScene == "Heart" && link.zoomTo is not null).navigationRequest();
        Run(0.3f);
        Assert.True(Camera.Main.OrthographicSize < size - 0.5f);
        Game.Current.SetPaused(true);
        Game.Current.SetPaused(false);
        StepUntil(() => Stage.SceneName == "Heart");

        Step();
        Find<QVNavigationController>().navigateToScene("BodyScene", 0f);
        StepUntil(() => Stage.SceneName == "BodyScene");
        Run(1f);
        AssertNear(size, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void ASavedCameraComesBackOnlyWithinItsOwnLimits()
    {
        var depth = Camera.Main!.Transform.Position.Z;
        Revisit(() =>
        {
            var saved = SavedGame;
            var text = File.ReadAllText(saved);
            text = Regex.Replace(text, "^(.*?\"transform\":){[^}]*}", """$1{"x":-1e30,"y":2e30,"z":1e38}""");
            text = Regex.Replace(text, "^(.*?\"orthographicSize\":)[^,}]+", "${1}3.4e38");
            Assert.Contains("1e38}},{\"type\":\"SerializeStateCameraSize\",\"orthographicSize\":3.4e38", text);
            File.WriteAllText(saved, text);
        });

        var (camera, controller) = (Camera.Main!, Find<QVPanZoomController>());
        var (place, reach) = (camera.Transform.Position, controller.bounds.Extents.XY() + controller.boundsBounceBy);
        Assert.InRange(camera.OrthographicSize, controller.minimumOrthoSize, controller.maximumOrthoSize + controller.orthoBounceMaxBy);
        Assert.Equal(depth, place.Z);
        Assert.True(Vector2.LessThanOrEqualAll(Vector2.Abs(place.XY() - controller.bounds.Center.XY()), reach), $"{place}");
        Revisit(() => Assert.DoesNotContain("e+", File.ReadAllText(SavedGame)));
    }

    static string SavedGame => Directory.GetFiles(UserFiles.Root, "*.master").Single();

    void Revisit(Action meanwhile)
    {
        Find<QVNavigationController>().navigateToScene("Heart", 0f);
        StepUntil(() => Stage.SceneName == "Heart");
        meanwhile();
        Step();
        Find<QVNavigationController>().navigateToScene("BodyScene", 0f);
        StepUntil(() => Stage.SceneName == "BodyScene");
        Run(1f);
    }

    [Fact]
    public void KnockingALabelOffIsReportedOnceForEachChild()
    {
        var reports = 0;
        QVAnalytics.EventLogged += (name, _) => reports += name == "Discovery: Tap Label" ? 1 : 0;
        Show(Layer.Skeletal);
        QVSettingsManager.sharedInstance.setLabelsOn(true, true);
        Run(1f);
        foreach (var label in Stage.FindAll<QVLabel>().Take(2))
        {
            Hand.Tap(Camera.Main!.WorldToScreen(label.labelItem.background!.Position).XY());
            Run(0.5f);
            Assert.True(label.isFreeFloating());
        }
        Assert.Equal(1, reports);
    }

    void Show(Layer layer)
    {
        Find<BodyNavigationController>().setLayerVisible(layer, visible: true, isolate: true);
        Run(0.6f);
    }
}
