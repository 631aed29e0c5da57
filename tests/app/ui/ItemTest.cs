namespace Anatomo.Tests.Ui;

public abstract class ItemTest : GameTest
{
    protected static List<QVActionPanelItem> Items(string name) => Stage.FindAll<QVActionPanelItem>().FindAll(item => item.Name == name);

    /// <summary>Opens a play scene with these lines of objects in its panel.</summary>
    protected void OpenPanel(string objects)
    {
        Open("CloseUp");
        Load($"""
            - template: play-scene
              context: Test
              children:
                - name: Panel
                  children:
                    {objects.ReplaceLineEndings("\n        ")}
            """);
        Step(4);
    }
}
