using System.Reflection;
using System.Text.RegularExpressions;
using Engine.App;

namespace RaftGame.Tests.Structure;

/// <summary>
/// Code reaches a service through what owns it: a component through its object, a system through the loop or
/// context that made it. Only the static facades of the game's platform surface (Time, Log, Physics, Screen ...)
/// read the context current on the thread, and nothing replaces a service of a run once it is made.
/// </summary>
public sealed class AmbientReachTests
{
    /// <summary>
    /// The files that read the current context: the facades of the game's platform surface, for code with no owner to
    /// ask (game code, a new object made with no parent, an input action, an awaited frame wait), and the game's own
    /// caches kept for the life of a run. Each reads it in members of one line.
    /// </summary>
    private static readonly string[] FacadeFiles =
    [
        "src/Engine/Analytics/AnalyticsService.cs",
        "src/Engine/Analytics/PublisherAnalytics.cs",
        "src/Engine/App/Application.cs",
        "src/Engine/Input/Actions/InputActionUpdater.cs",
        "src/Engine/Input/InputDevices.cs",
        "src/Engine/Logging/Log.cs",
        "src/Engine/Loop/FrameLoop.cs",
        "src/Engine/Loop/Time.cs",
        "src/Engine/Maths/GameRandom.cs",
        "src/Engine/Objects/ObjectWorld.cs",
        "src/Engine/Physics/Layers.cs",
        "src/Engine/Physics/Physics.cs",
        "src/Engine/Rendering/Camera.cs",
        "src/Engine/Rendering/MainCamera.cs",
        "src/Engine/Rendering/SkySettings.cs",
        "src/Engine/Resources/AssetDatabase.cs",
        "src/Engine/Saving/SaveStore.cs",
        "src/Engine/Scenes/SceneManager.cs",
        "src/Engine/Tasks/FrameTasks.cs",
        "src/Engine/Tweening/TweenRunner.cs",
        "src/Engine/UI/InterfaceHitTest.cs",
        "src/Engine/UI/Screen.cs",
        "src/Engine/UI/UiSystem.cs",
        "src/Game.Content/Templates/Weapons/BulletTemplates.cs",
        "src/Game/Scripts/Analytics/QuorinAnalytics.cs",
        "src/Game/Scripts/Core/QuorinCoreSettings.cs",
        "src/Game/Scripts/FPSAnalysis/StaticBuildAnalysis.cs",
    ];

    // A member of one line: "... => ...EngineContext.Current....;" (or an arm of a switch, ending in a comma).
    private static readonly Regex OneLineRead = new(@"=>.*EngineContext\.Current(OrNull)?\b.*[;,]\s*$", RegexOptions.Compiled);

    /// <summary>Static properties that set a value of the run (a time scale, a frame rate, the screen's size), not a service.</summary>
    private static readonly string[] ValueSetters =
    [
        "Engine.App.Application.BackgroundLoadingPriority", "Engine.App.Application.DataPath", "Engine.App.Application.IsFocused",
        "Engine.App.Application.IsHeadless", "Engine.App.Application.IsPaused", "Engine.App.Application.MaxQueuedFrames",
        "Engine.App.Application.RunInBackground", "Engine.App.Application.TargetFrameRate", "Engine.App.Application.Version",
        "Engine.App.Application.VSyncCount", "Engine.Loop.Time.TimeScale", "Engine.Physics.Physics.Gravity",
        "Engine.Rendering.MainCamera.Transform", "Engine.UI.InterfaceHitTest.Provider", "Engine.UI.Screen.Height",
        "Engine.UI.Screen.Width",
        "StaticBuildAnalysis.AfterAssembliesLoadedDateTime", "StaticBuildAnalysis.AfterSceneLoadDateTime",
        "StaticBuildAnalysis.ApplicationStartDateTime", "StaticBuildAnalysis.BeforeSceneLoadDateTime",
        "StaticBuildAnalysis.BeforeSplashScreenDateTime", "StaticBuildAnalysis.BundleVersion", "StaticBuildAnalysis.TimeSinceStartup",
    ];

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(EngineContext).Assembly,
        typeof(Engine.Raylib.RaylibRenderer).Assembly,
        typeof(Game.Scripts.Saves.GameSave).Assembly,
        typeof(Game.Content.GameContent).Assembly,
        typeof(GameSession).Assembly,
    ];

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root (RaftGame.sln) is not above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Only_the_facades_read_the_current_context()
    {
        var root = RepositoryRoot();
        var readers = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(f => File.ReadAllText(f).Contains("EngineContext.Current"))
            .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Except(FacadeFiles)
            .Order();
        Assert.Empty(readers);
    }

    [Fact]
    public void A_facade_reads_the_current_context_only_in_members_of_one_line()
    {
        var root = RepositoryRoot();
        var longer = FacadeFiles
            .SelectMany(f => File.ReadLines(Path.Combine(root, f)).Select((line, i) => (File: f, Line: i + 1, Text: line.Trim())))
            .Where(l => l.Text.Contains("EngineContext.Current") && !l.Text.StartsWith("///") && !OneLineRead.IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text}")
            .ToList();
        Assert.True(longer.Count == 0, "Reads of the current context outside a member of one line:\n" + string.Join("\n", longer));
    }

    [Fact]
    public void No_static_property_replaces_a_service()
    {
        var setters = GameAssemblies
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(p => p.SetMethod is not null && !p.SetMethod.IsPrivate)
            .Select(p => $"{p.DeclaringType!.FullName}.{p.Name}")
            .Except(ValueSetters)
            .Order();
        Assert.Empty(setters);
    }

    [Fact]
    public void No_service_of_a_context_is_replaced_after_it_is_made()
    {
        var settable = typeof(EngineContext).GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.SetMethod is { IsPrivate: false })
            .Select(p => p.Name);
        Assert.Empty(settable);
    }
}
