using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

/// <summary>A short cut into one battle, past the menu, with an account made to order.</summary>
/// <param name="Level">Of the story or, with <see cref="Dungeon"/>, of the dungeon.</param>
internal sealed record BattleSetup(int Level)
{
    private const int FormationSize = 5;

    public bool Dungeon { get; init; }

    /// <summary>Hero ids; unset, the account's own formation fights.</summary>
    public int[]? Formation { get; init; }

    /// <summary>Of every hero of the formation; unset, it stays as it is.</summary>
    public int? Ascension { get; init; }

    /// <summary>How far every talent is raised, from 0 (left as it is) to 1 (its highest level).</summary>
    public float Talents { get; init; }

    /// <summary>About what a player has who got this far: ascensions and talents come quickly at first, then slowly.</summary>
    public BattleSetup Fitted(Driver game)
    {
        game.App.MakeCurrent();
        var logic = QZRGameLogic.Instance;
        var last = Dungeon ? logic.DungeonManager.GetMaxDungeonLevel(QZRLevelType.BronzeDungeon) : logic.SpawnManager.GetMaxLevelConfig();
        var progress = MathF.Pow(Math.Clamp((Level - 1f) / Math.Max(1, last - 1), 0, 1), 0.65f);
        var ascension = 1 + (int)(progress * (logic.HeroManager.GetMaxAscension() - 1) + 0.5f);
        return this with { Ascension = Ascension ?? ascension, Talents = progress };
    }

    /// <summary>From a game that has reached the menu to the first frame of the battle scene.</summary>
    public QZRGameManagerComponent Enter(Driver game)
    {
        game.App.MakeCurrent();
        var logic = QZRGameLogic.Instance;
        if (Dungeon)
            logic.DungeonManager.SetDungeonData(QZRLevelType.BronzeDungeon, Level);
        else
            logic.SpawnManager.DeveloperModeSetLevel(Level - 1);
        Equip(logic);
        logic.SpawnManager.SetLevelType(Dungeon ? QZRLevelType.BronzeDungeon : QZRLevelType.MainStory);
        logic.LockManager.AddUnlockLevel();
        QZRManager.Instance.PoolManager.DestroyAllPools();
        QZRExtension.LoadScene(QZRScenes.Battle);
        game.Step();
        return QZRGameManagerComponent.Instance;
    }

    public void Equip(QZRGameLogic logic)
    {
        var (heroes, deck) = (logic.HeroManager, logic.DeckManager);
        deck.CheckLegalDeck();
        for (var slot = 0; slot < FormationSize; slot++)
        {
            var id = Formation?[slot % Formation.Length] ?? deck.GetActiveDeckData(slot);
            heroes.AddHeroAmount(id, 0);
            deck.SetDeckData(slot, id);
            if (Ascension is { } ascension)
                heroes.GetHeroData(id)!.AscensionLevelData = ascension;
        }

        foreach (var talent in logic.TalentManager.GetTalentConfigs())
        {
            // The first draw is always the free reroll.
            var share = talent.TalentType == QZRTalentType.DFreeReroll ? MathF.Ceiling(Talents) : Talents;
            if ((int)(talent.MaxLevel * share + 0.5f) is var level and > 0)
                logic.TalentManager.SetTalentLevel(talent.TalentType, level);
        }
    }
}
