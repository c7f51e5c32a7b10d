namespace QZR.Gamelogic;

/// <summary>The pieces of music, of which at most one plays at a time.</summary>
internal enum QZRMusicType
{
    None = 0,
    MainMenu = 1,
    Battle = 2,
    MainEvent = 3,
}
