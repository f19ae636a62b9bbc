namespace Vexgrove.Engine.Storage;

/// <summary>One stored preferences value: ints and bools in <see cref="Number"/>, floats in <see cref="Real"/>.</summary>
public readonly record struct PrefValue(PrefType Type, long Number, double Real, string? Text)
{
    public static PrefValue Of(int v) => new(PrefType.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefType.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefType.String, 0, 0, v);
    public static PrefValue Of(bool v) => new(PrefType.Bool, v ? 1 : 0, 0, null);
}
