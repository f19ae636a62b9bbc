/*
 * Checks the pet rules away from the screens: the hatch roll and its grade, the level curve,
 * feeding, sale food, the list reply, the look value and the shipped catalogue. The first class
 * calls the rule functions directly with fixed draws, pools and reply texts, so a row's numbers
 * are all its input. The other two classes switch PlayerPrefs to its memory store in their
 * constructors, which xUnit runs before each test. The last one also starts a headless host,
 * because it fills real UI components, and resets the game loop afterwards.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Tests.Pets;

/// <summary>Hatching, grades, the pet level rule, sale food and the shipped catalogue.</summary>
public class PetRulesTests
{
    // rd, ra, rh -> score and letter; a sum equal to a threshold takes the lower score.
    [Theory]
    [InlineData(1f, 1f, 1f, 8, "SS")]
    [InlineData(0.7f, 0.7f, 0.7f, 1, "F")]
    [InlineData(0.9f, 0.8f, 0.8f, 3, "D")]      // exactly 2.5
    [InlineData(0.9f, 0.8f, 0.81f, 4, "C")]
    [InlineData(0.8f, 0.8f, 0.7f, 1, "F")]      // exactly 2.3
    [InlineData(1f, 0.95f, 0.96f, 8, "SS")]
    [InlineData(1f, 0.95f, 0.95f, 7, "S")]      // exactly 2.9
    public void The_score_follows_the_sum_of_the_three_draws(float rd, float ra, float rh, int score, string letter)
    {
        // The thresholds are strict: a sum of 2.5 still scores 3, while 2.51 scores 4. The sums
        // are made of floats, so changing how or in what order they are added can move a boundary
        // row to the next grade.
        Assert.Equal(score, PetRoll.Score(rd, ra, rh));
        // Looked up from the expected score, not the computed one, so this line tests the letter
        // table by itself.
        Assert.Equal(letter, PetRoll.GetHeTheoDiem(score));
    }

    /// <summary>
    /// With the rows of the theory above, these cover the whole scale: 1 F, 2 E, 3 D, 4 C, 5 B, 6
    /// A, 7 S, 8 SS.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(9, "")]
    [InlineData(-1, "")]
    [InlineData(2, "E")]
    [InlineData(5, "B")]
    [InlineData(6, "A")]
    public void Grades_outside_one_to_eight_are_empty(int score, string letter) => Assert.Equal(letter, PetRoll.GetHeTheoDiem(score));

    [Fact]
    public void A_five_star_maximum_of_100_rolls_between_189_and_270()
    {
        var entry = new DataPetFile { SatThuong_Toida = 100f, Giap_Toida = 100f, Mau_Toida = 100f };
        // Five stars raise the maximum 2.7 times: 100 x 2.7 x a draw of 1 = 270.
        Assert.Equal(270, PetRoll.Roll(entry, 2, 5, 1f, 1f, 1f).SatThuong);
        // The lowest draw gives 270 x 0.7 = 189. As a float, 0.7 lies slightly below 0.7 and the
        // result is truncated, so a product carried in higher precision could fall to 188.
        Assert.Equal(189, PetRoll.Roll(entry, 2, 5, 0.7f, 0.7f, 0.7f).SatThuong);
        // Stats are truncated, each from its own draw; armour and health keep their order.
        var p = PetRoll.Roll(new DataPetFile { SatThuong_Toida = 10f, Giap_Toida = 20f, Mau_Toida = 30f }, 1, 0, 0.75f, 0.8f, 1f);
        // Zero stars leave the maxima unscaled: 10 x 0.75 = 7.5 becomes 7, 20 x 0.8 = 16 and 30 x
        // 1 = 30. The three different maxima would expose a swapped stat, which the equal ones
        // above cannot.
        Assert.Equal(new RolledPet(1, 4, 0, 7, 16, 30), p);   // 2.55 -> "C"
    }

    [Fact]
    public void Server_draws_cover_both_ends_of_the_range()
    {
        // Step 0 is the bottom of the range and step DrawSteps itself is still allowed, so both
        // 0.7 and 1 can be drawn. The comparison has no tolerance: the ends must be hit exactly.
        Assert.Equal(0.7f, PetRoll.Draw(new ScriptedDrawSource(0)));
        Assert.Equal(1f, PetRoll.Draw(new ScriptedDrawSource(PetRoll.DrawSteps)));
        var entry = new DataPetFile { SatThuong_Toida = 100f, Giap_Toida = 100f, Mau_Toida = 100f };
        // Draw order: damage, armour, health.
        var p = PetRoll.Roll(entry, 0, 5, new ScriptedDrawSource(PetRoll.DrawSteps, 0, PetRoll.DrawSteps));
        // Only the second draw is low, so 189 must land on armour; a change in the draw order
        // would move it to another stat.
        Assert.Equal((270, 189, 270), (p.SatThuong, p.Giap, p.Mau));
        Assert.Equal(5, p.DiemPet);   // 1 + (0.7 + 1) = 2.7 exactly: not above 2.7
    }

    [Fact]
    public void Stars_are_one_tag_each()
    {
        Assert.Equal("<sprite name=\"star\"><sprite name=\"star\"><sprite name=\"star\">", PetRoll.Stars(3));
        // Zero and negative counts give an empty string, not an exception.
        Assert.Equal("", PetRoll.Stars(0));
        Assert.Equal("", PetRoll.Stars(-2));
    }

    // pool -> level, cost of the next level, progress
    [Theory]
    [InlineData(0, 1, 10, 0)]
    [InlineData(9, 1, 10, 9)]
    [InlineData(10, 2, 60, 0)]
    [InlineData(69, 2, 60, 59)]
    [InlineData(70, 3, 110, 0)]
    [InlineData(179, 3, 110, 109)]
    [InlineData(180, 4, 160, 0)]
    [InlineData(24_885_129, 998, 49_860, 49_859)]
    [InlineData(24_885_130, 999, 49_910, 0)]
    [InlineData(24_935_039, 999, 49_910, 49_909)]
    [InlineData(24_935_040, 999, 49_910, 49_910)]
    [InlineData(99_000_000, 999, 49_910, 49_910)]
    public void The_pool_gives_level_cost_and_progress(long pool, int level, long cost, long progress)
    {
        // A level L costs 50 x L - 40, so levels 2, 3 and 4 start at pools of 10, 70 and 180.
        // Level 999 starts at 24,885,130 and is the last, however large the pool grows.
        Assert.Equal(level, PetLevel.Level(pool));
        Assert.Equal(cost, PetLevel.Cost(level));
        // Progress is the pool less the cost of the levels already passed: 179 - 70 = 109 at level
        // 3. At level 999 it stops at the full cost of 49,910.
        Assert.Equal(progress, PetLevel.Progress(pool));
    }

    // pool, food held -> food eaten
    [Theory]
    [InlineData(0, 25, 10)]
    [InlineData(9, 25, 1)]
    [InlineData(0, 4, 4)]
    [InlineData(69, 1, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(24_935_039, 5, 1)]
    [InlineData(24_935_040, 500, 0)]
    public void A_feed_eats_what_completes_the_level_or_all_the_food(long pool, long food, long eaten) =>
        Assert.Equal(eaten, PetLevel.Eats(pool, food));

    /// <summary>
    /// The same stars pay differently by species: five stars earn 5000 for species 2, 500 for 1 and
    /// 100 for 3. Species outside 0 to 3 earn nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5000)]
    [InlineData(2, 4, 3000)]
    [InlineData(2, 1, 300)]
    [InlineData(1, 5, 500)]
    [InlineData(1, 2, 30)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 5)]
    [InlineData(3, 5, 100)]
    [InlineData(3, 4, 50)]
    [InlineData(4, 5, 0)]
    [InlineData(-1, 5, 0)]
    public void A_sale_earns_food_by_species_and_stars(int species, int stars, int food) => Assert.Equal(food, PetRoll.SaleFood(species, stars));

    // list reply -> ids in the order the cards are built, read to its end
    [Theory]
    [InlineData("2|11/0/5/3/40/200/30|12/2/8/5/90/400/60", new[] { 12, 11 }, true)]
    [InlineData("0", new int[0], true)]
    [InlineData("0|", new int[0], true)]
    [InlineData("3|11/0/5/3/40/200/30|12/2/8/5/90/400/60", new int[0], false)]           // fewer records than the count
    [InlineData("2|11/0/5/3/40/200/30|12/2/x/5/90/400/60", new int[0], false)]
    [InlineData("2|11/0/5/3/40/200/30|12/2/8/5/90/400", new int[0], false)]
    [InlineData("2|11/0/5/3/40/2x0/30|12/2/8/5/90/400/60", new[] { 12 }, false)]        // the cards so far stay
    [InlineData("x|11/0/5/3/40/200/30", new int[0], false)]
    public void The_list_reads_from_its_last_record_and_stops_where_it_breaks(string reply, int[] ids, bool complete)
    {
        // Reading starts at the record the count points to and goes backwards. A bad last record
        // therefore leaves no pets, while a bad first one leaves those already read. The out flag
        // tells a broken reply from a truly empty one such as "0".
        var pets = OwnedPet.ParseList(reply, out var whole);
        Assert.Equal(ids, pets.Select(p => p.ID));
        Assert.Equal(complete, whole);
    }

    [Fact]
    public void A_record_keeps_health_before_armour()
    {
        var p = OwnedPet.Parse("11/0/5/3/40/200/30")!.Value;
        // The reply puts health (200) before armour (30), but Deploy and RolledPet take armour
        // first, so values must be matched by name when passed on.
        Assert.Equal((11, 0, 5, 3, 40, 200, 30), (p.ID, p.MaSoPet, p.GiaTri, p.SoSao, p.SatThuong, p.Mau, p.Giap));
        Assert.Equal("11/0/5/3/40/200/30", p.Record);
    }

    // species, level -> the look value
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 9, 8)]
    [InlineData(2, 9, 2)]
    [InlineData(2, 10, 3)]
    [InlineData(2, 49, 6)]
    [InlineData(2, 50, 7)]
    [InlineData(2, 999, 7)]
    [InlineData(4, 1, -1)]
    public void The_look_follows_species_and_the_dragons_level(int species, int level, int look) =>
        Assert.Equal(look, ManagerPetGetDataCS.Look(species, level));

    [Fact]
    public void The_shipped_catalogue_has_the_four_species_in_order()
    {
        var pets = GameContent.Shared.Pets.DanhSachPet;
        Assert.True(pets.Count >= 4);
        // A species number is an index into this list, so reordering the entries would give owned
        // pets another species' picture and skill.
        Assert.Equal(["pet_0", "pet_1", "pet_2", "pet_3"], pets.Take(4).Select(p => p.Anh_Pet));
        Assert.Equal(["petskill_0", "petskill_1", "petskill_2", "petskill_3"], pets.Take(4).Select(p => p.Anh_KyNang));
        Assert.Equal(42, pets[DanhSachToanBoPetCS.Qilin].ID_KyNang);   // the qilin heals
        Assert.All(pets, p => Assert.False(string.IsNullOrEmpty(p.Name_Pet.GetLocalizedString())));
        Assert.Null(GameContent.Shared.Pets.Get(4));
    }
}

/// <summary>The deployed-pet record's keys, defaults and the two states its writers store.</summary>
public sealed class DataPetUseTests
{
    public DataPetUseTests() => PlayerPrefs.UseMemory();

    [Fact]
    public void An_empty_store_reads_no_pet_but_species_zero()
    {
        var d = new DataPetUse();
        // An id of -1 means no pet. The species cannot tell, since its default of 0 is also a real
        // species.
        Assert.Equal(-1f, d.GetId_PetSelect());
        Assert.Equal(0f, d.GetPet_ratran());
        Assert.Equal(0f, d.GetPet_SatThuong() + d.GetPet_Giap() + d.GetPet_Mau());
        Assert.False(d.HasPet);
    }

    [Fact]
    public void Deploy_multiplies_by_the_level_and_writes_the_server_keys()
    {
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        var d = new DataPetUse();
        // The arguments are id, species, level, damage, armour and health; level 3 turns 40, 30
        // and 200 into 120, 90 and 600.
        d.Deploy(11, 0, 3, 40, 30, 200);
        Assert.Equal(11f, PlayerPrefs.GetFloat("Id_PetSelect2", 0f));
        // The fallback of -5 differs from the expected 0, so the line passes only if species 0 was
        // really written.
        Assert.Equal(0f, PlayerPrefs.GetFloat("Pet_ratran2", -5f));
        Assert.Equal(120f, PlayerPrefs.GetFloat("Pet_SatThuong2", 0f));
        Assert.Equal(90f, PlayerPrefs.GetFloat("Pet_Giap2", 0f));
        // Health is stored under "Pet_Ma", although its getter is GetPet_Mau; renaming the key
        // would lose the health of records already saved.
        Assert.Equal(600f, PlayerPrefs.GetFloat("Pet_Ma2", 0f));
        Assert.False(PlayerPrefs.HasKey("Pet_Mau2"));
        // Another server keeps its own record.
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        // The same object answers for the other server, so the key is built from the current
        // server number at each read.
        Assert.Equal(-1f, d.GetId_PetSelect());
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        d.Clear();
        // Clear stores species -1, unlike the 0 read from a store that was never written.
        Assert.Equal((-1f, -1f, 0f, 0f, 0f), (d.GetId_PetSelect(), d.GetPet_ratran(), d.GetPet_SatThuong(), d.GetPet_Giap(), d.GetPet_Mau()));
    }
}

/// <summary>The detail panel's level texts and slider from the pool.</summary>
public sealed class PetLevelTextTests : IDisposable
{
    public PetLevelTextTests() => PlayerPrefs.UseMemory();

    public void Dispose() => Vexgrove.Engine.Core.GameLoop.Reset();

    // pool, deployed -> "Lv." text, progress text, slider
    [Theory]
    [InlineData(0, true, "Lv. 1", "   0/10 ", 0)]
    [InlineData(9, true, "Lv. 1", "   9/10 ", 90)]
    [InlineData(10, true, "Lv. 2", "   0/60 ", 0)]
    [InlineData(69, true, "Lv. 2", "   59/60 ", 98)]
    [InlineData(70, true, "Lv. 3", "   0/110 ", 0)]
    [InlineData(69, false, "Lv. 0", "   59/60 ", 0)]      // a resting pet shows level 0
    public void The_level_texts_follow_the_pool(int pool, bool deployed, string level, string progress, float slider)
    {
        _ = new Vexgrove.Engine.Core.HeadlessHost();
        var canvas = Vexgrove.Engine.UI.UiFactory.Canvas("c");
        var m = new Vexgrove.Engine.Core.GameObject("m").AddComponent<ManagerPetGetDataCS>();
        m.TextLevel = Vexgrove.Engine.UI.UiFactory.Text("TextLevel", canvas.transform, "");
        m.ThanhTienDo = Vexgrove.Game.Scenes.UiKit.ProgressBar("ThanhTienDo", canvas.transform, 100);
        // The call returns only the progress text; the level text and the slider are set on the
        // component as it runs.
        var text = m.LayThongTinTienDoPet(PetLevel.Level(pool), pool, deployed);
        Assert.Equal(progress + ManagerPetGetDataCS.Food, text);
        Assert.Equal(level, m.TextLevel.text);
        // The slider is a whole percentage of the level's cost: 59 of 60 is 98.3, shown as 98. A
        // resting pet shows 0 here although its progress text still says 59/60.
        Assert.Equal(slider, m.ThanhTienDo.value);
    }
}
