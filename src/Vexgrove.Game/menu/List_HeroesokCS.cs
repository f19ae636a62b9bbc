// The local record of the player's thirty heroes, one text entry per hero and server: the owned
// number and the experience joined by '|' ("1|4"). The entry text is also what the chest shop uploads,
// so it keeps that two-number form. Nothing is held here: every call reads or writes the store at once.
//
// The keys are "Hero_" + hero number + server number. Joining two numbers without a separator would
// let hero 1 on server 11 and hero 11 on server 1 share "Hero_111"; the game's key scheme writes the
// number of servers 10 and up with a '_' ("Hero_1_11"), so every hero and server has its own key
// while the keys of servers 1 to 9 stay as they were stored.
using System.Globalization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class List_HeroesokCS
{
    public const int HeroCount = 30;

    /// <summary>Length of the roster array: owned numbers 0..29, experience 30..59, selected hero 60.</summary>
    public const int RosterLength = 61;

    public const string EmptyEntry = "0|0";

    /// <summary>The stored key of hero <paramref name="index"/> on the chosen server.</summary>
    public static string HeroKey(int index) => "Hero_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored entry of hero 0..29, "0|0" when never stored.</summary>
    public string GetHero(int index)
    {
        CheckIndex(index);
        return PlayerPrefs.GetString(ServerKeys.Key(HeroKey(index)), EmptyEntry);
    }

    /// <summary>Stores an entry as given (no check of its form).</summary>
    public void SetHero(int index, string value)
    {
        CheckIndex(index);
        PlayerPrefs.SetString(ServerKeys.Key(HeroKey(index)), value);
    }

    /// <summary>The roster array built from the thirty stored entries and the selected hero.</summary>
    /// <exception cref="FormatException">An entry is not two decimal integers joined by '|'.</exception>
    public int[] returnheroes()
    {
        var roster = new int[RosterLength];
        for (var i = 0; i < HeroCount; i++) roster[i] = Piece(GetHero(i), 0, i);
        for (var i = 0; i < HeroCount; i++) roster[HeroCount + i] = Piece(GetHero(i), 1, i);
        roster[60] = PlayerPrefs.GetInt(ServerKeys.Key("Hero_own{0}"), 0);
        return roster;
    }

    /// <summary>True when the player owns hero <paramref name="index"/>: only an owned number of exactly 1 counts.</summary>
    public bool kiemtratontai(int index) => returnheroes()[index] == 1;

    /// <summary>
    /// Grants one copy of hero 0..29: an unowned hero becomes "1|0"; an owned one (owned number 1 or
    /// more) is rewritten as owned with one more experience. Any other index changes nothing.
    /// </summary>
    public void TrungThuongHeroes(int index)
    {
        if (index < 0 || index >= HeroCount) return;
        var entry = GetHero(index);
        if (Piece(entry, 0, index) < 1)
        {
            SetHero(index, "1|0");
            return;
        }
        var experience = Piece(entry, 1, index);
        SetHero(index, "1|" + (experience + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores a roster received from the server (entries 0..59 used) and marks it with "Verok{0}" = 1.</summary>
    public void SetHeroesOK(int[] boollistheroes)
    {
        if (boollistheroes.Length < 2 * HeroCount)
            throw new ArgumentException($"a roster has at least {2 * HeroCount} entries, got {boollistheroes.Length}", nameof(boollistheroes));
        for (var i = 0; i < HeroCount; i++)
            SetHero(i, string.Format(CultureInfo.InvariantCulture, "{0}|{1}", boollistheroes[i], boollistheroes[HeroCount + i]));
        PlayerPrefs.SetFloat(ServerKeys.Key("Verok{0}"), 1f);
    }

    /// <summary>The experience of hero 0..29; 0 for any other index (without reading the store).</summary>
    public int ReturnLVUser(int index)
    {
        var entry = index >= 0 && index < HeroCount ? GetHero(index) : "1|0";
        return Piece(entry, 1, index);
    }

    private static int Piece(string entry, int piece, int hero)
    {
        var parts = entry.Split('|');
        if (parts.Length <= piece
            || !int.TryParse(parts[piece], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"hero {hero}: roster entry '{entry}' is not two numbers joined by '|'");
        return value;
    }

    private static void CheckIndex(int index)
    {
        if (index < 0 || index >= HeroCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, "hero numbers are 0..29");
    }

    public string GetHero_0() => GetHero(0);

    public void SetHero_0(string value) => SetHero(0, value);

    public string GetHero_1() => GetHero(1);

    public void SetHero_1(string value) => SetHero(1, value);

    public string GetHero_2() => GetHero(2);

    public void SetHero_2(string value) => SetHero(2, value);

    public string GetHero_3() => GetHero(3);

    public void SetHero_3(string value) => SetHero(3, value);

    public string GetHero_4() => GetHero(4);

    public void SetHero_4(string value) => SetHero(4, value);

    public string GetHero_5() => GetHero(5);

    public void SetHero_5(string value) => SetHero(5, value);

    public string GetHero_6() => GetHero(6);

    public void SetHero_6(string value) => SetHero(6, value);

    public string GetHero_7() => GetHero(7);

    public void SetHero_7(string value) => SetHero(7, value);

    public string GetHero_8() => GetHero(8);

    public void SetHero_8(string value) => SetHero(8, value);

    public string GetHero_9() => GetHero(9);

    public void SetHero_9(string value) => SetHero(9, value);

    public string GetHero_10() => GetHero(10);

    public void SetHero_10(string value) => SetHero(10, value);

    public string GetHero_11() => GetHero(11);

    public void SetHero_11(string value) => SetHero(11, value);

    public string GetHero_12() => GetHero(12);

    public void SetHero_12(string value) => SetHero(12, value);

    public string GetHero_13() => GetHero(13);

    public void SetHero_13(string value) => SetHero(13, value);

    public string GetHero_14() => GetHero(14);

    public void SetHero_14(string value) => SetHero(14, value);

    public string GetHero_15() => GetHero(15);

    public void SetHero_15(string value) => SetHero(15, value);

    public string GetHero_16() => GetHero(16);

    public void SetHero_16(string value) => SetHero(16, value);

    public string GetHero_17() => GetHero(17);

    public void SetHero_17(string value) => SetHero(17, value);

    public string GetHero_18() => GetHero(18);

    public void SetHero_18(string value) => SetHero(18, value);

    public string GetHero_19() => GetHero(19);

    public void SetHero_19(string value) => SetHero(19, value);

    public string GetHero_20() => GetHero(20);

    public void SetHero_20(string value) => SetHero(20, value);

    public string GetHero_21() => GetHero(21);

    public void SetHero_21(string value) => SetHero(21, value);

    public string GetHero_22() => GetHero(22);

    public void SetHero_22(string value) => SetHero(22, value);

    public string GetHero_23() => GetHero(23);

    public void SetHero_23(string value) => SetHero(23, value);

    public string GetHero_24() => GetHero(24);

    public void SetHero_24(string value) => SetHero(24, value);

    public string GetHero_25() => GetHero(25);

    public void SetHero_25(string value) => SetHero(25, value);

    public string GetHero_26() => GetHero(26);

    public void SetHero_26(string value) => SetHero(26, value);

    public string GetHero_27() => GetHero(27);

    public void SetHero_27(string value) => SetHero(27, value);

    public string GetHero_28() => GetHero(28);

    public void SetHero_28(string value) => SetHero(28, value);

    public string GetHero_29() => GetHero(29);

    public void SetHero_29(string value) => SetHero(29, value);
}
