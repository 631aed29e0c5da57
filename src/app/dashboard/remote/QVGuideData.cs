namespace Anatomo.Dashboard.Remote;

/// <summary>What a guide is shown for each scene. The catalog holds it under <see cref="CatalogKey"/>.</summary>
[SharedAsset]
public sealed class QVGuideData
{
    public const string CatalogKey = "GuideData";

    /// <summary>Seconds that a client waits before it follows a request.</summary>
    public float _defaultNavigationDuration = 0.3f;

    /// <summary>The entries of the guide's tray; each carries a <see cref="NavigationEvent"/>.</summary>
    public List<QVCanvasTrayItem> _trayItemPrefabs = [];

    public List<NavigationData> _navigationData = [];

    public float defaultNavigationDuration => _defaultNavigationDuration;

    /// <summary>The catalog names the file that holds the fields.</summary>
    public static QVGuideData FromData(DataNode node, DataScope scope)
    {
        var data = new QVGuideData();
        scope.Fill(data, DataNode.Load(scope.FindFile(node)));
        return data;
    }

    /// <summary>Whether the guide's tray has an entry for the scene: a client follows only there.</summary>
    public bool offers(string scene) => _trayItemPrefabs.Any(item => item.Get<NavigationEvent>()?.navigateToScene == scene);

    public NavigationData? navigationDataForNavigateTo(string navigateTo) => _navigationData.Find(data => data._navigateTo == navigateTo);

    public sealed class NavigationData
    {
        [QVSceneString]
        public string _navigateTo = "";

        [TranslationKey]
        public string _titleKey = "", _descriptionKey = "";

        public List<SceneAction> _actions = [];
        public List<SceneQuestion> _questions = [];
    }

    public sealed class SceneAction
    {
        /// <summary>Sent to the clients, whose scene answers it with a <see cref="GuideActionListener"/>.</summary>
        public string _nameKey = "";

        public VectorArt? _image;
    }

    public sealed class SceneQuestion
    {
        /// <summary>A question that has a trigger is not shown.</summary>
        public string _trigger = "", _completionTrigger = "";

        [TranslationKey]
        public string _questionKey = "";

        /// <summary>The catalog's key of a picture. Without one, the picture before it stays.</summary>
        public string _imageAddressKey = "";

        VectorArt? _image;

        public bool hasImage => _imageAddressKey != "";

        /// <summary>A picture that fails to load is never handed over.</summary>
        public void retrieveImage(Action<VectorArt> setter)
        {
            if (_image is not null)
            {
                setter(_image);
                return;
            }
            Catalog.Load<VectorArt>(_imageAddressKey).Then(image =>
            {
                if ((_image = image) is not null)
                    setter(_image);
            });
        }
    }
}
