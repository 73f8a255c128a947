namespace Korvanta.Game;

// What a card does: refresh shows the next level and its price, buy offers it, confirm pays for it.
public sealed partial class ManageUpgadeBtn
{
    private void Refresh(UpgradeCard card)
    {
        int level = card.Level;
        if (level is < 0 or > 4) return;
        int next = Math.Min(level + 1, 4);
        Part(card, "Coins/NumberCoin")?.Find<Text>()?.Value = Number(card.Price(next));
        Part(card, "LevelUpGrade")?.Find<Text>()?.Value = card.Text(next);
        Part(card, "Coins")?.Active = level < 4;
    }

    private void Buy(UpgradeCard card)
    {
        int level = card.Level;
        if (level is >= 0 and < 4 && CanPay(card, level + 1))
        {
            // The confirmation takes the price's place until it is pressed.
            Part(card, card.Confirm)?.Active = true;
            Part(card, "Coins")?.Active = false;
        }
        else if (level == 4) Part(card, "Coins")?.Find<Image>()?.Enabled = false;
        else Part(card, card.Notice)?.Active = true;
    }

    private void Confirm(UpgradeCard card)
    {
        int level = card.Level;
        if (level is < 0 or > 3 || !CanPay(card, level + 1) || CounterCoin.Instance is null) return;

        // The level goes first, so that the wallet's save writes the coins and the level together.
        Preferences.SetInt(card.Key, level + 1);
        CounterCoin.Instance.SpendCoin(card.Price(level + 1));
        Part(card, card.Confirm)?.Active = false;
        Refresh(card);
    }

    // A balance equal to the price is enough.
    private static bool CanPay(UpgradeCard card, int level) => CounterCoin.iCoin >= card.Price(level);

    private SceneObject? Part(UpgradeCard card, string path) => PageObject(card.Page)?.Transform.FindChild($"{card.Name}/{path}")?.Object;
}
