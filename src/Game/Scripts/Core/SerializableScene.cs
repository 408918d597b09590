using Engine.Resources;
using System.Text.Json.Serialization;
using Engine.Scenes;

/// <summary>A scene named in designer data; scenes are found by name in the scene registry.</summary>
public sealed class SerializableScene
{
    public SerializableScene()
    {
    }

    public SerializableScene(string nameScene) => NameScene = nameScene;

    /// <summary>The scene's name.</summary>
    [JsonInclude]
    [ConfigNotEmpty]
    public string NameScene { get; internal set; } = string.Empty;

    /// <summary>True when the running scene manager's registry holds a scene of that name.</summary>
    [JsonIgnore]
    public bool HaveScene
    {
        get
        {
            SceneManager manager;
            try { manager = SceneManager.Current; }
            catch (InvalidOperationException) { return false; }
            return manager.Registry.Contains(NameScene);
        }
    }

    public override string ToString() => NameScene;
}
