namespace Korvanta.Game;

/// <summary>
/// The tower buttons: a pie of the towers allowed on the chosen tile, or, in drag-and-drop mode, a bar from which a
/// tower is dragged onto the field. Hovering a button previews its tower.
/// </summary>
public sealed partial class UIBuildButton : Component
{
    private const int BoundAtStart = 6;

    /// <summary>One per buildable tower in the build manager's order; the last is copied for towers that perks add.</summary>
    public List<LudoraButton> buttonList = [];

    /// <summary>The buttons allowed on the build point, in the order that it allows them.</summary>
    public List<LudoraButton> activeButtonList = [];
    public BuildInfo? buildInfo;
    public SceneObject? thisObj;

    public static UIBuildButton? instance;

    /// <summary>Open.</summary>
    public static bool isOn = true;

    /// <summary>The pivot of the pie layout.</summary>
    public static Transform? piePosDummyT;

    public static void Show() => instance?._Show();

    public static void Hide() => instance?._Hide();

    public static void AddNewTower(UnitTower newTower) => instance?._AddNewTower(newTower);

    public void OnTowerButton(SceneObject butObj)
    {
        if (UI.UseDragNDrop() && GameControl.GetSelectedTower() is not null)
        {
            UI.ClearSelectedTower();
            return;
        }

        List<UnitTower> towers = BuildManager.GetTowerList();
        int id = GetButtonID(butObj);
        if (id >= towers.Count) return;
        UnitTower tower = towers[id];
        string result = UI.UseDragNDrop() ? BuildManager.BuildTowerDragNDrop(tower) : BuildManager.BuildTower(tower);
        if (!UI.UseDragNDrop()) OnExitHoverButton(butObj);
        if (result != "") UIGameMessage.DisplayMessage(result);
        else Hide();
    }

    public void OnHoverTowerButton(SceneObject butObj)
    {
        if (GameControl.GetSelectedTower() is not null) return;
        int id = GetButtonID(butObj);
        if (id >= BuildManager.GetTowerListCount()) return;
        if (!UI.UseDragNDrop()) BuildManager.ShowSampleTower(id);
        UITowerInfo.Show(BuildManager.GetSampleTower(id), false);
    }

    public void OnExitHoverButton(SceneObject butObj)
    {
        if (GameControl.GetSelectedTower() is { } selected && !selected.IsSampleTower()) return;
        BuildManager.ClearSampleTower();
        UITowerInfo.Hide();
    }

    /// <summary>The place of the button whose object this is; 0 when none is.</summary>
    public int GetButtonID(SceneObject butObj) => Math.Max(0, buttonList.FindIndex(button => button.rootObj == butObj));

    public void _Show()
    {
        Log.Info("--------------------- Show");
        buildInfo = BuildManager.GetBuildInfo();
        UpdateActiveBuildButtonList();
        ShowPrices();
        UpdateBuildButtonPos();
        Transform.FindChild("Bar")?.Object.Active = UI.UseDragNDrop();
        isOn = true;
        Panel.Active = true;
    }

    public void _Hide()
    {
        BuildManager.ClearBuildPoint();
        isOn = false;
        Log.Info("Hide UI Build Button");
        UITowerInfo.Hide();
        Panel.Active = false;
    }

    public void _AddNewTower(UnitTower newTower)
    {
        if (buttonList.Count == 0) return;
        int count = buttonList.Count;
        LudoraButton button = buttonList[^1].Clone("button" + count.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(55, 0, 0));
        buttonList.Add(button);
        button.imageIcon?.Sprite = newTower.iconSprite;
        Bind(button);
        if (UI.UseDragNDrop()) FitBar();
    }

    private SceneObject Panel => thisObj ?? Object;

    private void Press(SceneObject root, bool down)
    {
        if (down == UI.UseDragNDrop()) OnTowerButton(Pointers.Selected ?? root);
    }

    protected override void OnCreate()
    {
        instance = this;
        thisObj ??= Object;
        isOn = false;
    }

    // At most six buttons are bound at the start; towers that come later get buttons of their own.
    protected override void OnFirstFrame()
    {
        List<UnitTower> towers = BuildManager.GetTowerList();
        DropSurplusButtons(towers.Count);
        for (int i = 0; i < BoundAtStart && i < towers.Count && i < buttonList.Count; i++)
        {
            buttonList[i].Init();
            buttonList[i].imageIcon?.Sprite = towers[i].iconSprite;
            Bind(buttonList[i]);
        }

        // The pie opens on a tile, so it starts closed; the bar stays where it is. Only its own panel closes here: the
        // tower panel has a first frame of its own to come.
        if (UI.UseDragNDrop()) return;
        isOn = false;
        Panel.Active = false;
    }

    // The bar stays open while perks change the prices, so it shows them afresh every frame.
    protected override void OnFrame()
    {
        if (!UI.UseDragNDrop())
        {
            UpdateBuildButtonPos();
            return;
        }

        KeepBesideAbilities();
        ShowPrices();
    }

    // A button builds as it is pressed in drag-and-drop mode, so that the same touch can drag; otherwise on a click.
    // The mode is asked at the press, so that it may change during the battle.
    private void Bind(LudoraButton entry)
    {
        if (entry.button is not { } button || entry.rootObj is not { } root) return;
        button.OnDown.Add(() => Press(root, true));
        button.OnClick.Add(() => Press(root, false));
        button.OnEnter.Add(() => OnHoverTowerButton(root));
        button.OnLeave.Add(() => OnExitHoverButton(root));
    }
}
