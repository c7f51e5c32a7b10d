namespace QZR.Gamelogic;

internal static class QZRTables
{
    /// <summary>A table's first entry holds before its start and its last entry past its end; an empty table gives the default.</summary>
    public static T? ClampedAt<T>(this T[] table, int index) => table.Length == 0 ? default : table[Math.Clamp(index, 0, table.Length - 1)];

    public static Sprite? Named(this Sprite[] sprites, string name) => Array.Find(sprites, sprite => sprite.Name == name);
}
