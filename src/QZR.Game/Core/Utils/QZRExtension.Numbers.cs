/*
 * Turns numbers into display text, with K to T suffixes for large amounts, and rounds them. The
 * GetNumberFormat methods differ only in the decimals they allow.
 */
using System.Globalization;

namespace QZR.Core;

internal static partial class QZRExtension
{
    /// <summary>
    /// One entry for each further factor of 1000; the index is clamped to the last, so 2e15 reads
    /// 2000T.
    /// </summary>
    private static readonly string[] _suffixes = ["", "K", "M", "B", "T"];

    /// <summary>The short form, such as 1.5K. The suffix is chosen before rounding, so 999,999 can read 1000K.</summary>
    public static string GetFormattedAmount(this float amount, string format)
    {
        // 1500 has 4 digits, which gives index 1. Zero has a logarithm of minus infinity, and Max
        // lifts it to 1 digit.
        var digits = float.IsFinite(amount) ? Math.Max(1, Math.Floor(Math.Log10(Math.Abs((double)amount))) + 1) : 1;
        var index = Math.Min(((int)digits - 1) / 3, _suffixes.Length - 1);
        return Format(amount / Math.Pow(1000, index), format) + _suffixes[index];
    }

    public static string GetNumberFormatZero(this float amount) => GetFormattedAmount(amount, "0");

    public static string GetNumberFormatZero(this int amount) => GetNumberFormatZero((float)amount);

    public static string GetNumberFormatOne(this float amount) => GetFormattedAmount(amount, "0.#");

    public static string GetNumberFormatOne(this int amount) => GetNumberFormatOne((float)amount);

    public static string GetNumberFormatTwo(this float amount) => GetFormattedAmount(amount, "0.##");

    public static string GetNumberFormatTwo(this int amount) => GetNumberFormatTwo((float)amount);

    public static string GetDamageFormat(this float amount) => Format(amount, "N0");

    public static float RoundTo(this float number, int roundTo) => (float)RoundTo((double)number, roundTo);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 rounded to 0 places is 2.
    /// </summary>
    public static double RoundTo(this double number, int roundTo) => Math.Round(number, roundTo);

    public static string ToOneDecimalPlace(this float value) => Format(MathF.Round(value * 10) / 10, "F1");

    private static string Format(double value, string format)
    {
        // The invariant culture keeps the decimal point the same on every machine.
        var text = value.ToString(format, CultureInfo.InvariantCulture);
        // A small negative such as -0.4 under "N0" would otherwise read "-0".
        return text == "-0" ? "0" : text;
    }
}
