/*
 * Turns the wanted paths that load as sprites into cells, 60 to a sheet, so 130 sprites make three
 * sheets, the last with 10.
 */
using QZR.Desktop;

namespace QZR.Playtest.Sheets;

internal static class SpriteSheets
{
    private const int Columns = 10;
    private const int Rows = 6;

    public static IEnumerable<ContactSheet> Of(Resources resources, Func<string, bool> wanted) => resources.Paths
        .Where(path => wanted(path) && resources.Load<Sprite>(path) != null)
        .Select(path => Cell.Of(path, resources.Load<Sprite>(path)!))
        .Chunk(Columns * Rows)
        .Select((cells, page) => new ContactSheet($"sprites-{page + 1}", Columns, new Pixels(160, 160), cells));
}
