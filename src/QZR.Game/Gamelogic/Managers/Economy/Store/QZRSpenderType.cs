namespace QZR.Gamelogic;

/// <summary>How much a player has paid in all.</summary>
internal enum QZRSpenderType
{
    None = 0,
    LowSpender = 1,
    HighSpender = 2,
}
