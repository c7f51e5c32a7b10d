/*
 * Gathers a builder for each pooled kind and publishes them as one resource. AddTo makes a
 * temporary catalogue, lets each family add to its list, then stores a copy of that list under the
 * path of QZRPoolNamesRanvel. The families are partial methods: if one has no body, the compiler
 * drops its call without an error and its kinds are simply absent.
 */
namespace QZR.Content.Templates;

/// <summary>The templates of all pooled kinds. Each family lists its own beside its builders, as one of the methods below.</summary>
internal sealed partial class PoolCatalogue
{
    private readonly List<QZRPoolTemplate> _templates = [];

    public static void AddTo(Resources resources)
    {
        var catalogue = new PoolCatalogue();
        catalogue.AddHeroes();
        catalogue.AddEnemies();
        catalogue.AddAbilities();
        catalogue.AddEffects();
        catalogue.AddShopCards();
        catalogue.AddCollectionRows();
        catalogue.AddTaskRows();
        catalogue.AddChestRows();
        catalogue.AddLeaderBoardRows();
        // Has to come last, because the spread copies the list as it stands now; a template added
        // afterwards would not be in the resource.
        resources.Add(QZRPoolNamesRanvel.Path, new QZRPoolNamesRanvel([.. catalogue._templates]));
    }

    private void Add(QZRPoolName name, Func<QZRPoolable> build) => _templates.Add(new QZRPoolTemplate(name, build));

    /// <summary>
    /// For a builder that needs to know which kind it makes: the name is captured here and passed
    /// on at each build.
    /// </summary>
    private void Add(QZRPoolName name, Func<QZRPoolName, QZRPoolable> build) => Add(name, () => build(name));

    partial void AddHeroes();

    partial void AddEnemies();

    partial void AddAbilities();

    partial void AddEffects();

    partial void AddShopCards();

    partial void AddCollectionRows();

    partial void AddTaskRows();

    partial void AddChestRows();

    partial void AddLeaderBoardRows();
}
