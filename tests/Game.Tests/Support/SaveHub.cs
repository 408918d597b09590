using Engine.Objects;
using Engine.Saving;
using Game.Scripts.Core;
using Game.Scripts.Saves;

namespace Game.Tests.Support;

/// <summary>The save hub as the project installer opens it: over the run's store and core settings.</summary>
internal static class SaveHub
{
    public static GameSave Open(string name = "SaveManager")
    {
        var hub = new GameObject(name).AddComponent<GameSave>();
        hub.Open(SaveStore.Current, QuorinCoreSettings.Instance);
        return hub;
    }
}
