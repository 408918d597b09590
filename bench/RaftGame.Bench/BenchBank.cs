using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace RaftGame.Bench;

/// <summary>A bank the benchmarks fill by hand: only wood is kept, payments take it, nothing is saved or announced.</summary>
internal sealed class BenchBank : IResourceService
{
    public event Action<EResourceType, int, TypeAddResource>? OnEventAddResource { add { } remove { } }

    public int Wood { get; set; }

    public int GetValue(EResourceType type) => type == EResourceType.Wood ? Wood : 0;

    public bool Add(EResourceType type, int value, out int count, bool check)
    {
        count = 0;
        return false;
    }

    public bool TryRemove(EResourceType type, int value)
    {
        if (type != EResourceType.Wood || Wood < value) return false;
        Wood -= value;
        return true;
    }

    public bool HaveCount(EResourceType type, int value) => GetValue(type) >= value;

    public void Save() { }
}
