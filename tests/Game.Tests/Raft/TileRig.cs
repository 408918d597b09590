using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.InteractiveObjects.UI;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Raft;

/// <summary>
/// A buildable tile in a running world: a parent tile to its left, animated parts, one part component, a cost
/// badge, the save hub and a bank the test fills. Nothing runs until <see cref="Start"/> runs the first frame.
/// </summary>
public sealed class TileRig : IDisposable
{
    public TileRig(int parts = 4, int cost = 5, BuildState preload = BuildState.Lock, string name = "Tile_0_4", bool withParent = true)
    {
        World = new TestWorld(frameTime: 0.02f);
        Hub = SaveHub.Open("GameSave");
        var tileObject = new GameObject("TileObject");
        tileObject.Transform.Position = new Vector3(4f, 0f, 0f);
        // As in the level: the buildable side sits in a frame scaled so that its step toward the parent ends on the shared edge.
        var frame = new GameObject("BuildFrame", tileObject.Transform);
        frame.Transform.LocalScale = new Vector3(1f / 6f);
        Tile = new GameObject(name, frame.Transform).AddComponent<TileBuild>();
        if (withParent)
        {
            var parentObject = new GameObject("ParentTile");
            parentObject.Transform.Position = new Vector3(2f, 0f, 0f);
            Parent = parentObject.AddComponent<TileBuild>();
            Parent._preloadState = BuildState.UnLock;
            Tile._parentTile = Parent;
        }
        Tile._preloadState = preload;
        Tile._costBuild = new DropItems { ResourceType = EResourceType.Wood, Count = cost };
        Tile._delayOpen = 0.1f;
        Tile._durationOpen = 0.2f;
        Tile._durationBuild = 0.1f;
        Tile._offsetStartPoint = new Vector3(0f, 2f, 0f);
        Tile._targetScale = new Vector3(1.2f);
        for (var i = 0; i < parts; i++)
        {
            var part = new GameObject("Timber_" + i, tileObject.Transform).Transform;
            part.LocalPosition = new Vector3(-0.75f + 0.5f * i, 0.2f, 0f);
            Tile._parts.Add(part);
            Tile._partBuild.Add(new TileBuild.PartBuildTile { TransformPart = part, StartPositionPart = part.LocalPosition, StartRotationPart = new Vector3(0f, 0f, 10f * i) });
        }
        Part = new GameObject("Floor", tileObject.Transform).AddComponent<TileRaft>();
        Part.OnEnabled += () => PartEvents.Add("enabled");
        Part.OnDisabled += () => PartEvents.Add("disabled");
        Tile._childs.Add(Part);

        var canvas = new GameObject("Interface");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        // Made inactive, as the level's badges are, so the badge captures its colours once it is wired.
        var badgeObject = new GameObject("Badge", canvas.Transform);
        badgeObject.SetActive(false);
        badgeObject.AddComponent<RectTransform>();
        Badge = badgeObject.AddComponent<BuildCostView>();
        Badge._panelEffect = new GameObject("Panel", Badge.Transform).AddComponent<RectTransform>();
        Badge._textCountResource = Badge._panelEffect.GameObject.AddComponent<Text>();
        Badge._backGround = new GameObject("Back", Badge._panelEffect.Transform).AddComponent<Image>();
        Badge._imageProgress = new GameObject("Fill", Badge._panelEffect.Transform).AddComponent<Image>();
        Badge._duration = 0.05f;
        Badge._durationNotItem = 0.2f;
        Badge._sizePush = new Vector3(1.2f);
        Badge._force = new Vector3(10f, 10f, 0f);
        Tile._costView = Badge;

        Tile.Construct(Bank, Hub);
        Tile.OnStateChanged += (state, tile) => States.Add((state, tile.CountResource, Bank.Wood));
    }

    public TestWorld World { get; }
    public GameSave Hub { get; }
    public TileBuild Tile { get; }
    public TileBuild? Parent { get; }
    public TileRaft Part { get; }
    public BuildCostView Badge { get; }
    public FakeBank Bank { get; } = new();

    /// <summary>Every state change: the state, the count left and the bank's wood at that moment.</summary>
    public List<(BuildState State, int Left, int Wood)> States { get; } = new();

    public List<string> PartEvents { get; } = new();

    public string BadgeText => Badge._textCountResource!.Value;

    public float BadgeFill => Badge._imageProgress!.FillAmount;

    /// <summary>Runs the first frame: the tile takes its place and loads.</summary>
    public TileRig Start()
    {
        World.Frames(1);
        return this;
    }

    public void Dispose() => World.Dispose();
}
