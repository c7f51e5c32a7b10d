/*
 * Builds the column of setting rows, each a single wide button, so that a click anywhere on the
 * row counts. A row carries both looks of its switch, On and Off, stacked in one track, and its
 * component receives the two together with the setting they stand for.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Content.Kit;

internal static partial class Widgets
{
    /// <summary>A switch for every setting, one below the other; together they are 528 high.</summary>
    public static StackLayout SettingSwitches(float width = 740) => Column(16,
        SettingSwitch(QZRSettingsType.Music, "Music", "Icons/Ui/Music", width),
        SettingSwitch(QZRSettingsType.SFX, "Sound effects", "Icons/Ui/Sound", width),
        SettingSwitch(QZRSettingsType.UI, "Menu sounds", "Icons/Ui/InterfaceSound", width),
        SettingSwitch(QZRSettingsType.Vibrate, "Vibration", "Icons/Ui/Vibration", width));

    private static Button SettingSwitch(QZRSettingsType setting, string caption, string spritePath, float width)
    {
        var (on, off) = (SwitchSide("On", Theme.Green, side: 1), SwitchSide("Off", Theme.Grey, side: -1));
        // At a width of 740 the caption gets 360, from 132 to 492, and so ends short of the track,
        // whose left edge is at 740 - 22 - 200 = 518.
        var row = Clickable($"{setting} switch", Well(
            Icon(spritePath, 76).At(Anchor.Left, 68),
            Text(caption, 48, width - 380).Aligned(Anchor.Left).Docked(Anchor.Left, 132),
            Surface(Skin.Rounded(40)).Tinted(Theme.Ink).Sized(200, 84).Docked(Anchor.Right, 22).Holding(off, on)).Sized(width, 120));
        return row.Running(new QZRSettingTypeButtonUIComponent
        {
            _button = row,
            _statusOnIndicator = on,
            _statusOffIndicator = off,
            _settingType = setting,
        });
    }

    /// <summary>
    /// A side of 1 or -1 mirrors the layout: On has its knob at 58, Off at -58. The slide spans the
    /// 116 between them, 58 - 116 = -58, so it reaches the other look's knob.
    /// </summary>
    private static SceneObject SwitchSide(string word, Tone tone, int side) => Surface(Skin.Rounded(36)).Tinted(tone.Bottom)
        .Named(word).Filling(6).Holding(
            Text(word.ToUpperInvariant(), Theme.SmallText, 96).At(-34 * side, 0),
            Icon(Skin.Ball(new Tone(Color.White, Theme.Muted)), 92).At(58 * side, 0)
                .Running(new Transition { Slide = new Vector2(-116 * side, 0), Fades = false, Lingers = false }));
}
