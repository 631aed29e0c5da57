namespace Anatomo.Runtime.Devices;

/// <summary>
/// Modal dialogs that answer before the call returns. Texts are in reading order. The game does not lose focus to them.
/// </summary>
public interface IDialogs
{
    void Alert(string title, string message, string dismiss);

    /// <summary>True only when the user chose <paramref name="confirm"/>.</summary>
    bool Confirm(string title, string message, string dismiss, string confirm);
}

/// <summary>Notes each dialog and answers at once.</summary>
public sealed class FakeDialogs : IDialogs
{
    public bool Answer { get; set; } = true;
    /// <summary>The dialogs so far, with the text of the button that dismisses each.</summary>
    public List<(string Title, string Message, string Dismiss)> Shown { get; } = [];

    public void Alert(string title, string message, string dismiss) => Shown.Add((title, message, dismiss));

    public bool Confirm(string title, string message, string dismiss, string confirm)
    {
        Shown.Add((title, message, dismiss));
        return Answer;
    }
}
