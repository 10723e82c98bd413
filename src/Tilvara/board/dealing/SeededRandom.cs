
namespace Quenloft.Tilvara;

/// <summary>
/// The seeded generator behind every deal: a subtractive generator after Knuth. A level's good seeds name
/// particular deals only through this exact sequence, so every step here is fixed to the bit.
/// </summary>
public sealed class SeededRandom
{
    private const int _Modulus = int.MaxValue;
    private const int _SeedBase = 161803398;

    // Element 0 is never used; the generator runs over indices 1 to 55.
    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp;

    /// <summary>A generator seeded from an unpredictable source.</summary>
    public SeededRandom() : this(Random.Shared.Next(int.MinValue, int.MaxValue))
    {
    }

    /// <summary>A generator in the starting state of <paramref name="seed"/>.</summary>
    public SeededRandom(int seed)
    {
        unchecked
        {
            var subtraction = seed == int.MinValue ? _Modulus : Math.Abs(seed);
            var mj = _SeedBase - subtraction;
            _seedArray[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                var ii = 21 * i % 55;
                _seedArray[ii] = mk;
                mk = mj - mk;
                if (mk < 0)
                    mk += _Modulus;
                mj = _seedArray[ii];
            }

            for (var pass = 0; pass < 4; pass++)
            {
                for (var i = 1; i < 56; i++)
                {
                    _seedArray[i] -= _seedArray[1 + (i + 30) % 55];
                    if (_seedArray[i] < 0)
                        _seedArray[i] += _Modulus;
                }
            }
        }

        _inext = 0;
        _inextp = 21;
    }

    /// <summary>An integer in [0, <paramref name="maxValue"/>), or 0 when it is 0; a draw is taken either way.</summary>
    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(InternalSample() * (1.0 / _Modulus) * maxValue);
    }

    private int InternalSample()
    {
        unchecked
        {
            if (++_inext >= 56)
                _inext = 1;
            if (++_inextp >= 56)
                _inextp = 1;

            var r = _seedArray[_inext] - _seedArray[_inextp];
            if (r == _Modulus)
                r--;
            else if (r < 0)
                r += _Modulus;

            _seedArray[_inext] = r;
            return r;
        }
    }
}
