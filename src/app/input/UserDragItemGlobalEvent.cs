/*
 * Relays this object's pan gesture messages to static events, passing its owner, so that listeners
 * such as HighlightOnGlobalDragEvent need no reference to it.
 */
namespace Anatomo.Input;

/// <summary>Tells the whole scene when the child drags this object.</summary>
public sealed class UserDragItemGlobalEvent : Component
{
    public delegate void UserPanGenericEvent(SceneObject item);

    /// <summary>
    /// Being static, these events hold each subscriber until it unsubscribes, as
    /// HighlightOnGlobalDragEvent does when disabled.
    /// </summary>
    public static event UserPanGenericEvent? UserOnPanStartGlobal;
    public static event UserPanGenericEvent? UserOnPanGlobal;
    public static event UserPanGenericEvent? UserOnPanCompleteGlobal;

    public void OnPanStart(PanGesture gesture) => UserOnPanStartGlobal?.Invoke(Owner);

    public void OnPan(PanGesture gesture) => UserOnPanGlobal?.Invoke(Owner);

    public void OnPanComplete(PanGesture gesture) => UserOnPanCompleteGlobal?.Invoke(Owner);
}
