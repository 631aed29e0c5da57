/*
 * Runs the guide's side as a round trip: a navigation request only goes out as a scene load, and
 * the screen follows when a client's report comes back. The report marks the matching tray item,
 * fills texts and action buttons from the guide data, and rebuilds the question queue. Stepping
 * and marking then work on the queue's current node. The guide data comes from an asynchronous
 * load begun in OnStarted, and without it a report shows nothing.
 */
namespace Anatomo.Dashboard.Remote;

/// <summary>The guide's screen: sends the clients to a scene, and shows what to do and ask in the scene that they report.</summary>
public sealed class QVGuideSceneController : Component
{
    /// <summary>Filled with the guide data's entries.</summary>
    public QVCanvasTray _tray = null!;

    public QVMultiplayerController _multiplayerController = null!;

    /// <summary>Shows the question's picture.</summary>
    public VectorImage _imageView = null!;

    public LocalizeRichText _title = null!, _description = null!, _question = null!;

    public CanvasText _questionCounter = null!, _questionTotalCount = null!;

    public Button _markCompleteButton = null!, _undoButton = null!;

    /// <summary>As many as any scene has actions; those not needed are hidden.</summary>
    public List<QVGuideActionButton> _actionButtons = [];

    /// <summary>Raised when a scene's texts have been put up.</summary>
    public SceneEvent sceneShown = new();

    readonly List<QVCanvasTrayItem> _trayItems = [];
    /// <summary>
    /// Completion marks live in these contexts, so they last only until the next report rebuilds
    /// the queue.
    /// </summary>
    readonly LinkedList<QuestionContext> _questionQueue = new();
    QVGuideData? _guideData;
    LinkedListNode<QuestionContext>? _currentQuestionNode;
    int _questionNumber = 1;

    public QuestionContext? currentQuestion => _currentQuestionNode?.Value;

    /// <summary>
    /// Wraps at the end: of three questions, number 3 has no next node, so the number returns to 1
    /// and the first node is shown. The number is worked out before GoTo, which moves the current
    /// node and displays the number.
    /// </summary>
    public void nextQuestion()
    {
        _questionNumber = _currentQuestionNode?.Next is null ? 1 : _questionNumber + 1;
        GoTo(_currentQuestionNode?.Next ?? _questionQueue.First);
    }

    /// <summary>
    /// From number 1 of three there is no previous node, so the number becomes the count, 3, to
    /// match the last node.
    /// </summary>
    public void previousQuestion()
    {
        _questionNumber = _currentQuestionNode?.Previous is null ? _questionQueue.Count : _questionNumber - 1;
        GoTo(_currentQuestionNode?.Previous ?? _questionQueue.Last);
    }

    public void markCurrentQuestionAsComplete() => Mark(completed: true);

    public void markCurrentQuestionAsIncomplete() => Mark(completed: false);

    public void performSceneAction(QVGuideActionButton button) => _multiplayerController.sendAction(button.nameKey);

    protected override void OnEnabled()
    {
        NavigationEvent.NavigationRequested += NavigationRequested;
        _multiplayerController.SceneLoadRequest += SceneReported;
    }

    protected override void OnStarted()
    {
        _imageView.Color = Color.White;
        Catalog.Load<QVGuideData>(QVGuideData.CatalogKey).Then(data =>
        {
            // The load can finish after this component is destroyed, and then nothing may be
            // copied into the tray.
            if (IsDestroyed || data is null)
                return;

            _guideData = data;
            _trayItems.AddRange(data._trayItemPrefabs.Select(template => template.Copy(_tray.itemsParent)));
        });
    }

    protected override void OnDisabled()
    {
        NavigationEvent.NavigationRequested -= NavigationRequested;
        _multiplayerController.SceneLoadRequest -= SceneReported;
    }

    void NavigationRequested(NavigationEvent request)
    {
        if (request.navigateToScene != App.GuideLaunchScene)
            _multiplayerController.sendSceneLoad(request.navigateToScene);
    }

    void SceneReported(QVMultiplayerController controller, string scene)
    {
        foreach (var item in _trayItems)
            item.isInActiveState = item.Get<NavigationEvent>()?.navigateToScene == scene;
        // A scene without guide data gets no further than the tray; texts, buttons and questions
        // stay as they were.
        if (_guideData?.navigationDataForNavigateTo(scene) is not { } data)
            return;

        sceneShown.Raise();
        _title.setTextKey(data._titleKey);
        _description.setTextKey(data._descriptionKey);
        foreach (var (index, button) in _actionButtons.Index())
        {
            // With four buttons and two actions, indexes 2 and 3 give null here, which hides those
            // buttons and empties their keys.
            var action = data._actions.ElementAtOrDefault(index);
            button.Owner.SetActive(action is not null);
            (button.nameKey, button.svgAsset) = (action?._nameKey ?? "", action?._image);
        }

        _questionQueue.Clear();
        foreach (var question in data._questions.Where(question => question._trigger == ""))
            _questionQueue.AddLast(new QuestionContext(question));
        // Clearing the queue detached the old current node, so it has no Next, and this starts at
        // number 1 with the new first question, or with none if the queue is empty.
        nextQuestion();
    }

    void GoTo(LinkedListNode<QuestionContext>? node)
    {
        _currentQuestionNode = node;
        _question.setTextKey(currentQuestion?.question._questionKey ?? "");
        UpdateButtons();
        if (currentQuestion is not { question: var question })
        {
            _imageView.Art = null;
            return;
        }

        _questionCounter.Text = $"{_questionNumber}";
        _questionTotalCount.Text = $"{_questionQueue.Count}";
        if (question.hasImage)
            question.retrieveImage(image => _imageView.Art = image);
    }

    void Mark(bool completed)
    {
        currentQuestion?.completed = completed;
        UpdateButtons();
    }

    void UpdateButtons()
    {
        // Without a current question neither pattern matches, so both buttons are off.
        _markCompleteButton.Interactable = currentQuestion is { completed: false };
        _undoButton.Interactable = currentQuestion is { completed: true };
    }

    public sealed class QuestionContext(QVGuideData.SceneQuestion question)
    {
        public QVGuideData.SceneQuestion question { get; } = question;
        public bool completed { get; set; }
    }
}
