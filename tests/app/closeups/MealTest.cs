namespace Anatomo.Tests.Closeups;

/// <summary>Carries items about and listens to audio variables.</summary>
public abstract class MealTest : GameTest
{
    protected static Vector2 InWorld(string name) => OnScreen(Stage.FindObject(name)!.Transform.Position);

    /// <summary>A list that gets every value above zero that the variable takes from now on.</summary>
    protected static List<float> Pulses(string variable)
    {
        List<float> heard = [];
        Stage.Find<QVAudioVariableMasterList>()!.audioVariableInfoForName(variable, createNewIfNecessary: true)!.ValueChanged += info =>
        {
            if (info.value > 0f)
                heard.Add(info.value);
        };
        return heard;
    }

    /// <summary>Takes the item to a point of the screen and keeps it moving there. The finger stays down.</summary>
    protected void Carry(QVActionPanelItem item, Vector2 to, float seconds)
    {
        Hand.Press(OnScreen(item));
        Hand.MoveTo(to, seconds: 0.3f);
        for (var i = 0; i < seconds * 10f; i++)
            Hand.MoveTo(to + new Vector2(i % 2 * 10f, 0f), seconds: 0.1f);
    }
}
