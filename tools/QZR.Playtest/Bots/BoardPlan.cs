using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

/// <summary>Works out where heroes can stand on the open cells. A set of cells is a bit mask.</summary>
internal sealed class BoardPlan
{
    // A search that has not found a packing by then has usually none to find.
    private const int MostTries = 3000;

    private readonly Vector3[] _cells =
    [
        .. QZRHeroShopManagerComponent.Instance._fightContainers.GetInTree<QZRBaseContainer>()
            .Where(cell => cell.Owner.IsShown)
            .Select(cell => cell.Owner.Position),
    ];

    private int _tries;

    /// <summary>The strongest heroes for their size that fit together, melee heroes in front and the others behind.</summary>
    public List<(Recruit Recruit, Vector3 Place)> Pack(IEnumerable<Recruit> recruits)
    {
        List<Candidate> kept = [];
        List<(Recruit, Vector3)> plan = [];
        foreach (var recruit in recruits.OrderByDescending(recruit => recruit.Strength / MathF.Sqrt(recruit.Footprint.Length)))
        {
            var forward = recruit.IsMelee ? 1 : -1;
            var places = Places(recruit).OrderBy(spot => spot.Place.Z * forward).ThenBy(spot => MathF.Abs(spot.Place.X));
            var tried = kept.Append(new Candidate(recruit, [.. places]))
                .OrderByDescending(each => each.Recruit.Footprint.Length)
                .ThenBy(each => (each.Recruit.Config.UniqueId, each.Recruit.MergeLevel))
                .ToList();
            var chosen = new Vector3[tried.Count];
            _tries = 0;
            if (tried.Sum(each => each.Recruit.Footprint.Length) <= _cells.Length && Search(tried, 0, 0, chosen))
                (kept, plan) = (tried, [.. tried.Select(each => each.Recruit).Zip(chosen)]);
        }

        return plan;
    }

    /// <summary>Any place for the recruit that disturbs nobody.</summary>
    public Vector3? FreePlace(Recruit recruit, IEnumerable<Recruit> standing)
    {
        var taken = standing.Aggregate(0, (mask, hero) => mask | (MaskAt(hero, hero.Object.Position) ?? 0));
        return Places(recruit).Where(spot => (spot.Mask & taken) == 0).Select(spot => (Vector3?)spot.Place).FirstOrDefault();
    }

    /// <summary>The cells under the recruit; null when part of it is off the board.</summary>
    public int? MaskAt(Recruit recruit, Vector3 place)
    {
        var mask = 0;
        foreach (var offset in recruit.Footprint)
        {
            var index = Array.FindIndex(_cells, cell => Vector3.Distance(cell, place + offset) < 0.1f);
            if (index < 0)
                return null;
            mask |= 1 << index;
        }

        return mask;
    }

    private IEnumerable<(Vector3 Place, int Mask)> Places(Recruit recruit) =>
        from cell in _cells
        let place = cell - recruit.Footprint[0]
        let mask = MaskAt(recruit, place)
        where mask != null
        select (place, mask.Value);

    private bool Search(List<Candidate> candidates, int next, int taken, Vector3[] chosen)
    {
        if (next == candidates.Count)
            return true;
        foreach (var (place, mask) in candidates[next].Places)
        {
            if ((mask & taken) != 0 || ++_tries > MostTries)
                continue;
            chosen[next] = place;
            if (Search(candidates, next + 1, taken | mask, chosen))
                return true;
        }

        return false;
    }

    private sealed record Candidate(Recruit Recruit, (Vector3 Place, int Mask)[] Places);
}
