/*
 * Builds the perk menu's items and price row once, on the first frame, and afterwards decides how
 * each item looks. Items are either placed by the designer or cloned into a grid from one
 * template, and a click on any of them leads through OnItemButton to Select. Select gives the old
 * item its own look back, marks the new one and refreshes the pane. An item's look follows from
 * what PerkManager says of its perk.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class UIPerkMenu
{
    /// <summary>Items per row of the grid, and the grid's step.</summary>
    private const int Columns = 8;
    private const float Step = 60;

    // Without perks the whole menu goes; otherwise the items and the prices are laid out and the panel closes.
    protected override void OnFirstFrame()
    {
        if (!PerkManager.IsOn())
        {
            Object.Active = false;
            return;
        }

        List<Perk> perks = PerkManager.GetPerkList();
        if (assignItemManually) BindPlacedItems(perks);
        else BuildGrid(perks);
        BuildPrices();
        UpdatePerkPoint(0);
        // Selecting fills the pane, which writes into the price labels and switches rscObj, so the
        // prices must be built before this.
        if (itemList.Count > 0) OnItemButton(itemList[0].button.rootObj!);
        menuObj?.Transform.LocalPosition = new Vector3(0, 10, 0);
        _Hide(false);
    }

    private void BindPlacedItems(List<Perk> perks)
    {
        foreach (PerkItem item in itemList.Where(item => item.button.rootObj.Exists()))
        {
            item.button.Init();
            Bind(item);
            // An item whose perk isn't in the list is already bound and stays clickable, but gets
            // no icon or look.
            int index = perks.FindIndex(perk => perk.ID == item.perkID);
            if (item.perkID < 0 || index < 0) continue;
            item.perkIndex = index;
            item.button.imageIcon?.Sprite = perks[index].icon;
            LookOfPerk(item);
        }
    }

    private void BuildGrid(List<Perk> perks)
    {
        // The template itself is item 0 and shows the first perk; only the later perks get clones.
        itemList = [new PerkItem { button = new LudoraButton { rootObj = backupItemObj } }];
        if (backupItemObj is null) return;
        if (perks.Count == 0) backupItemObj.Active = false;
        for (int i = 0; i < perks.Count; i++)
        {
            PerkItem item = itemList[0];
            if (i > 0)
            {
                // Numbered through the whole grid rather than by column, so that no two items share a name.
                (int c, int r) = (i % Columns, i / Columns);
                // Offsets count from the template: perk 10 falls in column 2 of row 1, so it sits
                // at (120, -60).
                LudoraButton clone = itemList[0].button.Clone("ItemButton" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(Step * c, -Step * r, 0));
                item = new PerkItem { button = clone };
                itemList.Add(item);
            }
            else
            {
                item.button.Init();
            }

            (item.perkID, item.perkIndex) = (perks[i].ID, i);
            item.button.imageIcon?.Sprite = perks[i].icon;
            Bind(item);
            LookOfPerk(item);
        }

        float y0 = MathF.Abs(backupItemObj.Transform.LocalPosition.Y);
        // The height grows by a step for each full row: 20 perks give 60 + 60 * 2 = 180, plus the
        // template's own distance from the top.
        scrollViewContent?.Size = new Vector2(500, Step + Step * (perks.Count / Columns) + y0);
    }

    private void Bind(PerkItem item)
    {
        if (item.button.rootObj is not { } root) return;
        item.button.button?.OnClick.Add(() => OnItemButton(root));
    }

    private void BuildPrices()
    {
        if (rscObjList.Count == 0) return;
        List<Rsc> resources = ResourceManager.GetResourceList();
        LudoraButton first = rscObjList[0];
        first.Init();
        // The list restarts from the template so that price j belongs to resource j, as
        // UpdateDisplay expects.
        rscObjList = [first];
        for (int j = 0; j < resources.Count; j++)
        {
            LudoraButton price = j == 0 ? first : first.Clone("RscObj" + j.ToString(CultureInfo.InvariantCulture), new Vector3(80 * j, 0, 0));
            if (j > 0) rscObjList.Add(price);
            price.imageIcon?.Sprite = resources[j].icon;
        }

        // The template's parent becomes the object that ShowPrices switches on and off.
        rscObj = first.rootT?.Parent?.Object;
    }

    private Perk? PerkAt(PerkItem item)
    {
        List<Perk> perks = PerkManager.GetPerkList();
        // An unassigned item has perkID -1 but perkIndex 0, so without the ID check it would pass
        // for the first perk.
        return item.perkID >= 0 && item.perkIndex >= 0 && item.perkIndex < perks.Count ? perks[item.perkIndex] : null;
    }

    private void Select(int index)
    {
        // The old item is repainted before the new one is marked, so selecting the same item again
        // still ends with it marked. An index out of range leaves nothing selected and empties the
        // pane.
        if (selectedID >= 0 && selectedID < itemList.Count) LookOfPerk(itemList[selectedID]);
        selectedID = index >= 0 && index < itemList.Count ? index : -1;
        if (selectedID >= 0) SetToSelected(itemList[selectedID]);
        UpdateDisplay();
    }

    private void LookOfPerk(PerkItem item)
    {
        if (item.perkID < 0) return;
        if (PerkManager.IsPerkPurchased(item.perkID)) SetToPurchased(item);
        else if (PerkManager.IsPerkAvailable(item.perkID) != "") SetToUnavailable(item);
        else SetToNormal(item);
    }

    private void SetToPurchased(PerkItem item) => Look(item, colorUnlocked, Colour.White, _ItemState.Purchased, true);

    private void SetToUnavailable(PerkItem item) => Look(item, colorNormal, colorUnavailable, _ItemState.Unavailable, false);

    private void SetToNormal(PerkItem item) => Look(item, colorNormal, Colour.White, _ItemState.Normal, false);

    private void SetToSelected(PerkItem item)
    {
        // Only the button's colour changes; the icon's tint and the link keep what LookOfPerk last
        // set, so a bought perk still shows its link while selected.
        item.button.button?.NormalColour = colorSelected;
        item.state = _ItemState.Selected;
        if (selectHighlightT is not null && item.button.rootT is { } at) selectHighlightT.LocalPosition = at.LocalPosition;
    }

    private static void Look(PerkItem item, Colour button, Colour icon, _ItemState state, bool linked)
    {
        item.button.button?.NormalColour = button;
        item.button.imageIcon?.Colour = icon;
        item.state = state;
        item.linkObj?.Active = linked;
    }
}
