using Engine.Resources;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.NPC.Fish;

/// <summary>
/// An amount of one resource: a fish's drops, a crew member's loot, a tile's cost. Shared by reference, so a
/// change of <see cref="Count"/> reaches every holder.
/// </summary>
public sealed class DropItems
{
    public EResourceType ResourceType { get; set; }

    [ConfigRange(0, 1_000_000)]

    public int Count { get; set; }
}
