/*
 * Tests the hero roster, which PlayerPrefs holds as one "owned|experience" string per hero and
 * server. The constructor switches PlayerPrefs to its memory store, and xUnit builds the class
 * anew for each test case, so a case starts with nothing stored. The tests write through grants,
 * SetHero or a whole server array, then read the same entries back as text, as numbers and as the
 * flat array. In that array hero i has its owned number at i and its experience at 30 + i, and 60
 * holds Hero_own.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Tests.Menu;

public class List_HeroesokCSTests
{
    private readonly List_HeroesokCS _roster = new();

    public List_HeroesokCSTests() => PlayerPrefs.UseMemory();

    [Fact]
    public void Fresh_roster_owns_nothing()
    {
        // The 1 ending the key is the server number: with no server stored, the roster reads
        // server 1.
        PlayerPrefs.SetInt("Hero_own1", 4);
        var r = _roster.returnheroes();
        Assert.Equal(61, r.Length);
        Assert.All(r[..60], v => Assert.Equal(0, v));
        Assert.Equal(4, r[60]);
        for (var i = 0; i < 30; i++)
        {
            Assert.False(_roster.kiemtratontai(i));
            Assert.Equal(0, _roster.ReturnLVUser(i));
            Assert.Equal("0|0", _roster.GetHero(i));
        }
        Assert.Equal("0|0", _roster.GetHero_29());
    }

    [Fact]
    public void Grants_own_the_hero_then_add_experience()
    {
        // The first grant turns 0|0 into 1|0 and adds no experience; the next two raise it to 1|1
        // and 1|2.
        _roster.TrungThuongHeroes(3);
        Assert.Equal("1|0", PlayerPrefs.GetString("Hero_31"));
        _roster.TrungThuongHeroes(3);
        Assert.Equal("1|1", _roster.GetHero_3());
        _roster.TrungThuongHeroes(3);
        Assert.Equal("1|2", _roster.GetHero(3));
        Assert.True(_roster.kiemtratontai(3));
        Assert.Equal(2, _roster.ReturnLVUser(3));
        Assert.Equal(2, _roster.returnheroes()[33]);
    }

    [Fact]
    public void Only_an_owned_number_of_1_counts_as_owned_but_any_above_0_is_granted_experience()
    {
        // kiemtratontai wants exactly 1, while a grant takes the 2 as owned: it adds one
        // experience and writes the owned number back as 1.
        _roster.SetHero_5("2|5");
        Assert.False(_roster.kiemtratontai(5));
        _roster.TrungThuongHeroes(5);
        Assert.Equal("1|6", _roster.GetHero(5));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-1)]
    public void Indices_outside_the_roster_read_0_and_grant_nothing(int index)
    {
        Assert.Equal(0, _roster.ReturnLVUser(index));
        _roster.TrungThuongHeroes(index);
        // The empty store shows that neither the read nor the refused grant left a default entry
        // behind.
        Assert.Empty(PlayerPrefs.Store.Keys);
    }

    [Fact]
    public void Server_roster_is_stored_entry_by_entry_and_marked()
    {
        var array = new int[61];
        array[5] = 1;
        array[35] = 7;
        array[60] = 9;
        _roster.SetHeroesOK(array);
        Assert.Equal("1|7", _roster.GetHero(5));
        Assert.Equal("0|0", PlayerPrefs.GetString("Hero_01"));
        Assert.Equal(1f, PlayerPrefs.GetFloat("Verok1"));
        Assert.Equal(0, PlayerPrefs.GetInt("Hero_own1")); // entry 60 is not used
        Assert.Throws<ArgumentException>(() => _roster.SetHeroesOK(new int[59]));
    }

    [Fact]
    public void Each_server_keeps_its_own_roster()
    {
        _roster.TrungThuongHeroes(1);
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        Assert.False(_roster.kiemtratontai(1));
        _roster.TrungThuongHeroes(2);
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        Assert.True(_roster.kiemtratontai(1));
        Assert.False(_roster.kiemtratontai(2));
    }

    [Fact]
    public void Hero_1_on_server_11_and_hero_11_on_server_1_stay_apart()
    {
        // Joined plainly, hero 1 with server 11 and hero 11 with server 1 would both give
        // Hero_111. The second pair has that key below, so the first must be kept under another.
        PlayerPrefs.SetInt(ServerKeys.Sever, 11);
        _roster.TrungThuongHeroes(1);
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        Assert.False(_roster.kiemtratontai(11));
        _roster.TrungThuongHeroes(11);
        _roster.TrungThuongHeroes(11);
        Assert.Equal("1|1", PlayerPrefs.GetString("Hero_111"));
        PlayerPrefs.SetInt(ServerKeys.Sever, 11);
        Assert.Equal("1|0", _roster.GetHero(1));
        Assert.Equal("0|0", _roster.GetHero(11));
    }

    // entry, whether the experience read fails, whether a grant fails
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("1|x", true, true)]
    [InlineData("", true, true)]
    [InlineData("a|2", false, true)]
    [InlineData("0|x", true, false)] // an unowned hero's grant never reads the experience
    public void Malformed_entries_are_reported_and_nothing_is_written(string entry, bool experienceFails, bool grantFails)
    {
        _roster.SetHero(7, entry);
        Assert.Throws<FormatException>(() => _roster.returnheroes());
        // Hero 0 is asked about, yet the bad entry of hero 7 makes the call fail.
        Assert.Throws<FormatException>(() => _roster.kiemtratontai(0));
        if (experienceFails) Assert.Throws<FormatException>(() => _roster.ReturnLVUser(7));
        else Assert.Equal(2, _roster.ReturnLVUser(7));
        if (grantFails)
        {
            Assert.Throws<FormatException>(() => _roster.TrungThuongHeroes(7));
            Assert.Equal(entry, _roster.GetHero(7));
        }
        else
        {
            _roster.TrungThuongHeroes(7);
            Assert.Equal("1|0", _roster.GetHero(7));
        }
    }
}
