namespace QZR.Gamelogic;

/// <summary>The kinds of progress that tasks and achievements count. Configuration documents rely on the values.</summary>
internal enum QZRTaskType
{
    None = 0,
    Login = 1,
    KillEnemies = 2,
    BeginBattle = 3,
    SummonHero = 4,
    DealDamage = 5,
    ClaimDailyChest = 6,
    AscendHero = 7,
    BeatBoss = 8,
    MergeHeros = 9,
    CollectHeros = 10,
    ClearLevel = 11,
    ClearWave = 12,
    ClearWaveWithoutReroll = 13,
    EarnCoins = 14,
    LevelUpHero3 = 15,
    LevelUpHero4 = 16,
    SaveAtLeast50Coins = 17,
    ClassAdvantage = 18,
    SpendRerollCoins = 19,
    UseXRerollsSignalSection = 20,
    BeginDungeon = 21,
    CollectDailyProgress = 22,
}
