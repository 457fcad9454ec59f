using System.Collections;

namespace Skidline.Engine;

/// <summary>
/// Base of every behaviour. Hooks run in this order: <see cref="OnCreate"/>, <see cref="OnEnable"/>,
/// <see cref="OnStart"/> (once, before the first frame), then each frame <see cref="OnFixedUpdate"/>
/// per fixed step, <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>; <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/> at the end of its life.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool IsCreated { get; internal set; }
    public bool IsStarted { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool IsLive { get; set; }
    internal bool EnabledHookDone { get; set; }

    /// <summary>True once created, enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsCreated && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Runtime.OnEnabledChanged(this);
        }
    }

    protected GameTime Time => Runtime.Time;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    // The per-frame hooks below mark their own type as not using them: an override never needs
    // to call them, and one that did would stop being called.
    internal FrameHook UnusedHooks { get; private set; }

    protected internal virtual void OnFixedUpdate() => UnusedHooks |= FrameHook.FixedUpdate;
    protected internal virtual void OnUpdate() => UnusedHooks |= FrameHook.Update;
    protected internal virtual void OnLateUpdate() => UnusedHooks |= FrameHook.LateUpdate;
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnTriggerEnter(ICollider other) { }
    protected internal virtual void OnTriggerStay(ICollider other) { }
    protected internal virtual void OnTriggerExit(ICollider other) { }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string name, Action action, float delay) =>
        Runtime.TimedCalls.Add(this, name, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float rate) =>
        Runtime.TimedCalls.Add(this, name, action, delay, rate);

    public void CancelInvoke(string name) => Runtime.TimedCalls.Cancel(this, name);
    public void CancelInvoke() => Runtime.TimedCalls.Cancel(this, null);
    public bool IsInvoking(string name) => Runtime.TimedCalls.IsPending(this, name);

    /// <summary>Starts a routine; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopCoroutine(Routine routine) => routine.Stop();
    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Writes a developer line to the debug log.</summary>
    protected void Log(string line) => Runtime.Log.Write(line);

    public void Destroy() => Runtime.Destroy(this);
}
