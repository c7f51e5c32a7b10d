/*
 * Types a redeem key, the developer code or an awkward text into a text field within reach,
 * sometimes after clearing it and sometimes ending with Enter.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    private static readonly string[] Texts =
    [
        "", " ", "Ann", "  Ann  ", "<color=red>Ann", "</color><size=900>x", "<#FF0000><b><", "{0}{1:N0}%s", "\"'; DROP TABLE records; --",
        "../../a/b", "\\u0000\\", "\0\a\t\r\u001b[2J\u007f", "\u202eevil\u200b", "\ud83d", "\ud83d\ude00\ud83d\ude00",
        "e\u0301\u540d\u524d", "\b\b\b", "a\nb", "welcome", "{DeveloperCode}",
        "0", "-1", "5", "10", "50", "9999", "99999999999999999999", new string('W', 5000),
    ];

    private void Type()
    {
        if (FirstInReach(_dice.Ordered(Shown<TextField>(), _ => 1)) is not var (field, point))
            return;
        var codes = Records.Of<QZRReedemConfig>(_game.Game).ReedemConfigs;
        // The chances apply in turn: 12% developer code, then 40% of the other 88%, about 35%, a
        // redeem key, and Texts for the rest.
        var text = _dice.Chance(0.12) ? _game.Platform.Settings.DeveloperCode
            : _dice.Chance(0.4) ? _dice.OneOf(codes).ReedemKey
            : _dice.OneOf(Texts);
        // Compares the text itself, so the code stays out of the log whichever branch chose it.
        var isSecret = text == _game.Platform.Settings.DeveloperCode;
        _log.Note($"type {(isSecret ? "the developer code" : QZRJson.Write(text[..Math.Min(text.Length, 30)]))} into {field.Owner}");
        _game.Tap(point);
        _game.App.Input.FeedText((_dice.Chance(0.8) ? new string('\b', field.Text.Length) : "") + text + (_dice.Chance(0.5) ? "\n" : ""));
        _game.Step();
    }
}
