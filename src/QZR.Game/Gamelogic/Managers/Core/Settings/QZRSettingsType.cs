namespace QZR.Gamelogic;

/// <summary>The player's on-off switches.</summary>
internal enum QZRSettingsType
{
    None = 0,
    UI = 1,
    Music = 2,
    SFX = 3,
    Vibrate = 4,
}
