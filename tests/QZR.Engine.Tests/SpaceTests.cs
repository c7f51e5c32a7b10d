namespace QZR.Engine.Tests;

public class SpaceTests
{
    // Objects keep their place in the world between moves. Whatever moves, turns, grows, changes parent or becomes a widget, and
    // however a widget above is resized, the place read is the one worked out afresh, to the last bit.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_place_read_is_always_the_one_worked_out_afresh(int seed)
    {
        var random = new Random(seed);
        var root = new SceneObject("Root");
        var nodes = new List<SceneObject> { root };
        for (var i = 1; i < 14; i++)
            nodes.Add(new SceneObject($"Node {i}") { LocalPosition = Point(random) });
        for (var i = 1; i < nodes.Count; i++)
            nodes[i].SetParent(nodes[random.Next(i)]);

        for (var change = 0; change < 6000; change++)
        {
            var node = nodes[random.Next(1, nodes.Count)];
            switch (random.Next(8))
            {
                case 0:
                    node.LocalPosition = Point(random);
                    break;
                case 1:
                    node.LocalRotation = Turn(random);
                    break;
                case 2:
                    node.LocalScale = new Vector3(0.5f + random.NextSingle());
                    break;
                case 3:
                    node.Position = Point(random);
                    break;
                case 4:
                    node.Rotation = Turn(random);
                    break;
                case 5 when nodes[random.Next(nodes.Count)] is var parent && !node.Tree().Contains(parent):
                    node.SetParent(parent);
                    break;
                case 6:
                    node.Rect = node.Rect is null ? new Rect { AnchorMin = Anchor.BottomLeft, Extent = new Vector2(4, 3) } : null;
                    break;
                default:
                    node.Rect?.Extent = new Vector2(random.Next(1, 9), random.Next(1, 9));
                    break;
            }

            // Reading a place keeps it: a few are read, so that the next change finds some kept and some not.
            foreach (var read in nodes.Where(each => each.Rect is null).OrderBy(_ => random.Next()).Take(3))
                Assert.Equal(read.Parent?.ToWorld(read.LocalPosition) ?? read.LocalPosition, read.Position);
        }
    }

    private static Vector3 Point(Random random) => new(random.Next(-5, 6), random.NextSingle(), random.Next(-5, 6));

    private static Quaternion Turn(Random random) => Rotations.FromEuler(new Vector3(0, random.Next(-180, 180), random.Next(-30, 30)));
}
