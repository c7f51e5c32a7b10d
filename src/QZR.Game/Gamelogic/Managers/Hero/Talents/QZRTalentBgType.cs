namespace QZR.Gamelogic;

/// <summary>The backgrounds of talent cards.</summary>
internal enum QZRTalentBgType
{
    None = 0,
    Bg1 = 1,
    Bg2 = 2,
    Bg4 = 3,
    Bg5 = 4,
    Bg6 = 5,
    Bg7 = 6,
    Bg8 = 7,
}
