namespace Vexgrove.Game.Common;

/// <summary>
/// Sums of balances and quantities, on the device and on the server: a sum past the type's largest
/// value stays at that value (and past the smallest at the smallest) instead of wrapping round to a
/// negative number.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b)
    {
        var sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        // Overflow happened when both operands share a sign the sum does not.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>A count kept as int: <paramref name="value"/> held to 0..int.MaxValue.</summary>
    public static int ToCount(long value) => value < 0 ? 0 : value > int.MaxValue ? int.MaxValue : (int)value;

    public static int Multiply(int a, int b)
    {
        var p = (long)a * b;
        return p > int.MaxValue ? int.MaxValue : p < int.MinValue ? int.MinValue : (int)p;
    }
}
