/*
 * Stores a list of hero ids per formation and the key of the active one. Edits apply to the active
 * formation only, and SetDeckData writes them and saves. Reads tolerate a missing formation or a
 * bad index by answering with the empty slot, while writes first create the missing list.
 * GetPossibleHeros joins the ids with the hero manager's records, so that manager must be ready by
 * then.
 */
namespace QZR.Gamelogic;

/// <summary>The player's three formations. The shop of a battle offers the heroes of the active one.</summary>
internal sealed partial class QZRDeckManager : QZRLogicManager
{
    public const int EmptySlot = -1;
    private const int FormationCount = 3;

    private QZRDeckConfig _config = null!;
    private QZRDeckData _data = null!;

    public QZRDeckManager(Action onComplete) => Load<QZRDeckConfig, QZRDeckData>(QZRConfigType.DeckConfig, (config, data) =>
    {
        _config = config;
        _data = data ?? InitData();
        onComplete();
    });

    /// <summary>Null when an old record lacks the active formation.</summary>
    private List<int>? ActiveSlots => _data.DeckDatasByKey.GetValueOrDefault(_data.ActiveDeck);

    public int GetHeroToSummonPerWave() => _config.HeroToSummonPerWave;

    public int GetActiveDeck() => _data.ActiveDeck;

    public void SetActiveDeck(int activeDeck)
    {
        _data.ActiveDeck = activeDeck;
        // Creates the list for a formation that the record lacks, before listeners to the event
        // read its slots.
        EnsureActiveSlots();
        Raise(QZREventNames.OnChangeFormation, activeDeck);
        _data.SaveDBData();
    }

    public int GetDeckData(int key, int index) =>
        _data.DeckDatasByKey.GetValueOrDefault(key) is { } slots && HasSlot(slots, index) ? slots[index] : EmptySlot;

    public int GetActiveDeckData(int index) => GetDeckData(_data.ActiveDeck, index);

    public void SetDeckData(int index, int uniqueId)
    {
        var slots = EnsureActiveSlots();
        // An index outside the list changes no slot; the list does not grow.
        if (HasSlot(slots, index))
            slots[index] = uniqueId;
        _data.SaveDBData();
    }

    public void RemoveDeckIndexData(int index)
    {
        if (ActiveSlots is { } slots && HasSlot(slots, index))
            SetDeckData(index, EmptySlot);
    }

    public bool GetIsAlreadyInDeck(int uniqueId) => ActiveSlots?.Contains(uniqueId) ?? false;

    /// <summary>The slot that the hero took, or -1 when it is in the formation already or no slot is free.</summary>
    public int TryPopulateFirstFreeIndex(int uniqueId)
    {
        // In 4, -1, 7 hero 9 takes slot 1 and the result is 1, while hero 7 gets -1 because it is
        // listed already. The slot must also lie below DeckSpace, as a saved list can be longer
        // than the configured one.
        var index = ActiveSlots?.IndexOf(EmptySlot) ?? -1;
        if (index < 0 || index >= _config.DeckSpace || GetIsAlreadyInDeck(uniqueId))
            return -1;
        SetDeckData(index, uniqueId);
        return index;
    }

    /// <summary>The player's records of the active formation's heroes, by id, in slot order.</summary>
    public Dictionary<int, HeroData>? GetPossibleHeros()
    {
        if (ActiveSlots is not { } slots)
            return null;
        var heros = new Dictionary<int, HeroData>();
        // An id without a hero record, such as that of an empty slot, is reported and left out,
        // and repeats share one entry, so the result can be smaller than the formation.
        foreach (var (index, id) in slots.Index())
        {
            if (Game.HeroManager.GetHeroData(id) is { } hero)
                heros[id] = hero;
            else
                Report($"GetPossibleHeros,  HeroData is null, Index: {index}, UniqueId: {id}");
        }

        return heros;
    }

    private static bool HasSlot(List<int> slots, int index) => index >= 0 && index < slots.Count;

    /// <summary>
    /// Stores the list and returns that same list, so a caller's change to it lands in the record.
    /// </summary>
    private List<int> EnsureActiveSlots() =>
        _data.DeckDatasByKey[_data.ActiveDeck] = ActiveSlots ?? [.. Enumerable.Repeat(EmptySlot, _config.DeckSpace)];

    /// <summary>
    /// ToList runs once per key, giving each formation its own copy; with a shared list, an edit to
    /// one would show in all three.
    /// </summary>
    private QZRDeckData InitData() => new()
    {
        ActiveDeck = 1,
        DeckDatasByKey = Enumerable.Range(1, FormationCount).ToDictionary(key => key, _ => _config.StartingHeros.ToList()),
    };
}
