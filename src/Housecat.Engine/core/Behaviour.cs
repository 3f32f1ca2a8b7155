using System.Collections;

namespace Housecat.Engine;

/// <summary>
/// A component with a life cycle. Calls, in order: <see cref="Awake"/> once when it first exists on an
/// object active in the hierarchy; <see cref="OnEnable"/> after it and whenever it becomes enabled on an
/// active object; <see cref="Start"/> once, in the frame after it was first enabled, before its first
/// <see cref="Update"/>; then every frame <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/>
/// and <see cref="LateUpdate"/>; <see cref="OnDisable"/> when disabled or its object deactivated;
/// <see cref="OnDestroy"/> once when destroyed (only if it was awake).
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awakened;
    internal bool EnabledCalled;
    internal bool Started;
    internal bool Registered;

    /// <summary>Disabling stops Update/FixedUpdate/LateUpdate and calls OnDisable; routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsAlive || !Awakened || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                SceneObject.Runtime.Enable(this);
            }
            else
            {
                SceneObject.Runtime.Disable(this);
            }
        }
    }

    /// <summary>True when enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    // Physics and UI messages reach every behaviour of an active object, enabled or not.
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    protected internal virtual void OnTrigger2DEnter(UI.UiCollider2D other)
    {
    }

    protected internal virtual void OnTrigger2DStay(UI.UiCollider2D other)
    {
    }

    protected internal virtual void OnTrigger2DExit(UI.UiCollider2D other)
    {
    }

    /// <summary>Starts a routine; it runs at once up to its first yield, then resumes once a frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Runtime.StartRoutine(this, routine, null);

    /// <summary>Starts the routine method of this behaviour named <paramref name="name"/>, passing <paramref name="arg"/> if it takes one.</summary>
    public Routine? StartRoutine(string name, object? arg = null) => SceneObject.Runtime.StartRoutineByName(this, name, arg);

    /// <summary>Stops every routine of this behaviour started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => SceneObject.Runtime.StopRoutines(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Runtime.StopRoutines(this, null);

    /// <summary>Calls the method named <paramref name="name"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string name, float seconds) => SceneObject.Runtime.ScheduleInvoke(this, name, seconds);

    /// <summary>Cancels the pending delayed calls of this behaviour (all of them, or those of one name).</summary>
    public void CancelInvoke(string? name = null) => SceneObject.Runtime.CancelInvokes(this, name);

    public bool IsInvoking(string? name = null) => SceneObject.Runtime.IsInvoking(this, name);
}
