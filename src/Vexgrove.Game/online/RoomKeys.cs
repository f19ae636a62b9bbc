namespace Vexgrove.Game.Online;

/// <summary>The room protocol's keys, values, lobbies and scenes, as every reader compares them (ordinal).</summary>
public static class RoomKeys
{
    public const string Map = "Map", TypeKey = "Type", SeverNow = "SeverNow", LienSever = "LienSever", ToDoi = "ToDoi",
        PassPass = "PassPass", UuTien = "UuTien", C0 = "C0", C1 = "C1", NeedBot = "NeedBot",
        TaoPhongMatKetNoi = "TaoPhongMatKetNoi", MucDo = "MucDo", TrangThai = "TrangThai";

    public const string DauTruong = "DauTruong", ThuThanh = "ThuThanh", CongVien = "CongVien";
    public const string RankOK = "RankOK", GapBotKyNangZ = "GapBotKyNangZ", GapBotKyNang = "GapBotKyNang",
        GapBotSucManh = "GapBotSucManh", CongVienZ = "CongVienZ";
    public const string FalseOK = "falseOK", TrueOK = "trueOK", TrueOKMany = "trueOKMANY", Dung = "Dung";
    public const string Open = "Open", Close = "Close";

    /// <summary>What "PassPass" holds: only that the room has a password. The password itself stays with the service.</summary>
    public const string PasswordMarker = "*";

    public const string LobbyRankOK = "RankOK", LobbyRankOKKyNang = "RankOKKyNang", LobbyRankThuong = "RankThuong",
        LobbyCongVienType = "CongVienType";

    public const string SceneBattle = "Battle", SceneThuThanh = "ThuThanh", SceneCongVien = "CongVien";
}
