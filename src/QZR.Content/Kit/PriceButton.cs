using QZR.Gamelogic;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Kit;

/// <summary>A large button with a caption over a price, which stands on a dark pill so that it reads in red too.</summary>
internal sealed class PriceButton
{
    public PriceButton(string caption, Tone tone, QZRScoreType currency)
    {
        Currency = CurrencyIcon(currency, 80).At(Anchor.Left, 20);
        var pill = Surface(Skin.Rounded(40)).Tinted(Theme.Night).Holding(Price, Currency).Running(new KeptColour());
        Button = GlossyButton(caption, tone,
            Text(caption, 58, 420).At(0, 42),
            pill.Sized(260, 68).At(0, -42)).Sized(470, 210);
    }

    public Button Button { get; }

    public Image Currency { get; }

    public Label Price { get; } = Text("", 52).Named("Price").Filling(64, 0, 20, 0);
}
