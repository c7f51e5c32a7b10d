/*
 * Holds the named colours that the models import with a static using, each made once from a hex
 * number. Models derive further shades with Lighter, Darker and Fade, so a change here also shifts
 * those shades, on every map that uses the colour. A colour that belongs to a single group of
 * props is kept in that group's class instead, as Sandstone and Basalt are.
 */
namespace QZR.Content.Models;

/// <summary>The colours that all models share, so that they look as if from one toy box.</summary>
internal static class Palette
{
    /// <summary>
    /// A dark violet rather than black: 36 red, 26 green and 58 blue out of 255.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x241A3A);
    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Ivory = Color.Hex(0xFFF4DC);
    public static readonly Color Bone = Color.Hex(0xF0E8D2);
    public static readonly Color Skin = Color.Hex(0xFFD2A6);
    public static readonly Color Tan = Color.Hex(0xF0B382);
    public static readonly Color Blush = Color.Hex(0xFF9B8F);
    public static readonly Color Silver = Color.Hex(0xE4ECF7);
    public static readonly Color Steel = Color.Hex(0xAEBDD6);
    public static readonly Color Iron = Color.Hex(0x6F7A99);
    public static readonly Color Slate = Color.Hex(0x474B6E);
    public static readonly Color Night = Color.Hex(0x34315A);
    public static readonly Color Gold = Color.Hex(0xFFCB33);
    public static readonly Color Amber = Color.Hex(0xF59A1F);
    public static readonly Color Orange = Color.Hex(0xFF7F2E);
    public static readonly Color Straw = Color.Hex(0xF7D774);
    public static readonly Color Wood = Color.Hex(0xA96A38);
    public static readonly Color Leather = Color.Hex(0x7D4A2B);
    public static readonly Color Bark = Color.Hex(0x573522);
    /// <summary>
    /// The digits run red, green, blue, so this is 238 of red and 64 each of the others.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xEE4040);
    public static readonly Color Crimson = Color.Hex(0xB8254A);
    public static readonly Color Pink = Color.Hex(0xFF6FB0);
    public static readonly Color Magenta = Color.Hex(0xD93FA6);
    public static readonly Color Violet = Color.Hex(0x9B5CF0);
    public static readonly Color Purple = Color.Hex(0x6E3BC9);
    public static readonly Color Navy = Color.Hex(0x2B4AA8);
    public static readonly Color Blue = Color.Hex(0x3482F0);
    public static readonly Color Sky = Color.Hex(0x6FCBFF);
    public static readonly Color Cyan = Color.Hex(0x5FF5F0);
    public static readonly Color Teal = Color.Hex(0x1FB5A6);
    public static readonly Color Lime = Color.Hex(0xA5E548);
    public static readonly Color Green = Color.Hex(0x46BE4B);
    public static readonly Color Forest = Color.Hex(0x238549);
    public static readonly Color Stone = Color.Hex(0x9A9CB2);
}
