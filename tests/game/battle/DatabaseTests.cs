/*
 * Checks that plain loads hand out shared lists while clone loads hand out separate entries with
 * the same IDs in the same order. A second host with empty content shows the clone loads without a
 * database.
 */
namespace Korvanta.Game.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public void LoadsShareTheListsAndClonesAreCopiesOrNothingWithoutTheDatabase()
    {
        using (HeadlessHost host = new(KorvantaGame.Definition))
        {
            Assert.Same(TowerDB.Load(), TowerDB.Load());
            List<Rsc> resources = ResourceDB.LoadClone();
            List<Ability> abilities = AbilityDB.LoadClone();

            Assert.Equal(ResourceDB.Load().Select(rsc => rsc.ID), resources.Select(rsc => rsc.ID));
            Assert.Equal(AbilityDB.Load().Select(ability => ability.ID), abilities.Select(ability => ability.ID));
            // Matching IDs alone would also pass for shared entries, so this makes sure that no
            // clone is found in the loaded list.
            Assert.DoesNotContain(resources, ResourceDB.Load().Contains);
            Assert.DoesNotContain(abilities, AbilityDB.Load().Contains);
        }

        using (HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = new ContentFiles() }))
        {
            // A missing database gives an empty list, not null, which Assert.Empty would reject.
            Assert.Empty(ResourceDB.LoadClone());
            Assert.Empty(AbilityDB.LoadClone());
        }
    }
}
