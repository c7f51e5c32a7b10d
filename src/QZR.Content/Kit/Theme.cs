using QZR.Gamelogic;

namespace QZR.Content.Kit;

/// <summary>The colours and type sizes of every screen.</summary>
internal static class Theme
{
    public const float SmallText = 36;
    public const float BodyText = 44;
    public const float HeadingText = 56;
    public const float TitleText = 72;

    public static readonly Color Ink = Color.Hex(0x241A3A);

    /// <summary>Under a price, where the game writes pure red for one that cannot be paid: on anything lighter it reads poorly.</summary>
    public static readonly Color Night = Color.Hex(0x08060F);
    public static readonly Color Shade = Color.Hex(0x140E28).WithAlpha(0.88f);
    public static readonly Color Muted = Color.Hex(0xE6E1F8);
    public static readonly Color GoldText = Color.Hex(0xFFD84D);
    public static readonly Color GreenText = Color.Hex(0x7DF26A);
    public static readonly Color RedText = Color.Hex(0xFFABAB);

    /// <summary>A price that cannot be paid, on a grey face, against which its dark outline stands out.</summary>
    public static readonly Color UnpaidText = Color.Hex(0xFF6B6B);

    public static readonly Tone Page = new(0x4A3F96, 0x221B48);
    public static readonly Tone Panel = new(0x5A4EA8, 0x40367E);
    public static readonly Tone Raised = new(0x6558BC, 0x5046A4);
    public static readonly Tone Dark = new(0x3C3378, 0x2C245C);

    /// <summary>The main action, and whatever is selected.</summary>
    public static readonly Tone Gold = new(0xFFDD55, 0xFFA51F);

    /// <summary>The second action.</summary>
    public static readonly Tone Blue = new(0x5FC8FF, 0x2F8FE8);

    /// <summary>Claims.</summary>
    public static readonly Tone Green = new(0x8FE85A, 0x3DB53F);

    public static readonly Tone Red = new(0xD03A3C, 0xA81A2C);

    /// <summary>Quiet buttons, and tabs that are not selected.</summary>
    public static readonly Tone Violet = new(0x7480EC, 0x4048BC);

    public static readonly Tone Grey = new(0xB3B0C6, 0x8C88A6);

    /// <summary>The colour of a rarity's frame.</summary>
    public static Color Of(QZRRarityType rarity) => Color.Hex(rarity switch
    {
        QZRRarityType.Common => 0xA8B0C4,
        QZRRarityType.UnCommon => 0x5AD655,
        QZRRarityType.Rare => 0x4FA8FA,
        QZRRarityType.Epic => 0x9A45E4,
        QZRRarityType.Legendary => 0xFFB52E,
        QZRRarityType.Mythic => 0xF0483E,
        QZRRarityType.Exotic => 0x2FD6C8,
        QZRRarityType.Chaos => 0xF04FB4,
        _ => 0x3C3378,
    });
}

/// <summary>A surface's colour, from its top to its bottom.</summary>
internal readonly record struct Tone(Color Top, Color Bottom)
{
    public Tone(uint top, uint bottom) : this(Color.Hex(top), Color.Hex(bottom))
    {
    }
}
