/*
 * Checks that the actions listed in the guide's data visibly change their scenes, by comparing
 * hashes of rendered pictures. Actions turns the YAML into test cases, and PicturesAfter plays one
 * action in a headless host of its own. The baseline sends the action "none" along the same path,
 * so both runs differ in the action's id alone.
 */
namespace Anatomo.Tests.Dashboard.Remote;

public sealed class GuideActionTests
{
    public static TheoryData<string, string> Actions()
    {
        TheoryData<string, string> actions = [];
        foreach (var entry in DataNode.Load(Content.FindFile("scenes/Guide/guide-data.yaml")!).Require("navigationData").Items)
        {
            // An entry without actions adds no cases.
            foreach (var action in entry["actions"]?.Items ?? [])
                actions.Add(entry.Require("navigateTo").Text, action.Require("nameKey").Text);
        }
        return actions;
    }

    // The same seed gives the same pixels, so any difference is the action's doing.
    [Theory]
    [MemberData(nameof(Actions))]
    public void EveryActionChangesWhatAChildSees(string scene, string action) =>
        Assert.NotEqual(PicturesAfter(scene, "none"), PicturesAfter(scene, action));

    /// <summary>
    /// Guards the comparison above, which would pass for any action if equal runs differed.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSamePixels() => Assert.Equal(PicturesAfter("Stomach", "Feed"), PicturesAfter("Stomach", "Feed"));

    static int PicturesAfter(string scene, string action)
    {
        using var host = new HeadlessHost(seed: 1, App.Components);
        Screen.Resize(480, 300);
        App.Start(scene);
        var guide = Templates.Find("guide-client")!.Copy().Get<QVMultiplayerController>()!;
        host.Run(1f);
        guide.receive($$"""{"action":{"id":"{{action}}"} }""", isFromGuide: true);

        // HashCode is seeded per process, so these values can be compared within one run but not
        // stored.
        var pictures = new HashCode();
        // Pictures at 0.7, 1.4 and 2.1 seconds catch changes that come late or pass quickly.
        for (var i = 0; i < 3; i++)
        {
            host.Run(0.7f);
            pictures.AddBytes(Rendering.CaptureScreen().EncodePng());
        }
        Assert.DoesNotContain(host.LogLines, line => line.IsFailure);
        return pictures.ToHashCode();
    }
}
