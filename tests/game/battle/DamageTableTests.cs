/*
 * Checks how armour scales damage, first on a small made-up table and then on the shipped one. The
 * fixture test swaps in its own database and probes the lookup before and after a DamageTable
 * stands in the scene. The other test reads the shipped lists directly and holds the data itself
 * to rules of balance and shape.
 */
namespace Korvanta.Game.Tests;

public sealed class DamageTableTests
{
    private const string Fixture = """
        DB_Fortrex/DamageArmorDB:
          DamageArmorDB:
            damageTypeList: [{ name: A }, { name: B }, { name: C }]
            armorTypeList: [{ name: X, modifiers: [0.5, 2, 3] }, { name: Y, modifiers: [0.25, 0.75, 1.5] }]
        """;

    [Fact]
    public void ModifiersComeFromTheTableAndEverythingOutsideItCountsOne()
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = new ContentFiles().With("templates/db.yaml", Fixture) });
        // No table stands yet, so the answer is 1 and not Y's 0.75 for damage B.
        Assert.Equal(1, DamageTable.GetModifier(1, 1));
        new SceneObject("Table").Add<DamageTable>();

        // The armour index comes first and a negative one counts as 0, so this reads X's first
        // modifier. An index past the end of either list gives 1 instead.
        Assert.Equal(0.5f, DamageTable.GetModifier(-3, 0));
        Assert.Equal(1.5f, DamageTable.GetModifier(1, 2));
        Assert.Equal(1, DamageTable.GetModifier(2, 0));
        Assert.Equal(1, DamageTable.GetModifier(0, 3));
        Assert.Null(DamageTable.GetArmorType(5));
        Assert.Contains("ArmorType requested does not exist", host.Logged);
        Assert.Same(DamageArmorDB.LoadDB().armorTypeList, DamageTable.GetAllArmorType());
    }

    [Fact]
    public void EveryDamageTypeHasAnArmorThatItIsBestAgainst()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        DamageArmorDB db = DamageArmorDB.LoadDB();

        for (int damage = 0; damage < db.damageTypeList.Count; damage++)
        {
            // The armour must take extra damage from this type and no more from another. In the
            // fixture B would fail: X gives it 2 but gives C 3.
            Assert.Contains(db.armorTypeList, armor => armor.modifiers[damage] > 1 && db.damageTypeList.Select((_, other) => armor.modifiers[other]).Max() == armor.modifiers[damage]);
        }

        Assert.All(db.armorTypeList, armor => Assert.Equal(db.damageTypeList.Count, armor.modifiers.Count));
    }
}
