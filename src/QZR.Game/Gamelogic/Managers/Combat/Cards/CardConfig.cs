using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>The definition of one battle card.</summary>
internal sealed class CardConfig
{
    /// <summary>Whether battles offer the card at all.</summary>
    public bool AddCard;
    public QZRCardType CardType;
    public string CardName = "";
    public string CardDescription = "";

    /// <summary>How often it can be picked in one battle.</summary>
    public int Quantity;
    public QZRStatValue[]? StatValues;

    /// <summary>Battle coins, for the cards that pay.</summary>
    public float CardValue;

    [JsonIgnore]
    public Sprite? CardSprite;

    public QZRStatValue? TryGetStatValue(QZRStatType statType)
    {
        foreach (var value in StatValues ?? [])
        {
            if (value.StatType == statType)
                return value;
        }

        return null;
    }

    /// <summary>Cards strengthen every hero alike, so the hero makes no difference.</summary>
    public bool HasStatType(int heroUniqueId, QZRStatType statType) => TryGetStatValue(statType) != null;
}

internal sealed class QZRStatValue
{
    public QZRStatType StatType;

    /// <summary>A fraction for a scaled stat, a plain amount for an additive one.</summary>
    public float ValuePercentage;
}
