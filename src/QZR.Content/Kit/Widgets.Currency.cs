using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Content.Kit;

internal static partial class Widgets
{
    private static readonly QZRScoreType[] Currencies = [QZRScoreType.Coin, QZRScoreType.Gem, QZRScoreType.BronzeKey];

    public static Image CurrencyIcon(QZRScoreType currency, float size) => Icon($"Icons/ScoreTypes/{currency}", size);

    /// <summary>A dark pill with the currency at its left end and a number on it.</summary>
    public static SceneObject Pill(QZRScoreType currency, out Label amount, float width = 270) =>
        Surface(Skin.Rounded(40)).Tinted(Theme.Ink.WithAlpha(0.75f)).Named($"{currency} pill").Sized(width, 68).Holding(
            amount = Text("0", 46).Filling(62, 0, 16, 0),
            CurrencyIcon(currency, 88).At(Anchor.Left, 14));

    /// <summary>The player's live balance.</summary>
    public static SceneObject Balance(QZRScoreType currency, float width = 270) =>
        Pill(currency, out var amount, width)
            .Running(new QZRScoreTypeDisplayUIComponent { _scoreType = currency, _scoreTypeAmountText = amount });

    /// <summary>A square tile with a picture and an amount, both for the game to fill in.</summary>
    public static SceneObject RewardSlot(out Image picture, out Label amount, float size = 160) =>
        Surface(Skin.Plate(Theme.Dark, 26)).Named("Reward").Sized(size, size).Holding(
            picture = Icon((Sprite?)null, size * 0.64f).At(0, size * 0.08f),
            amount = Text("", MathF.Max(34, size * 0.25f), size * 0.86f).Docked(Anchor.Bottom, 0, 8));

    public static QZRScoreTypeRewardDisplayUIComponent RewardTile(QZRScoreType currency, float size = 160)
    {
        var tile = RewardSlot(out var picture, out var amount, size).Named($"{currency} reward");
        picture.Sprite = Sprites.Get($"Icons/ScoreTypes/{currency}");
        return tile.Add(new QZRScoreTypeRewardDisplayUIComponent { _scoreType = currency, _scoreTypeAmountText = amount });
    }

    /// <summary>A tile for every currency, in a row that closes up around those that the game hides.</summary>
    public static StackLayout RewardRow(out QZRScoreTypeRewardDisplayUIComponent[] tiles, float size = 160)
    {
        tiles = RewardTiles(size);
        return Row(size / 8, tiles.Select(tile => tile.Owner));
    }

    public static QZRScoreTypeRewardDisplayUIComponent[] RewardTiles(float size) =>
        Array.ConvertAll(Currencies, currency => RewardTile(currency, size));

    /// <summary>Coins or gems that burst from here and fly to their counter. It plays when it is told to.</summary>
    public static ParticleEmitter Shower(QZRScoreType currency, SceneObject counter, int count = 18)
    {
        var style = new ParticleStyle(Sprites.Get($"Icons/ScoreTypes/{currency}"))
        {
            Burst = count,
            Life = (0.8f, 1.25f),
            Speed = (400, 1300),
            Drag = 5,
            Size = (70, 100),
            Growth = 0.75f,
            Angle = (-25, 25),
            Spin = (-90, 90),
            FadeOut = 0.04f,
            UsesRealTime = true,
        };
        return Group($"{currency} shower").Sized(0, 0).Add(new ParticleEmitter(style) { Target = counter, PlaysWhenShown = false });
    }

    /// <summary>A burst of colour for a moment of joy, whenever it is shown or told to play.</summary>
    public static ParticleEmitter Confetti(float delay = 0) => Group("Confetti").Sized(0, 0).Add(new ParticleEmitter(
        new ParticleStyle(Sprites.Get("Effects/Confetti"))
        {
            Burst = 46,
            Delay = delay,
            Life = (1.2f, 2),
            Speed = (700, 2200),
            Spread = 80,
            Drag = 2.6f,
            Gravity = new Vector3(0, -1100, 0),
            Size = (40, 64),
            Angle = (0, 360),
            Spin = (-400, 400),
            Colors = [Theme.Gold.Top, Theme.Blue.Top, Theme.Green.Top, Theme.Red.Top, Color.White],
            UsesRealTime = true,
        }));

    /// <summary>Stars that twinkle over an area for as long as it is shown.</summary>
    public static ParticleEmitter Sparkles(float width, float height) => Group("Sparkles").Sized(0, 0).Add(new ParticleEmitter(
        new ParticleStyle(Sprites.Get("Effects/Spark"))
        {
            Rate = 7,
            Life = (0.7f, 1.3f),
            Area = new Vector3(width / 2, height / 2, 0),
            Speed = (10, 40),
            Spread = 20,
            Size = (8, 16),
            Growth = 4,
            Spin = (-60, 60),
            Colors = [Color.White, Theme.Gold.Top],
            FadeOut = 0.6f,
            UsesRealTime = true,
        }));
}
