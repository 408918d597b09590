namespace Engine.Objects;

/// <summary>
/// A behaviour attached to a scene object. The frame loop calls the overridden callbacks only:
/// a component that does not override Update costs nothing per frame.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The component's enabled flag; a disabled component gets no frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed) Lifecycle.ComponentEnabledChanged(this, value);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool IsRunning { get; set; }
    internal LoopSlots Slots = LoopSlots.None;

    /// <summary>The loop whose callback lists hold the component while it runs.</summary>
    internal IComponentRunner? RunningLoop { get; set; }

    private CancellationTokenSource? _destroyCancellation;

    /// <summary>Cancelled when the component is destroyed (with its object or alone).</summary>
    public CancellationToken DestroyCancellationToken =>
        IsDestroyed ? new CancellationToken(true) : (_destroyCancellation ??= new CancellationTokenSource()).Token;

    internal void Attach(GameObject go) => GameObject = go;

    internal void NotifyDestroyed()
    {
        if (_destroyCancellation is null) return;
        _destroyCancellation.Cancel();
        _destroyCancellation.Dispose();
        _destroyCancellation = null;
    }

    internal void RequestDestroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Lifecycle.QueueDestroy(GameObject.World, this);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Creation: once, when the component first finds itself on an active object.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>First frame: before the component's first Update.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    public override string ToString() => GameObject is null ? GetType().Name : $"{GameObject.Name} ({GetType().Name})";
}

/// <summary>Indexes of a running component in the frame loop's callback lists; -1 when absent.</summary>
internal struct LoopSlots
{
    public int Update;
    public int FixedUpdate;
    public int LateUpdate;
    public int App;

    public static LoopSlots None => new() { Update = -1, FixedUpdate = -1, LateUpdate = -1, App = -1 };
}
