using Engine.App;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Content.Templates;
using Game.Scripts.Core;

namespace Game.Content;

/// <summary>The game as the runtime starts it: its scenes, its project template and its configuration types.</summary>
public static class GameContent
{
    public static GameDefinition CreateDefinition()
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneNames.Splash, SplashScene.Build);
        foreach (var level in LevelStyles.All) scenes.Register(level.SceneName, scene => LevelScene.Build(scene, level));
        return new GameDefinition(
            scenes,
            SceneNames.Splash,
            ProjectTemplate.Create(),
            new[] { typeof(QuorinCoreSettings).Assembly },
            ConfigAssetTypes.In(typeof(QuorinCoreSettings).Assembly))
        {
            // The level pointer checks the level list against the scenes; a list that cannot be played stops here.
            Preflight = container =>
            {
                container.Resolve<BiomesSceneManager>().RefuseLevel(SceneNames.Splash, "the splash scene");
                ContentChecks.WeaponsNameTheirBullets(Engine.Resources.AssetDatabase.Current);
                ContentChecks.FishTablesNameTheirSettings(Engine.Resources.AssetDatabase.Current);
            },
            RequiredAssets = ContentChecks.RequiredAssets,
            ConfigReadOptions = ConfigReaders.Strict,
        };
    }
}
