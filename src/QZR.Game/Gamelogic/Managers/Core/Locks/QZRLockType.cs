namespace QZR.Gamelogic;

/// <summary>The features that open as the story advances, in the order in which they are announced.</summary>
internal enum QZRLockType
{
    None = 0,
    Talent = 1,
    Summon = 2,
    Tasks = 3,
    Collection = 4,
    LeaderBoard = 5,
    Dungeon = 6,
    Store = 7,
    GameSpeed = 8,
}
