/*
 * Gives every button a method without parameters and passes the press on to a shared routine, with
 * the card number as the only difference. Each card has three handlers, used in this order:
 * Refresh shows the next level and its price, Buy swaps the price for the confirmation if the
 * balance suffices, and Confirm stores the level, takes the coins and refreshes the card. The tab
 * handlers pass their page to Open. No state is kept here; level and balance are read again at
 * each press.
 */
namespace Korvanta.Game;

// The handlers that the scene binds to its tabs and to the buttons of its cards, each naming its page or its card.
public sealed partial class ManageUpgadeBtn
{
    /// <summary>
    /// Tab names and page names differ for three towers: Canon opens Flak, Circle opens Bomb and
    /// Lazer opens Laser.
    /// </summary>
    public void ClickGoldTower() => Open(UpgradeCards.Gold);
    public void ClickGunTower() => Open(UpgradeCards.Gun);
    public void ClickCanonTower() => Open(UpgradeCards.Flak);
    public void ClickCircleTower() => Open(UpgradeCards.Bomb);
    public void ClickLazerTower() => Open(UpgradeCards.Laser);
    public void ClickSlowTower() => Open(UpgradeCards.Slow);
    public void ClickAtomTower() => Open(UpgradeCards.Atom);

    /// <summary>
    /// With the card at level 2, this shows the text and price of level 3. At level 4 it shows
    /// level 4 again and hides the price.
    /// </summary>
    public void StartCurrentStageGoldTower1() => Refresh(Card(1));
    /// <summary>
    /// Takes no coins: it only brings up the confirmation, or the card's notice when the balance is
    /// below the price. At level 4 it turns off the price's image instead.
    /// </summary>
    public void ClickToUpgradeGold1() => Buy(Card(1));
    /// <summary>
    /// Level and balance are tested again here, so a press that comes after the coins were spent
    /// elsewhere changes nothing. Going from level 2, it stores 3, pays the price of level 3 and
    /// then shows level 4.
    /// </summary>
    public void ClickOkGold1() => Confirm(Card(1));

    public void StartCurrentStageGoldTower2() => Refresh(Card(2));
    public void ClickToUpgradeGold2() => Buy(Card(2));
    public void ClickOkGold2() => Confirm(Card(2));

    /// <summary>
    /// Handler names count within their family while cards count across all of them: the gun family
    /// adds 2, so NormalGun1 is card 3 and NormalGun4 is card 6.
    /// </summary>
    public void StartCurrentStaNormalGun1() => Refresh(Card(3));
    public void ClickToUpgradeNormalGun1() => Buy(Card(3));
    public void ClickOkNormalGun1() => Confirm(Card(3));

    public void StartCurrentStaNormalGun2() => Refresh(Card(4));
    public void ClickToUpgradeNormalGun2() => Buy(Card(4));
    public void ClickOkNormalGun2() => Confirm(Card(4));

    public void StartCurrentStaNormalGun3() => Refresh(Card(5));
    public void ClickToUpgradeNormalGun3() => Buy(Card(5));
    public void ClickOkNormalGun3() => Confirm(Card(5));

    public void StartCurrentStaNormalGun4() => Refresh(Card(6));
    public void ClickToUpgradeNormalGun4() => Buy(Card(6));
    public void ClickOkNormalGun4() => Confirm(Card(6));

    /// <summary>
    /// Canon adds 6, giving cards 7 to 10.
    /// </summary>
    public void StartCurrentStageCanonGun1() => Refresh(Card(7));
    public void ClickToUpgradeCanonGun1() => Buy(Card(7));
    public void ClickOkCanonGun1() => Confirm(Card(7));

    public void StartCurrentStageCanonGun2() => Refresh(Card(8));
    public void ClickToUpgradeCanonGun2() => Buy(Card(8));
    public void ClickOkCanonGun2() => Confirm(Card(8));

    public void StartCurrentStageCanonGun3() => Refresh(Card(9));
    public void ClickToUpgradeCanonGun3() => Buy(Card(9));
    public void ClickOkCanonGun3() => Confirm(Card(9));

    public void StartCurrentStageCanonGun4() => Refresh(Card(10));
    public void ClickToUpgradeCanonGun4() => Buy(Card(10));
    public void ClickOkCanonGun4() => Confirm(Card(10));

    /// <summary>
    /// Circle adds 10, giving cards 11 to 14.
    /// </summary>
    public void StartCurrentStageCircleGun1() => Refresh(Card(11));
    public void ClickToUpgradeCircleGun1() => Buy(Card(11));
    public void ClickOkCircleGun1() => Confirm(Card(11));

    public void StartCurrentStageCircleGun2() => Refresh(Card(12));
    public void ClickToUpgradeCircleGun2() => Buy(Card(12));
    public void ClickOkCircleGun2() => Confirm(Card(12));

    public void StartCurrentStageCircleGun3() => Refresh(Card(13));
    public void ClickToUpgradeCircleGun3() => Buy(Card(13));
    public void ClickOkCircleGun3() => Confirm(Card(13));

    public void StartCurrentStageCircleGun4() => Refresh(Card(14));
    public void ClickToUpgradeCircleGun4() => Buy(Card(14));
    public void ClickOkCircleGun4() => Confirm(Card(14));

    /// <summary>
    /// Lazer adds 14 and has five cards, 15 to 19, so the families after it do not continue in
    /// steps of four.
    /// </summary>
    public void StartCurrentStageLazerGun1() => Refresh(Card(15));
    public void ClickToUpgradeLazerGun1() => Buy(Card(15));
    public void ClickOkLazerGun1() => Confirm(Card(15));

    public void StartCurrentStageLazerGun2() => Refresh(Card(16));
    public void ClickToUpgradeLazerGun2() => Buy(Card(16));
    public void ClickOkLazerGun2() => Confirm(Card(16));

    public void StartCurrentStageLazerGun3() => Refresh(Card(17));
    public void ClickToUpgradeLazerGun3() => Buy(Card(17));
    public void ClickOkLazerGun3() => Confirm(Card(17));

    public void StartCurrentStageLazerGun4() => Refresh(Card(18));
    public void ClickToUpgradeLazerGun4() => Buy(Card(18));
    public void ClickOkLazerGun4() => Confirm(Card(18));

    public void StartCurrentStageLazerGun5() => Refresh(Card(19));
    public void ClickToUpgradeLazerGun5() => Buy(Card(19));
    public void ClickOkLazerGun5() => Confirm(Card(19));

    /// <summary>
    /// Slow adds 19, giving cards 20 to 23.
    /// </summary>
    public void StartCurrentStageSlowGun1() => Refresh(Card(20));
    public void ClickToUpgradeSlowGun1() => Buy(Card(20));
    public void ClickOkSlowGun1() => Confirm(Card(20));

    public void StartCurrentStageSlowGun2() => Refresh(Card(21));
    public void ClickToUpgradeSlowGun2() => Buy(Card(21));
    public void ClickOkSlowGun2() => Confirm(Card(21));

    public void StartCurrentStageSlowGun3() => Refresh(Card(22));
    public void ClickToUpgradeSlowGun3() => Buy(Card(22));
    public void ClickOkSlowGun3() => Confirm(Card(22));

    public void StartCurrentStageSlowGun4() => Refresh(Card(23));
    public void ClickToUpgradeSlowGun4() => Buy(Card(23));
    public void ClickOkSlowGun4() => Confirm(Card(23));

    /// <summary>
    /// Atom adds 23, giving cards 24 and 25. The spelling varies among these six handlers, so go by
    /// the card number when looking for the three that belong together.
    /// </summary>
    public void StartCurrentStageAtomBomb1() => Refresh(Card(24));
    public void ClickToUpgradeAtomBoob1() => Buy(Card(24));
    public void ClickOkAtomBomb1() => Confirm(Card(24));

    public void StartCurrentStageAtomBomb2() => Refresh(Card(25));
    public void ClickToUpgradeAtombomb2() => Buy(Card(25));
    public void ClickOkAtomBomb2() => Confirm(Card(25));

    /// <summary>
    /// Numbers start at 1 and the list at 0, so card 1 is entry 0 and card 25 is entry 24. The list
    /// must hold at least 25 cards in this order; one inserted in the middle would shift every
    /// later handler to its neighbour's card.
    /// </summary>
    private static UpgradeCard Card(int number) => UpgradeCards.All[number - 1];
}
