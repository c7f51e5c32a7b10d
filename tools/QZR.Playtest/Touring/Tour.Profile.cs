/*
 * Pictures the ranking and the player's profile. Ranking goes from an empty board to a crowd with
 * weekly rewards and then to a list far too long to see at once, with the rivals made by Rivals.
 * Profile types awkward names into the name box, using CaretShot where the caret's place matters,
 * then goes through icons, settings and codes.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    /// <summary>
    /// Rivals repeats these in turn, so index 7 is the first name again. They include one of
    /// sixteen wide letters and one that looks like text markup.
    /// </summary>
    private static readonly string[] RivalNames =
        ["Morgana", "WWWWWWWWWWWWWWWW", "Sir Merge-a-Lot", "<size=400%>Big</size>", "Pip", "User4821", "Thunder Turnip"];

    /// <summary>
    /// Sixteen letters, then 4,982 combining marks that all attach to the last letter. Cutting at
    /// 128 keeps the letters and 112 marks.
    /// </summary>
    private static readonly string BrokenPaste = "Legendéß漢مرحباनम" + string.Concat(Enumerable.Repeat("\u094D\u0947", 2491));

    private void Ranking()
    {
        _game.InLobbyAt(44).Tap("Ranking");
        Shot("alone");

        // A week passes so that rewards fall due. Rival levels run down from 48 and stop at 2 from
        // index 46 on; index 4 equals the player's 44.
        _game.Restart(TimeSpan.FromDays(7)).AmongRivals(Rivals(150, levelOf: index => Math.Max(2, 48 - index)));
        _game.Tap("Ranking");
        Shot("crowd");
        _game.Tap("Week rewards");
        Shot("rewards-due");
        _game.Tap("Ranking Rewards/Claim");
        _game.Run(1);
        _game.Tap("Collect rewards");
        Shot("rewards-claimed", after: 2);

        // All 1,200 rivals are at level 51, above the player's 44, so the player comes after them
        // and the list must be scrolled a long way.
        _game.AmongRivals(Rivals(1200, levelOf: _ => 51)).Tap("Ranking");
        _game.Step(2);
        _game.Wheel(_game.Find("Leaderboard/Scroll"), -100);
        Shot("far-behind", after: 2);
    }

    private void Profile()
    {
        _game.InLobbyAt(9);

        // What an older version kept of a long paste, cut inside its last character.
        var record = _game.Game.LeaderBoardManager.GetPlayerData();
        (var first, record.NameData) = (record.NameData, BrokenPaste[..128]);
        _game.Tap("Open profile");
        Shot("name-kept-broken");
        _game.Tap("Profile/Close");
        // Puts the real name back before the profile is opened again, so the next picture does not
        // show the broken one.
        record.NameData = first;

        _game.Tap("Open profile");
        Shot("new");
        // Sixteen letters fill the name, so the X and the marked e after them fall past the limit.
        _game.Type("Player name", new string('a', 16) + "Xe\u0301\u0301\u0301\u0301");
        Shot("name-marks-past-the-limit");
        _game.Type("Player name", string.Concat(Enumerable.Repeat("👨\u200D👩\u200D👧\u200D👦", 16)));
        Shot("name-sixteen-families");
        _game.Type("Player name", BrokenPaste);
        Shot("name-long-paste");
        _game.Type("Player name", "דוד כהן");
        CaretShot("name-right-to-left");
        _game.Type("Player name", "Ali علي 7");
        CaretShot("name-ending-in-a-number");
        _game.Type("Player name", first);
        _game.Tap("Change icon");
        _game.Tap(_game.FindAll("Icon tile").ElementAt(7));
        Shot("icons");
        _game.Tap("Choose an icon/Close");
        // The newline submits the name, as it does for the codes below.
        _game.Type("Player name", "WWWWWWWWWWWWWWWW\n");
        // Close to the largest int, while the 1,000 left over makes room for gems already held
        // without overflow.
        _game.Game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, int.MaxValue - 1000);
        _game.Tap("Open profile");
        Shot("renamed", after: 2);
        _game.Tap("Profile/Close");

        _game.Tap("Open settings");
        _game.Tap("Vibrate switch");
        Shot("settings");
        _game.Tap("Terms of service");
        Shot("terms");
        _game.Tap("TermsText/Close");
        _game.Tap("Redeem a code");
        Shot("redeem");
        _game.Type("Code", "FREE GEMS\n");
        Shot("redeem-invalid", after: 1.1f);
        _game.Type("Code", "MERGEMASTER\n");
        Shot("redeem-done");
    }

    /// <summary>A picture of the name box while its blinking caret shows.</summary>
    private void CaretShot(string name)
    {
        // The name box must have been typed into first, so that it has a caret. The caret blinks,
        // so a picture at a fixed moment could miss it; the wait comes last for that reason.
        var caret = _game.Find<TextField>("Player name").Caret!;
        _game.Run(0.5f);
        _game.RunUntil(() => caret.IsActive, "the caret");
        _game.Step(3);
        Snap(name);
    }

    /// <summary>
    /// Built lazily: levelOf runs for each index as the sequence is read.
    /// </summary>
    private static IEnumerable<QZRLeaderBoardData> Rivals(int count, Func<int, int> levelOf) => Enumerable.Range(0, count).Select(index =>
        new QZRLeaderBoardData
        {
            NameData = RivalNames[index % RivalNames.Length],
            IconTypeData = (QZRIconType)(1 + index % 10),
            BestLevelData = levelOf(index),
        });
}
