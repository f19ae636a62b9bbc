"""Localised texts: every entry of the text table (Textbosung), the slot names, the item descriptions
and the captions. Vietnamese is the game's own language; {0}, {1}, {2} are filled by the fillers and
must stand in all three languages."""

# key: (vi-VN, en, id-ID)
TEXTS = {
    # 1. power, currency and bag notices
    "khongdudieukienlucchien": ("Lực chiến chưa đủ để nhận ủy thác này.", "Your combat power is too low for this commission.", "Kekuatan tempurmu belum cukup untuk komisi ini."),
    "Daconguoinhannhiemvu": ("Nhiệm vụ này đã có người nhận.", "Another player has already taken this commission.", "Komisi ini sudah diambil pemain lain."),
    "Khongduvang": ("Không đủ vàng.", "Not enough gold.", "Emas tidak cukup."),
    "Khongdukimcuong": ("Không đủ kim cương.", "Not enough diamonds.", "Berlian tidak cukup."),
    "Tuidaday": ("Túi đồ đã đầy, hãy dọn bớt trước khi mở rương.", "Your bag is full; make room before opening chests.", "Tas penuh; kosongkan dulu sebelum membuka peti."),
    "Vuilongthaotaclai": ("Vui lòng thao tác lại.", "Please try again.", "Silakan coba lagi."),
    "Chuaketnoiinternet": ("Chưa kết nối Internet. Vui lòng kiểm tra mạng.", "No Internet connection. Please check your network.", "Tidak ada koneksi Internet. Periksa jaringanmu."),
    # 2. results and action labels
    "hetluot": ("Đã hết lượt quay.", "No spins left.", "Giliran putar habis."),
    "chienthang": ("CHIẾN THẮNG", "VICTORY", "KEMENANGAN"),
    "thatbai": ("THẤT BẠI", "DEFEAT", "KEKALAHAN"),
    "bandasohuunhanvattrung": ("Bạn đã sở hữu nhân vật này, phần thưởng được quy đổi.", "You already own this hero; the reward has been converted.", "Kamu sudah memiliki pahlawan ini; hadiah telah ditukar."),
    "dangtai": ("Đang tải...", "Loading...", "Memuat..."),
    "trangbivao": ("Trang bị", "Equip", "Pakai"),
    "rac": ("Phân rã (+1 đá)", "Dismantle (+1 stone)", "Urai (+1 batu)"),
    "ratran": ("Ra trận", "Deploy", "Turunkan"),
    # 3. bag full and coming soon
    "tuidaday": ("Túi đồ đã đầy!", "Bag is full!", "Tas penuh!"),
    "sapramat": ("Sắp ra mắt!", "Coming soon!", "Segera hadir!"),
    # 4. enhancement
    "cuonghoathanhcong": ("Cường hóa thành công!", "Enhancement succeeded!", "Penguatan berhasil!"),
    "khongduvang": ("Không đủ vàng để cường hóa.", "Not enough gold to enhance.", "Emas tidak cukup untuk penguatan."),
    "khongdudacuonghoa": ("Không đủ đá cường hóa.", "Not enough enhancement stones.", "Batu penguat tidak cukup."),
    "tangsao": ("Nâng sao", "Star up", "Naikkan bintang"),
    # 5. advert wait
    "dangloadads": ("Quảng cáo đang tải, vui lòng chờ.", "The advert is loading, please wait.", "Iklan sedang dimuat, mohon tunggu."),
    # 6. dismantle labels by tier (the single sale's prices; racpro is followed by the mask count)
    "racmot": ("Phân rã (+10 đá)", "Dismantle (+10 stones)", "Urai (+10 batu)"),
    "rachai": ("Phân rã (+99 đá)", "Dismantle (+99 stones)", "Urai (+99 batu)"),
    "racba": ("Phân rã (+499 đá)", "Dismantle (+499 stones)", "Urai (+499 batu)"),
    "racbon": ("Phân rã (+1499 đá, +1 mặt nạ)", "Dismantle (+1499 stones, +1 mask)", "Urai (+1499 batu, +1 topeng)"),
    "racnam": ("Phân rã (+2999 đá, +2 mặt nạ)", "Dismantle (+2999 stones, +2 masks)", "Urai (+2999 batu, +2 topeng)"),
    "racsau": ("Phân rã (+4444 đá, +3 mặt nạ)", "Dismantle (+4444 stones, +3 masks)", "Urai (+4444 batu, +3 topeng)"),
    "racbay": ("Phân rã (+6666 đá, +4 mặt nạ)", "Dismantle (+6666 stones, +4 masks)", "Urai (+6666 batu, +4 topeng)"),
    "ractam": ("Phân rã (+9999 đá, +5 mặt nạ)", "Dismantle (+9999 stones, +5 masks)", "Urai (+9999 batu, +5 topeng)"),
    "racpro": ("Phân rã nhận", "Dismantle for", "Urai untuk"),
    # 7. account and exchange
    "makhonghople": ("Mã không hợp lệ.", "Invalid code.", "Kode tidak valid."),
    "thanhcongchuyendoi": ("Chuyển đổi thành công!", "Transfer succeeded!", "Transfer berhasil!"),
    "khongthesudungcanhan": ("Không thể sử dụng, thao tác bị trùng lặp.", "Refused: this was already done.", "Ditolak: ini sudah dilakukan."),
    "doisau5giay": ("Vui lòng đợi vài giây rồi thử lại.", "Please wait a few seconds and try again.", "Tunggu beberapa detik lalu coba lagi."),
    # 8. stat names
    "mau": ("Máu", "Health", "Darah"),
    "nangluong": ("Năng lượng", "Mana", "Mana"),
    "satthuong": ("Sát thương", "Damage", "Serangan"),
    "tocdodichuyen": ("Tốc độ di chuyển", "Movement speed", "Kecepatan gerak"),
    "tocdohoihp": ("Tốc độ hồi máu", "Health regeneration", "Pemulihan darah"),
    "giap": ("Giáp", "Armour", "Pertahanan"),
    "tilecrit": ("Tỉ lệ chí mạng", "Critical chance", "Peluang kritis"),
    "tocdohoimp": ("Tốc độ hồi năng lượng", "Mana regeneration", "Pemulihan mana"),
    # 9. daily limits
    "hetluotvuilongdoingaymai": ("Hôm nay đã hết lượt, hãy quay lại vào ngày mai.", "No turns left today; come back tomorrow.", "Giliran hari ini habis; kembali besok."),
    # 10. gift codes and account replies
    "ThanhCongMaCode": ("Nhập mã thành công, kim cương đã được cộng!", "Code redeemed: diamonds added!", "Kode berhasil: berlian ditambahkan!"),
    "ThanhCongMaCodeDACH": ("Nhập mã thành công, đá cường hóa đã vào túi!", "Code redeemed: enhancement stones added to your bag!", "Kode berhasil: batu penguat masuk ke tas!"),
    "ThanhCongMatNa": ("Nhập mã thành công, mặt nạ đã vào túi!", "Code redeemed: masks added to your bag!", "Kode berhasil: topeng masuk ke tas!"),
    "Thatbaicode": ("Nhập mã thất bại.", "The code could not be redeemed.", "Kode gagal digunakan."),
    "Chinhanmotlan": ("Mỗi mã chỉ được nhận một lần.", "Each code can be claimed only once.", "Setiap kode hanya bisa diklaim sekali."),
    "Dasudungma": ("Mã này đã được sử dụng.", "This code has already been used.", "Kode ini sudah digunakan."),
    "maychuquatai": ("Máy chủ đang quá tải, vui lòng thử lại sau.", "The server is overloaded; please try again later.", "Server sedang penuh; coba lagi nanti."),
    "taikhoangdangonline": ("Tài khoản đang đăng nhập ở nơi khác.", "This account is signed in elsewhere.", "Akun ini sedang masuk di tempat lain."),
    "saoluuthanhcong": ("Sao lưu thành công!", "Backup succeeded!", "Cadangan berhasil!"),
    # 11. item sources
    "nhanthuongmoruong": ("Nhận từ rương", "Found in chests", "Didapat dari peti"),
    "nhanthuongman8": ("Rơi ở màn 8", "Drops on map 8", "Jatuh di peta 8"),
    "nhanthuongman9": ("Rơi ở màn 9", "Drops on map 9", "Jatuh di peta 9"),
    "nhanthuongsoloboss": ("Nhận từ sự kiện đấu trùm", "From the boss gauntlet event", "Dari acara arena bos"),
    "hanggioihan": ("Vật phẩm giới hạn", "Limited item", "Barang terbatas"),
    # 12. map picker
    "ChonMacDinh": ("Chọn mặc định", "Set as default", "Jadikan bawaan"),
    "XoaMacDinh": ("Bỏ mặc định", "Clear default", "Hapus bawaan"),
    # 13. rooms
    "saipass": ("Sai mật khẩu phòng.", "Wrong room password.", "Kata sandi ruangan salah."),
    # 14. item sources, continued
    "nhanthuongtaivongquay": ("Nhận từ vòng quay may mắn", "From the lucky wheel", "Dari roda keberuntungan"),
    # 15. star-up and elixirs
    "tilethanhcong": ("Tỉ lệ thành công", "Success chance", "Peluang berhasil"),
    "khongdudatangsao": ("Không đủ đá nâng sao.", "Not enough star stones.", "Batu bintang tidak cukup."),
    "khongdutrangbitangsao": ("Không đủ trang bị nguyên liệu.", "Not enough material items.", "Barang bahan tidak cukup."),
    "tangsaothatbai": ("Nâng sao thất bại, điểm tích lũy đã tăng.", "Star-up failed; your points went up.", "Naik bintang gagal; poinmu bertambah."),
    "thulaisau1giay": ("Thử lại sau 1 giây.", "Try again in a second.", "Coba lagi sebentar lagi."),
    "boiduong": ("Bồi dưỡng", "Infuse", "Perkuat"),
    "boiduongthanhcong": ("Bồi dưỡng thành công!", "Elixir used!", "Eliksir digunakan!"),
    "hetluotthanduoc": ("Đã hết thần dược.", "You have no elixirs left.", "Eliksir habis."),
    "boiduongtatca": ("Bồi dưỡng tất cả", "Infuse all", "Perkuat semua"),
    # 16. mode requirements
    "vuotquamansinhton": ("Hãy vượt qua màn sinh tồn trước.", "Clear a survival map first.", "Selesaikan peta bertahan hidup dulu."),
    "vuotquasinhtonbangxephang": ("Hãy vượt qua màn sinh tồn để mở thử thách.", "Clear a survival map to unlock challenges.", "Selesaikan peta bertahan hidup untuk membuka tantangan."),
    "vuotquasinhtonbangsoloboss": ("Hãy vượt qua màn sinh tồn để mở đấu trùm.", "Clear a survival map to unlock the boss gauntlet.", "Selesaikan peta bertahan hidup untuk membuka arena bos."),
    "dieukientrangbi": ("Bạn cần sở hữu trang bị này để quy đổi.", "You must own this item to exchange it.", "Kamu harus memiliki barang ini untuk menukarnya."),
    "khongdungocsucmanh": ("Không đủ ngọc sức mạnh để đột phá.", "Not enough power gems to break through.", "Permata kekuatan tidak cukup untuk terobosan."),
    # 17. rewards
    "bandanhanphanthuongnay": ("Bạn đã nhận phần thưởng này rồi.", "You have already claimed this reward.", "Kamu sudah mengklaim hadiah ini."),
    "chuahoanthanhthuthach": ("Chưa hoàn thành thử thách.", "Challenge not cleared yet.", "Tantangan belum selesai."),
    # 18. combat power
    "lucchien": ("Lực chiến", "Combat power", "Kekuatan tempur"),
    # 19. activity closed
    "hoatdonghiendangdong": ("Hoạt động hiện đang đóng.", "This activity is closed right now.", "Aktivitas ini sedang ditutup."),
    # 20. names
    "YeuCauTen": ("Vui lòng nhập tên.", "Please enter a name.", "Silakan masukkan nama."),
    "TenBiTrung": ("Tên này đã có người dùng.", "That name is already taken.", "Nama itu sudah dipakai."),
    # 21. auction house
    "daugiathanhcong": ("Đăng bán đấu giá thành công!", "Listed at auction!", "Berhasil dilelang!"),
    "daugiathatbai": ("Đăng bán đấu giá thất bại.", "Listing failed.", "Gagal melelang."),
    "banthanhcong": ("Bán thành công!", "Sold!", "Berhasil dijual!"),
    "banthatbai": ("Bán thất bại.", "Sale failed.", "Penjualan gagal."),
    "muathanhcongdaugia": ("Mua thành công, vật phẩm đã gửi vào hòm thư!", "Bought! The item was sent to your mailbox.", "Berhasil dibeli! Barang dikirim ke kotak surat."),
    "muathatbaidaugia": ("Mua thất bại, vật phẩm có thể đã được bán.", "Purchase failed; the item may already be sold.", "Pembelian gagal; barang mungkin sudah terjual."),
    "huythanhcong": ("Hủy bán thành công.", "Listing cancelled.", "Lelang dibatalkan."),
    "huythatbai": ("Hủy bán thất bại.", "Could not cancel the listing.", "Gagal membatalkan lelang."),
    "khongduxudaugia": ("Không đủ đồng xu thương nhân.", "Not enough merchant coins.", "Koin pedagang tidak cukup."),
    "taikhoanchuadudieukien": ("Tài khoản chưa đủ điều kiện.", "Your account is not eligible yet.", "Akunmu belum memenuhi syarat."),
    "giabanthapnhat": ("Giá bán thấp nhất là {0}", "The lowest price is {0}", "Harga terendah adalah {0}"),
    "giabancaonhat": ("Giá bán cao nhất là {0}", "The highest price is {0}", "Harga tertinggi adalah {0}"),
    "huy": ("Hủy", "Cancel", "Batal"),
    "ban": ("Bán", "Sell", "Jual"),
    "mua": ("Mua", "Buy", "Beli"),
    # 22. offline earnings
    "nhannhanba": ("Nhận x3", "Claim x3", "Klaim x3"),
    # 23. server and guild
    "maychu": ("Máy chủ", "Server", "Server"),
    "thamgiadoi": ("Tham gia", "Join", "Gabung"),
    "roikhoidoi": ("Rời đội", "Leave", "Keluar"),
    # 24. slot names
    "TextBoVuKhi.VuKhi": ("Vũ khí", "Weapon", "Senjata"),
    "TextBoVuKhi.Non": ("Mũ", "Helmet", "Helm"),
    "TextBoVuKhi.Ao": ("Áo giáp", "Armour", "Zirah"),
    "TextBoVuKhi.BuaHoMenh": ("Bùa hộ mệnh", "Amulet", "Jimat"),
    "TextBoVuKhi.BaoTay": ("Bao tay", "Gloves", "Sarung tangan"),
    "TextBoVuKhi.Nhan": ("Nhẫn", "Ring", "Cincin"),
    "TextBoVuKhi.DayChuyen": ("Dây chuyền", "Necklace", "Kalung"),
    "TextBoVuKhi.Giay": ("Giày", "Boots", "Sepatu"),
    # 25. legendary quests
    "NhiemVuCuongHoa": ("Cường hóa {0} lên cấp {1}", "Enhance your {0} to level {1}", "Perkuat {0} hingga level {1}"),
    "NhiemVuTangSaoTong8Mon": ("Tổng số sao của 8 trang bị đạt {0}", "Reach {0} stars in total on your 8 worn items", "Capai total {0} bintang pada 8 perlengkapan"),
    "NhiemVuTangSaoHoacBoiDuongSoLan": ("{0} trang bị {1} lần", "{0} equipment {1} times", "{0} perlengkapan {1} kali"),
    "NhiemVuLucChien": ("Đạt lực chiến {0}", "Reach {0} combat power", "Capai kekuatan tempur {0}"),
    "NhiemVuDotPha": ("Đột phá lên cấp {0}", "Break through to level {0}", "Terobos hingga level {0}"),
    "NhiemVuNhanTinSever": ("Gửi {0} tin nhắn ở kênh thế giới", "Send {0} messages in world chat", "Kirim {0} pesan di obrolan dunia"),
    "SoLanHoanThanhNhiemVu": ("Hoàn thành {0} nhiệm vụ hằng ngày", "Complete {0} daily quests", "Selesaikan {0} misi harian"),
    "NhiemVuSpin": ("Quay vòng quay may mắn {0} lần", "Spin the lucky wheel {0} times", "Putar roda keberuntungan {0} kali"),
    "NhiemVuMoRuongNhanVat": ("Mở {0} {1} lần", "Open the {0} {1} times", "Buka {0} {1} kali"),
    "TextRuongNhanVat": ("rương nhân vật", "hero chest", "peti pahlawan"),
    "TextRuongVuKhi": ("rương trang bị", "equipment chest", "peti perlengkapan"),
    "NhiemVuTieuDietBoss": ("Tiêu diệt {0} trùm", "Defeat {0} bosses", "Kalahkan {0} bos"),
    "NhiemVuTieuDietQuai": ("Tiêu diệt {0} quái vật", "Defeat {0} monsters", "Kalahkan {0} monster"),
    "VuotSinhTon": ("Vượt qua màn sinh tồn {0}", "Clear survival map {0}", "Selesaikan peta bertahan hidup {0}"),
    "mancanh": ("Màn {0} - Chương {1}", "Map {0} - Chapter {1}", "Peta {0} - Bab {1}"),
    # 26. daily quests
    "hangngaydangnhap": ("Đăng nhập trò chơi", "Log in to the game", "Masuk ke permainan"),
    "hangngaytodoi": ("Chơi một trận tổ đội", "Play a team match", "Main satu pertandingan tim"),
    "sinhtonhangngay": ("Chơi một màn sinh tồn", "Play a survival map", "Main satu peta bertahan hidup"),
    "moruonghangngay": ("Mở rương", "Open chests", "Buka peti"),
    "quayvonghangngay": ("Quay vòng quay may mắn", "Spin the lucky wheel", "Putar roda keberuntungan"),
    # 27. rankings
    "diemhientai": ("Điểm hiện tại: {0}", "Current points: {0}", "Poin saat ini: {0}"),
    # 28. rooms and matches
    "canhbaodautruong": ("Rời trận bây giờ sẽ bị tính là thua. Bạn chắc chứ?", "Leaving now counts as a loss. Are you sure?", "Keluar sekarang dihitung kalah. Yakin?"),
    "canhbaosinhton": ("Rời trận bây giờ sẽ mất toàn bộ phần thưởng. Bạn chắc chứ?", "Leaving now loses all rewards. Are you sure?", "Keluar sekarang kehilangan semua hadiah. Yakin?"),
    "goiythuthanh": ("Mẹo: đứng gần tháp và hạ quái trước khi chúng tới nơi!", "Tip: stay near the tower and stop monsters before they reach it!", "Tips: tetap dekat menara dan hentikan monster sebelum sampai!"),
    "goiydautruong": ("Mẹo: tránh đòn và dùng kỹ năng khi đối thủ hết năng lượng!", "Tip: dodge, then use your skills when your rival runs out of mana!", "Tips: menghindar, lalu pakai skill saat mana lawan habis!"),
    "de": ("Dễ", "Easy", "Mudah"),
    "thuong": ("Thường", "Normal", "Normal"),
    "kho": ("Khó", "Hard", "Sulit"),
    "anhhung": ("Anh Hùng", "Hero", "Pahlawan"),
    "sieucau": ("Siêu Cấp", "Super", "Super"),
    "phongdaday": ("Phòng đã đầy.", "The room is full.", "Ruangan penuh."),
    "todoi": ("Tổ đội", "Team", "Tim"),
    "datcocdiem": ("{0} đã đặt cọc điểm cho trận đấu.", "{0} has staked points on the match.", "{0} telah mempertaruhkan poin untuk pertandingan."),
    "nguoichoidavaophong": ("{0} đã vào phòng.", "{0} joined the room.", "{0} masuk ke ruangan."),
    "mangconlai": ("Còn lại {0} mạng", "{0} lives left", "Sisa {0} nyawa"),
    "hoisinh": ("Hồi sinh", "Revive", "Bangkit"),
    # 29. name change
    "mienphimotlan": ("Miễn phí lần đầu", "Free the first time", "Gratis pertama kali"),
    # 30. energy
    "nhan5moi5phut": ("+5 năng lượng mỗi 5 phút", "+5 energy every 5 minutes", "+5 energi setiap 5 menit"),
    "toida": ("Tối đa", "Full", "Penuh"),
    "khongdunangluong": ("Không đủ năng lượng.", "Not enough energy.", "Energi tidak cukup."),
    # 31. map picker actions
    "canquetnhanh": ("Càn quét nhanh", "Quick sweep", "Sapu cepat"),
    "batdau": ("Bắt đầu", "Start", "Mulai"),
    # 32. bounty
    "yeucaulucchienuythac": ("Yêu cầu lực chiến: {0}", "Required power: {0}", "Kekuatan yang dibutuhkan: {0}"),
    "nhan": ("Nhận", "Claim", "Klaim"),
    "ketthuc": ("Kết thúc", "Finished", "Selesai"),
    # 33. pets
    "banpetthanhcong": ("Bán thú cưng thành công, thức ăn sẽ gửi vào hòm thư!", "Pet sold! The food will arrive in your mailbox.", "Peliharaan terjual! Makanan akan dikirim ke kotak surat."),
    "hoixacnhanbanpet": ("Bán {0} ({1} sao) để nhận {2} thức ăn thú cưng?", "Sell {0} ({1} stars) for {2} pet food?", "Jual {0} ({1} bintang) untuk {2} makanan peliharaan?"),
    "nghi": ("Nghỉ", "Rest", "Istirahat"),
    "dau": ("Đấu", "Fight", "Bertarung"),
    "banpetthatbai": ("Bán thú cưng thất bại.", "Could not sell the pet.", "Gagal menjual peliharaan."),
    # 34. dice board
    "nhanthuongmocxucxac": ("Đã nhận thưởng mốc xúc xắc!", "Dice milestone reward received!", "Hadiah tonggak dadu diterima!"),
    # 35. leaving a run
    "thoatdebatdautranmoi": ("Thoát để bắt đầu trận mới", "Leave to start a new match", "Keluar untuk memulai pertandingan baru"),
    # 36. bag actions
    "motrung": ("Mở trứng", "Open egg", "Buka telur"),
    "chuyendo": ("Chuyển đồ", "Transfer", "Pindahkan"),
    # entries kept in the table for completeness
    "watchads": ("Xem quảng cáo", "Watch advert", "Tonton iklan"),
    "sudung": ("Sử dụng", "Use", "Gunakan"),
    "cuonghoa": ("Cường hóa", "Enhance", "Perkuat"),
    "muatuong": ("Mua tướng", "Buy hero", "Beli pahlawan"),
    "khongdudieukien": ("Chưa đủ điều kiện.", "Requirements not met.", "Syarat belum terpenuhi."),
    "yeucauboquaquangcao": ("Cần thẻ bỏ qua quảng cáo.", "An advert-skip pass is required.", "Diperlukan kartu lewati iklan."),
    "tangsaothanhcong": ("Nâng sao thành công!", "Star-up succeeded!", "Naik bintang berhasil!"),
    "vuotquasinhtondautruong": ("Hãy vượt qua màn sinh tồn để mở đấu trường.", "Clear a survival map to unlock the arena.", "Selesaikan peta bertahan hidup untuk membuka arena."),
    "davaotran": ("Đã vào trận!", "Match started!", "Pertandingan dimulai!"),

    # item descriptions (one per kind, named by the catalogue's records)
    "item.desc.VuKhi": ("Vũ khí của người chinh phạt, tăng mạnh sát thương.", "A conqueror's weapon that greatly raises damage.", "Senjata penakluk yang sangat menambah serangan."),
    "item.desc.Ao": ("Áo giáp chắc chắn, tăng phòng thủ và máu.", "Sturdy armour that raises armour and health.", "Zirah kokoh yang menambah pertahanan dan darah."),
    "item.desc.daychuyen": ("Dây chuyền linh lực, tăng năng lượng và tốc độ hồi năng lượng.", "A spirit necklace that raises mana and mana regeneration.", "Kalung roh yang menambah mana dan pemulihan mana."),
    "item.desc.non": ("Mũ bảo hộ, tăng máu, phòng thủ và năng lượng.", "A helmet that raises health, armour and mana.", "Helm yang menambah darah, pertahanan, dan mana."),
    "item.desc.baotay": ("Bao tay chiến đấu, tăng sát thương và tỉ lệ chí mạng.", "Battle gloves that raise damage and critical chance.", "Sarung tangan tempur yang menambah serangan dan peluang kritis."),
    "item.desc.giay": ("Giày nhẹ, tăng tốc độ di chuyển và phòng thủ.", "Light boots that raise movement speed and armour.", "Sepatu ringan yang menambah kecepatan gerak dan pertahanan."),
    "item.desc.nhan": ("Nhẫn sắc bén, tăng tỉ lệ chí mạng và sát thương.", "A keen ring that raises critical chance and damage.", "Cincin tajam yang menambah peluang kritis dan serangan."),
    "item.desc.buahomenh": ("Bùa hộ mệnh, tăng máu và tốc độ hồi máu.", "An amulet that raises health and health regeneration.", "Jimat yang menambah darah dan pemulihan darah."),
    "item.desc.9999": ("Dùng để cường hóa trang bị tại lò rèn.", "Used to enhance equipment at the smithy.", "Dipakai untuk memperkuat perlengkapan di pandai besi."),
    "item.desc.9998": ("Cần cho mỗi lần nâng sao trang bị.", "Needed for every star-up attempt.", "Dibutuhkan untuk setiap upaya naik bintang."),
    "item.desc.9997": ("Bồi dưỡng mũ và áo giáp.", "Infuses helmets and armour.", "Memperkuat helm dan zirah."),
    "item.desc.9996": ("Bồi dưỡng bùa hộ mệnh.", "Infuses amulets.", "Memperkuat jimat."),
    "item.desc.9995": ("Bồi dưỡng vũ khí.", "Infuses weapons.", "Memperkuat senjata."),
    "item.desc.9994": ("Bồi dưỡng dây chuyền, bao tay, nhẫn và giày.", "Infuses necklaces, gloves, rings and boots.", "Memperkuat kalung, sarung tangan, cincin, dan sepatu."),
    "item.desc.9993": ("Thảo mộc quý, cần cho mỗi lần bồi dưỡng.", "A rare herb needed for every infusion.", "Ramuan langka yang dibutuhkan setiap penguatan."),
    "item.desc.9992": ("Nguyên liệu quý dùng để quy đổi vật phẩm.", "A rare material used in item exchange.", "Bahan langka untuk penukaran barang."),
    "item.desc.9991": ("Mặt nạ cổ, dùng để quy đổi trang bị thần thoại.", "An ancient mask used to exchange mythic gear.", "Topeng kuno untuk menukar perlengkapan mitos."),
    "item.desc.9989": ("Đá đặc biệt thay trang bị nguyên liệu khi nâng sao cấp cao.", "A special stone that replaces the spare item in high-tier star-ups.", "Batu khusus pengganti barang cadangan saat naik bintang tingkat tinggi."),
    "item.desc.9988": ("Tiền tệ của nhà đấu giá.", "The currency of the auction house.", "Mata uang rumah lelang."),
    "item.desc.9987": ("Bàn tay vàng may mắn, dùng để quy đổi phần thưởng.", "A lucky golden hand used to exchange rewards.", "Tangan emas keberuntungan untuk menukar hadiah."),
    "item.desc.9960": ("Cho thú cưng ăn để tăng cấp.", "Feed it to your pets to level them up.", "Beri makan peliharaan untuk menaikkan level."),
    "item.desc.egg": ("Mở trứng để nhận một thú cưng mới.", "Open it to hatch a new pet.", "Buka untuk menetaskan peliharaan baru."),

    # captions of the menu widgets
    "caption.map": ("{0} - Chương {1}", "{0} - Chapter {1}", "{0} - Bab {1}"),
    "caption.mapcard": ("Màn {0} - Chương {1}", "Map {0} - Chapter {1}", "Peta {0} - Bab {1}"),
    "caption.challenge": ("Lực chiến đề xuất: {0}", "Suggested power: {0}", "Kekuatan disarankan: {0}"),
    "caption.mokhoalucchien": ("Mở khóa khi lực chiến vượt {0}", "Unlocks above {0} combat power", "Terbuka di atas kekuatan tempur {0}"),

    # captions of the loading scene
    "caption.tagline": ("Sống sót qua từng đợt quái", "Survive the waves", "Bertahan dari setiap gelombang"),
    "caption.vaogame": ("VÀO GAME", "ENTER", "MASUK"),
    "caption.chonmaychu": ("Chọn máy chủ", "Choose a server", "Pilih server"),
    "caption.doimaychu": ("Đổi máy chủ", "Change server", "Ganti server"),
    "caption.khongcophong": ("Chưa có phòng nào. Hãy quay lại sau.", "No rooms yet. Come back later.", "Belum ada ruangan. Kembali lagi nanti."),
    "caption.thoatgame": ("Thoát trò chơi?", "Quit the game?", "Keluar dari game?"),
    "caption.thoatgamemota": ("Tiến trình của bạn đã được lưu.", "Your progress is saved.", "Kemajuanmu sudah tersimpan."),
    "caption.thoat": ("Thoát", "Quit", "Keluar"),
    "caption.tudanh": ("TỰ ĐÁNH", "AUTO", "OTOMATIS"),
    "caption.dong": ("Đóng", "Close", "Tutup"),
    "caption.ketnoi": ("Đang kết nối máy chủ...", "Connecting to the server...", "Menghubungkan ke server..."),
    "caption.loitai": ("Không tải được dữ liệu từ máy chủ.", "Your data could not be loaded from the server.", "Data tidak dapat dimuat dari server."),
    "caption.thulai": ("Thử lại", "Retry", "Coba lagi"),
    "caption.baoloi": ("Báo lỗi đăng nhập", "Report a sign-in problem", "Laporkan masalah masuk"),
    "caption.capnhat": ("Đã có phiên bản mới", "A new version is out", "Versi baru tersedia"),
    "caption.capnhatmota": ("Hãy cập nhật trò chơi để tiếp tục. Mã người chơi của bạn:", "Update the game to go on playing. Your player ID:", "Perbarui game untuk lanjut bermain. ID pemainmu:"),
    "caption.saochep": ("Sao chép", "Copy", "Salin"),
    "caption.phienban": ("Phiên bản {0}", "Version {0}", "Versi {0}"),
    "caption.choi": ("CHƠI", "PLAY", "MAIN"),
    "caption.thoattran": ("Rời trận?", "Leave the run?", "Keluar dari pertempuran?"),
    "caption.roitran": ("Rời trận", "Leave", "Keluar"),
    "caption.phanthuong": ("Phần thưởng", "Rewards", "Hadiah"),
    "caption.dautruong": ("Đấu Trường", "Arena", "Arena"),
    "caption.thuthanh": ("Thủ Thành", "Defence", "Pertahanan"),
    "caption.congvien": ("Đảo Thú", "Beast Isle", "Pulau Satwa"),
    "caption.anlai": ("Nhấn vào lần nữa để ẩn", "Tap again to hide", "Ketuk lagi untuk menyembunyikan"),
}

# Rich-text and UI sprites that the texts and panels name.
UI_SPRITES = ["Coin", "Diamond", "star", "minus", "app", "stone", "Health", "Mana", "powerstrong", "video", "lock", "unlock",
              "dead", "dongho", "explosion", "giotmana", "slash", "ticket", "top1", "top2", "top3", "BanTayVang", "Matna",
              "NoiLuc", "Soup", "ThanDuocCaoCap", "ThanDuocGiap", "ThanDuocHP", "ThanDuocST", "XuDauGia",
              "satthuong", "phongthu", "mau", "mana", "tocdodichuyen", "manaspeed", "tocdohoimau", "crit",
              "Huongdan/Huongdan1", "Huongdan/Huongdan2", "Huongdan/Huongdan3"]


def texts():
    return {k: {"vi-VN": v[0], "en": v[1], "id-ID": v[2]} for k, v in TEXTS.items()}
