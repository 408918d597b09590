/*
 * Checks how the window manager registers, finds, shows and hides windows. NewWindow builds small
 * windows whose two visible parts, a background image and a content rectangle, can each be left
 * out. A hidden window has its background disabled and its content scaled to zero; opening enables
 * the first and sets the second to one. Windows are kept by exact class, and the first one of a
 * class wins.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.WindowManager;
using Game.Tests.Support;

namespace Game.Tests.UI;

public class WindowManagerTests
{
    private sealed class SettingsWindow : UIWindow
    {
        /// <summary>
        /// Counts initialisations, so a test can tell the window that was registered from a
        /// duplicate that was passed over.
        /// </summary>
        public int Initialized;

        public override void Initialize(WindowManager windowManager)
        {
            base.Initialize(windowManager);
            Initialized++;
        }
    }

    private sealed class ExitWindow : UIWindow;

    /// <summary>
    /// Extends UIWindow directly and is never registered, so it serves as a class the manager does
    /// not know.
    /// </summary>
    private sealed class DerivedSettingsWindow : UIWindow;

    /// <summary>
    /// The background sits on the window's own object and the content on a child, so scaling the
    /// content leaves the window object itself alone.
    /// </summary>
    private static T NewWindow<T>(bool withBackground = true, bool withContent = true) where T : UIWindow, new()
    {
        var go = new GameObject(typeof(T).Name);
        var window = go.AddComponent<T>();
        if (withBackground) window.backGround = go.AddComponent<Image>();
        if (withContent) window.content = new GameObject("Content", go.Transform).AddComponent<RectTransform>();
        return window;
    }

    [Fact]
    public void Every_registered_window_starts_hidden_and_a_duplicate_is_left_alone()
    {
        using var world = new TestWorld();
        var first = NewWindow<SettingsWindow>();
        var duplicate = NewWindow<SettingsWindow>();

        var manager = new WindowManager([first, duplicate]);

        Assert.False(first.backGround!.Enabled);
        Assert.Equal(Vector3.Zero, first.content!.Transform.LocalScale);
        Assert.Equal(1, first.Initialized);
        // The duplicate is skipped entirely: it is neither initialised nor hidden, so its
        // background is still enabled as it was created.
        Assert.Equal(0, duplicate.Initialized);
        Assert.True(duplicate.backGround!.Enabled);
        Assert.Same(first, manager.OpenWindow<SettingsWindow>());
        Assert.True(first.backGround.Enabled);
        Assert.Equal(Vector3.One, first.content.Transform.LocalScale);
    }

    [Fact]
    public void Lookups_are_by_exact_class_and_unknown_classes_are_not_found()
    {
        using var world = new TestWorld();
        var manager = new WindowManager([NewWindow<SettingsWindow>()]);

        // GetWindow answers an unknown class with null, while opening or closing one throws.
        // Callers that are unsure should look the window up first.
        Assert.Null(manager.GetWindow<ExitWindow>());
        Assert.Equal("Not found", Assert.Throws<InvalidOperationException>(() => manager.OpenWindow<ExitWindow>()).Message);
        Assert.Equal("Not found", Assert.Throws<InvalidOperationException>(() => manager.CloseWindow<DerivedSettingsWindow>()).Message);
    }

    [Fact]
    public void A_destroyed_window_can_no_longer_be_opened()
    {
        using var world = new TestWorld();
        var window = NewWindow<ExitWindow>();
        var manager = new WindowManager([window]);
        // No frame is run afterwards, so the manager must refuse the window as soon as Destroy has
        // been called.
        EngineObject.Destroy(window.GameObject);

        Assert.Throws<InvalidOperationException>(() => manager.OpenWindow<ExitWindow>());
    }

    [Fact]
    public void A_window_missing_a_part_still_shows_and_hides_the_part_it_has()
    {
        using var world = new TestWorld();
        var noBackground = NewWindow<SettingsWindow>(withBackground: false);
        var noContent = NewWindow<ExitWindow>(withContent: false);
        // Creating the manager hides both windows, so a missing part must be tolerated here as
        // well as when opening. The opened state is then read from the part each window does have.
        var manager = new WindowManager([noBackground, noContent]);

        manager.OpenWindow<SettingsWindow>();
        manager.OpenWindow<ExitWindow>();

        Assert.Equal(Vector3.One, noBackground.content!.Transform.LocalScale);
        Assert.True(noContent.backGround!.Enabled);
    }
}
