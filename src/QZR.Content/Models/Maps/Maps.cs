namespace QZR.Content.Models;

/// <summary>The battle's maps and their pictures in the lobby. Each is built once, at the latest when it is first shown.</summary>
internal static class Maps
{
    /// <summary>With this, the map chooser leaves a map as wide as it is on a canvas of our shape.</summary>
    public const float XScale = 0.99f * 0.45f * Canvas.Height / Canvas.Width;

    /// <summary>The main event is fought in a warm light that falls off to violet.</summary>
    public static readonly PostProcessProfile MainEventProfile =
        new(Tint: Color.Hex(0xFFE9E0), Vignette: Color.Hex(0x5A12A0).WithAlpha(0.75f));

    private const float ChooserDepthScale = 5;

    private static readonly Viewpoint Overlook = new(new Vector3(0, 27, 54), new Vector3(0, 0.9f, 0), FieldOfView: 23);

    private static readonly Map[] StoryMaps =
    [
        new("0", Meadow.Battlefield, Meadow.Diorama, QZRPoolName.SkeletonMeleePrefab),
        new("1", Desert.Battlefield, Desert.Diorama, QZRPoolName.ScorpionPrefab),
        new("2", Ashlands.Battlefield, Ashlands.Diorama, QZRPoolName.LavamanPrefab),
    ];

    private static readonly Map DungeonMap = new("Dungeon", DungeonHall.Battlefield, DungeonHall.Diorama, QZRPoolName.KnightEnemyPrefab);

    /// <summary>Hidden, for the map chooser to show one of them and scale it.</summary>
    public static SceneObject[] Story() => Array.ConvertAll(StoryMaps, map => map.Backdrop());

    public static SceneObject Dungeon() => DungeonMap.Backdrop();

    public static void Prepare()
    {
        foreach (var map in StoryMaps.Append(DungeonMap))
            map.Prepare();
    }

    public static void AddTo(Resources resources)
    {
        foreach (var map in StoryMaps.Append(DungeonMap))
            resources.Add(map.Path, new ModelSprite(map.Path, new Vector2(900, 800), map.Diorama, Overlook));
    }

    /// <param name="guard">The enemy that stands on the diorama's path.</param>
    private sealed class Map(string name, Func<Landscape> battlefield, Func<Landscape> diorama, QZRPoolName guard)
    {
        private readonly Lazy<Func<SceneObject>> _battlefield = new(() => battlefield().Prepare());
        private readonly Lazy<Func<SceneObject>> _diorama = new(() => diorama().Prepare());

        public string Path => "Maps/" + name;

        public void Prepare() => _ = _battlefield.Value;

        public SceneObject Backdrop()
        {
            var unstretched = new SceneObject("Unstretched") { LocalScale = new Vector3(1, 1, 1 / ChooserDepthScale) };
            unstretched.Add(new BuiltWhenShown(() => _battlefield.Value()));
            return new SceneObject("Map " + name, unstretched).With(new Backdrop()).Hidden();
        }

        public SceneObject Diorama()
        {
            var figure = Cast.Build(guard, Cast.CloseUp).Root;
            (figure.LocalPosition, figure.LocalScale) = (new Vector3(0, 0.1f, 6), new Vector3(1.2f));
            return _diorama.Value().Adopt(figure);
        }
    }

    private sealed class BuiltWhenShown(Func<SceneObject> build) : Component
    {
        protected override void Created() => Owner.Adopt(build());
    }
}
