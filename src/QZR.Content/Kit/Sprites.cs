/*
 * Reads the sprite folder once into a dictionary, so a drawing added while the program runs is not
 * found; Get and AddTo both hand out the instances held there.
 */
namespace QZR.Content.Kit;

/// <summary>The drawings in assets/sprites, by their path below that folder.</summary>
internal static class Sprites
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");

    /// <summary>
    /// Must stay below Folder, as static fields initialise in textual order. Icons/Ui/Tick.svg gets
    /// the key Icons/Ui/Tick.
    /// </summary>
    private static readonly Dictionary<string, Sprite> ByPath = Directory
        .EnumerateFiles(Folder, "*.svg", SearchOption.AllDirectories)
        .ToDictionary(
            file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'),
            Load);

    public static Sprite Get(string path) =>
        ByPath.GetValueOrDefault(path) ?? throw new FileNotFoundException($"There is no sprite {path}.");

    public static void AddTo(Resources resources)
    {
        foreach (var (path, sprite) in ByPath)
            resources.Add(path, sprite);
    }

    private static Sprite Load(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // The folder plays no part: a Glow anywhere is soft.
        return new SvgSprite(name, () => File.ReadAllText(file)) { IsSoft = name is "Glow" or "Rays" or "Ring" or "Shadow" };
    }
}
