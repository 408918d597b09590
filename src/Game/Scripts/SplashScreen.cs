using Engine.Analytics;
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tasks;
using Quorin.Analytics;

/// <summary>The first scene's component: starts analytics and loads the current level in place of the splash.</summary>
public sealed class SplashScreen : Component
{
    private BiomesSceneManager? _biomesSceneManager;

    [Inject]
    public void Construct(BiomesSceneManager biomesSceneManager) => _biomesSceneManager = biomesSceneManager;

    protected override void Start() => LoadLevel().Forget();

    private async Task LoadLevel()
    {
        PublisherAnalytics.Current.InitializeSecondarySdk();
        QuorinAnalytics.GameplayStarted();
        await SceneManager.Current.LoadSceneAsync(_biomesSceneManager!.CurrentScene);
    }
}
