using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Content.Scenes;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;

namespace Game.Content.Raft;

/// <summary>
/// Builds a level's raft from its layout: a tile object per slot with its parts shown by the slot's preset, its
/// health and bar, its buildable side with trigger, badge and slot mark, the rows, the day list, and the
/// interaction loop that pays for tiles while the player stands still.
/// </summary>
public static class RaftContent
{
    /// <summary>
    /// How far from its slot's centre a tile's buildable side (the point the tutorial's marker stands over) lies,
    /// toward the parent tile: past the edge the two share and well into the deck, where a player who stops there
    /// a little late is still on the raft.
    /// </summary>
    public const float BuildableStep = RaftBuilder.TileSize / 2f + 2.5f;

    /// <summary>The buildable side sits under a frame of this scale, so that its fixed 6-unit step toward the parent is <see cref="BuildableStep"/>.</summary>
    public const float BuildFrameScale = BuildableStep / TileBuild.ParentSideOffset;

    /// <summary>
    /// How far a front tile's trigger runs into the deck from the raft's end, and how far past the end over the
    /// open slot: the player pays from the end of the built raft, and a player who walks in at full speed and lets
    /// go up to half a second late still stops inside it, clear of the edge. On a raft too short for that it stops
    /// <see cref="SpawnClearance"/> short of the spawn point.
    /// </summary>
    public const float TriggerDeckReach = 3.5f;

    public const float TriggerReachOverSlot = 0.5f;

    /// <summary>How far every trigger stays from the spawn point at x = 0, so that a new player never pays by standing still.</summary>
    public const float SpawnClearance = 0.3f;

    /// <summary>Width of a back tile's trigger, which lies on the walkable row right in front of its slot.</summary>
    public const float BackTriggerWidth = 1.6f;

    /// <summary>Health of each raft tile.</summary>
    public const float TileHealth = 60f;

    /// <summary>
    /// Builds the raft on <paramref name="raftObject"/>. Its badges and bars are made under a holder of the raft and
    /// move onto the interface's marker layer when they first show.
    /// </summary>
    public static RaftConstructor Build(GameObject raftObject, RaftLayoutData layout, Color wood)
    {
        var markersPanel = new GameObject("Markers", raftObject.Transform).Transform;
        var raft = raftObject.AddComponent<RaftConstructor>();
        raft._sizeTile = new Vector2(RaftBuilder.TileSize, RaftBuilder.TileSize);
        raft._contentTiles = raftObject.Transform;
        raft._iconIndicator = LevelMarkers.RaftIcon;

        var palette = new RaftWood(wood);
        var rowCount = layout.Slots.Max(s => s.Row) + 1;
        raft._sizeRaft = new Vector2Int(layout.Columns, rowCount);
        var tiles = new Dictionary<(int Row, int Column), TileBuild>();
        var slots = layout.Slots.OrderBy(s => s.Row).ThenBy(s => s.Column).ToList();
        for (var r = 0; r < rowCount; r++) raft._rows.Add(new RaftConstructor.TileRow(0, new List<RaftConstructor.TileRaft>()));
        foreach (var slot in slots)
        {
            var position = SlotPosition(layout, slot);
            var constructor = BuildTile(raftObject.Transform, layout.Name, slot, position, palette, markersPanel);
            var entry = new RaftConstructor.TileRaft(raftObject.Transform.Position + position) { Constructor = constructor, Preset = slot.Preset };
            entry.UpdateStateConstructor();
            FinishBuildable(constructor);
            var row = raft._rows[slot.Row];
            row.AddTile(entry);
            row.Size = row.Tiles.Count;
            tiles[(slot.Row, slot.Column)] = constructor.Build!;
        }

        var centre = (layout.Columns - 1) / 2;
        foreach (var slot in slots.Where(s => !s.Built).OrderBy(s => s.Day).ThenBy(s => s.Row).ThenBy(s => s.Column))
        {
            var tile = tiles[(slot.Row, slot.Column)];
            var step = slot.Column < centre ? 1 : -1;
            tile._parentTile = tiles.GetValueOrDefault((slot.Row, slot.Column + step));
            // A front tile is paid for from well inside its parent, a back tile from just in front of its own slot
            // (the buildable side's step toward the parent undone), clear of where the player spawns.
            var trigger = tile._collider!;
            if (slot.Row == 0)
            {
                var edge = MathF.Abs(SlotPosition(layout, slot).X) - RaftBuilder.TileSize / 2f;
                var reach = MathF.Min(TriggerDeckReach, edge - SpawnClearance);
                // Measured from the buildable side, which lies BuildableStep from the slot's centre, toward the parent.
                var middle = (reach - TriggerReachOverSlot) / 2f - (BuildableStep - RaftBuilder.TileSize / 2f);
                trigger.Center = trigger.Center with { X = step * middle / BuildFrameScale };
                trigger.Size = trigger.Size with { X = (reach + TriggerReachOverSlot) / BuildFrameScale };
            }
            else
            {
                trigger.Center = trigger.Center with { X = -step * TileBuild.ParentSideOffset };
                trigger.Size = trigger.Size with { X = BackTriggerWidth / BuildFrameScale };
            }
            raft._buildInDays.Add(new RaftConstructor.BuildInDay { DayIndex = slot.Day, Build = tile, CostBuild = slot.Cost });
        }

        new GameObject("InteractionSystem", raftObject.Transform).AddComponent<InteractionSystem>();
        return raft;
    }

    /// <summary>A slot's centre relative to the raft: columns along x about the middle one, rows behind along z.</summary>
    public static Vector3 SlotPosition(RaftLayoutData layout, RaftSlotData slot) =>
        new((slot.Column - (layout.Columns - 1) / 2f) * RaftBuilder.TileSize, 0f, slot.Row * RaftBuilder.TileSize);

    /// <summary>The name of a slot's buildable object, which names its save keys: unique across every level's raft.</summary>
    public static string BuildableName(string layout, RaftSlotData slot) => $"{layout}_Tile_{slot.Row}_{slot.Column}";

    private static TileConstructor BuildTile(Transform raft, string layout, RaftSlotData slot, Vector3 position, RaftWood palette, Transform panel)
    {
        var name = $"Tile_{slot.Row}_{slot.Column}";
        var tileObject = new GameObject(name, raft);
        tileObject.Transform.LocalPosition = position;
        var parts = new RaftTileParts(tileObject.Transform, palette, slot.Row * 31 + slot.Column);
        var constructor = tileObject.AddComponent<TileConstructor>();
        constructor.Tiles = [.. parts.All];

        var health = tileObject.AddComponent<TileEntity>();
        health.Type = EntityType.TileRaft;
        health._healsTile = TileHealth;
        health._bar = RaftBadges.BrokenBar(panel, tileObject.Transform, name);
        foreach (var part in parts.All)
        {
            health.OnDead += part.Explosion;
            health.OnHeal += part.Heal;
        }
        health.OnDead += parts.DoorLeaf.DeadTile;
        health.OnHeal += parts.DoorLeaf.Restore;

        var frame = new GameObject("BuildFrame", tileObject.Transform);
        frame.Transform.LocalScale = new Vector3(BuildFrameScale);
        var buildObject = new GameObject(BuildableName(layout, slot), frame.Transform);
        // A back-row tile is paid for from the walkable front row.
        buildObject.Transform.LocalPosition = new Vector3(0f, 0f, -slot.Row * RaftBuilder.TileSize / BuildFrameScale);
        var build = buildObject.AddComponent<TileBuild>();
        constructor.Build = build;
        build._preloadState = slot.Built ? BuildState.UnLock : BuildState.Lock;
        build._costBuild = new DropItems { ResourceType = EResourceType.Wood, Count = slot.Cost };
        build._costView = RaftBadges.CostBadge(panel, tileObject.Transform, name);
        build._offsetStartPoint = new Vector3(0f, 2.2f, -0.6f);
        build._durationOpen = 0.45f;
        build._durationBuild = 0.18f;
        build._delayOpen = 0.06f;
        build._easeOpen = Ease.OutCubic;
        build._targetScale = new Vector3(1.15f);

        var trigger = buildObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var reach = RaftBuilder.TileSize / BuildFrameScale;
        trigger.Size = new Vector3((TriggerDeckReach + TriggerReachOverSlot) / BuildFrameScale, reach, reach);
        trigger.Center = new Vector3(0f, reach / 2f, 0f);
        trigger.Enabled = false;
        build._collider = trigger;

        var mark = RaftBuilder.Shape(tileObject.Transform, "SlotMark", ShapeKind.Box, new Vector3(0f, 0.04f, 0f),
            new Vector3(RaftBuilder.TileSize * 0.94f, 0.04f, RaftBuilder.TileSize * 0.94f), palette.Marker);
        mark.Translucent = true;
        mark.GameObject.SetActive(false);

        // Only a built tile can be walked on or bumped into; an offered one shows its mark and listens for payment.
        var deck = parts.DeckCollider;
        var door = parts.DoorLeaf;
        parts.Floor.OnEnabled += () => deck.Enabled = true;
        parts.Floor.OnDisabled += () => deck.Enabled = false;
        parts.Door.OnEnabled += door.Restore;
        parts.Door.OnDisabled += () => door.DeadTile(Vector3.Zero);
        build.OnStateChanged += (state, _) =>
        {
            var offered = state == BuildState.VisibleOnBuild;
            trigger.Enabled = offered;
            mark.GameObject.SetActive(offered);
        };
        return constructor;
    }

    /// <summary>What the layout tools leave on a tile: its shown parts, ordered by x, with their final poses.</summary>
    private static void FinishBuildable(TileConstructor constructor)
    {
        var build = constructor.Build!;
        foreach (var part in constructor.Tiles)
        {
            if (!part.GameObject.ActiveSelf) continue;
            build._childs.Add(part);
            foreach (var timber in part.Transform.Children) build._parts.Add(timber);
        }
        build.SortParts();
        build.ConvertToData();
    }
}
