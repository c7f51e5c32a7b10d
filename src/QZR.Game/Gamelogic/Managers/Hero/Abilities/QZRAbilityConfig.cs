namespace QZR.Gamelogic;

internal sealed class QZRAbilityConfig
{
    public AbilityConfig[] AbilityConfigs = [];
}

/// <summary>What a spell object is called, and how its hits look and sound.</summary>
internal sealed class AbilityConfig
{
    public QZRPoolName PoolName;
    public QZRPoolName HitEffectPoolName;
    public QZRSoundName HitEffectSoundName;
    public string AbilityName = "";
    public string AbilityDescription = "";
}
