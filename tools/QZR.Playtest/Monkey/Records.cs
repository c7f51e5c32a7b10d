/*
 * Finds the game's record objects by reflection, looking into the fields of whatever the logic's
 * own fields hold. Of hands out the live object, which callers may change and save. Snapshot
 * instead serialises the saved records and flattens their JSON into pairs of path and text.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

/// <summary>Reads the records straight out of the managers' memory, past the save layer that is under test.</summary>
internal static class Records
{
    /// <summary>
    /// Throws when no object of the type is held.
    /// </summary>
    public static T Of<T>(QZRGameLogic logic) => HeldBy(logic).OfType<T>().First();

    /// <summary>Every value of every saved record, by a path such as "QZRScoreData.ScoreByType.Coin".</summary>
    public static Dictionary<string, string> Snapshot(QZRGameLogic logic) => HeldBy(logic)
        .Where(held => held is IQZRSaveData or IQZRSaveDBData or IQZRSavePublicDBData)
        .SelectMany(record => Values(record.GetType().Name, JsonNode.Parse(QZRJson.Write(record))))
        .ToDictionary();

    /// <summary>
    /// Looks exactly two levels deep. A saved record must turn up there only once, as ToDictionary
    /// in Snapshot throws on a repeated path.
    /// </summary>
    private static IEnumerable<object> HeldBy(QZRGameLogic logic) => FieldsOf(logic).SelectMany(FieldsOf);

    private static IEnumerable<object> FieldsOf(object owner)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection leaves out the private fields of base classes, so each type in the chain is
        // asked for its own; OfType drops nulls.
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            foreach (var value in type.GetFields(Own).Select(field => field.GetValue(owner)).OfType<object>())
                yield return value;
        }
    }

    /// <summary>
    /// Under the path "R", {"A":[5,null]} gives R.A.0 = 5 and R.A.1 = null; an empty object or
    /// array gives nothing.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Values(string path, JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Values($"{path}.{member.Key}", member.Value)),
        JsonArray items => items.SelectMany((item, index) => Values($"{path}.{index}", item)),
        _ => [new(path, node?.ToJsonString() ?? "null")],
    };
}
