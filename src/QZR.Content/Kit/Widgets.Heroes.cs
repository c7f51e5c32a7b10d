using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Kit;

internal static partial class Widgets
{
    public const int HighestAscension = 5;

    private const float StarStep = 0.76f;

    /// <summary>A hidden icon for every footprint, in one place; the game shows one.</summary>
    public static SceneObject FootprintIcons(out QZRHeroContainerHelper[] footprints, float size)
    {
        footprints = Array.ConvertAll(QZRExtension.GetAllEnumValuesExcept(QZRHeroContainerType.None), type =>
            new QZRHeroContainerHelper(type, Icon($"Icons/Footprints/{type}", size).Hidden()));
        return Group("Footprint", footprints.Select(footprint => footprint.Icon)).Sized(size, size);
    }

    /// <summary>A hidden row of stars for every ascension level from 1 up, in one place; the game shows one.</summary>
    /// <param name="leftAligned">Every row starts where the longest one does, as over a row of empty stars.</param>
    public static SceneObject StarRows(out SceneObject[] rows, float starSize, bool leftAligned = false)
    {
        rows = [.. Enumerable.Range(1, HighestAscension).Select(level => StarRow(level, starSize).Hidden())];
        foreach (var row in rows)
            row.Docked(leftAligned ? Anchor.Left : Anchor.Centre);
        return Group("Stars", rows).Sized(StarRowWidth(HighestAscension, starSize), starSize);
    }

    public static SceneObject StarRow(int count, float size, string spritePath = "Icons/Ui/Star") =>
        Group($"Stars {count}", Enumerable.Range(0, count)
                .Select(index => Icon(spritePath, size).Docked(Anchor.Left, index * size * StarStep).Owner))
            .Sized(StarRowWidth(count, size), size);

    private static float StarRowWidth(int count, float size) => size + (count - 1) * size * StarStep;
}
