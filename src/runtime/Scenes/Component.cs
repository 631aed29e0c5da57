namespace Anatomo.Runtime.Scenes;

/// <summary>One behaviour of a <see cref="SceneObject"/>. Its scene data is in place before <see cref="OnCreated"/>.</summary>
public abstract class Component : Entity
{
    bool enabled = true;
    bool isDying;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    /// <summary>The component's own switch. A disabled component still gets named messages and runs its tasks.</summary>
    [SceneData]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsCreated { get; private set; }
    public bool HasStarted { get; private set; }

    /// <summary>The name by which scene data tells this component from others of its kind on the same object.</summary>
    internal string? Alias { get; set; }

    /// <summary>Changes at every disabling, which voids the component's places in the frame loops.</summary>
    internal int Run { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public T? GetInParents<T>(bool includeInactive = false) where T : class => Owner.GetInParents<T>(includeInactive);

    public List<T> GetAll<T>() where T : class => Owner.GetAll<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs the steps at once up to their first wait. They end for good when the object is deactivated.</summary>
    public FrameTask StartTask(IEnumerable<Wait> steps) => FrameTask.Start(this, steps);

    public void StopTasks() => FrameTask.StopAll(this);

    public override void DestroyNow()
    {
        if (isDying)
            return;

        Die();
        MarkDestroyed();
        Owner.Remove(this);
    }

    public override string ToString() => $"{Owner?.Path}:{GetType().Name}";

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, after the first enabling and before the first frame or physics step.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Before the solver, every <see cref="Clock.PhysicsDelta"/> seconds.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame step, the tweens and the animators.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised or restored, or the app is about to quit.</summary>
    protected virtual void OnPaused(bool paused) { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>Before anything is disabled for the app's end.</summary>
    protected virtual void OnQuitting() { }

    internal void Create()
    {
        if (IsCreated || isDying || !Owner.IsActive || IsCondemned())
            return;

        IsCreated = true;
        Call(Callback.Created);
    }

    /// <summary>Enables or disables the component so that it matches its switch and its object.</summary>
    internal void Refresh()
    {
        var shouldRun = enabled && IsCreated && !isDying && Owner.IsActive;
        if (shouldRun && !IsRunning && !IsCondemned())
        {
            IsRunning = true;
            Lifecycle.Enlist(this);
            Call(Callback.Enabled);
        }
        else if (!shouldRun && IsRunning)
        {
            IsRunning = false;
            Run++;
            Call(Callback.Disabled);
        }
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Call(Callback.Started);
    }

    internal void Die()
    {
        if (isDying)
            return;

        isDying = true;
        Refresh();
        if (IsCreated)
            Call(Callback.Destroyed);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Started: OnStarted(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Paused or Callback.Resumed: OnPaused(callback == Callback.Paused); break;
                case Callback.Focused or Callback.Unfocused: OnFocusChanged(callback == Callback.Focused); break;
                case Callback.Quitting: OnQuitting(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    // Something that destroys itself while being created must not go on to subscribe or start.
    bool IsCondemned() => IsDoomed || Owner.IsDoomed;
}
