/*
 * Checks OutlineHull.Of on three vertices, of which the first two lie a millionth apart with
 * normals X and Y and so are welded to index 0.
 */
namespace QZR.Desktop.Tests;

public class OutlineHullTests
{
    [Fact]
    public void FacesThatMeetAtAHardEdgeShareOneVertexThatKeepsItsDistanceFromBoth()
    {
        var (hull, welded) = OutlineHull.Of(
        [
            new Vertex(new Vector3(1, 1, 0), Vector3.UnitX, Color.White),
            new Vertex(new Vector3(1, 1, -1e-6f), Vector3.UnitY, Color.White),
            new Vertex(new Vector3(1, 0, 0), Vector3.UnitX, Color.White),
        ]);

        Assert.Equal([0, 0, 1], welded);
        // The shared vertex gets the sum of both normals, 1 along each; a unit-length average
        // would reach only 0.71.
        Assert.Equal(0, Vector4.Distance(new Vector4(1, 1, 0, 1), hull[0].Detail), 0.001f);
        Assert.Equal(new Vector4(1, 0, 0, 1), hull[1].Detail);
    }
}
