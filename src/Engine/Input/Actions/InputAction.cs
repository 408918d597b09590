using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Input.Actions;

/// <summary>
/// A named input of a map, fed by its bindings. Enabled actions are evaluated once per frame, in the frame's
/// early-update phase, from the devices' latched state; <see cref="started"/>, <see cref="performed"/> and
/// <see cref="canceled"/> are raised then, and polling (<see cref="ReadValue{T}"/>, <see cref="WasPressedThisFrame"/>)
/// reads the result of that evaluation for the rest of the frame.
/// </summary>
public sealed partial class InputAction
{
    private readonly List<InputBinding> _bindings = new();
    private ActionSource[] _sources = Array.Empty<ActionSource>();
    private Vector2[] _lastReads = Array.Empty<Vector2>();
    private bool _isVectorValue;
    private Vector2 _value;
    private bool _held;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    internal InputActionUpdater? Updater;

    internal InputAction(InputActionMap map, string name, InputActionType type, string expectedControlType, string interactions,
        string processors, bool initialStateCheck)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ActionMap = map;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType ?? string.Empty;
        Interactions = interactions ?? string.Empty;
        Processors = processors ?? string.Empty;
        WantsInitialStateCheck = initialStateCheck;
        Press = InputInteraction.ParsePress(Interactions, name);
    }

    /// <summary>Raised when the action begins: a press, or a value leaving rest.</summary>
    public event Action<CallbackContext>? started;

    /// <summary>Raised when the action does its job: as the interaction says for a button, on every change for the others.</summary>
    public event Action<CallbackContext>? performed;

    /// <summary>Raised when the action ends: a release, a value back at rest, or disabling during a press.</summary>
    public event Action<CallbackContext>? canceled;

    public string Name { get; }

    public InputActionMap ActionMap { get; }

    public InputActionType Type { get; }

    /// <summary>The kind of control the action expects, such as "Vector2" or "Button".</summary>
    public string ExpectedControlType { get; }

    /// <summary>The interaction text, such as "Press(behavior=2)"; empty for none.</summary>
    public string Interactions { get; }

    public string Processors { get; }

    /// <summary>Recorded from the asset. Value actions always read the present state at their first evaluation; buttons react to edges only.</summary>
    public bool WantsInitialStateCheck { get; }

    /// <summary>When a button action is performed.</summary>
    public PressBehavior Press { get; }

    /// <summary>The bindings of this action, in the map's order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>Starts evaluating the action each frame.</summary>
    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        _held = false;
        _pressedThisFrame = _releasedThisFrame = false;
        // An action has no object to ask: it joins the run it is enabled in, and reads that run's devices.
        var updater = InputActionUpdater.Current;
        SnapshotPassThrough(updater.Devices);
        updater.Add(this);
    }

    /// <summary>Stops evaluating it; a press in progress is canceled.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        InputActionUpdater.Remove(this);
        var wasActive = Phase is InputActionPhase.Started or InputActionPhase.Performed && Type != InputActionType.PassThrough;
        Enabled = false;
        _held = false;
        _pressedThisFrame = _releasedThisFrame = false;
        if (wasActive)
        {
            _value = Vector2.Zero;
            Raise(canceled, InputActionPhase.Canceled);
        }
        Phase = InputActionPhase.Disabled;
    }

    /// <summary>The action's value this frame: a <see cref="Vector2"/>, a float (1 or 0 for a button, the length for a vector) or a bool.</summary>
    public T ReadValue<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            var v = _value;
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            var f = _isVectorValue ? _value.Length() : _value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            var b = _value != Vector2.Zero;
            return Unsafe.As<bool, T>(ref b);
        }
        throw new InvalidOperationException($"Action '{Name}' cannot be read as {typeof(T).Name}.");
    }

    /// <summary>A bound button went down during this frame (also when it came back up within the frame).</summary>
    public bool WasPressedThisFrame() => _pressedThisFrame;

    /// <summary>A bound button came up during this frame.</summary>
    public bool WasReleasedThisFrame() => _releasedThisFrame;

    /// <summary>A bound button is held, or the value is away from rest.</summary>
    public bool IsPressed() => Type == InputActionType.Button ? _held : _value != Vector2.Zero;

    public override string ToString() => $"{ActionMap.Name}/{Name}";

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void SetSources(ActionSource[] sources)
    {
        _sources = sources;
        _lastReads = new Vector2[sources.Length];
        _isVectorValue = false;
        foreach (var s in sources)
            if (!s.IsButton || s.IsVector2Composite) _isVectorValue = true;
        if (Updater is { } updater) SnapshotPassThrough(updater.Devices);
    }

    private void Raise(Action<CallbackContext>? handlers, InputActionPhase phase)
    {
        Phase = phase;
        handlers?.Invoke(new CallbackContext(this, phase));
    }
}
