namespace QZR.Gamelogic;

/// <summary>The pages of the main menu; None while a full-screen page covers them.</summary>
internal enum QZRBottomButtonType
{
    None = 0,
    Talent = 1,
    Collection = 2,
    Lobby = 3,
    Summon = 4,
    Store = 5,
}
