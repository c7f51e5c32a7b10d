using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

// The build phase.
internal sealed partial class BattleBot
{
    private const int MostMoves = 40;

    private static readonly Vector3[] GripPoints = [default, new(0, 2.5f, -0.75f), new(0, 3.2f, -1), new(1.2f, 0, 0), new(-1.2f, 0, 0)];

    /// <summary>Makes the best of the strip, in this bot's style.</summary>
    public void Build()
    {
        Note("shop");
        if (style == BotStyle.Careless)
        {
            PlaceCardsAnywhere();
            return;
        }

        do
        {
            OpenCells();
            MergeAll();
            Arrange();
        }
        while (Reroll());
    }

    /// <summary>Drags a card, or a hero, to a point of the canvas.</summary>
    public void Drag(SceneObject from, Vector2 to)
    {
        // A tutorial page may come up at any moment of the build phase.
        if (IsCovered())
            WaitForBuildPhase();
        game.Press(GripOf(from));
        game.Press(to);
        game.Release(to);
        game.Step();
    }

    /// <summary>Where the pointer takes hold of a hero, or of the part of a card that its neighbours leave free.</summary>
    public Vector2 GripOf(SceneObject recruit)
    {
        if (recruit.Rect is { } card)
            return new Vector2(card.Bounds.Min.X + 16, card.Bounds.Centre.Y);

        // A hero's feet stand on its own cell, which a press always reads as that hero's; the other points are for the odd case.
        return GripPoints.Select(point => Seen(recruit.Position + point)).FirstOrDefault(
            grip => QZRCombatExtension.CastForHero(Camera.Main!.RayThrough(grip), out var hit, out _) && hit.Collider.Owner.Name == recruit.Name,
            Seen(recruit.Position));
    }

    private static Vector2 Seen(Vector3 place) => Camera.Main!.ToCanvas(place);

    private void PlaceCardsAnywhere()
    {
        foreach (var card in Recruit.All().Where(recruit => recruit.IsCard))
        {
            if (new BoardPlan().FreePlace(card, Recruit.All().Where(recruit => !recruit.IsCard)) is { } place)
                Drag(card.Object, Seen(place));
        }
    }

    // One side of the board after the other, so that large heroes gain room early; the corners last.
    private void OpenCells()
    {
        foreach (var card in Recruit.Cards<QZRShopContainerPrefabComponent>())
        {
            var ring = QZRActiveContainersComponent.Instance;
            var next = ring.CurrentAddPossibleContainers
                .OrderBy(cell => ring._diagonalContainers.Contains(cell))
                .ThenBy(cell => (int)(cell.FakeBaseContainer.Position.X / 5))
                .FirstOrDefault();
            if (next != null)
                Drag(card.Owner, game.PointOf(next.FakeBaseContainer));
        }
    }

    private void MergeAll()
    {
        for (var move = 0; move < MostMoves; move++)
        {
            // Heroes of the board come first in the list, so the merged hero keeps a place there.
            var recruits = Recruit.All();
            if (recruits.Find(recruit => recruits.Exists(recruit.IsTwinOf)) is not { } kept)
                return;
            Drag(recruits.FindLast(kept.IsTwinOf)!.Object, kept.IsCard ? GripOf(kept.Object) : Seen(kept.Object.Position));
        }
    }

    // Whoever a move displaces goes to the strip, or to cells that were just left, and has its own turn later.
    private void Arrange()
    {
        foreach (var (planned, place) in new BoardPlan().Pack(Recruit.All()))
        {
            var recruit = Recruit.All().Find(each => each.Config == planned.Config && each.MergeLevel == planned.MergeLevel);

            // A move may have merged twins that stood too close for a drag of their own.
            if (recruit != null && (recruit.IsCard || Vector3.Distance(recruit.Object.Position, place) > 0.1f))
                Drag(recruit.Object, Seen(place));
        }
    }

    private bool Reroll()
    {
        if (!CanPress(Battle._rerollButton))
            return false;
        game.Tap(Battle._rerollButton);
        game.Run(0.15f);
        return true;
    }
}
