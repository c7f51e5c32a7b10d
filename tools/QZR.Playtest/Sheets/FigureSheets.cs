/*
 * Builds the wanted figures once and lays them out twice: in overview sheets of several figures,
 * and in one sheet of poses for each. Views and Poses make the cells, Posed puts a figure into its
 * pose, and Framing sets the camera to fit its size. All cells of a figure share one instance,
 * which is posed anew whenever a cell is painted.
 */
using QZR.Content.Models;
using QZR.Desktop;

namespace QZR.Playtest.Sheets;

/// <summary>Every figure from the front, from behind and as the battle shows it; and a strip of poses for each of its states.</summary>
internal static class FigureSheets
{
    private const int FiguresPerSheet = 8;
    private const int PosesPerState = 8;
    private const float FieldOfView = 20;

    private static readonly Color Ground = Color.Hex(0xC9B27E);
    private static readonly Vector3 Level = new(0, 0.2f, 1);
    /// <summary>
    /// Only the direction matters, as Framing normalises it: this one looks down at about 52
    /// degrees.
    /// </summary>
    private static readonly Vector3 FromBattleCamera = new(0, 40, 31.5f);

    public static IEnumerable<ContactSheet> Of(Func<string, bool> wanted)
    {
        // ToList keeps the figures, so that views and poses use the same ones instead of building
        // them again.
        var figures = Cast.Names.Select(name => (Id: name, Name: name.ToString())).Where(entry => wanted(entry.Name))
            .Select(entry => (entry.Name, Figure: Cast.Build(entry.Id))).ToList();
        // Eight figures with four views each make 32 cells, so a row of 8 shows two figures.
        var views = figures.Chunk(FiguresPerSheet).Select((page, index) => new ContactSheet(
            $"figures-{index + 1}", 8, new Pixels(240, 280), [.. page.SelectMany(entry => Views(entry.Name, entry.Figure))]));
        var poses = figures.Select(entry =>
            new ContactSheet($"poses-{entry.Name}", PosesPerState, new Pixels(190, 190), [.. Poses(entry.Figure)]));
        return views.Concat(poses).Select(sheet => sheet with { Background = Ground });
    }

    private static IEnumerable<Cell> Views(string name, Figure figure)
    {
        // The first state is taken for the idle one, so a figure needs at least one state.
        var idle = figure.Animator.States[0].Clip;
        var triangles = figure.Root.GetInTree<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        return
        [
            Cell.Of(name, () => Posed(figure, idle, 0, 20), Framing(figure, Level, 1.45f)),
            Cell.Of($"{triangles} triangles", () => Posed(figure, idle, 0, 200), Framing(figure, Level, 1.45f)),
            Cell.Of("in battle", () => Posed(figure, idle, 0, 0), Framing(figure, FromBattleCamera, 1.8f)),
            Cell.Of("in battle, from behind", () => Posed(figure, idle, 0, 180), Framing(figure, FromBattleCamera, 1.8f)),
        ];
    }

    /// <summary>
    /// A state with a blend gives two clips, hence two rows. A looping clip is divided by 8 and
    /// stops at 0.875, since its end would repeat its start; any other is divided by 7, to show its
    /// last pose at 1.
    /// </summary>
    private static IEnumerable<Cell> Poses(Figure figure) =>
        from state in figure.Animator.States
        from clip in state.Blend is { } blend
            ? [(state.Name, state.Clip), (blend.Parameter, blend.Clip)]
            : new[] { (state.Name, state.Clip) }
        from step in Enumerable.Range(0, PosesPerState)
        let progress = (float)step / (clip.Clip.Loops ? PosesPerState : PosesPerState - 1)
        select Cell.Of($"{clip.Name} {progress:0.00}", () => Posed(figure, clip.Clip, progress, 50), Framing(figure, Level, 1.9f));

    /// <summary>
    /// Changes the shared figure itself, so the result holds only until the next call for that
    /// figure. Leans are applied last, on top of the clip's pose and the turn.
    /// </summary>
    private static SceneObject Posed(Figure figure, Clip clip, float progress, float yaw)
    {
        figure.Animator.Pose(clip, progress);
        var turntable = new SceneObject("Turntable", figure.Root);
        turntable.LocalEulerAngles = new Vector3(0, yaw, 0);
        foreach (var lean in turntable.GetInTree<Lean>())
            lean.Apply();
        return turntable;
    }

    /// <param name="room">The picture's height in heights of the figure.</param>
    private static Viewpoint Framing(Figure figure, Vector3 direction, float room)
    {
        var target = new Vector3(0, figure.Height * 0.55f, 0);
        // Half the wanted picture height over the tangent of half the view angle. Height 2, radius
        // 0.5 and room 1.45 give 1.45 / 0.176, about 8.2; a figure wider than it is tall is fitted
        // by its width.
        var distance = MathF.Max(figure.Height, 2 * figure.Radius) * room / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Viewpoint(target + Vector3.Normalize(direction) * distance, target, FieldOfView);
    }
}
