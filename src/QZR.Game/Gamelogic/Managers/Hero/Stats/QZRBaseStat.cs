namespace QZR.Gamelogic;

internal class QZRBaseStat
{
    public QZRStatType StatType;
    public float BaseStat;

    /// <summary>The first entry for a stat; later ones never count.</summary>
    public static T? Find<T>(T[]? stats, QZRStatType statType) where T : QZRBaseStat
    {
        foreach (var stat in stats ?? [])
        {
            if (stat.StatType == statType)
                return stat;
        }

        return null;
    }
}
