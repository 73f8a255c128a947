using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// The panel beside the selected tower: its name, level, stats and description, with the controls that act on it
/// and the prices of upgrade and sale. The build buttons show a preview's details in it, without controls.
/// </summary>
public sealed partial class UITowerInfo : Component
{
    public UnitTower? currentTower;
    public SceneObject? thisObj;
    public Transform? anchorLeft, anchorRight;
    public Transform? frameT;
    public Text? txtName, txtLvl;
    public Image? ImgIcon;
    public Text? txtDesp1, txtDesp2;
    public SceneObject? rscObj;
    public List<LudoraButton> rscObjList = [];
    public SceneObject? floatingButtons;
    public SceneObject? butUpgrade, butUpgradeAlt1, butSell;

    /// <summary>Not used: no tower offers a third upgrade path.</summary>
    public SceneObject? butUpgradeAlt2;

    /// <summary>0 none, 1 one upgrade, 2 two upgrade paths.</summary>
    public int upgradeOption = 1;
    public SceneObject? rscTooltipObj_Update, rscTooltipObj_Sell;

    /// <summary>[0] the upgrade price, [1] the sale value.</summary>
    public List<LudoraButton> rscTooltipObjList = [];
    public SceneObject? controlObj;

    /// <summary>Not used: the priority switch is a button on its own.</summary>
    public SceneObject? priorityObj;
    public Text? txtTargetPriority;
    public SceneObject? directionObj;
    public Slider? sliderDirection;
    public SceneObject? fpsButtonObj;

    /// <summary>Entry i is the badge of level i + 1.</summary>
    public List<Sprite> arrSpriteIcon = [];

    /// <summary>The screen x at which the frame was last placed.</summary>
    public float currentX;

    public static UITowerInfo? instance;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    public static void Show(UnitTower tower, bool showControl) => instance?._Show(tower, showControl);

    public static void Hide()
    {
        isOn = false;
        if (instance.Exists()) instance.Panel.Active = false;
    }

    public static void SetScreenPos(Vector3 pos) => instance?._SetScreenPos(pos);

    public bool IsSelectingTower() => currentTower is not null;

    public void OnTowerUpgraded(UnitTower tower) => Show(tower, true);

    public void _Show(UnitTower tower, bool showControl)
    {
        isOn = true;
        floatingButtons?.Active = showControl;
        controlObj?.Active = false;
        rscObj?.Active = !showControl;

        // A preview follows the pointer over the build buttons; if it took the pointer where it stands, the hover that
        // showed it would end under it.
        frameT?.Object.Find<Image>()?.TakesPointer = showControl;
        currentTower = tower;
        bool waits = false;
        if (showControl)
        {
            waits = tower._IsInConstruction();
            if (waits) floatingButtons?.Active = false;
            ShowUpgradeOptions(tower);
            txtTargetPriority?.Value = tower.targetPriority.ToString();
            directionObj?.Active = tower.directionalTargeting;
            if (tower.directionalTargeting) sliderDirection?.Value = tower.dirScanAngle;
            fpsButtonObj?.Active = FPSControl.ActiveInScene() && !(FPSControl.UseTowerWeapon() && tower.FPSWeaponID == -1);
        }
        else
        {
            List<int> cost = tower.GetCost(0);
            for (int i = 0; i < rscObjList.Count && i < cost.Count; i++) rscObjList[i].label?.Value = Whole(cost[i]);
            foreach (SceneObject? hidden in (SceneObject?[])[rscTooltipObj_Update, rscTooltipObj_Sell, butSell, butUpgrade]) hidden?.Active = false;
        }

        Follow();
        txtName?.Value = tower.unitName;
        txtLvl?.Value = "Level " + Whole(tower.level);
        ImgIcon?.Sprite = tower.level >= 1 && tower.level <= arrSpriteIcon.Count ? arrSpriteIcon[tower.level - 1] : null;
        string stats = tower.GetDespStats();
        txtDesp1?.Value = stats;
        txtDesp2?.Value = tower.desp;
        FitFrame(stats, !showControl);
        if (showControl) ShowPrices(tower);
        Panel.Active = true;

        // Started only once the panel is active: a routine of a hidden panel would never run.
        if (waits) Start(WaitForConstruction());
    }

    public void OnUpgradeButton() => UpgradeTower(0);

    public void OnUpgradeButtonAlt() => UpgradeTower(1);

    public void OnSellButton()
    {
        currentTower?.UnBuild();
        UI.ClearSelectedTower();
    }

    public void OnHoverUpgradeButton() => OnHoverUpgradeSellButton(currentTower?.GetCost(0) ?? []);

    public void OnHoverUpgradeButtonAlt() => OnHoverUpgradeSellButton(currentTower?.GetCost(1) ?? []);

    public void OnHoverSellButton() => OnHoverUpgradeSellButton(currentTower?.GetValue() ?? []);

    public void OnExitUpgradeSellButton()
    {
    }

    public void OnTargetPrioritySwitch()
    {
        if (currentTower is null) return;
        currentTower.targetPriority = (Unit._TargetPriority)(((int)currentTower.targetPriority + 1) % 5);
        txtTargetPriority?.Value = currentTower.targetPriority.ToString();
    }

    public void OnSliderDirectionChanged()
    {
        if (isOn && currentTower.Exists() && sliderDirection is not null) currentTower.ChangeScanAngle((int)sliderDirection.Value);
    }

    private SceneObject Panel => thisObj ?? Object;

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void UpgradeTower(int upgradePath)
    {
        if (currentTower is null) return;
        string failure = currentTower.Upgrade(upgradePath);
        if (failure != "")
        {
            UIGameMessage.DisplayMessage(failure);
            return;
        }

        upgradeOption = 0;
        floatingButtons?.Active = false;
    }

    private void ShowUpgradeOptions(UnitTower tower)
    {
        upgradeOption = tower.ReadyToBeUpgrade();
        butUpgrade?.Active = upgradeOption > 0;
        butUpgradeAlt1?.Active = upgradeOption > 1;
    }

    // With two resources, the frame lists both entries of a price; with any other count it stays as it is.
    private void OnHoverUpgradeSellButton(List<int> cost)
    {
        if (cost.Count != rscTooltipObjList.Count) return;
        for (int i = 0; i < cost.Count; i++) rscTooltipObjList[i].label?.Value = Whole(cost[i]);
        rscTooltipObj_Update?.Active = true;
    }

    private void ShowPrices(UnitTower tower)
    {
        List<int> upgrade = tower.GetCost(0), sale = tower.GetValue();
        bool upgrades = upgrade.Count > 0, sells = sale.Count > 0;
        if (upgrades && rscTooltipObjList.Count > 0) rscTooltipObjList[0].label?.Value = Whole(upgrade[0]);
        rscTooltipObj_Update?.Active = upgrades;
        butUpgrade?.Active = upgrades;
        if (sells && rscTooltipObjList.Count > 1) rscTooltipObjList[1].label?.Value = Whole(sale[0]);
        rscTooltipObj_Sell?.Active = sells;
        butSell?.Active = sells;
    }
}
