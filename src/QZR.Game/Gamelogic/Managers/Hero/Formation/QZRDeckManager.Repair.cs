/*
 * Tests the active formation for gaps, repeats or too few slots, and repairs it through the same
 * setters that the player's edits use, so each change is saved.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRDeckManager
{
    public bool HasDuplicateUniqueIdsOrNotPopulated() =>
        ActiveSlots is { } slots
        && (slots.Contains(EmptySlot) || slots.Distinct().Count() < slots.Count || slots.Count < _config.DeckSpace);

    /// <summary>Before a battle: drops heroes that are listed twice and fills the gaps with other unlocked heroes, at random.</summary>
    public void CheckLegalDeck()
    {
        if (!HasDuplicateUniqueIdsOrNotPopulated() || ActiveSlots is not { } slots)
            return;
        var candidates = Game.HeroManager.GetUnlockHeros();
        // Excluding the heroes already listed keeps a draw from creating a new repeat.
        candidates.RemoveAll(slots.Contains);

        var seen = new HashSet<int>();
        // The first copy keeps its slot: 5, 5, 8 becomes 5, -1, 8, and the next loop fills the
        // middle.
        for (var index = 0; index < slots.Count; index++)
        {
            if (!seen.Add(slots[index]))
                RemoveDeckIndexData(index);
        }

        // Gaps remain when the candidates run out.
        for (var index = 0; index < _config.DeckSpace && candidates.Count > 0; index++)
        {
            if (GetActiveDeckData(index) != EmptySlot)
                continue;
            var drawn = candidates.GetRandomFromList();
            candidates.Remove(drawn);
            SetDeckData(index, drawn);
        }
    }
}
