using Game.Scripts.Raft;

namespace Game.Content.Raft;

/// <summary>A level's raft: its grid width in slots and its slots.</summary>
public sealed record RaftLayoutData(string Name, int Columns, IReadOnlyList<RaftSlotData> Slots);

/// <summary>
/// One slot: its row (0 the walkable front row) and column, the parts its tile shows, and whether it starts built
/// or is offered from a day at a cost.
/// </summary>
public sealed record RaftSlotData(int Row, int Column, PartTile Preset, bool Built = false, int Day = -1, int Cost = 0);
