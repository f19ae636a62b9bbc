/*
 * Tests two parts of the realtime library without a running service: the filter language that
 * picks rooms by their listed properties, and the encoding of property and event values. The
 * tables hold one case per row, for filters the expected match and for values the input that must
 * come back equal. Further tests check that bad or too deeply nested input is refused in a
 * controlled way.
 */
using System.Numerics;
using Vexgrove.Realtime.Matchmaking;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Tests;

public sealed class FilterAndValueTests
{
    /// <summary>
    /// The same key holds an int here and a float in Power, so range filters are tried on both
    /// kinds; Bare lacks C0 and C1 altogether.
    /// </summary>
    private static readonly PropertyTable Ranked = new() { ["C0"] = 1000, ["C1"] = "RankOK" };
    private static readonly PropertyTable Power = new() { ["C0"] = 4500.5f, ["C1"] = "RankOK" };
    private static readonly PropertyTable Bare = new() { ["Type"] = "CongVien" };

    /// <summary>
    /// A missing property makes a comparison unknown, as NULL does in SQL, so NOT does not turn it
    /// into a match. Keywords and property names ignore case while string values do not, and the
    /// number 1000 does not equal the text '1000'.
    /// </summary>
    public static TheoryData<string, PropertyTable, bool> Cases => new()
    {
        // filter, room's listed properties, matches
        { "C0 BETWEEN 999 AND 1001 AND C1 = 'RankOK'", Ranked, true },
        { "C0 BETWEEN 1001 AND 1005 AND C1 = 'RankOK'", Ranked, false },
        { "C0 BETWEEN 999 AND 1001 AND C1 = 'GapBotKyNangZ'", Ranked, false },
        { "C0 BETWEEN -3 AND 1E+07 AND C1 = 'RankOK'", Ranked, true },
        { "C0 BETWEEN 4500 AND 4501 AND C1 = 'RankOK'", Power, true },
        { "C0 BETWEEN 0 AND 100 AND C1 = 'CongVienZ'", Bare, false },
        { "NOT C0 BETWEEN 0 AND 100", Bare, false },
        { "c0 >= 1000 and (C1 = 'x' or C1 <> 'y')", Ranked, true },
        { "C1 = 'rankok'", Ranked, false },
        { "C0 = '1000'", Ranked, false },
        { "C0 NOT BETWEEN 0 AND 10 OR C9 = 1", Ranked, true },
        { "C1 = 'it''s'", new PropertyTable { ["C1"] = "it's" }, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Filters_match_as_sql_would(string filter, PropertyTable room, bool expected) =>
        Assert.Equal(expected, RoomFilter.Parse(filter).Matches(room));

    [Theory]
    [InlineData("C0 BETWEEN 1 AND")]
    [InlineData("C0 = 'open")]
    [InlineData("C0 = 1; DROP TABLE rooms")]
    [InlineData("(C0 = 1")]
    [InlineData("C0 LIKE 'x'")]
    [InlineData("")]
    public void Bad_filters_are_refused(string filter) =>
        Assert.Throws<RoomFilterException>(() => RoomFilter.Parse(filter));

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the test process, so the parser has
    /// to stop at its own limit.
    /// </summary>
    [Fact]
    public void A_deeply_nested_filter_is_refused_not_overflowing_the_stack() =>
        Assert.Throws<RoomFilterException>(() => RoomFilter.Parse(new string('(', 5000) + "C0 = 1" + new string(')', 5000)));

    public static TheoryData<object?> Values => new()
    {
        null, true, 7, -70000, 5_000_000_000L, 1.5f, 2.25d, "Đấu Trường", new byte[] { 1, 2 },
        new Vector2(1.5f, -2f), new Vector3(1, 2, 3), new[] { 1, 2, 3 }, new[] { 0.5f }, new[] { "a", "b" },
        new object?[] { "100001", 1f, new Vector2(3, 4), null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_keep_their_kind_through_the_wire(object? value)
    {
        var back = NetValue.Deserialize(NetValue.Serialize(value));
        // Assert.Equal compares arrays by content, so the type is checked separately; for null,
        // both sides give null.
        Assert.Equal(value?.GetType(), back?.GetType());
        Assert.Equal(value, back);
    }

    [Fact]
    public void Unsupported_values_and_deep_nesting_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => NetValue.Serialize(new List<int>()));
        object? deep = 1;
        for (var i = 0; i < 40; i++) deep = new object?[] { deep };
        Assert.Throws<NotSupportedException>(() => NetValue.Serialize(deep));
        // A malformed frame must make TryDecode return false with an error, not throw.
        Assert.False(WireFrame.TryDecode<IClientMessage>(new byte[] { 2, 0x90 }, out _, out var error), error);
    }
}
