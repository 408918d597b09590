using Engine.Animation;
using Engine.Cameras;
using Engine.Effects;
using Engine.Input.Actions;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace Engine.App;

public sealed partial class EngineContext
{
    /// <summary>The objects of the run, which reach the run's registries through it.</summary>
    internal ObjectWorld Objects => Loop.Objects;

    /// <summary>The log's sinks: the console, log.txt, a test's recorder.</summary>
    internal LogSinks Log { get; private set; } = null!;

    internal InterfaceState Interface { get; private set; } = null!;

    internal EffectLists Effects { get; private set; } = null!;

    internal VirtualCameraList VirtualCameras { get; private set; } = null!;

    internal AnimationPass Animation { get; private set; } = null!;

    internal RenderRegistry Rendering { get; private set; } = null!;

    internal TweenRunner Tweens { get; private set; } = null!;

    internal Stack<FrameWaitItem> WaitPool { get; } = new();

    /// <summary>Evaluates the enabled input actions.</summary>
    internal InputActionUpdater InputActions { get; private set; } = null!;

    /// <summary>Enabled camera brains, in the order they were enabled.</summary>
    internal List<Cameras.CameraBrain> CameraBrains { get; } = new();

    /// <summary>Enabled navigation surfaces, in the order they were enabled.</summary>
    internal List<Navigation.NavigationSurface> NavigationSurfaces { get; } = new();

    /// <summary>Receives the faults of forgotten tasks.</summary>
    internal Action<Exception>? UnobservedException;

    /// <summary>The names of the 32 object layers.</summary>
    internal string?[] LayerNames { get; } = new string?[Engine.Physics.Layers.Count];

    private void CreateRegistries(EngineContextOptions options)
    {
        Log = new LogSinks();
        Rendering = new RenderRegistry(new ScreenArea(options.ScreenWidth, options.ScreenHeight));
        Interface = new InterfaceState(Rendering.Screen);
        Effects = new EffectLists();
        VirtualCameras = new VirtualCameraList();
        Animation = new AnimationPass();
        Engine.Physics.Layers.SetDefaults(LayerNames);
    }

    /// <summary>Hands the objects of the run the registries their components join, once, as the run starts.</summary>
    private void ShareRegistries()
    {
        var objects = Objects;
        objects.Routines = new RoutineStarter(Loop);
        objects.Log = Log;
        objects.Random = Random;
        objects.Add(Loop.Clock);
        objects.Add(Animation);
        objects.Add(Rendering);
        objects.Add(Effects);
        objects.Add(Interface);
        objects.Add(VirtualCameras);
        objects.Add(CameraBrains);
        objects.Add(NavigationSurfaces);
        objects.Add(WaitPool);
        if (Physics is not null) objects.Add(Physics);
    }

    private void ReleaseRegistries()
    {
        Objects.Queues.Clear();
        Interface.Clear();
        Effects.Clear();
        VirtualCameras.Clear();
        Animation.Clear();
        Rendering.Clear();
        WaitPool.Clear();
        InputActions.Clear();
        CameraBrains.Clear();
        NavigationSurfaces.Clear();
        UnobservedException = null;
        Log.Clear();
    }
}
