using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>What the documents that pay rewards have in common.</summary>
internal abstract class RewardRules : ContentRules
{
    private int[]? _ownableHeroes;

    protected static int[] StoryLevels(Func<QZRLevelConfig, bool>? which = null) =>
        [.. Read<QZRSpawnConfig>(QZRConfigType.SpawnConfig).LevelConfigs
            .Where(which ?? (_ => true)).SelectMany(group => group.LevelNumbers)];

    /// <summary>Each of the <paramref name="wanted"/> keys has exactly one entry.</summary>
    protected static void ExpectOneEach<T>(Place place, IEnumerable<T> wanted, T[] keys, string field)
    {
        place.ExpectDistinct(keys, field);
        place.ExpectAmong(wanted, keys, field);
    }

    protected static void ExpectRising(Place place, IEnumerable<float> values, string field) =>
        place.Expect(values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second), $"a rising {field}");

    /// <summary>The screens have one tile for each currency, so a second entry would be paid but not shown.</summary>
    protected static void ExpectPays(Place place, params QZRScoreHelper[] rewards)
    {
        place.Expect(rewards.Length > 0, "at least one of ScoreRewards");
        place.Expect(rewards.All(reward => reward.ScoreType != QZRScoreType.None && reward.ScoreAmount > 0));
        place.ExpectDistinct(rewards.Select(reward => reward.ScoreType), "ScoreType");
    }

    protected void ExpectGrants(Place place, params QZRHeroHelper[] rewards)
    {
        _ownableHeroes ??= [.. Read<QZRHeroConfig>(QZRConfigType.HeroConfig).HeroConfigs
            .Where(hero => hero.RarityType != QZRRarityType.None).Select(hero => hero.UniqueId)];
        place.ExpectAmong(rewards.Select(reward => reward.HeroUniqueId), _ownableHeroes, "HeroUniqueId");
        place.Expect(rewards.All(reward => reward.Amount > 0));
    }
}
