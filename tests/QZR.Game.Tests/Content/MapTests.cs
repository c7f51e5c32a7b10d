/*
 * Adds each map to a stage while hidden, then stretches and shows it, and checks the layers that
 * appear.
 */
using QZR.Content.Models;

namespace QZR.Game.Tests.Content;

public class MapTests
{
    [Fact]
    public void AMapIsBuiltWhenShownUndoesTheChoosersStretchAndLeavesTheArenaClear()
    {
        var app = new App(seed: 1, new Resources(), []);
        foreach (var map in Maps.Story().Append(Maps.Dungeon()))
        {
            app.Stage.Add(map);
            // Until it is activated, a map must not hold any renderers.
            Assert.Empty(map.GetInTree<MeshRenderer>());

            map.LocalScale = new Vector3(Maps.XScale * (Canvas.Width / Canvas.Height / 0.45f) + 0.01f, 1, 5);
            map.SetActive(true);

            var layers = map.GetInTree<MeshRenderer>().ToList();
            Assert.NotEmpty(layers);
            Assert.All(layers, layer => Assert.InRange(Vector3.Distance(layer.Owner.Scale, Vector3.One), 0, 0.001f));

            // Units are drawn over the scenery, so they would walk across the top of anything that stood among them.
            var points = layers.SelectMany(layer => layer.Mesh!.Vertices.ToArray()).Select(vertex => vertex.Position);
            // Only points higher than 1 count, so the ground itself may lie inside the arena.
            Assert.DoesNotContain(points, point => point is { X: > -7.2f and < 7.2f, Y: > 1, Z: > -16 and < 17 });
        }
    }
}
