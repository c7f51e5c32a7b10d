namespace QZR.Gamelogic;

/// <summary>The kinds of battle.</summary>
internal enum QZRLevelType
{
    None = 0,
    MainStory = 1,
    BronzeDungeon = 2,
}
