namespace QZR.Content.Models;

internal static partial class Cast
{
    private static IEnumerable<(QZRPoolName Name, Func<FigureDesign> Design)> Enemies() => [];
}
