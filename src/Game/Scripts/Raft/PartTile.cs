namespace Game.Scripts.Raft;

/// <summary>One bit per kind of tile part; a tile preset is the set of parts it shows.</summary>
[Flags]
public enum PartTile
{
    BeamsLeft = 1 << 0,
    BeamsRight = 1 << 1,
    DoorLeft = 1 << 2,
    DoorRight = 1 << 3,
    DoorWayLeft = 1 << 4,
    DoorWayRight = 1 << 5,
    RaftDown = 1 << 6,
    RaftTop = 1 << 7,
    RaftFishingFront = 1 << 8,
    RaftFishingLeft = 1 << 9,
    RaftFishingRight = 1 << 10,
    LadderFrontAndDescent = 1 << 11,
    LadderLeftAndDescent = 1 << 12,
    LadderRightAndDescent = 1 << 13,
    LadderFront = 1 << 14,
    LadderLeft = 1 << 15,
    LadderRight = 1 << 16,
    WallOne = 1 << 17,
    WallTwo = 1 << 18,
    WallThree = 1 << 19,
    WallFour = 1 << 20,
    WallFive = 1 << 21,
}
