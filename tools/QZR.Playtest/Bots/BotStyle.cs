namespace QZR.Playtest.Bots;

internal enum BotStyle
{
    /// <summary>Merges, packs the board with melee heroes in front, opens cells, rerolls and weighs the battle cards.</summary>
    Sensible,

    /// <summary>Puts the cards wherever they fit and presses Battle.</summary>
    Careless,
}
