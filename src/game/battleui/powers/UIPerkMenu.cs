using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// The perk screen: a button that opens a panel of every perk, a pane that tells the selected one's name, use,
/// requirement and price, and the count of perks bought. The battle pauses while it is open.
/// </summary>
public sealed partial class UIPerkMenu : Component
{
    /// <summary>The looks of an item.</summary>
    public enum _ItemState
    {
        Selected = 0,
        Normal = 1,
        Unavailable = 2,
        Purchased = 3,
    }

    /// <summary>One item button and the perk it shows.</summary>
    public sealed class PerkItem
    {
        public int perkID = -1;

        /// <summary>Index in the perk manager's list.</summary>
        public int perkIndex;
        public LudoraButton button = new();

        /// <summary>Shown while the perk is bought.</summary>
        public SceneObject? linkObj;
        public _ItemState state = _ItemState.Normal;
    }

    public static UIPerkMenu? instance;

    public static bool isOn { get; private set; } = true;

    public SceneObject? perkButtonObj;
    public SceneObject? menuObj;
    public Text? lbPerkPoint;
    public Rect? scrollViewContent;

    /// <summary>The designer placed the items, each with its perk.</summary>
    public bool assignItemManually;
    public List<PerkItem> itemList = [];

    /// <summary>The item that the grid is cloned from.</summary>
    public SceneObject? backupItemObj;
    public Transform? selectHighlightT;
    public int selectedID = -1;
    public Text? lbName;
    public Text? lbDesp;
    public Text? lbReq;
    public Text? lbPurchased;
    public SceneObject? butPurchaseObj;
    public SceneObject? rscObj;

    /// <summary>One price per resource; item 0 is in the template.</summary>
    public List<LudoraButton> rscObjList = [];
    public Colour colorSelected = new(1, 75 / 255f, 75 / 255f, 1);
    public Colour colorNormal = new(0.5f, 0.5f, 0.5f, 196 / 255f);
    public Colour colorUnlocked = new(1, 150 / 255f, 0, 1);
    public Colour colorUnavailable = new(0.15f, 0.15f, 0.15f, 1);

    public static void Show(bool showPerkMenu) => instance?._Show(showPerkMenu);

    public static void Hide(bool hidePerkButton) => instance?._Hide(hidePerkButton);

    public void OnPerkButton()
    {
        if (isOn) _Hide(false);
        else _Show(true);
    }

    public void OnCloseButton() => _Hide(false);

    public void OnPurchaseButton()
    {
        if (selectedID < 0) return;
        string failure = PerkManager.PurchasePerk(itemList[selectedID].perkID, true);
        if (failure != "")
        {
            UIGameMessage.DisplayMessage(failure);
            return;
        }

        int selected = selectedID;
        foreach (PerkItem item in itemList) LookOfPerk(item);
        Select(selected);
    }

    /// <summary>Selects the item whose button it is; another object selects the current item again.</summary>
    public void OnItemButton(SceneObject butObj)
    {
        int index = itemList.FindIndex(item => item.button.rootObj == butObj);
        Select(index >= 0 ? index : selectedID);
    }

    public void UpdatePerkPoint(int point) => lbPerkPoint?.Value = "Points: " + PerkManager.GetPerkPoint().ToString(CultureInfo.InvariantCulture);

    /// <summary>Each new wave may make perks available.</summary>
    public void UpdatePerkItem(int wave)
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            PerkItem item = itemList[i];
            if (item.state is not (_ItemState.Unavailable or _ItemState.Selected) || PerkAt(item) is not { } perk || perk.IsAvailable() != "") continue;
            SetToNormal(item);
            if (i == selectedID) Select(i);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        PerkManager.onPerkPointE += UpdatePerkPoint;
        SpawnManager.onNewWaveE += UpdatePerkItem;
    }

    protected override void OnDeactivate()
    {
        PerkManager.onPerkPointE -= UpdatePerkPoint;
        SpawnManager.onNewWaveE -= UpdatePerkItem;
    }

    private void _Show(bool showPerkMenu)
    {
        UpdatePerkPoint(0);
        UpdatePerkItem(0);
        perkButtonObj?.Active = true;
        if (!showPerkMenu) return;
        if (UI.PauseGameInPerkMenu())
        {
            GameControl.PauseGame();
            UIHUD.NormalTime();
        }

        isOn = true;
        menuObj?.Active = true;
    }

    private void _Hide(bool hidePerkButton)
    {
        if (UI.PauseGameInPerkMenu())
        {
            GameControl.ResumeGame();
            UIHUD.NormalTime();
        }

        isOn = false;
        menuObj?.Active = false;
        if (hidePerkButton) perkButtonObj?.Active = false;
    }
}
