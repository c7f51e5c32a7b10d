/*
 * Builds the main event's standings and reveals them place by place. AddFakeUsers fills up a short
 * table and sorts it by damage, while a longer one is returned as it came, so its order must
 * already be the ranking. RevealStandings walks the table in that order and hands each shown
 * player to RevealOnPodium or RevealRow, which take the name and icon from Describe.
 */
namespace QZR.Gamelogic.GamePlay.UI;

// The podium and the rows, with generated rivals where a level has few real ones.
internal sealed partial class QZRMainEventPanelUIComponent
{
    public const int LastRowPlace = 100;

    private const int FakeUsers = 10;
    private const int LastSlowPlace = 9;
    private const int RowsPerFrame = 5;

    internal required QZRTopMainEventLeaderBoardPrefabComponent[] _topMainEventLeaderBoards;
    internal required SceneObject _content;
    internal required Template<QZRMainEventLeaderBoardPrefabComponent> _mainEventLeaderBoardPrefab;

    private static string OwnId => Manager.AuthManager.GetFirebaseUserId();

    /// <summary>The rivals exist in the answer alone and are never saved.</summary>
    public static OrderedDictionary<string, QZRMainEventData> AddFakeUsers(OrderedDictionary<string, QZRMainEventData> table, int level)
    {
        if (table.Count >= FakeUsers)
            return table;
        // A copy, so that the generated rivals stay out of the table the caller passed in.
        var filled = new OrderedDictionary<string, QZRMainEventData>(table);
        // Three real entries can grow to 13, as all ten keys are tried and TryAdd keeps an entry
        // that already has the key. At level 4 the damage is drawn between 1,000 and 5,000.
        for (var key = FakeUsers; key > 0; key--)
            filled.TryAdd(key.ToString(), new QZRMainEventData { TotalDamage = App.Current.Random.Range(level * 250, level * 1250) });
        return new(filled.OrderByDescending(entry => entry.Value.TotalDamage).ToArray());
    }

    // The ranking lacks a flagged player and is empty while it reloads, so the own entry does not depend on it.
    private static (string? Name, Sprite? Icon) Describe(string userId)
    {
        var ranking = GameManager.LeaderBoardManager;
        var player = userId == OwnId ? ranking.GetPlayerData() : ranking.AllPlayersData.GetValueOrDefault(userId);
        return player is null
            ? (ranking.GetRandomName(), ranking.GetRandomIconSprite())
            : (player.NameData, ranking.GetIconSprite(player.IconTypeData));
    }

    private IEnumerable<Wait> RevealStandings(OrderedDictionary<string, QZRMainEventData> table)
    {
        // The own place starts at 101, so a player not met in the first hundred is shown as
        // "101+".
        var (place, ownPlace) = (0, LastRowPlace + 1);
        foreach (var (userId, result) in table)
        {
            var isOwn = userId == OwnId;
            // Skipped before the place is counted, so a flagged player leaves no gap. The own
            // entry is kept even when flagged.
            if (!isOwn && GameManager.LeaderBoardManager.GetIsCheating(userId))
                continue;
            if (++place > LastRowPlace)
                break;
            if (isOwn)
                ownPlace = place;
            var reveal = place <= _topMainEventLeaderBoards.Length
                ? RevealOnPodium(place, userId, result.TotalDamage)
                : RevealRow(place, userId, result.TotalDamage);
            foreach (var wait in reveal)
                yield return wait;
        }

        SetCurrentPlayer(ownPlace);
    }

    private IEnumerable<Wait> RevealOnPodium(int place, string userId, int damage)
    {
        var (name, icon) = Describe(userId);
        var entry = _topMainEventLeaderBoards[place - 1];
        entry.SetPrefab(userId == OwnId, name, icon, damage);
        entry.Owner.SetActive(true);
        PlaySound(QZRSoundName.GenericSound);
        // This method is no iterator: the entry is shown as soon as it is called, and only the
        // pause is left for the caller to run.
        return DelayCoroutine(0.25f);
    }

    private IEnumerable<Wait> RevealRow(int place, string userId, int damage)
    {
        var (name, icon) = Describe(userId);
        _mainEventLeaderBoardPrefab.Create(_content).SetPrefab(userId == OwnId, place, name, icon, damage);
        // Rows up to place 9 wait 0.08 s each. From place 10 the duration is 0, which yields no
        // frame, so 11 to 15 appear together and the frame ends after 15.
        foreach (var wait in DelayCoroutine(place <= LastSlowPlace ? 0.08f : 0))
            yield return wait;
        if (place % RowsPerFrame != 0)
            yield break;
        PlaySound(QZRSoundName.GenericSound);
        yield return Wait.NextFrame;
    }
}
