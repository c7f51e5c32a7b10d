/*
 * Loads the ability table once and finds an entry by its pool name, the first match winning.
 */
namespace QZR.Gamelogic;

/// <summary>The descriptions of the spell objects.</summary>
internal sealed class QZRAbilityManager : QZRLogicManager
{
    /// <summary>
    /// Null until the config callback runs, so lookups must wait for onComplete.
    /// </summary>
    private QZRAbilityConfig _config = null!;

    public QZRAbilityManager(Action onComplete) => LoadConfig<QZRAbilityConfig>(QZRConfigType.AbilityConfig, config =>
    {
        _config = config;
        onComplete();
    });

    public AbilityConfig? GetAbilityConfig(QZRPoolName poolName) =>
        Array.Find(_config.AbilityConfigs, ability => ability.PoolName == poolName)
        ?? QZRLookup.Missing<AbilityConfig>($"AbilityConfig is Null, PoolName = {poolName}, Fix it!");
}
