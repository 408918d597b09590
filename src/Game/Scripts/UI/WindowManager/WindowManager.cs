using Engine.Objects;

namespace Game.Scripts.UI.WindowManager;

/// <summary>The scene's windows by exact class: opened, closed and handed out by class.</summary>
public sealed class WindowManager
{
    private readonly Dictionary<Type, UIWindow> _instanceWindow = new();

    public WindowManager(UIWindow[] windows)
    {
        foreach (var window in windows)
        {
            if (window is null) continue;
            var type = window.GetType();
            // The first window of a class wins; a duplicate stays exactly as the scene left it.
            if (_instanceWindow.ContainsKey(type)) continue;
            window.Initialize(this);
            window.Hide();
            _instanceWindow[type] = window;
        }
    }

    public T? GetWindow<T>() where T : UIWindow =>
        _instanceWindow.TryGetValue(typeof(T), out var window) ? (T)window : null;

    public T OpenWindow<T>() where T : UIWindow
    {
        var window = Find<T>();
        window.Show();
        return window;
    }

    public T CloseWindow<T>() where T : UIWindow
    {
        var window = Find<T>();
        window.Hide();
        return window;
    }

    private T Find<T>() where T : UIWindow
    {
        var window = GetWindow<T>();
        if (!EngineObject.Exists(window)) throw new InvalidOperationException("Not found");
        return window!;
    }
}
