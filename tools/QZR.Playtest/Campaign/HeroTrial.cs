using QZR.Gamelogic;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Campaign;

/// <summary>Measures what each hero is worth: every possible formation plays the same level with the same ascensions and talents.</summary>
internal sealed record HeroTrial(BattleSetup Setup, int Seed)
{
    /// <summary>For each hero, the percentage won of the battles that it was in the formation for.</summary>
    public List<(string Hero, double Won)> Run()
    {
        using var game = new Driver(QuickPlay.Options(Seed)) { EmptyMenu = true }.Start();
        var heroes = Formations.Collectable(game.Game.HeroManager);
        var battles = Formations.All(heroes).Select(formation => (Formation: formation, Won: Wins(game, formation))).ToList();
        if (game.CrashReports is [var report, ..])
            throw new DriverException($"The game reported: {report}");
        return [.. heroes.Select(hero =>
            (hero.HeroName, battles.Where(battle => battle.Formation.Contains(hero)).Average(battle => battle.Won ? 100.0 : 0)))];
    }

    private bool Wins(Driver game, HeroConfig[] formation)
    {
        (Setup with { Formation = [.. formation.Select(hero => hero.UniqueId)] }).Enter(game);
        var bot = new BattleBot(game) { Hurries = true };
        var won = bot.Play().Won;
        bot.Leave();
        return won;
    }
}
