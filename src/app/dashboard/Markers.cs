namespace Anatomo.Dashboard;

/// <summary>Marks the object that stands for the dashboard's input.</summary>
public sealed class DashboardInputModule : Component;

/// <summary>Marks a settings tray that waits off the screen.</summary>
public sealed class MoveTraySettingsOffscreenButKeepActive : Component;

/// <summary>Marks the part of a listed profile that chooses it.</summary>
public sealed class UserSelectionItem : Component;

/// <summary>Marks the parent of the listed profiles.</summary>
public sealed class UsersListed : Component;
