namespace QZR.Core;

internal static partial class QZRExtension
{
    /// <summary>Writes the record's local file now.</summary>
    public static void SaveData(this IQZRSaveData saveable) => QZRManager.Instance.SaveManager.Save(saveable);

    /// <summary>Queues the record, as it is now, for the next commit.</summary>
    public static void SaveDBData(this IQZRSaveDBData saveable) => QZRManager.Instance.SaveDBManager.QueueSaveUserDataDB(saveable);

    public static void SaveLeaderBoardDB(this IQZRSavePublicDBData saveable) =>
        QZRManager.Instance.SaveDBManager.QueueSaveLeaderBoardDB(saveable);

    /// <summary>Scrambles a text, or restores a scrambled one. It keeps out the curious and is no cipher.</summary>
    public static string EncryptDecrypt(string data, string saveKey) =>
        new([.. data.Select((unit, i) => (char)(unit ^ saveKey[i % saveKey.Length]))]);
}
