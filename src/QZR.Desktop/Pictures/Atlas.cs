using SkiaSharp;

namespace QZR.Desktop;

/// <summary>
/// Packs pictures onto shelves in a few large textures, so that widgets and glyphs are drawn in long batches.
/// A large picture, whose shelf would stay mostly empty, has a texture of its own.
/// </summary>
internal sealed class Atlas
{
    /// <summary>The longest side of a picture that is kept.</summary>
    public const int LargestSide = 2048;

    // A page is as wide as the largest picture but half as high: the last page in use is mostly empty, and a software renderer
    // holds all of its pixels.
    private const int PageWidth = LargestSide;
    private const int PageHeight = LargestSide / 2;

    /// <summary>How many pixels a page has.</summary>
    public const long PageArea = (long)PageWidth * PageHeight;

    private const int HighestShelf = 200;

    private readonly List<Target> _pages = [];
    private readonly List<Target> _large = [];
    private readonly List<Shelf> _shelves = [];

    // How far up each page in use is taken by shelves.
    private readonly List<int> _filled = [];

    public Atlas() => Clear();

    /// <summary>How many pixels the textures in use have together.</summary>
    public long Area { get; private set; }

    /// <summary>Changes whenever the patches become invalid.</summary>
    public int Edition { get; private set; }

    /// <summary>Plain white, for fills.</summary>
    public Patch White { get; private set; }

    /// <summary>Makes every patch handed out so far invalid.</summary>
    public void Clear()
    {
        foreach (var texture in _pages.Concat(_large))
            texture.Dispose();
        _pages.Clear();
        _large.Clear();
        _shelves.Clear();
        _filled.Clear();
        (Area, Edition) = (0, Edition + 1);
        White = Add(Rasterise(new Pixels(4, 4), canvas => canvas.Clear(SKColors.White)));
    }

    /// <summary>Pixels as <see cref="Add"/> takes them. Any thread may make them.</summary>
    public static SKBitmap Rasterise(Pixels size, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1, -1, 0, size.Height / 2f);
        paint(canvas);
        return bitmap;
    }

    /// <summary>Disposes of the bitmap.</summary>
    public Patch Add(SKBitmap bitmap)
    {
        using var source = bitmap;
        using var pixels = source.PeekPixels();
        var size = new Pixels(source.Width, source.Height);
        var (page, x, y) = Reserve(size);
        page.Write(x, y, size, pixels.GetPixels());
        return PatchAt(page, x, y, size) with { IsOpaque = pixels.ComputeIsOpaque() };
    }

    public Patch Copy(Target picture)
    {
        var (page, x, y) = Reserve(picture.Size);
        picture.CopyTo(page, x, y);
        return PatchAt(page, x, y, picture.Size);
    }

    // From the middle of the first pixel to that of the last, so that filtering never reaches a neighbour.
    private static Patch PatchAt(Target page, int x, int y, Pixels size)
    {
        var first = new Vector2(x + 0.5f, y + 0.5f);
        return page.PatchOf(new Box(first, first + size.Vector - Vector2.One));
    }

    private (Target Page, int X, int Y) Reserve(Pixels size)
    {
        if (size.Height > HighestShelf)
        {
            _large.Add(new Target(hasDepth: false));
            _large[^1].Resize(size);
            Area += size.Area;
            return (_large[^1], 0, 0);
        }

        var index = _shelves.FindIndex(shelf =>
            shelf.Height >= size.Height && shelf.Height <= size.Height * 1.4f + 8 && shelf.Used + size.Width <= PageWidth);
        if (index < 0)
        {
            index = _shelves.Count;
            _shelves.Add(NewShelf((size.Height + 7) / 8 * 8));
        }

        var found = _shelves[index];
        _shelves[index] = found with { Used = found.Used + size.Width };
        return (found.Page, found.Used, found.Y);
    }

    private Shelf NewShelf(int height)
    {
        var page = _filled.FindIndex(filled => filled + height <= PageHeight);
        if (page < 0)
        {
            page = _filled.Count;
            _filled.Add(0);
            Area += PageArea;
            _pages.Add(new Target(hasDepth: false));
            _pages[page].Resize(new Pixels(PageWidth, PageHeight));
        }

        _filled[page] += height;
        return new Shelf(_pages[page], _filled[page] - height, height, 0);
    }

    private readonly record struct Shelf(Target Page, int Y, int Height, int Used);
}
