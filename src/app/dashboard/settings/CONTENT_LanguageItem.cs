namespace Anatomo.Dashboard.Settings;

/// <summary>One row of the language list. Wire its toggle to <see cref="toggled"/>.</summary>
public sealed class CONTENT_LanguageItem : Component
{
    public DashboardLanguagesView _languagesView = null!;
    public string languageCode = "";
    public Toggle Toggle = null!;

    /// <summary>The language's name: white while ticked, else black.</summary>
    public CONTENT_UILabel labels = null!;

    public void toggled(bool on)
    {
        labels.uiText?.Color = on ? Color.White : Color.Black;
        _languagesView.itemToggled(this);
    }
}
