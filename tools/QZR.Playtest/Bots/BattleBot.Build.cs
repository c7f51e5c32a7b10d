using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

// The build phase.
internal sealed partial class BattleBot
{
    private const int MostMoves = 40;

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

    /// <summary>Drags a card, or a hero by its feet, to a point of the canvas.</summary>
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
    public Vector2 GripOf(SceneObject recruit) => recruit.Rect is { } card
        ? new Vector2(card.Bounds.Min.X + 16, card.Bounds.Centre.Y)
        : game.PointOf(recruit);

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
            Drag(recruits.FindLast(kept.IsTwinOf)!.Object, GripOf(kept.Object));
        }
    }

    // Whoever a move displaces goes to the strip, or to cells that were just left, and has its own turn later.
    private void Arrange()
    {
        foreach (var (planned, place) in new BoardPlan().Pack(Recruit.All()))
        {
            var recruit = Recruit.All().Find(each => each.Config == planned.Config && each.MergeLevel == planned.MergeLevel)!;
            if (recruit.IsCard || Vector3.Distance(recruit.Object.Position, place) > 0.1f)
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
