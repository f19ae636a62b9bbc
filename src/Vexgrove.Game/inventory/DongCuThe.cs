namespace Vexgrove.Game.Inventory;

/// <summary>
/// The material counts that go with every bag upload: for each of the nine materials the count taken
/// before the change of the bag (the fields named <c>number_after_</c>) and the count taken after it
/// (<c>number_now_</c>). The names are the server's field names and stay as they are.
///
/// <code>
/// var counts = DongCuThe.Before(bag);
/// bag.AddItem(stone, 10, 0, 0, 0);
/// BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));
/// </code>
/// </summary>
public struct DongCuThe
{
    public int number_after_da;
    public int number_now_da;
    public int number_after_tc;
    public int number_now_tc;
    public int number_after_pt;
    public int number_now_pt;
    public int number_after_cc;
    public int number_now_cc;
    public int number_after_hp;
    public int number_now_hp;
    public int number_after_nnl;
    public int number_now_nnl;
    public int number_after_matna;
    public int number_now_matna;
    public int number_after_dongxu;
    public int number_now_dongxu;
    public int number_after_bantay;
    public int number_now_bantay;

    /// <summary>Counts taken before a change: every field, before and after, holds the bag's counts now.</summary>
    public static DongCuThe Before(InventorycodeSO bag)
    {
        var c = new DongCuThe();
        c.SetBefore(bag);
        c.SetAfter(bag);
        return c;
    }

    /// <summary>A copy whose <c>number_now_</c> fields hold the bag's counts now, after the change.</summary>
    public readonly DongCuThe After(InventorycodeSO bag)
    {
        var c = this;
        c.SetAfter(bag);
        return c;
    }

    public void SetBefore(InventorycodeSO bag)
    {
        number_after_da = bag.CountUnstarred(ItemNumbers.DaCuongHoa);
        number_after_cc = bag.CountUnstarred(ItemNumbers.ThanDuocCC);
        number_after_tc = bag.CountUnstarred(ItemNumbers.ThanDuocST);
        number_after_pt = bag.CountUnstarred(ItemNumbers.ThanDuocPT);
        number_after_hp = bag.CountUnstarred(ItemNumbers.ThanDuocHP);
        number_after_nnl = bag.CountUnstarred(ItemNumbers.NguyenLieu);
        number_after_matna = bag.CountUnstarred(ItemNumbers.MatNa);
        number_after_dongxu = bag.CountUnstarred(ItemNumbers.DongXu);
        number_after_bantay = bag.CountUnstarred(ItemNumbers.BanTay);
    }

    public void SetAfter(InventorycodeSO bag)
    {
        number_now_da = bag.CountUnstarred(ItemNumbers.DaCuongHoa);
        number_now_cc = bag.CountUnstarred(ItemNumbers.ThanDuocCC);
        number_now_tc = bag.CountUnstarred(ItemNumbers.ThanDuocST);
        number_now_pt = bag.CountUnstarred(ItemNumbers.ThanDuocPT);
        number_now_hp = bag.CountUnstarred(ItemNumbers.ThanDuocHP);
        number_now_nnl = bag.CountUnstarred(ItemNumbers.NguyenLieu);
        number_now_matna = bag.CountUnstarred(ItemNumbers.MatNa);
        number_now_dongxu = bag.CountUnstarred(ItemNumbers.DongXu);
        number_now_bantay = bag.CountUnstarred(ItemNumbers.BanTay);
    }

    /// <summary>The 18 counts as form fields, in the wire order of the bag upload.</summary>
    public readonly IEnumerable<(string Name, int Value)> WireFields()
    {
        yield return ("number_after_da", number_after_da);
        yield return ("number_after_cc", number_after_cc);
        yield return ("number_after_tc", number_after_tc);
        yield return ("number_after_pt", number_after_pt);
        yield return ("number_after_hp", number_after_hp);
        yield return ("number_after_nnl", number_after_nnl);
        yield return ("number_after_matna", number_after_matna);
        yield return ("number_now_da", number_now_da);
        yield return ("number_now_cc", number_now_cc);
        yield return ("number_now_tc", number_now_tc);
        yield return ("number_now_pt", number_now_pt);
        yield return ("number_now_hp", number_now_hp);
        yield return ("number_now_nnl", number_now_nnl);
        yield return ("number_now_matna", number_now_matna);
        yield return ("number_after_dongxu", number_after_dongxu);
        yield return ("number_after_bantay", number_after_bantay);
        yield return ("number_now_dongxu", number_now_dongxu);
        yield return ("number_now_bantay", number_now_bantay);
    }
}
