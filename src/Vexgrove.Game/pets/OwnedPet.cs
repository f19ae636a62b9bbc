using System.Globalization;

namespace Vexgrove.Game.Pets;

/// <summary>
/// One owned pet as the server sends it: "ID/MaSoPet/GiaTri/SoSao/SatThuong/Mau/Giap" (health before
/// armour, unlike the egg's fields).
/// </summary>
public readonly record struct OwnedPet(int ID, int MaSoPet, int GiaTri, int SoSao, int SatThuong, int Mau, int Giap)
{
    public static OwnedPet? Parse(string record)
    {
        var f = record.Split('/');
        if (f.Length != 7) return null;
        var v = new int[7];
        for (var i = 0; i < 7; i++)
            if (!int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i])) return null;
        return new OwnedPet(v[0], v[1], v[2], v[3], v[4], v[5], v[6]);
    }

    /// <summary>
    /// The list reply "N|record|…" read from the last record to the first (the order the cards are
    /// built). A count or record that is not whole numbers, or fewer records than the count, ends the
    /// list there; <paramref name="complete"/> says whether it was read to its end.
    /// </summary>
    public static List<OwnedPet> ParseList(string reply, out bool complete)
    {
        var list = new List<OwnedPet>();
        var parts = reply.Split('|');
        complete = false;
        if (!int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return list;
        for (var i = n; i >= 1; i--)
        {
            if (i >= parts.Length || Parse(parts[i]) is not { } pet) return list;
            list.Add(pet);
        }
        complete = true;
        return list;
    }

    public string Record => string.Join('/', new[] { ID, MaSoPet, GiaTri, SoSao, SatThuong, Mau, Giap }.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
