/*
 * Builds a table from a row of titles and a column, Rows, that starts empty. Whoever shows the
 * results makes rows from RowTemplate and puts them in Rows. Titles and totals line up because
 * both are placed from the middle of the same width by the same three X constants.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>What each hero dealt, healed and took in the battle. It grows with its rows, one for each hero of the formation.</summary>
internal sealed class HeroTable
{
    public const float Width = 980;
    /// <summary>
    /// The columns are 178 apart and a total is 166 wide, which leaves 12 between them. The name
    /// ends 64 left of the middle and the damage starts 53 left of it, so neither has room to
    /// widen.
    /// </summary>
    private const float DamageX = 30;
    private const float HealX = 208;
    private const float TakenX = 386;

    /// <summary>
    /// Takes the method, not a finished row. HeroRow reads Row, a static field set after this one,
    /// so it must not run until the class is initialised.
    /// </summary>
    public static readonly Template<QZRHeroDetailPrefabUIComponent> RowTemplate = new("Hero row", HeroRow);

    public HeroTable()
    {
        var titles = Group("Titles",
            Text("Heroes", Theme.HeadingText, 300).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 24, 36),
            Title("Damage", "Attack", DamageX),
            Title("Healed", "Heal", HealX),
            Title("Taken", "Shield", TakenX)).Sized(Width, 104);
        var table = Column(4, titles, Rows).Named("Hero table").Running(new Transition { Lingers = false });
        table.Padding = new Vector2(22, 20);
        // The plate is an image on the column itself, so it grows with the rows.
        Root = table.Running(new Image { Sprite = Skin.Plate(Theme.Dark) });
    }

    // A shade deeper than a panel, so that the light red of the damage taken stands out from it.
    private static readonly Tone Row = new(0x4E4498, 0x382F70);

    public SceneObject Root { get; }

    public StackLayout Rows { get; } = Column(12);

    private static SceneObject Title(string caption, string icon, float x) => Group(caption).Sized(0, 0).At(x, 0)
        .Holding(Icon($"Icons/Stats/{icon}", 58).At(0, 22), Text(caption, 34, 170).Tinted(Theme.Muted).At(0, -30));

    private static QZRHeroDetailPrefabUIComponent HeroRow()
    {
        var portrait = Icon((Sprite?)null, 124);
        var name = Text("", Theme.BodyText, 270).Aligned(Anchor.Left).Docked(Anchor.Left, 156);
        var (damage, heal, taken) = (Total(Theme.GoldText, DamageX), Total(Theme.GreenText, HealX), Total(Theme.RedText, TakenX));
        var row = Panel(Row, Well(portrait).Sized(118, 118).Docked(Anchor.Left, 18, -1), name, damage, heal, taken)
            .Named("Hero row").Sized(Width, 144).Running(new Transition { Slide = new Vector2(300, 0), Lingers = false });
        return row.Owner.Add(new QZRHeroDetailPrefabUIComponent
        {
            _heroImage = portrait,
            _heroNameText = name,
            _totalDamageText = damage,
            _totalHealText = heal,
            _totalDamageReceivedText = taken,
        });
    }

    private static Label Total(Color color, float x) => Text("0", Theme.BodyText, 166).Tinted(color).At(x, 0);
}
