/*
 * Shows difficult names in two places, the ranking and the main event's standings, and pictures
 * the podium, the rows and the most hostile entries of both. Names first puts WorldNames among the
 * ranking's rivals, then wins a level 5 battle and swaps the same names into the event's data
 * before its standings open. WorldRival builds the record for both.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

// Rivals from around the world, and a few who typed their names to break the rows.
internal sealed partial class Tour
{
    /// <summary>
    /// Order matters, as the index sets the rank: early entries reach the podium and later ones
    /// need scrolling. The last is also used as the player's own name, so a new entry at the end
    /// changes that too.
    /// </summary>
    private static readonly string[] WorldNames =
    [
        "محمد الأحمد",
        "דוד כהן",
        "अर्जुन शर्मा",
        "สมชาย ใจดี",
        "李小龙",
        "山田さくら",
        "김민준",
        "🔥Dragon🐉",
        "🇯🇵 Yuki 👍🏽",
        "👩🏽‍🚀 Nova",
        "Nguye\u0302\u0303n Zoe\u0308",
        "Ali علي 7",
        null!,
        "\u202Eevil name\u202C (אב)",
        "Za\u0301\u0302\u0303\u0304\u0306\u0307\u0308\u0309\u030A\u030Blgo",
        "WWWWWWWWWWWWWWWWWWWWWWWW",
        "\u200D\u200B\u3164",
        "ي\uD800\uDC00\uDC00X\U0010FFFD\uE000",

        // What an older version of the name box kept, cut inside a character.
        "aaaaaaaaaaaaaaaa\u0301\u0301\u0301\u0301",
        string.Concat(Enumerable.Repeat("👨\u200D👩\u200D👧\u200D👦", 11)) + "👨\u200D👩\u200D\u200D",
        "Legendéß漢مرحباनम" + string.Concat(Enumerable.Repeat("\u094D\u0947", 56)),
    ];

    private void Names()
    {
        var own = _game.InLobbyAt(30).Game.LeaderBoardManager.GetPlayerData();
        own.NameData = WorldNames[^1];
        own.SaveLeaderBoardDB();
        // Levels fall by one per entry, from 40 for the first of the 21 names to 20 for the last,
        // which keeps them in list order around the player's level 30.
        _game.AmongRivals(WorldNames.Select((name, index) => WorldRival(name, index, level: 40 - index)));
        _game.Tap("Ranking");
        Shot("ranking-podium", after: 1.5f);
        _game.Wheel(_game.Find("Leaderboard/Scroll"), -3);
        Shot("ranking-rows", after: 1);
        _game.Wheel(_game.Find("Leaderboard/Scroll"), -10);
        Shot("ranking-hostile", after: 1);
        _game.Tap("Leaderboard/Back");

        var bot = new BattleBot(_game.Start());
        new BattleSetup(5) { Ascension = 3, Talents = 1 }.Enter(_game);
        while (bot.WaitForBuildPhase())
        {
            bot.Build();
            bot.Fight();
        }

        _game.RunUntil(() => _game.IsShown("Victory/Return"), "the victory panel", timeout: 120);

        // The standings read the names of the ranking, and the damages of the event's table.
        var rivals = WorldNames.Select((name, index) => (Id: $"world{index}", Record: WorldRival(name, index, level: 9))).ToArray();
        // Must happen before Victory/Return is tapped, which leads to the standings. The ids,
        // world0 and up, are shared with the damage table below and join each name to its damage.
        _game.Game.LeaderBoardManager.AllPlayersData = new(rivals.Select(rival => KeyValuePair.Create(rival.Id, rival.Record)));
        // The key is for level 5, the level just fought. Damages fall by 4,000 per entry, from
        // 90,000 to 10,000, so they stay positive and keep the order of the list.
        _game.Game.MainEventManager.GetAllUsersMainEventData()[QZRSaveDBManager.MainEventLevelKey(5)] =
            rivals.Select((rival, index) => (rival.Id, Damage: 90_000 - index * 4_000))
                .ToDictionary(rival => rival.Id, rival => new QZRMainEventData { TotalDamage = rival.Damage });
        _game.Tap("Victory/Return");
        _game.Tap("Standings/Skip");
        _game.RunUntil(() => _game.IsShown("Standings/Return"), "the end of the standings");
        Shot("standings-podium");
        _game.Wheel(_game.Find("Standings/Scroll"), -3);
        Shot("standings-rows", after: 1);
        _game.Wheel(_game.Find("Standings/Scroll"), -10);
        Shot("standings-hostile", after: 1);
    }

    /// <summary>
    /// A null name gets no icon; the others cycle through icon values 1 to 10, so index 10 has
    /// value 1 again.
    /// </summary>
    private static QZRLeaderBoardData WorldRival(string name, int index, int level) => new()
    {
        NameData = name,
        IconTypeData = name is null ? QZRIconType.None : (QZRIconType)(1 + index % 10),
        BestLevelData = level,
    };
}
