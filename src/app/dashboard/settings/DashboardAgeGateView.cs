using System.Globalization;

namespace Anatomo.Dashboard.Settings;

/// <summary>Asks for a year of birth. Whoever opens it sets <see cref="context"/>, listens for the outcome, and hides it.</summary>
public sealed class DashboardAgeGateView : DashboardViewAbstract
{
    const int _kMinBirthYear = 1900;
    const int _kValidAge = 18;
    const int FramesBeforeFocus = 3;

    public TextInput _inputField = null!;

    /// <summary>Becomes one row in a wide window and one column in a tall one.</summary>
    public GridLayout _gridLayout = null!;

    public delegate void DashboardAgeGateViewEvent(DashboardAgeGateView view);

    public event DashboardAgeGateViewEvent? DashboardAgeGateViewSucceeded;
    public event DashboardAgeGateViewEvent? DashboardAgeGateViewFailed;
    public event DashboardAgeGateViewEvent? DashboardAgeGateViewCloseRequested;

    /// <summary>Whom the outcome is meant for.</summary>
    public object? context { get; set; }

    public void submit()
    {
        var isGrownUp = int.TryParse(_inputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var year)
            && year >= _kMinBirthYear
            && DateTime.Now.Year - year >= _kValidAge;
        (isGrownUp ? DashboardAgeGateViewSucceeded : DashboardAgeGateViewFailed)?.Invoke(this);
    }

    public void close() => DashboardAgeGateViewCloseRequested?.Invoke(this);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _inputField.Text = "";
        StartTask(focusInput());
    }

    protected override void OrientationChanged()
    {
        _gridLayout.CellSize = new Vector2(450f, 150f);
        _gridLayout.Constraint = isLandscape ? GridConstraint.FixedRows : GridConstraint.FixedColumns;
        _gridLayout.ConstraintCount = 1;
    }

    IEnumerable<Wait> focusInput()
    {
        for (var i = 0; i < FramesBeforeFocus; i++)
            yield return Wait.NextFrame;
        _inputField.Focus();
    }
}
