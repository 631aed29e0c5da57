using System.Net.Mail;

namespace Anatomo.Dashboard.Settings;

/// <summary>Sends a grown-up's address to the mail list, after the age gate. The answer finds this object by its name.</summary>
public sealed class DashboardEmailSignup : DashboardViewAbstract
{
    const float TabsWidth = 135f;

    public SceneObject _signupSection = null!;
    public SceneObject _completeSection = null!;

    /// <summary>Keeps clear of the tabs at the right of a wide window.</summary>
    public CanvasRect _signupRect = null!;

    public SceneObject _portraitText = null!;
    public SceneObject _landscapeText = null!;

    /// <summary>Says that the address could not be sent.</summary>
    public SceneObject failedText = null!;

    /// <summary>Says instead that there is no mail list to send it to.</summary>
    public SceneObject noMailListText = null!;

    /// <summary>The send button.</summary>
    public Button _button = null!;

    /// <summary>Wire its changes to <see cref="emailTextChanged"/>.</summary>
    public TextInput _inputField = null!;

    /// <summary>The input's background while it holds no address.</summary>
    public Color _invalidColor = Color.White;

    public Color _validColor = Color.White;
    public DashboardAgeGateView _ageGateView = null!;

    public bool validateEmail(string email) => MailAddress.TryCreate(email, out _);

    public void emailTextChanged(string text)
    {
        _button.Interactable = validateEmail(text);
        _inputField.Background?.Color = _button.Interactable ? _validColor : _invalidColor;
    }

    public void submitEmail()
    {
        _ageGateView.toggle(true);
        _ageGateView.context = this;
    }

    public void _submitEmail()
    {
        if (!validateEmail(_inputField.Text))
            return;

        // First, because the answer may come at once.
        _button.Interactable = _inputField.Interactable = false;
        showFailure(false);
        var source = DATA_Dashboard.Instance.emailSlug;
        QVEmail.submitEmail(_inputField.Text, source, Name, nameof(onEmailSubmissionSuccess), nameof(onEmailSubmissionFail));
    }

    public void onEmailSubmissionSuccess()
    {
        Log.Info("Email Signup Success!");
        _signupSection.SetActive(false);
        _completeSection.SetActive(true);
    }

    public void onEmailSubmissionFail(string error)
    {
        Log.Info("Email Signup Fail! " + error);
        _button.Interactable = _inputField.Interactable = true;
        showFailure(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _ageGateView.DashboardAgeGateViewSucceeded += AgeGateSucceeded;
        _ageGateView.DashboardAgeGateViewFailed += AgeGateFailed;
        _ageGateView.DashboardAgeGateViewCloseRequested += AgeGateFailed;
        _signupSection.SetActive(true);
        _completeSection.SetActive(false);
        showFailure(false);
        _inputField.Interactable = true;
        emailTextChanged(_inputField.Text);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _ageGateView.DashboardAgeGateViewSucceeded -= AgeGateSucceeded;
        _ageGateView.DashboardAgeGateViewFailed -= AgeGateFailed;
        _ageGateView.DashboardAgeGateViewCloseRequested -= AgeGateFailed;
        _ageGateView.OrNull()?.toggle(false);
    }

    protected override void OrientationChanged()
    {
        _signupRect.OffsetMax = _signupRect.OffsetMax with { X = isLandscape ? -TabsWidth : 0f };
        _landscapeText.SetActive(isLandscape);
        _portraitText.SetActive(!isLandscape);
    }

    void showFailure(bool hasFailed)
    {
        var hasMailList = Game.Current.Devices.Settings[QVEmail.UrlSetting] is not null;
        failedText.SetActive(hasFailed && hasMailList);
        noMailListText.SetActive(hasFailed && !hasMailList);
    }

    void AgeGateSucceeded(DashboardAgeGateView view)
    {
        if (view.context != this)
            return;

        view.toggle(false);
        _submitEmail();
    }

    void AgeGateFailed(DashboardAgeGateView view)
    {
        if (view.context == this)
            view.toggle(false);
    }
}
