namespace RaftGame.Tests.Structure;

/// <summary>
/// The engine's folders stand in layers, bottom first, as docs/architecture.md shows them: a type may use the types
/// of its own folder and of folders in lower layers, never of a higher one, and two folders of one layer never use
/// each other both ways.
/// </summary>
public sealed class EngineLayerTests
{
    private static readonly string[][] Layers =
    [
        ["Maths", "Logging"],
        ["Objects"],
        ["Loop", "Input", "Saving", "Resources"],
        ["Tasks", "Physics", "Scenes", "Analytics"],
        ["Rendering", "Navigation", "Injection"],
        ["UI", "Cameras", "Animation", "Effects"],
        ["Tweening"],
        ["App"],
    ];

    /// <summary>
    /// The one arrow allowed to point up: a static member of the game's platform surface (Time, Log, GameRandom ...)
    /// reads the current context; where the context may be read at all is held by <see cref="AmbientReachTests"/>.
    /// </summary>
    private static bool IsFacadeRead(Type used, bool fromStatic) => fromStatic && used == typeof(Engine.App.EngineContext);

    private static int LayerOf(string folder)
    {
        var index = Array.FindIndex(Layers, l => l.Contains(folder));
        return index >= 0 ? index : throw new InvalidOperationException($"The engine folder '{folder}' stands in no layer.");
    }

    private static List<(string From, string To, string Use)> FolderUses()
    {
        var uses = new List<(string, string, string)>();
        foreach (var type in EngineReferences.Engine.GetTypes())
        {
            var from = EngineReferences.FolderOf(type);
            if (from == "") continue;
            foreach (var (used, where, fromStatic) in EngineReferences.Uses(type))
            {
                var to = EngineReferences.FolderOf(used);
                if (to == from || to == "" || IsFacadeRead(used, fromStatic)) continue;
                uses.Add((from, to, $"{EngineReferences.Outermost(type).FullName}.{where} uses {used.FullName}"));
            }
        }
        return uses;
    }

    [Fact]
    public void Every_engine_folder_stands_in_a_layer()
    {
        var folders = EngineReferences.Engine.GetTypes().Select(EngineReferences.FolderOf).Where(f => f != "").Distinct();
        foreach (var folder in folders) LayerOf(folder);
    }

    [Fact]
    public void No_engine_type_uses_a_folder_of_a_higher_layer()
    {
        var upward = FolderUses()
            .Where(u => LayerOf(u.To) > LayerOf(u.From))
            .Select(u => u.Use)
            .Distinct()
            .Order()
            .ToList();
        Assert.True(upward.Count == 0, "Uses pointing up:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void No_two_engine_folders_use_each_other()
    {
        var pairs = FolderUses().Select(u => (u.From, u.To)).ToHashSet();
        var mutual = pairs.Where(p => string.CompareOrdinal(p.From, p.To) < 0 && pairs.Contains((p.To, p.From)))
            .Select(p => $"{p.From} <-> {p.To}")
            .Order()
            .ToList();
        Assert.True(mutual.Count == 0, "Folders using each other:\n" + string.Join("\n", mutual));
    }
}
