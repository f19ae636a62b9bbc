// Each entry's key is its field name; the content validation checks that content/texts.json holds every one.
using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The one table of localised notice texts, button captions and stat labels. Each field is an entry
/// whose key is the field's name; the fillers set an entry's arguments and return its resolved text,
/// leaving the arguments on the entry (a later plain resolution shows them).
/// </summary>
public sealed class Textbosung
{
    /// <summary>
    /// Each field pairs a C# name with a key typed by hand, so a rename has to reach the string,
    /// content/texts.json and, for a filled entry, its row in FilledEntries. The readonly modifier
    /// fixes only the reference: a filler still changes the entry's arguments, and every holder of
    /// this table sees that change.
    /// </summary>
    public readonly LocalizedString khongdudieukienlucchien = new("khongdudieukienlucchien");
    public readonly LocalizedString Daconguoinhannhiemvu = new("Daconguoinhannhiemvu");
    /// <summary>
    /// Differs from khongduvang only in the case of its first letter. They are two entries with two
    /// keys, so key lookup has to stay case-sensitive, and editing one text leaves the other as it
    /// was.
    /// </summary>
    public readonly LocalizedString Khongduvang = new("Khongduvang");
    public readonly LocalizedString Khongdukimcuong = new("Khongdukimcuong");
    /// <summary>
    /// Forms a second pair with tuidaday, again told apart by case alone. Both names compile, so a
    /// mix-up shows only in the displayed text.
    /// </summary>
    public readonly LocalizedString Tuidaday = new("Tuidaday");
    /// <summary>
    /// SelectMapCSEVENT shows this in two cases: when its failed sends reach the limit, and when a
    /// successful reply does not parse as an integer.
    /// </summary>
    public readonly LocalizedString Vuilongthaotaclai = new("Vuilongthaotaclai");
    /// <summary>
    /// SelectMapCSEVENT shows this before it sends anything, while the network is not reachable, so
    /// danhan stays clear and Play can be pressed again.
    /// </summary>
    public readonly LocalizedString Chuaketnoiinternet = new("Chuaketnoiinternet");
    public readonly LocalizedString hetluot = new("hetluot");
    public readonly LocalizedString chienthang = new("chienthang");
    public readonly LocalizedString thatbai = new("thatbai");
    public readonly LocalizedString bandasohuunhanvattrung = new("bandasohuunhanvattrung");
    public readonly LocalizedString dangtai = new("dangtai");
    public readonly LocalizedString trangbivao = new("trangbivao");
    public readonly LocalizedString rac = new("rac");
    public readonly LocalizedString ratran = new("ratran");
    public readonly LocalizedString tuidaday = new("tuidaday");
    public readonly LocalizedString sapramat = new("sapramat");
    public readonly LocalizedString cuonghoathanhcong = new("cuonghoathanhcong");
    public readonly LocalizedString khongduvang = new("khongduvang");
    public readonly LocalizedString khongdudacuonghoa = new("khongdudacuonghoa");
    public readonly LocalizedString tangsao = new("tangsao");
    public readonly LocalizedString dangloadads = new("dangloadads");
    public readonly LocalizedString racmot = new("racmot");
    public readonly LocalizedString rachai = new("rachai");
    public readonly LocalizedString racba = new("racba");
    public readonly LocalizedString racbon = new("racbon");
    public readonly LocalizedString racnam = new("racnam");
    public readonly LocalizedString racsau = new("racsau");
    public readonly LocalizedString racbay = new("racbay");
    public readonly LocalizedString ractam = new("ractam");
    public readonly LocalizedString racpro = new("racpro");
    public readonly LocalizedString makhonghople = new("makhonghople");
    public readonly LocalizedString thanhcongchuyendoi = new("thanhcongchuyendoi");
    public readonly LocalizedString khongthesudungcanhan = new("khongthesudungcanhan");
    public readonly LocalizedString doisau5giay = new("doisau5giay");
    /// <summary>
    /// The eight stat labels start here and end with tocdohoimp. Their order is not that of
    /// SetDataRewardCharacter.HeroInfo: giap is sixth here but fourth there. Match labels to values
    /// by name, never by position.
    /// </summary>
    public readonly LocalizedString mau = new("mau");
    public readonly LocalizedString nangluong = new("nangluong");
    public readonly LocalizedString satthuong = new("satthuong");
    public readonly LocalizedString tocdodichuyen = new("tocdodichuyen");
    public readonly LocalizedString tocdohoihp = new("tocdohoihp");
    public readonly LocalizedString giap = new("giap");
    public readonly LocalizedString tilecrit = new("tilecrit");
    public readonly LocalizedString tocdohoimp = new("tocdohoimp");
    /// <summary>
    /// SelectMapCSEVENT shows this when the server's count is above zero, for example 1; a reply of
    /// 0 or -1 starts the run instead.
    /// </summary>
    public readonly LocalizedString hetluotvuilongdoingaymai = new("hetluotvuilongdoingaymai");
    public readonly LocalizedString ThanhCongMaCode = new("ThanhCongMaCode");
    public readonly LocalizedString ThanhCongMaCodeDACH = new("ThanhCongMaCodeDACH");
    public readonly LocalizedString ThanhCongMatNa = new("ThanhCongMatNa");
    public readonly LocalizedString Thatbaicode = new("Thatbaicode");
    public readonly LocalizedString Chinhanmotlan = new("Chinhanmotlan");
    public readonly LocalizedString Dasudungma = new("Dasudungma");
    public readonly LocalizedString maychuquatai = new("maychuquatai");
    public readonly LocalizedString taikhoangdangonline = new("taikhoangdangonline");
    public readonly LocalizedString saoluuthanhcong = new("saoluuthanhcong");
    public readonly LocalizedString nhanthuongmoruong = new("nhanthuongmoruong");
    public readonly LocalizedString nhanthuongman8 = new("nhanthuongman8");
    public readonly LocalizedString nhanthuongman9 = new("nhanthuongman9");
    public readonly LocalizedString nhanthuongsoloboss = new("nhanthuongsoloboss");
    public readonly LocalizedString hanggioihan = new("hanggioihan");
    public readonly LocalizedString ChonMacDinh = new("ChonMacDinh");
    public readonly LocalizedString XoaMacDinh = new("XoaMacDinh");
    public readonly LocalizedString saipass = new("saipass");
    public readonly LocalizedString nhanthuongtaivongquay = new("nhanthuongtaivongquay");
    public readonly LocalizedString tilethanhcong = new("tilethanhcong");
    public readonly LocalizedString khongdudatangsao = new("khongdudatangsao");
    public readonly LocalizedString khongdutrangbitangsao = new("khongdutrangbitangsao");
    public readonly LocalizedString tangsaothatbai = new("tangsaothatbai");
    public readonly LocalizedString thulaisau1giay = new("thulaisau1giay");
    public readonly LocalizedString boiduong = new("boiduong");
    public readonly LocalizedString boiduongthanhcong = new("boiduongthanhcong");
    public readonly LocalizedString hetluotthanduoc = new("hetluotthanduoc");
    public readonly LocalizedString boiduongtatca = new("boiduongtatca");
    public readonly LocalizedString vuotquamansinhton = new("vuotquamansinhton");
    public readonly LocalizedString vuotquasinhtonbangxephang = new("vuotquasinhtonbangxephang");
    public readonly LocalizedString vuotquasinhtonbangsoloboss = new("vuotquasinhtonbangsoloboss");
    public readonly LocalizedString dieukientrangbi = new("dieukientrangbi");
    public readonly LocalizedString khongdungocsucmanh = new("khongdungocsucmanh");
    public readonly LocalizedString bandanhanphanthuongnay = new("bandanhanphanthuongnay");
    public readonly LocalizedString chuahoanthanhthuthach = new("chuahoanthanhthuthach");
    public readonly LocalizedString lucchien = new("lucchien");
    public readonly LocalizedString hoatdonghiendangdong = new("hoatdonghiendangdong");
    public readonly LocalizedString YeuCauTen = new("YeuCauTen");
    public readonly LocalizedString TenBiTrung = new("TenBiTrung");
    public readonly LocalizedString daugiathanhcong = new("daugiathanhcong");
    public readonly LocalizedString daugiathatbai = new("daugiathatbai");
    public readonly LocalizedString banthanhcong = new("banthanhcong");
    public readonly LocalizedString banthatbai = new("banthatbai");
    public readonly LocalizedString muathanhcongdaugia = new("muathanhcongdaugia");
    public readonly LocalizedString muathatbaidaugia = new("muathatbaidaugia");
    public readonly LocalizedString huythanhcong = new("huythanhcong");
    public readonly LocalizedString huythatbai = new("huythatbai");
    public readonly LocalizedString khongduxudaugia = new("khongduxudaugia");
    public readonly LocalizedString taikhoanchuadudieukien = new("taikhoanchuadudieukien");
    public readonly LocalizedString giabanthapnhat = new("giabanthapnhat");
    public readonly LocalizedString giabancaonhat = new("giabancaonhat");
    public readonly LocalizedString huy = new("huy");
    public readonly LocalizedString ban = new("ban");
    public readonly LocalizedString mua = new("mua");
    public readonly LocalizedString nhannhanba = new("nhannhanba");
    public readonly LocalizedString maychu = new("maychu");
    public readonly LocalizedString thamgiadoi = new("thamgiadoi");
    public readonly LocalizedString roikhoidoi = new("roikhoidoi");
    /// <summary>
    /// The nine entries from here to NhiemVuMoRuongNhanVat take arguments and have a LayText filler
    /// each. Resolving one of these fields directly uses the arguments left by the last filler
    /// call, which may belong to another task or screen.
    /// </summary>
    public readonly LocalizedString NhiemVuCuongHoa = new("NhiemVuCuongHoa");
    public readonly LocalizedString NhiemVuTangSaoTong8Mon = new("NhiemVuTangSaoTong8Mon");
    public readonly LocalizedString NhiemVuTangSaoHoacBoiDuongSoLan = new("NhiemVuTangSaoHoacBoiDuongSoLan");
    public readonly LocalizedString NhiemVuLucChien = new("NhiemVuLucChien");
    public readonly LocalizedString NhiemVuDotPha = new("NhiemVuDotPha");
    public readonly LocalizedString NhiemVuNhanTinSever = new("NhiemVuNhanTinSever");
    public readonly LocalizedString SoLanHoanThanhNhiemVu = new("SoLanHoanThanhNhiemVu");
    public readonly LocalizedString NhiemVuSpin = new("NhiemVuSpin");
    public readonly LocalizedString NhiemVuMoRuongNhanVat = new("NhiemVuMoRuongNhanVat");
    /// <summary>
    /// This entry and TextRuongVuKhi have no filler and no row in FilledEntries, unlike their
    /// neighbours, so this class never gives them arguments.
    /// </summary>
    public readonly LocalizedString TextRuongNhanVat = new("TextRuongNhanVat");
    public readonly LocalizedString TextRuongVuKhi = new("TextRuongVuKhi");
    public readonly LocalizedString NhiemVuTieuDietBoss = new("NhiemVuTieuDietBoss");
    public readonly LocalizedString NhiemVuTieuDietQuai = new("NhiemVuTieuDietQuai");
    public readonly LocalizedString VuotSinhTon = new("VuotSinhTon");
    /// <summary>
    /// LayTextmancanh fills this with two numbers, Man before Canh. Both slots hold a float, so the
    /// compiler cannot catch a swap.
    /// </summary>
    public readonly LocalizedString mancanh = new("mancanh");
    public readonly LocalizedString hangngaydangnhap = new("hangngaydangnhap");
    public readonly LocalizedString hangngaytodoi = new("hangngaytodoi");
    public readonly LocalizedString sinhtonhangngay = new("sinhtonhangngay");
    public readonly LocalizedString moruonghangngay = new("moruonghangngay");
    public readonly LocalizedString quayvonghangngay = new("quayvonghangngay");
    /// <summary>
    /// Filled by LayTextShowDienHienTai, whose name is spelled differently from the key; search for
    /// the field itself to find its use.
    /// </summary>
    public readonly LocalizedString diemhientai = new("diemhientai");
    public readonly LocalizedString canhbaodautruong = new("canhbaodautruong");
    public readonly LocalizedString canhbaosinhton = new("canhbaosinhton");
    public readonly LocalizedString goiythuthanh = new("goiythuthanh");
    public readonly LocalizedString goiydautruong = new("goiydautruong");
    public readonly LocalizedString de = new("de");
    public readonly LocalizedString thuong = new("thuong");
    public readonly LocalizedString kho = new("kho");
    public readonly LocalizedString anhhung = new("anhhung");
    public readonly LocalizedString sieucau = new("sieucau");
    public readonly LocalizedString phongdaday = new("phongdaday");
    public readonly LocalizedString todoi = new("todoi");
    public readonly LocalizedString datcocdiem = new("datcocdiem");
    public readonly LocalizedString nguoichoidavaophong = new("nguoichoidavaophong");
    public readonly LocalizedString mangconlai = new("mangconlai");
    public readonly LocalizedString hoisinh = new("hoisinh");
    public readonly LocalizedString mienphimotlan = new("mienphimotlan");
    public readonly LocalizedString nhan5moi5phut = new("nhan5moi5phut");
    public readonly LocalizedString toida = new("toida");
    public readonly LocalizedString khongdunangluong = new("khongdunangluong");
    public readonly LocalizedString canquetnhanh = new("canquetnhanh");
    /// <summary>
    /// SelectMapCSEVENT resolves this when an unlocked card is picked and hands the button a plain
    /// string, so that caption stays as it was until a card is picked again.
    /// </summary>
    public readonly LocalizedString batdau = new("batdau");
    public readonly LocalizedString yeucaulucchienuythac = new("yeucaulucchienuythac");
    public readonly LocalizedString nhan = new("nhan");
    public readonly LocalizedString ketthuc = new("ketthuc");
    public readonly LocalizedString banpetthanhcong = new("banpetthanhcong");
    /// <summary>
    /// The one entry with three arguments: a text in slot 0 and numbers in slots 1 and 2. A
    /// translation may reorder the placeholders, but it has no fourth value to draw on.
    /// </summary>
    public readonly LocalizedString hoixacnhanbanpet = new("hoixacnhanbanpet");
    public readonly LocalizedString nghi = new("nghi");
    public readonly LocalizedString dau = new("dau");
    public readonly LocalizedString banpetthatbai = new("banpetthatbai");
    public readonly LocalizedString nhanthuongmocxucxac = new("nhanthuongmocxucxac");
    public readonly LocalizedString thoatdebatdautranmoi = new("thoatdebatdautranmoi");
    public readonly LocalizedString motrung = new("motrung");
    public readonly LocalizedString chuyendo = new("chuyendo");
    public readonly LocalizedString watchads = new("watchads");
    public readonly LocalizedString sudung = new("sudung");
    public readonly LocalizedString cuonghoa = new("cuonghoa");
    public readonly LocalizedString muatuong = new("muatuong");
    public readonly LocalizedString khongdudieukien = new("khongdudieukien");
    public readonly LocalizedString yeucauboquaquangcao = new("yeucauboquaquangcao");
    public readonly LocalizedString tangsaothanhcong = new("tangsaothanhcong");
    public readonly LocalizedString vuotquasinhtondautruong = new("vuotquasinhtondautruong");
    public readonly LocalizedString davaotran = new("davaotran");

    /// <summary>The eight equipment slot names.</summary>
    public TextBoVuKhi _TextBoVuKhi = new();

    /// <summary>What a filler puts into a fresh text slot before the real argument.</summary>
    public string ok = "";
    /// <summary>What a filler puts into a fresh number slot before the real argument.</summary>
    public float ok2;

    /// <summary>Every entry of the table with its key (the slot names included), for validation and tools.</summary>
    public IEnumerable<LocalizedString> AllEntries()
    {
        // The sequence is written out by hand in the order of the field declarations, with no
        // reflection. A new field that is not added here compiles and works, but whoever checks
        // this sequence never sees it. Entries are produced lazily and are the live objects, so
        // arguments set on one of them are set for the whole table.
        yield return khongdudieukienlucchien;
        yield return Daconguoinhannhiemvu;
        // This and khongduvang below are separate results, as are Tuidaday and tuidaday. A set or
        // dictionary built from these keys must compare case, or each pair collapses into one.
        yield return Khongduvang;
        yield return Khongdukimcuong;
        yield return Tuidaday;
        yield return Vuilongthaotaclai;
        yield return Chuaketnoiinternet;
        yield return hetluot;
        yield return chienthang;
        yield return thatbai;
        yield return bandasohuunhanvattrung;
        yield return dangtai;
        yield return trangbivao;
        yield return rac;
        yield return ratran;
        yield return tuidaday;
        yield return sapramat;
        yield return cuonghoathanhcong;
        yield return khongduvang;
        yield return khongdudacuonghoa;
        yield return tangsao;
        yield return dangloadads;
        yield return racmot;
        yield return rachai;
        yield return racba;
        yield return racbon;
        yield return racnam;
        yield return racsau;
        yield return racbay;
        yield return ractam;
        yield return racpro;
        yield return makhonghople;
        yield return thanhcongchuyendoi;
        yield return khongthesudungcanhan;
        yield return doisau5giay;
        yield return mau;
        yield return nangluong;
        yield return satthuong;
        yield return tocdodichuyen;
        yield return tocdohoihp;
        yield return giap;
        yield return tilecrit;
        yield return tocdohoimp;
        yield return hetluotvuilongdoingaymai;
        yield return ThanhCongMaCode;
        yield return ThanhCongMaCodeDACH;
        yield return ThanhCongMatNa;
        yield return Thatbaicode;
        yield return Chinhanmotlan;
        yield return Dasudungma;
        yield return maychuquatai;
        yield return taikhoangdangonline;
        yield return saoluuthanhcong;
        yield return nhanthuongmoruong;
        yield return nhanthuongman8;
        yield return nhanthuongman9;
        yield return nhanthuongsoloboss;
        yield return hanggioihan;
        yield return ChonMacDinh;
        yield return XoaMacDinh;
        yield return saipass;
        yield return nhanthuongtaivongquay;
        yield return tilethanhcong;
        yield return khongdudatangsao;
        yield return khongdutrangbitangsao;
        yield return tangsaothatbai;
        yield return thulaisau1giay;
        yield return boiduong;
        yield return boiduongthanhcong;
        yield return hetluotthanduoc;
        yield return boiduongtatca;
        yield return vuotquamansinhton;
        yield return vuotquasinhtonbangxephang;
        yield return vuotquasinhtonbangsoloboss;
        yield return dieukientrangbi;
        yield return khongdungocsucmanh;
        yield return bandanhanphanthuongnay;
        yield return chuahoanthanhthuthach;
        yield return lucchien;
        yield return hoatdonghiendangdong;
        yield return YeuCauTen;
        yield return TenBiTrung;
        yield return daugiathanhcong;
        yield return daugiathatbai;
        yield return banthanhcong;
        yield return banthatbai;
        yield return muathanhcongdaugia;
        yield return muathatbaidaugia;
        yield return huythanhcong;
        yield return huythatbai;
        yield return khongduxudaugia;
        yield return taikhoanchuadudieukien;
        yield return giabanthapnhat;
        yield return giabancaonhat;
        yield return huy;
        yield return ban;
        yield return mua;
        yield return nhannhanba;
        yield return maychu;
        yield return thamgiadoi;
        yield return roikhoidoi;
        // Filled entries are yielded as they stand: before their first fill they have no arguments
        // from this class, afterwards those of the latest call. A check of the placeholder count
        // should therefore use FilledEntries, not the current arguments.
        yield return NhiemVuCuongHoa;
        yield return NhiemVuTangSaoTong8Mon;
        yield return NhiemVuTangSaoHoacBoiDuongSoLan;
        yield return NhiemVuLucChien;
        yield return NhiemVuDotPha;
        yield return NhiemVuNhanTinSever;
        yield return SoLanHoanThanhNhiemVu;
        yield return NhiemVuSpin;
        yield return NhiemVuMoRuongNhanVat;
        yield return TextRuongNhanVat;
        yield return TextRuongVuKhi;
        yield return NhiemVuTieuDietBoss;
        yield return NhiemVuTieuDietQuai;
        yield return VuotSinhTon;
        yield return mancanh;
        yield return hangngaydangnhap;
        yield return hangngaytodoi;
        yield return sinhtonhangngay;
        yield return moruonghangngay;
        yield return quayvonghangngay;
        yield return diemhientai;
        yield return canhbaodautruong;
        yield return canhbaosinhton;
        yield return goiythuthanh;
        yield return goiydautruong;
        yield return de;
        yield return thuong;
        yield return kho;
        yield return anhhung;
        yield return sieucau;
        yield return phongdaday;
        yield return todoi;
        yield return datcocdiem;
        yield return nguoichoidavaophong;
        yield return mangconlai;
        yield return hoisinh;
        yield return mienphimotlan;
        yield return nhan5moi5phut;
        yield return toida;
        yield return khongdunangluong;
        yield return canquetnhanh;
        yield return batdau;
        yield return yeucaulucchienuythac;
        yield return nhan;
        yield return ketthuc;
        yield return banpetthanhcong;
        yield return hoixacnhanbanpet;
        yield return nghi;
        yield return dau;
        yield return banpetthatbai;
        yield return nhanthuongmocxucxac;
        yield return thoatdebatdautranmoi;
        yield return motrung;
        yield return chuyendo;
        yield return watchads;
        yield return sudung;
        yield return cuonghoa;
        yield return muatuong;
        yield return khongdudieukien;
        yield return yeucauboquaquangcao;
        yield return tangsaothanhcong;
        yield return vuotquasinhtondautruong;
        yield return davaotran;
        // The slot names are read through _TextBoVuKhi when the enumeration gets this far. That
        // field can be reassigned, so the entries come from the instance held at that moment, and
        // a null there throws only after all the entries above have been yielded.
        yield return _TextBoVuKhi.VuKhi;
        yield return _TextBoVuKhi.Non;
        yield return _TextBoVuKhi.Ao;
        yield return _TextBoVuKhi.BuaHoMenh;
        yield return _TextBoVuKhi.BaoTay;
        yield return _TextBoVuKhi.Nhan;
        yield return _TextBoVuKhi.DayChuyen;
        yield return _TextBoVuKhi.Giay;
    }

    /// <summary>Entries filled by a filler and how many placeholders each fills.</summary>
    public static readonly IReadOnlyDictionary<string, int> FilledEntries = new Dictionary<string, int>
    {
        ["hoixacnhanbanpet"] = 3,
        ["yeucaulucchienuythac"] = 1,
        ["mangconlai"] = 1,
        ["diemhientai"] = 1,
        ["datcocdiem"] = 1,
        ["nguoichoidavaophong"] = 1,
        ["mancanh"] = 2,
        ["NhiemVuCuongHoa"] = 2,
        ["NhiemVuMoRuongNhanVat"] = 2,
        ["NhiemVuLucChien"] = 1,
        ["NhiemVuTieuDietBoss"] = 1,
        ["VuotSinhTon"] = 1,
        ["NhiemVuTieuDietQuai"] = 1,
        ["NhiemVuDotPha"] = 1,
        ["NhiemVuSpin"] = 1,
        ["SoLanHoanThanhNhiemVu"] = 1,
        ["NhiemVuNhanTinSever"] = 1,
        ["NhiemVuTangSaoTong8Mon"] = 1,
        ["NhiemVuTangSaoHoacBoiDuongSoLan"] = 2,
    };

    /// <summary>
    /// The pattern all the fillers share: Prefill attaches a fresh list of placeholders, the real
    /// values overwrite them by index, and only then is the text resolved. For ("A", 2, 5) the list
    /// goes from [ok, ok2, ok2] to ["A", 2, 5].
    /// </summary>
    public string LayTextXacNhanBanPet(string Ten, float Man, float Canh)
    {
        var args = Prefill(hoixacnhanbanpet, [(object)ok, (object)ok2, (object)ok2]);
        args[0] = Ten;
        args[1] = Man;
        args[2] = Canh;
        // Resolution has to come last, because the text is built from the arguments present at
        // this moment; any earlier and ok or ok2 would appear in it.
        return hoixacnhanbanpet.GetLocalizedString();
    }

    /// <summary>
    /// Passes CapDo as a boxed float, not as finished text, so how the number looks is left to the
    /// entry. The same holds for the other float slots.
    /// </summary>
    public string LayTextYeuCauLucChienUyThac(float CapDo)
    {
        var args = Prefill(yeucaulucchienuythac, [(object)ok2]);
        args[0] = CapDo;
        return yeucaulucchienuythac.GetLocalizedString();
    }

    /// <summary>
    /// Fills mangconlai. The result is a plain string, a snapshot: when the number changes the
    /// caller has to call again and replace the text it shows.
    /// </summary>
    public string LayTextSoMangConLai(float CapDo)
    {
        var args = Prefill(mangconlai, [(object)ok2]);
        args[0] = CapDo;
        return mangconlai.GetLocalizedString();
    }

    /// <summary>
    /// Takes a string where most fillers take a number, so the caller decides the formatting and a
    /// numeric format in the entry would have nothing to act on.
    /// </summary>
    public string LayTextShowDienHienTai(string CapDo)
    {
        var args = Prefill(diemhientai, [(object)ok]);
        args[0] = CapDo;
        return diemhientai.GetLocalizedString();
    }

    /// <summary>
    /// Inserts Ten as given, without looking it up as a key, so a name reads the same in every
    /// language.
    /// </summary>
    public string LayTextDatCocDiem(string Ten)
    {
        var args = Prefill(datcocdiem, [(object)ok]);
        args[0] = Ten;
        return datcocdiem.GetLocalizedString();
    }

    /// <summary>
    /// Also inserts Ten untranslated. Each call replaces the entry's arguments, but strings
    /// returned for earlier players stay as they were.
    /// </summary>
    public string LayTextNguoichoidavaophong(string Ten)
    {
        var args = Prefill(nguoichoidavaophong, [(object)ok]);
        args[0] = Ten;
        return nguoichoidavaophong.GetLocalizedString();
    }

    /// <summary>
    /// Keeps Man in slot 0 and Canh in slot 1: (3, 2) gives the arguments [3, 2]. Changing this
    /// order means changing the placeholders in every language's text.
    /// </summary>
    public string LayTextmancanh(float Man, float Canh)
    {
        var args = Prefill(mancanh, [(object)ok2, (object)ok2]);
        args[0] = Man;
        args[1] = Canh;
        return mancanh.GetLocalizedString();
    }

    /// <summary>
    /// Combines two entries: the item's name is itself localised and goes into slot 0 as text, with
    /// the level in slot 1. A null TenTrangBi throws after Prefill has run, which leaves the
    /// placeholders on NhiemVuCuongHoa.
    /// </summary>
    public string LayTextNhiemVuCuongHoa(LocalizedString TenTrangBi, float CapDo)
    {
        var args = Prefill(NhiemVuCuongHoa, [(object)ok, (object)ok2]);
        // Resolved to a string now, so the name is fixed in the current language. If
        // NhiemVuCuongHoa is resolved again after a language change without a new fill, the
        // sentence changes but the name inside it does not.
        args[0] = TenTrangBi.GetLocalizedString();
        args[1] = CapDo;
        return NhiemVuCuongHoa.GetLocalizedString();
    }

    /// <summary>
    /// Works like LayTextNhiemVuCuongHoa, with TenRuong resolved first into slot 0. TenRuong is
    /// only read, so its own arguments, if it has been given some, are used and kept.
    /// </summary>
    public string LayTextNhiemMoRuongNhanVat(LocalizedString TenRuong, float CapDo)
    {
        var args = Prefill(NhiemVuMoRuongNhanVat, [(object)ok, (object)ok2]);
        args[0] = TenRuong.GetLocalizedString();
        args[1] = CapDo;
        return NhiemVuMoRuongNhanVat.GetLocalizedString();
    }

    /// <summary>
    /// Fills NhiemVuLucChien, not the similarly named label lucchien, which takes no argument.
    /// </summary>
    public string LayTextNhiemVuLucChien(float CapDo)
    {
        var args = Prefill(NhiemVuLucChien, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuLucChien.GetLocalizedString();
    }

    /// <summary>
    /// The method and key differ in name: this fills NhiemVuTieuDietBoss, while
    /// LayTextNhiemVuTieuDietQuai fills the separate NhiemVuTieuDietQuai.
    /// </summary>
    public string LayTextNhiemVuTieuDietBotThu(float CapDo)
    {
        var args = Prefill(NhiemVuTieuDietBoss, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuTieuDietBoss.GetLocalizedString();
    }

    /// <summary>
    /// CapDo is a string here, unlike in the neighbouring task fillers, so slot 0 is prefilled with
    /// ok rather than ok2 to keep the placeholder of the same type as the value.
    /// </summary>
    public string LayTextNhiemVuVuotSinhTon(string CapDo)
    {
        var args = Prefill(VuotSinhTon, [(object)ok]);
        args[0] = CapDo;
        return VuotSinhTon.GetLocalizedString();
    }

    /// <summary>
    /// With CapDo = 50 the single slot goes from ok2 to 50. No range is checked, so zero or a
    /// negative number is inserted as it is.
    /// </summary>
    public string LayTextNhiemVuTieuDietQuai(float CapDo)
    {
        var args = Prefill(NhiemVuTieuDietQuai, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuTieuDietQuai.GetLocalizedString();
    }

    /// <summary>
    /// The value is written into this call's own list, so filling NhiemVuDotPha cannot disturb the
    /// arguments of another task's entry.
    /// </summary>
    public string LayTextNhiemVuDotPha(float CapDo)
    {
        var args = Prefill(NhiemVuDotPha, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuDotPha.GetLocalizedString();
    }

    /// <summary>
    /// Its row in FilledEntries says 1, matching the single slot here; a second slot would need the
    /// filler, that row and the text in each language changed together.
    /// </summary>
    public string LayTextNhiemVuSpin(float CapDo)
    {
        var args = Prefill(NhiemVuSpin, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuSpin.GetLocalizedString();
    }

    /// <summary>
    /// Fills SoLanHoanThanhNhiemVu, the one task entry here whose key does not begin with NhiemVu
    /// apart from VuotSinhTon.
    /// </summary>
    public string LayTextNhiemVuSoLanHoanThanhNhiemVu(float CapDo)
    {
        var args = Prefill(SoLanHoanThanhNhiemVu, [(object)ok2]);
        args[0] = CapDo;
        return SoLanHoanThanhNhiemVu.GetLocalizedString();
    }

    /// <summary>
    /// The key is NhiemVuNhanTinSever, longer than the method's name suggests; the FilledEntries
    /// row has to use that full key.
    /// </summary>
    public string LayTextNhiemVuNhanTin(float CapDo)
    {
        var args = Prefill(NhiemVuNhanTinSever, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuNhanTinSever.GetLocalizedString();
    }

    /// <summary>
    /// Takes only a number and fills NhiemVuTangSaoTong8Mon. The filler with the longer name,
    /// LayTextNhiemVuTangSaoSoLan, uses a different entry and also needs an action.
    /// </summary>
    public string LayTextNhiemVuTangSao(float CapDo)
    {
        var args = Prefill(NhiemVuTangSaoTong8Mon, [(object)ok2]);
        args[0] = CapDo;
        return NhiemVuTangSaoTong8Mon.GetLocalizedString();
    }

    /// <summary>
    /// One sentence serves several actions, since HanhDong supplies the wording for slot 0 and
    /// CapDo the number for slot 1. The action is resolved during the call, so it is always in the
    /// same language as the sentence returned.
    /// </summary>
    public string LayTextNhiemVuTangSaoSoLan(LocalizedString HanhDong, float CapDo)
    {
        var args = Prefill(NhiemVuTangSaoHoacBoiDuongSoLan, [(object)ok, (object)ok2]);
        args[0] = HanhDong.GetLocalizedString();
        args[1] = CapDo;
        return NhiemVuTangSaoHoacBoiDuongSoLan.GetLocalizedString();
    }

    /// <summary>
    /// Gives the entry a new argument list and returns that list for the filler to complete. The
    /// fillers write to it after it has been assigned, so they depend on the entry using this very
    /// list, not a copy. The length of initial sets the number of slots: writing to an index beyond
    /// it throws instead of adding one.
    /// </summary>
    private static List<object> Prefill(LocalizedString entry, object[] initial)
    {
        // A new list on each call separates it from the list of the previous fill, which is
        // dropped from the entry rather than edited.
        var args = new List<object>(initial);
        entry.Arguments = args;
        return args;
    }
}
