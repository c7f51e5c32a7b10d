using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>How a hero looks, and what it fires, at one merge level.</summary>
internal sealed class QZRMergeLevelToPoolName
{
    public int MergeLevel;
    public QZRPoolName HeroPoolName;
    public QZRPoolName AbilityPoolName;

    [JsonIgnore]
    public Sprite? Sprite;

    [JsonIgnore]
    public Sprite? ShopSprite;
}
