/*
 * Keeps one float per hero in memory, each 0 until it is written. Named properties and index
 * methods work on the same array, so a value set through one is read through the other. The stat
 * panel fetches the selected hero's entry with FindIndex and derives the hero level from it, so an
 * entry filled after that recompute shows only at the next one.
 */
namespace Vexgrove.Game.Menu;

/// <summary>
/// The experience of each hero as far as it has been loaded. The only catalogue asset written at run
/// time: the hero list and the start-up fill it; nothing stores it.
/// </summary>
public sealed class CapHeroesSO
{
    /// <summary>
    /// Exists from construction, so it can be read before any experience is loaded; assigning a new
    /// object drops every value held so far.
    /// </summary>
    public CapHeroesSOPro DanhSachLHeroes = new();

    public sealed class CapHeroesSOPro
    {
        /// <summary>
        /// Sizes the array and bounds both index methods, while the properties use literal indexes:
        /// below 30 the last properties would throw, and above 30 the extra slots would be
        /// reachable by index only.
        /// </summary>
        public const int Count = 30;
        /// <summary>
        /// Holds experience despite the name: CapNhatThongSo passes an entry to LaythongtinLvHeroes
        /// to get the level.
        /// </summary>
        private readonly float[] _levels = new float[Count];

        public float Levelhero_0 { get => _levels[0]; set => _levels[0] = value; }
        public float Levelhero_1 { get => _levels[1]; set => _levels[1] = value; }
        public float Levelhero_2 { get => _levels[2]; set => _levels[2] = value; }
        public float Levelhero_3 { get => _levels[3]; set => _levels[3] = value; }
        public float Levelhero_4 { get => _levels[4]; set => _levels[4] = value; }
        public float Levelhero_5 { get => _levels[5]; set => _levels[5] = value; }
        public float Levelhero_6 { get => _levels[6]; set => _levels[6] = value; }
        public float Levelhero_7 { get => _levels[7]; set => _levels[7] = value; }
        public float Levelhero_8 { get => _levels[8]; set => _levels[8] = value; }
        public float Levelhero_9 { get => _levels[9]; set => _levels[9] = value; }
        public float Levelhero_10 { get => _levels[10]; set => _levels[10] = value; }
        public float Levelhero_11 { get => _levels[11]; set => _levels[11] = value; }
        public float Levelhero_12 { get => _levels[12]; set => _levels[12] = value; }
        public float Levelhero_13 { get => _levels[13]; set => _levels[13] = value; }
        public float Levelhero_14 { get => _levels[14]; set => _levels[14] = value; }
        public float Levelhero_15 { get => _levels[15]; set => _levels[15] = value; }
        public float Levelhero_16 { get => _levels[16]; set => _levels[16] = value; }
        public float Levelhero_17 { get => _levels[17]; set => _levels[17] = value; }
        public float Levelhero_18 { get => _levels[18]; set => _levels[18] = value; }
        public float Levelhero_19 { get => _levels[19]; set => _levels[19] = value; }
        public float Levelhero_20 { get => _levels[20]; set => _levels[20] = value; }
        public float Levelhero_21 { get => _levels[21]; set => _levels[21] = value; }
        public float Levelhero_22 { get => _levels[22]; set => _levels[22] = value; }
        public float Levelhero_23 { get => _levels[23]; set => _levels[23] = value; }
        public float Levelhero_24 { get => _levels[24]; set => _levels[24] = value; }
        public float Levelhero_25 { get => _levels[25]; set => _levels[25] = value; }
        public float Levelhero_26 { get => _levels[26]; set => _levels[26] = value; }
        public float Levelhero_27 { get => _levels[27]; set => _levels[27] = value; }
        public float Levelhero_28 { get => _levels[28]; set => _levels[28] = value; }
        public float Levelhero_29 { get => _levels[29]; set => _levels[29] = value; }

        /// <summary>Stores <paramref name="giatri"/> for hero 0..29; any other index changes nothing.</summary>
        public void SetData(int index, float giatri)
        {
            // SetData(29, 50f) fills the last slot, but SetData(30, 50f) is dropped without an
            // error and FindIndex(30) then gives 0, just like a hero without experience. The value
            // itself is stored unchecked, negatives included.
            if (index >= 0 && index < Count) _levels[index] = giatri;
        }

        /// <summary>The value of hero 0..29, and 0 for any other index.</summary>
        public float FindIndex(int index) => index >= 0 && index < Count ? _levels[index] : 0f;
    }
}
