namespace Anatomo.Dashboard.Settings;

/// <summary>The list in which a grown-up ticks the languages that the language button steps through.</summary>
public sealed class DashboardLanguagesView : DashboardViewAbstract
{
    const int RowsPerFrame = 7;

    /// <summary>Copied for each language; it carries a <see cref="CONTENT_LanguageItem"/>.</summary>
    public SceneObject content = null!;

    /// <summary>The parent of the rows.</summary>
    public SceneObject holder = null!;

    /// <summary>Its padding is set to keep clear of the tabs.</summary>
    public GridLayout _gridLayout = null!;

    readonly List<CONTENT_LanguageItem> _rows = [];
    bool _hasInitialized;
    string _wasLanguages = "";

    public void itemToggled(CONTENT_LanguageItem toggledItem)
    {
        if (!_hasInitialized)
            return;

        var ticked = _rows.Where(row => row.Owner.ActiveSelf && row.Toggle.IsOn).Select(row => row.languageCode);
        CONTENT_LanguageCode.LanguagesSetByUser = [.. ticked.DefaultIfEmpty("en")];
        CONTENT_LanguageCode.Save();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _wasLanguages = CONTENT_LanguageCode.DashboardGetLanguagesSetByUser();

        // Hiding the view stops its task, so an unfinished list is taken up again here.
        if (!_hasInitialized)
            StartTask(buildRows());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopTasks();
        if (CONTENT_LanguageCode.DashboardGetLanguagesSetByUser() == _wasLanguages)
            return;

        var languages = CONTENT_LanguageCode.LanguagesSetByUser.ToList();
        QVAnalytics.logEvent("Update Language Settings", new() { ["Languages"] = languages, ["Total"] = languages.Count });
    }

    protected override void OrientationChanged() =>
        _gridLayout.Padding = isLandscape ? new Padding(30f, 125f, 21f, 30f) : new Padding(30f, 30f, 21f, 250f);

    IEnumerable<Wait> buildRows()
    {
        content.SetActive(false);
        var languages = DATA_LanguageName.inst.Languages;
        Log.Info("lang count:" + languages.Count);
        foreach (var (code, name) in languages.Skip(_rows.Count))
        {
            addRow(code, name);
            if (_rows.Count % RowsPerFrame == 0)
                yield return Wait.EndOfFrame;
        }
        Log.Info("lang finished");
        _hasInitialized = true;
    }

    void addRow(string code, string name)
    {
        var row = content.Copy(holder.Transform).Get<CONTENT_LanguageItem>()!;
        row.Owner.Name = $"{content.Name}_{code}";
        row.languageCode = code;
        row.labels.translate = false;
        row.labels.SetLanguage(code);
        row.labels.text = DATA_Dashboard.ProcessTranslation(code, name);
        row.Toggle.IsOn = CONTENT_LanguageCode.LanguagesSetByUser.Contains(code);
        row.Owner.SetActive(true);
        _rows.Add(row);
    }
}
