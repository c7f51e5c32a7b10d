using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Kit;

internal static partial class Widgets
{
    public const int HighestAscension = 5;

    /// <summary>A hidden icon for every footprint, in one place; the game shows one.</summary>
    public static SceneObject FootprintIcons(out QZRHeroContainerHelper[] footprints, float size)
    {
        footprints = Array.ConvertAll(QZRExtension.GetAllEnumValuesExcept(QZRHeroContainerType.None), type =>
            new QZRHeroContainerHelper(type, Icon($"Icons/Footprints/{type}", size).Hidden()));
        return Group("Footprint", footprints.Select(footprint => footprint.Icon)).Sized(size, size);
    }

    /// <summary>A hidden row of stars for every ascension level from 1 up, in one place; the game shows one.</summary>
    public static SceneObject StarRows(out SceneObject[] rows, float starSize)
    {
        rows = [.. Enumerable.Range(1, HighestAscension).Select(level => StarRow(level, starSize).Hidden())];
        return Group("Stars", rows).Sized(starSize * HighestAscension, starSize);
    }

    private static SceneObject StarRow(int count, float size) =>
        Group($"Stars {count}", Enumerable.Range(0, count)
            .Select(index => Icon("Icons/Ui/Star", size).At((index - (count - 1) / 2f) * size * 0.76f, 0).Owner));
}
