using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The shop's draws as pure functions over a random source: the chest walks, the hero draw, the
/// wheel's piece and its catalogue walk, and the dismantling of a prize into stones. Only the game
/// server calls them; the game shows what the server drew.
///
/// The chest walk: pick one of the eight equipment groups, then walk its list in order with a chance
/// that starts at 20 (single precision); each rolled item draws r in 0..99 and wins when chance &gt;= r,
/// else the chance grows by the step (4 basic, 5.3333335 premium, in float arithmetic, so the 7th
/// premium roll has 51.999996 and a drawn 52 loses). The premium walk passes over tiers below 6
/// without drawing. The wheel's walk is the premium one with a step of 5.
/// </summary>
public static class ChestDraws
{
    public const float StartChance = 20f;
    public const float BasicStep = 4f;
    public const float PremiumStep = 16f / 3f;
    public const float WheelStep = 5f;
    public const int PremiumMinTier = 6;
    public const int Groups = 8;

    public static int Tier(int itemNumber) => itemNumber % 1000;

    /// <summary>One chest draw: a random group, then its walk. Null when the walk ends without a prize.</summary>
    public static EquippableItemSO? Equipment(IReadOnlyList<FULLTrangbi> groups, bool premium, IDrawSource rng)
    {
        var g = rng.Range(0, Groups);
        return Walk(groups[g].FULLListTrangbi, premium ? PremiumStep : BasicStep, premium, rng);
    }

    /// <summary>The wheel's "random" prize: a random group, then the premium walk with a step of 5.</summary>
    public static EquippableItemSO? WheelEquipment(IReadOnlyList<FULLTrangbi> groups, IDrawSource rng)
    {
        var g = rng.Range(0, Groups);
        return Walk(groups[g].FULLListTrangbi, WheelStep, skipLowTiers: true, rng);
    }

    /// <summary>The walk over one list.</summary>
    public static EquippableItemSO? Walk(IReadOnlyList<EquippableItemSO> list, float step, bool skipLowTiers, IDrawSource rng)
    {
        var chance = StartChance;
        foreach (var item in list)
        {
            if (skipLowTiers && Tier(item.ID) < PremiumMinTier) continue;
            var r = rng.Range(0, 100);
            if (chance >= r) return item;
            chance += step;
        }
        return null;
    }

    /// <summary>The chance of each rolled item of a walk, as the float sums run (the first <paramref name="count"/>).</summary>
    public static float[] Chances(float step, int count)
    {
        var list = new float[count];
        var c = StartChance;
        for (var i = 0; i < count; i++)
        {
            list[i] = c;
            c += step;
        }
        return list;
    }

    /// <summary>The hero of a hero chest: 3 &lt;= h &lt; <paramref name="heroCount"/> (the first three heroes are never drawn).</summary>
    public static int Hero(int heroCount, IDrawSource rng) => rng.Range(3, heroCount);

    /// <summary>
    /// A wheel piece by cumulative weight. A piece of weight 0 cannot win by weight; should the walk
    /// land on one (all weights 0), a uniform pick among the pieces of non-zero weight replaces it, or
    /// among all when none has weight.
    /// </summary>
    public static int WheelPiece(IReadOnlyList<float> weights, IDrawSource rng)
    {
        const int Resolution = 1_000_000;
        double total = 0;
        foreach (var w in weights) total += Math.Max(0f, w);
        var x = rng.Range(0, Resolution) / (double)Resolution * total;
        double sum = 0;
        var index = weights.Count - 1;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += Math.Max(0f, weights[i]);
            if (x < sum) { index = i; break; }
        }
        if (weights[index] > 0f) return index;
        var live = Enumerable.Range(0, weights.Count).Where(i => weights[i] > 0f).ToList();
        return live.Count == 0 ? rng.Range(0, weights.Count) : live[rng.Range(0, live.Count)];
    }

    /// <summary>
    /// The stones a premium prize turns into under the two dismantle settings: 10 for tiers up to 10
    /// (setting "blue"), 99 for tiers 11 to 15 (setting "purple"), 0 = the item itself.
    /// </summary>
    public static int PremiumStones(int tier, bool dismantleBlue, bool dismantlePurple) =>
        dismantleBlue && tier <= 10 ? 10 : dismantlePurple && tier is >= 11 and <= 15 ? 99 : 0;

    /// <summary>
    /// The stones a fifteen-draw card turns its prize into (the reward card's rule): 1 below tier 6 or
    /// 10 for tiers 6 to 10 with "blue", 99 for tiers 11 to 15 with "purple", 0 = the item itself.
    /// </summary>
    public static int CardStones(int tier, bool dismantleBlue, bool dismantlePurple) =>
        dismantleBlue && tier < 6 ? 1 : dismantleBlue && tier <= 10 ? 10 : dismantlePurple && tier is >= 11 and <= 15 ? 99 : 0;

    /// <summary>Whether a granted equipment prize is announced to every player.</summary>
    public static bool Announced(int itemNumber) => Tier(itemNumber) >= 16;
}
