using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>What the main menu's features share while the scene is put together.</summary>
internal sealed class MenuFrame
{
    public const float TopBarHeight = 160;
    public const float BottomBarHeight = 190;
    private const float BarLine = 8;
    private const float NoticeGap = 8;
    private static readonly float NoticeRoom = Kit.NoticePlace.SaveNoticeSize.Y + 2 * NoticeGap;

    /// <summary>Full-screen windows and popups go here, over both bars; a later one lies in front.</summary>
    public SceneObject Windows { get; } = Group("Windows");

    public SceneObject BlackCover { get; } = Widgets.BlackCover();

    /// <summary>The button that leads to each feature once it is announced.</summary>
    public List<QZRLockPanel> Entrances { get; } = [];

    /// <summary>A tab's page: the 1080 x 1810 between the two bars.</summary>
    public static SceneObject TabPage(string name, params IEnumerable<SceneObject> content) => Group(name, content)
        .Filling(0, TopBarHeight, 0, BottomBarHeight)
        .Running(new Transition { Slide = new Vector2(0, -60), Lingers = false })
        .Running(new RoomForNotice(NoticeRoom));

    /// <summary>Where the save notice stands, under the top bar; the pages make room for it.</summary>
    public static SceneObject NoticePlace() => Kit.NoticePlace.Build(Anchor.Top, TopBarHeight + NoticeGap);

    /// <summary>A hidden page that covers everything below the top bar.</summary>
    public static SceneObject Sheet(string name, params IEnumerable<SceneObject> content) =>
        Page(name, content).Filling(0, TopBarHeight + BarLine / 2, 0, 0).Running(new Transition { Slide = new Vector2(0, -120) })
            .Running(new RoomForNotice(NoticeRoom)).Hidden();

    public static SceneObject Heading(string title) => Ribbon(Text(title, Theme.TitleText), 740, Theme.Gold).At(Anchor.Top, 0, -112);

    /// <summary>The dark bar along the top or the bottom edge.</summary>
    public static SceneObject EdgeBar(string name, Vector2 edge, params IEnumerable<SceneObject> content) => Surface(Skin.Wash(Theme.Dark))
        .Named(name).Sized(Canvas.Width, edge == Anchor.Top ? TopBarHeight : BottomBarHeight).Docked(edge).Blocking()
        .Holding([Solid(Theme.Ink).Sized(Canvas.Width, BarLine).At(Vector2.One - edge), .. content]);

    /// <summary>Puts a lock over a feature's button, and remembers the button as the feature's entrance.</summary>
    public Button Guarded(QZRLockType feature, Button button)
    {
        Entrances.Add(new QZRLockPanel(feature, button));

        // The caption hangs over the plate's edge, so the cover goes behind it.
        var cover = LockCover(feature);
        button.Holding(cover);
        cover.SiblingIndex = button.Owner.Find("Text")!.SiblingIndex;
        return button;
    }
}
