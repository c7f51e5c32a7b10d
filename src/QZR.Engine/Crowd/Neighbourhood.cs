using System.Runtime.Intrinsics;

namespace QZR.Engine;

/// <summary>Circles on the ground, laid out so that a search tries several of them at once.</summary>
internal sealed class Neighbourhood
{
    private static readonly int Lanes = Vector128<float>.Count;

    private float[] _x = [], _y = [], _radius = [];
    private int[] _found = [];
    private int _count;

    public void Reset(int count)
    {
        _count = count;
        if (_x.Length < count + Lanes)
        {
            var room = 2 * count + Lanes;
            (_x, _y, _radius, _found) = (new float[room], new float[room], new float[room], new int[room]);
        }

        // Pads the last group with circles that are near nothing.
        _x.AsSpan(count, Lanes).Fill(float.NaN);
    }

    public void Set(int index, Vector2 place, float radius) => (_x[index], _y[index], _radius[index]) = (place.X, place.Y, radius);

    /// <summary>In rising order, the circles from the first on that touch the given one. Valid until the next search.</summary>
    public ReadOnlySpan<int> Touching(Vector2 place, float radius, int first = 0)
    {
        var found = 0;
        for (var i = first; i < _count; i += Lanes)
        {
            var x = Vector128.Create(_x, i) - Vector128.Create(place.X);
            var y = Vector128.Create(_y, i) - Vector128.Create(place.Y);
            var reach = Vector128.Create(_radius, i) + Vector128.Create(radius);
            var touches = Vector128.LessThanOrEqual(x * x + y * y, reach * reach);
            for (var hits = touches.ExtractMostSignificantBits(); hits != 0; hits &= hits - 1)
                _found[found++] = i + BitOperations.TrailingZeroCount(hits);
        }

        return _found.AsSpan(0, found);
    }
}
