/*
 * Plays the program that hosts the app by writing command lines into an anonymous pipe, which
 * HostLines reads, and watches the scene, the log and the state reported back. Commands take
 * effect as frames are stepped, so the tests write first and then wait with AwaitScene. The last
 * two tests need no pipe: they set QVSchoolsController.isHosted themselves and read stateEvent.
 */
using System.IO.Pipes;

namespace Anatomo.Tests.Dashboard.Remote;

public sealed class HostTests : GameTest
{
    [Fact]
    public void LinesFromAHostStartTheAppAndMoveIt()
    {
        using var pipe = new AnonymousPipeServerStream();
        using var host = new StreamWriter(pipe) { AutoFlush = true };
        HostLines.Listen(new StreamReader(new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle)));
        App.Start();
        Run(1f);
        // Without an Initialize line the app waits in its boot scene.
        Assert.Equal(App.BootScene, Stage.SceneName);

        host.WriteLine("""Destroy {}""");
        // The underscore stands for a space: "Play_Room" opens "Play Room".
        host.WriteLine("""Initialize {"userId":"ada","sceneName":"Play_Room"}""");
        AwaitScene("Play Room");
        AssertLogged("Skipped a line");

        // A scene given as a path is refused, and the next line must still be obeyed.
        host.WriteLine("""ChangeScene {"sceneName":"../Boot"}""");
        host.WriteLine("""ChangeScene {"sceneName":"Widgets","layers":["Skin"]}""");
        AwaitScene("Widgets");
        // Here layers is a text and not a list, so the scene changes but the layers stay as the
        // previous line set them.
        host.WriteLine("""ChangeScene {"sceneName":"Particles","layers":"Bones"}""");
        AwaitScene("Particles");
        Assert.Equal(["Skin"], WebGLNavigationHandler.sharedInstance!.navigationLayers!);
    }

    [Fact]
    public void AFloodFromTheHostIsDrainedAndItsLastSceneChangeMade()
    {
        using var pipe = new AnonymousPipeServerStream();
        using var host = new StreamWriter(pipe);
        HostLines.Listen(new StreamReader(new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle)));
        App.Start();
        host.WriteLine("""Initialize {"userId":"ada","sceneName":"Play_Room"}""");
        host.Flush();
        AwaitScene("Play Room");

        // A pipe holds a limited amount and blocks its writer when full, so the flood is written
        // from a task while the test goes on stepping frames.
        var flood = Task.Run(() =>
        {
            host.WriteLine($"ChangeScene {{\"sceneName\":\"{new string('x', 3 * HostLines.LongestLine)}\"}}");
            for (var i = 0; i < 100_000; i++)
                host.WriteLine(i % 2 == 0 ? """ChangeSettings {"audio":1}""" : "Destroy {}");
            host.WriteLine("""ChangeScene {"sceneName":"Widgets"}""");
            host.Flush();
        });
        StepUntil(() => flood.IsCompleted);
        // With everything written, the last request has 60 frames to get through. The short sleep
        // gives the reading side time between them.
        for (var frames = 0; !Host.LogLines.Any(line => line.Text.EndsWith("navigating to scene: Widgets")); frames++)
        {
            Assert.True(frames < 60, "The last request waited behind the others.");
            Thread.Sleep(5);
            Step();
        }
        AwaitScene("Widgets");
        Assert.Single(Host.LogLines, line => line.Text.Contains($"more than {HostLines.LongestLine} characters"));
        // 50,000 Destroy lines are skipped, yet at most 200 log lines may say so: skips must not
        // be logged one by one.
        Assert.InRange(Host.LogLines.Count(line => line.Text.StartsWith("Skipped")), 2, 200);
    }

    [Fact]
    public void OnlyAHostedAppKeepsItsState()
    {
        // The three components share one object, and "." points a field at that same object.
        Load("components: [CanvasText, { TextInput: { text: BodyScene, label: . } }, { WebDebugPanel: { stateInput: . } }]");
        Find<WebDebugPanel>().pushStateChange();
        Assert.Equal("", QVSchoolsController.stateEvent);
        QVSchoolsController.isHosted = true;
        Find<WebDebugPanel>().pushStateChange();
        Assert.Equal("BodyScene", QVSchoolsController.stateEvent);
    }

    [Fact]
    public void TheHostHearsWhetherTheBodysCrossSectionIsOpen()
    {
        Open("BodyScene");
        Run(1f);
        // Must come before the choice of a layer, since state is not kept while the app is not
        // hosted.
        QVSchoolsController.isHosted = true;
        Choose(AMODefinitions.BodyLayer.Skin);
        Assert.Equal("Skin", QVSchoolsController.stateEvent);

        Slide();
        Assert.Equal("SkinSliderOpen", QVSchoolsController.stateEvent);
        // The slider was left open, but Skeletal is reported without the suffix. Muscular gets it
        // again with no new tap, so the open state outlasts a layer that does not show it.
        Choose(AMODefinitions.BodyLayer.Skeletal);
        Assert.Equal("Skeletal System", QVSchoolsController.stateEvent);
        Choose(AMODefinitions.BodyLayer.Muscular);
        Assert.Equal("Muscular SystemSliderOpen", QVSchoolsController.stateEvent);
        Slide();
        Assert.Equal("Muscular System", QVSchoolsController.stateEvent);

        void Choose(AMODefinitions.BodyLayer layer)
        {
            Stage.FindAll<SelectBodyLayerButton>().Single(button => button.layer == layer).toggle();
            Run(1f);
        }

        void Slide()
        {
            Find<QVCrossSectionControl>().OnTap();
            Run(1f);
        }
    }

    void AwaitScene(string name) => StepUntil(() => Stage.SceneName == name);
}
