using System.Collections;
using Engine.Input.Actions;

/// <summary>
/// The game's input actions, typed: the asset "PlayerInput" built from <see cref="AssetJson"/>, its map "Player"
/// and that map's five actions. Construction fails when the map or an action is missing.
/// </summary>
public sealed partial class PlayerInput : IDisposable, IEnumerable<InputAction>
{
    private readonly InputActionMap _player;
    private readonly List<IPlayerActions> _playerActionsCallbackInterfaces = new();
    private readonly InputAction _playerTouchPosition;
    private readonly InputAction _playerTouchDelta;
    private readonly InputAction _playerTouch;
    private readonly InputAction _playerMove;
    private readonly InputAction _playerBack;
    private int _touchSchemeIndex = -1;
    private int _keyboardSchemeIndex = -1;

    public PlayerInput() : this(InputActionAsset.FromJson(AssetJson)) { }

    /// <summary>The typed wrapper over an asset of the same shape; fails when the map or an action is missing.</summary>
    public PlayerInput(InputActionAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Asset = asset;
        _player = Asset.FindActionMap("Player", throwIfNotFound: true)!;
        _playerTouchPosition = _player.FindAction("TouchPosition", throwIfNotFound: true)!;
        _playerTouchDelta = _player.FindAction("TouchDelta", throwIfNotFound: true)!;
        _playerTouch = _player.FindAction("Touch", throwIfNotFound: true)!;
        _playerMove = _player.FindAction("Move", throwIfNotFound: true)!;
        _playerBack = _player.FindAction("Back", throwIfNotFound: true)!;
    }

    public InputActionAsset Asset { get; }

    /// <summary>The map "Player".</summary>
    public PlayerActions Player => new(this);

    /// <summary>Only bindings of this group take part; null for all.</summary>
    public string? bindingMask
    {
        get => Asset.BindingMask;
        set => Asset.BindingMask = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => Asset.ControlSchemes;

    /// <summary>Every binding of the asset, map by map.</summary>
    public IEnumerable<InputBinding> bindings
    {
        get
        {
            foreach (var map in Asset.ActionMaps)
                foreach (var binding in map.Bindings)
                    yield return binding;
        }
    }

    /// <summary>The control scheme "Touch".</summary>
    public InputControlScheme TouchScheme
    {
        get
        {
            if (_touchSchemeIndex == -1) _touchSchemeIndex = SchemeIndex("Touch");
            return Asset.ControlSchemes[_touchSchemeIndex];
        }
    }

    /// <summary>The control scheme "Keyboard".</summary>
    public InputControlScheme KeyboardScheme
    {
        get
        {
            if (_keyboardSchemeIndex == -1) _keyboardSchemeIndex = SchemeIndex("Keyboard");
            return Asset.ControlSchemes[_keyboardSchemeIndex];
        }
    }

    /// <summary>Enables every action of the asset.</summary>
    public void Enable() => Asset.Enable();

    public void Disable() => Asset.Disable();

    /// <summary>Disables every action; the wrapper is not used afterwards.</summary>
    public void Dispose()
    {
        Asset.Disable();
        _playerActionsCallbackInterfaces.Clear();
    }

    public bool Contains(InputAction action) => Asset.Contains(action);

    public InputAction? FindAction(string actionNameOrPath, bool throwIfNotFound = false) => Asset.FindAction(actionNameOrPath, throwIfNotFound);

    public IEnumerator<InputAction> GetEnumerator() => Asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int SchemeIndex(string name)
    {
        var index = Asset.FindControlSchemeIndex(name);
        if (index < 0) throw new InvalidOperationException($"The input actions have no control scheme '{name}'.");
        return index;
    }
}
