/*
 * Builds the settings popup together with the terms and the box for gift codes, and returns the
 * button that opens it. Build makes the two inner windows first, since the settings' buttons and
 * component refer to them, then adopts all three into the menu's windows. RedeemBox joins its
 * input, button and result label through a component of its own.
 */
using QZR.Content.Kit;
using QZR.Content.Screens.StartUp;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The menu's settings, with the terms and the redeem box behind them.</summary>
internal static class SettingsPanel
{
    // The redeem box has the same size, so that it hides the settings beneath it.
    private const float Width = 900;
    private const float Height = 1040;

    /// <summary>Returns the top bar's button.</summary>
    public static Button Build(MenuFrame menu)
    {
        var (terms, redeem) = (TermsPanel.BuiltInTerms(), RedeemBox());
        var showTerms = WideButton("Terms of service", "Icons/Ui/Scroll", Theme.Violet);
        var promotion = WideButton("Redeem a code", "Icons/Lobby/Promotion", Theme.Blue).Opening(redeem);
        var settings = new Popup("Settings", Width, Height,
                SettingSwitches(780).Docked(Anchor.Top, 0, 10),
                Column(20, promotion, showTerms).Docked(Anchor.Bottom, 0, 56)).Closable();
        settings.Add(
            new QZRSettingsPanelUIComponent { _termsOfServiceButton = showTerms, _promoeButton = promotion, _builtInTerms = terms });
        // The order matters: later windows lie in front, so the terms and the redeem box must
        // follow the settings they open over.
        menu.Windows.Adopt(settings, terms, redeem);
        return GlossyButton("Open settings", Theme.Violet, Icon("Icons/Lobby/Settings", 80)).Sized(116, 120).Opening(settings);
    }

    /// <summary>
    /// The icon ends 120 from the left and the centred caption begins at (780 - 520) / 2 = 130, so
    /// a caption wider than 520 would need a new layout.
    /// </summary>
    private static Button WideButton(string caption, string spritePath, Tone tone) =>
        GlossyButton(caption, tone, Icon(spritePath, 88).At(Anchor.Left, 76), Text(caption, 52, 520)).Sized(780, 136);

    private static SceneObject RedeemBox()
    {
        var code = TextInput("Code", "Click here and type your code", maxLength: 64).Sized(780, 112);
        var result = Text("", 48, 780).Named("Result");
        var redeem = ClaimButton("Redeem").Sized(440, 144);
        // Submitting the text acts as a click on the button, so both ways run the same handler.
        // While the button cannot be pressed, the submission is ignored.
        code.Submitted += _ =>
        {
            if (redeem.CanBePressed)
                redeem.Click();
        };
        var box = new Popup("Gift code", Width, Height,
            Rays(Theme.Gold.Top.WithAlpha(0.35f), 460).At(Anchor.Top, 0, -180),
            Icon("Icons/Lobby/Promotion", 300).At(Anchor.Top, 0, -180).Bobbing(),
            Text("Every code gives its gift once.", Theme.BodyText, 780).Docked(Anchor.Top, 0, 400),
            code.Docked(Anchor.Top, 0, 490),
            result.Docked(Anchor.Top, 0, 636),
            redeem.Docked(Anchor.Bottom, 0, 56)).Closable();
        // The result label starts empty; the component gets it along with one colour for success
        // and one for an invalid code.
        return box.Running(new QZRReedemUIComponent
        {
            _reedemButton = redeem,
            _reedemInputField = code,
            _validReedemText = result,
            _successColor = Theme.GreenText,
            _invalidColor = Theme.RedText,
        });
    }
}
