/*
 * Fills the pane for the selected item whenever Select runs, with one of four outcomes: empty,
 * bought, locked with its requirement, or for sale with prices and the purchase button.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class UIPerkMenu
{
    // An item without a perk, or no selection, leaves the pane empty.
    private void UpdateDisplay()
    {
        Perk? perk = selectedID >= 0 ? PerkManager.GetPerk(itemList[selectedID].perkID) : null;
        // Hidden up front, so that only the branch for a bought perk has to show it.
        lbPurchased?.Object.Active = false;
        if (perk is null)
        {
            SetPane("", "", "");
            ShowPrices(false);
            return;
        }

        if (perk.purchased)
        {
            SetPane(perk.name + " (Purchased)", perk.desp, "");
            lbPurchased?.Object.Active = true;
            ShowPrices(false);
            return;
        }

        string requirement = perk.IsAvailable();
        SetPane(perk.name, perk.desp, requirement);
        ShowPrices(requirement == "");
        if (requirement != "") return;
        for (int j = 0; j < rscObjList.Count; j++)
        {
            // Resources beyond the perk's cost list get a blank label: costs of 50 and 20 among
            // three prices show "50", "20" and "".
            rscObjList[j].label?.Value = j < perk.cost.Count ? perk.cost[j].ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    private void SetPane(string name, string desp, string requirement)
    {
        lbName?.Value = name;
        lbDesp?.Value = desp;
        lbReq?.Value = requirement;
    }

    private void ShowPrices(bool shown)
    {
        rscObj?.Active = shown;
        butPurchaseObj?.Active = shown;
    }
}
