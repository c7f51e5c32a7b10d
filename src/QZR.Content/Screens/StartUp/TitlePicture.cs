/*
 * Stacks the backdrop into one group: sky, rays, glow, hills, heroes, logo and a line of text. The
 * heroes are posed models shown through a sprite: Heroes takes BuildParty as its builder along
 * with a viewpoint, and Build places the result as an icon, like the flat logo. BuildParty reads
 * places and turns from Party, so the line-up changes in that table alone.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.StartUp;

/// <summary>The picture behind both start-up scenes: the starting heroes on the road at sunrise, under the logo.</summary>
internal static class TitlePicture
{
    private static readonly Tone Sky = new(0x3A2F8C, 0xFFA86B);

    /// <summary>
    /// Pairs mirror each other in X and yaw, as at -2.1 with 8 and 2.1 with -8; the knight stands
    /// on the centre line.
    /// </summary>
    private static readonly (QZRPoolName Name, float X, float Z, float Yaw)[] Party =
    [
        (QZRPoolName.PriestPrefab2, -2.1f, -5.5f, 8),
        (QZRPoolName.FarmerPrefab2, 2.1f, -5.5f, -8),
        (QZRPoolName.ArcherPrefab2, -3.1f, -0.6f, 16),
        (QZRPoolName.MagePrefab2, 3.1f, -0.6f, -16),
        (QZRPoolName.KnightPrefab2, 0, 2.2f, 6),
    ];

    private static readonly ModelSprite Heroes =
        new("TitleHeroes", new Vector2(1080), BuildParty, new Viewpoint(new Vector3(0, 9.5f, 20), new Vector3(0, 2, 0), 30));

    public static SceneObject Build() => Group("TitlePicture",
        Surface(Skin.Wash(Sky)).Sized(Canvas.Width, 1320).Docked(Anchor.Top),
        Rays(Color.Hex(0xFFE9A8).WithAlpha(0.3f), 2400).At(0, -60),
        Glow(Color.Hex(0xFFF1B8), 1300).At(0, -60),
        Surface(Sprites.Get("Pictures/TitleHills")).Sized(Canvas.Width, 1200).Docked(Anchor.Bottom),
        Icon(Heroes, 1080).At(0, -270),
        Icon("Pictures/Logo", 860).At(0, 660),
        Text("Merge heroes. Hold the line.", Theme.HeadingText, 900).At(0, 410));

    private static SceneObject BuildParty() => new("Party", Party.Select(hero =>
    {
        var figure = Cast.Build(hero.Name, Cast.CloseUp);
        // Takes the first state's clip at 0, so a figure without states would throw here.
        figure.Animator.Pose(figure.Animator.States[0].Clip, 0);
        figure.Root.LocalPosition = new Vector3(hero.X, 0, hero.Z);
        figure.Root.LocalEulerAngles = new Vector3(0, hero.Yaw, 0);
        return figure.Root;
    }));
}
