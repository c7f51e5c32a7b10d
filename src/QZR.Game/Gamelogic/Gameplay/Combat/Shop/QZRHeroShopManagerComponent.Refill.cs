/*
 * Fills the strip with new cards. SpawnHerosToShop chooses between the script and the random draw;
 * both create cell cards and hero cards through the same two helpers, and the merge marks are
 * refreshed a frame later. Random hero cards take their merge level from weights that
 * AddIncreaseLevelCard shifts during play.
 */
namespace QZR.Gamelogic.Gameplay;

// What a refill offers: the first level's script, or a draw from the formation.
internal sealed partial class QZRHeroShopManagerComponent
{
    /// <summary>
    /// Stands in a script's list of hero ids for a cell card.
    /// </summary>
    private const int ContainerCardId = -1;

    // The weight of each merge level, from level 1 up.
    private readonly List<int> _levelProbabilities = [100];
    private Dictionary<int, HeroData> _possibleHeros = [];
    private int _spawnHerosToShop;
    /// <summary>
    /// Counts scripted refills: the first asks for step 0, the next for step 1.
    /// </summary>
    private int _tutorialCurrentSpawnHerosToShop;

    public void SpawnHerosToShop()
    {
        if (QZRGameManagerComponent.Instance.GetLevel() == 1 && GameManager.SpawnManager.LevelType == QZRLevelType.MainStory)
            SpawnScriptedCards();
        else
            SpawnRandomCards();
        WaitForFrameTrySetMergeIndicator();
    }

    /// <summary>Moves weight from merge level 1, which keeps at least 1, to a higher level.</summary>
    public void AddIncreaseLevelCard(int level, int additionalChance)
    {
        if (level <= 1)
            return;
        // Levels not yet in the list get weight 0. From [100], level 3 with 20 gives [80, 0, 20].
        while (_levelProbabilities.Count < level)
            _levelProbabilities.Add(0);
        _levelProbabilities[level - 1] += additionalChance;
        _levelProbabilities[0] = Math.Max(1, _levelProbabilities[0] - additionalChance);
    }

    /// <summary>
    /// The drawn index counts from 0 and merge levels from 1.
    /// </summary>
    public int GetSelectedMergeLevel() => QZRExtension.GetRandomIndexByProbability(_levelProbabilities) + 1;

    private void SpawnScriptedCards()
    {
        foreach (var id in GameManager.TutorialManager.GetTutorialSoawnHerosUniqueIds(_tutorialCurrentSpawnHerosToShop++))
        {
            if (id == ContainerCardId)
                CreateContainerCard();
            else
                CreateNewHero(1, id, GameManager.HeroManager.GetHeroData(id));
        }
    }

    private void SpawnRandomCards()
    {
        var containerChance = (int)(GameManager.HeroManager.GetPossibleContainerPercentage() * 100);
        // A refill offers at most one cell card, and none when no cell is left to add.
        var containerAllowed = QZRActiveContainersComponent.Instance.CurrentAddPossibleContainers.Count > 0;
        for (var slot = 0; slot < _spawnHerosToShop; slot++)
        {
            // A share of 0.25 becomes 25, so a roll from 1 to 25 passes.
            if (App.Current.Random.Range(1, 101) <= containerChance && containerAllowed)
            {
                containerAllowed = false;
                CreateContainerCard();
            }
            else if (_possibleHeros.Count > 0)
            {
                var (id, heroData) = QZRExtension.GetRandomFromDictionary(_possibleHeros);
                CreateNewHero(GetSelectedMergeLevel(), id, heroData);
            }
        }
    }

    private void CreateNewHero(int mergeLevel, int id, HeroData? heroData)
    {
        // An id without a config adds no card. Missing hero data or an ascension level of 0 counts
        // as 1.
        if (GameManager.HeroManager.GetHeroConfig(id) is { } heroConfig)
            AddHeroCard(heroConfig, mergeLevel, Math.Max(1, heroData?.AscensionLevelData ?? 1), doAnimation: true);
    }

    private void CreateContainerCard() =>
        AddCard<QZRShopContainerPrefabComponent>(QZRPoolName.ShopContainerPrefab)?.SetShopContainerPrefab();
}
