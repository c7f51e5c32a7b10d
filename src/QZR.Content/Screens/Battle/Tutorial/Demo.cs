using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>A looping film of the battle in which a hand drags and clicks. Give its deeds in order of time, in seconds.</summary>
internal sealed class Demo
{
    public const float Width = 880;
    public const float Height = 920;
    public const float DragSeconds = 1.1f;

    private const float Blink = 0.08f;
    private const float HandSize = 180;
    private const float Pressed = 0.82f;
    private const float StripHeight = 390;

    private static readonly Vector2 HandRest = new(330, -120);
    private static readonly Tone Sand = new(0xEBD29B, 0xDFBE7E);

    private readonly float _seconds;
    private readonly SceneObject _pieces = Group("Pieces");
    private readonly List<Track> _tracks = [];
    private readonly List<Key> _handMoves = [];
    private readonly List<Key> _handPresses = [(0, 1)];

    public Demo(float seconds)
    {
        _seconds = seconds;
        MoveHand(HandRest, 0);
        for (var cell = 0; cell < 9; cell++)
            Put(DemoPieces.Tile(), Cell(cell % 3 - 1, cell / 3 - 1));
    }

    public static Vector2 RerollPlace => new(-200, -382);

    public static Vector2 BattlePlace => new(200, -382);

    /// <summary>Counted from the board's centre, to the right and up.</summary>
    public static Vector2 Cell(float column, float row) => new(column * DemoPieces.CellWidth, 172 + row * DemoPieces.CellHeight);

    /// <summary>From -1 to 1.</summary>
    public static Vector2 Slot(int index) => new(index * 220, -196);

    /// <summary>A piece that is there from one moment until another; later pieces lie in front.</summary>
    public SceneObject Put(SceneObject look, Vector2 place, float from = 0, float until = float.PositiveInfinity)
    {
        var piece = Group($"Piece {_pieces.Children.Length}", look).Sized(0, 0).At(place.X, place.Y);
        _pieces.Adopt(piece);
        List<Key> fade = from > 0 ? [(Share(from), 0), (Share(from + Blink), 1)] : [(0, 1)];
        if (until < _seconds)
            fade.AddRange([(Share(until), 1), (Share(until + Blink), 0)]);
        _tracks.Add(new Track(piece.Name, Channel.Fade, [.. fade]));
        if (from > 0)
            _tracks.Add(new Track(piece.Name, Channel.Scale, (Share(from), 0.6f), (Share(from + 0.15f), 1.15f), (Share(from + 0.3f), 1)));
        return piece;
    }

    /// <summary>The hand carries the card there and lets go; answers when it does.</summary>
    public float Drag(SceneObject card, Vector2 from, Vector2 to, float at, float dealt = 0)
    {
        var drop = at + DragSeconds;
        var piece = Put(card, from, dealt, drop);
        _tracks.Add(new Track(piece.Name, Channel.Move, (Share(at), 0), new Key(Share(drop - 0.15f), new Vector3(to - from, 0))));
        Press(from, at, to, drop);
        return drop;
    }

    /// <summary>Answers when the button is let go.</summary>
    public float Click(Vector2 place, float at)
    {
        var release = at + 0.3f;
        Press(place, at, place, release);
        Flash(place, at);
        return release;
    }

    /// <summary>A short ring of light.</summary>
    public void Flash(Vector2 place, float at) => Put(Icon("Effects/Ring", 230).Tinted(Theme.Gold.Top), place, at, at + 0.3f);

    public SceneObject Build()
    {
        MoveHand(HandRest, _seconds);

        // The glove is shifted so that its fingertip is the point that moves.
        var hand = Group("Hand", Icon("Icons/Ui/Hand", HandSize).At(HandSize * 20 / 128, -HandSize * 56 / 128)).Sized(0, 0);
        var strip = Surface(Skin.Plate(Theme.Dark)).Sized(Width, StripHeight).Docked(Anchor.Bottom);
        return Panel(Sand, strip, _pieces, hand).Named("Demo").Sized(Width, Height).Playing(Motions.Loop(_seconds,
            [.. _tracks, new Track("Hand", Channel.Move, [.. _handMoves]), new Track("Hand", Channel.Scale, [.. _handPresses])]));
    }

    private void Press(Vector2 from, float at, Vector2 to, float release)
    {
        MoveHand(from, at - 0.2f);
        MoveHand(from, at);
        MoveHand(to, release - 0.15f);
        MoveHand(to, release + 0.1f);
        _handPresses.AddRange([(Share(at - 0.15f), 1), (Share(at), Pressed), (Share(release - 0.1f), Pressed), (Share(release), 1)]);
    }

    private void MoveHand(Vector2 place, float at) => _handMoves.Add(new Key(Share(at), new Vector3(place, 0)));

    private float Share(float seconds) => seconds / _seconds;
}
