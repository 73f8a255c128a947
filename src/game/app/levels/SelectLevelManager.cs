using System.Globalization;

namespace Korvanta.Game;

/// <summary>The level map: a button for each level, the chosen one, and the way into its battle.</summary>
public sealed class SelectLevelManager : Component
{
    public List<LevelManager> listLevelManager = [];
    public Text? txLevel;
    public SceneObject? objSelected, objBtnPlay, UILoading, objParticle, objBtnRateOnMapScene;
    public PopupOpener? ratePopup;

    /// <summary>Does nothing: the records come from the level store.</summary>
    public void LoadLevelFromData()
    {
    }

    /// <summary>Chooses a level: its number, the marker on its button, and the play button.</summary>
    public void ShowLevelClick(LevelManager button)
    {
        int number = listLevelManager.IndexOf(button) + 1;
        if (number == 0) return;
        if (PlayerInfo.Instance.Exists()) PlayerInfo.Instance.m_iLevelSelected = number;
        txLevel?.Value = "Level " + number.ToString(CultureInfo.InvariantCulture);
        if (objSelected is { } marker && button.Transform.Parent is { } parent)
        {
            marker.Transform.SetParent(parent);
            marker.Transform.SiblingIndex = 0;
            marker.Transform.Position = button.Transform.Position;
            marker.Active = true;
        }

        objBtnPlay?.Active = true;
    }

    /// <summary>A tap beside the buttons clears the choice; the chosen number stays.</summary>
    public void OnClickOutSide()
    {
        txLevel?.Value = "";
        objSelected?.Active = false;
        objBtnPlay?.Active = false;
    }

    public void OnClickBtn_PlayGame()
    {
        SoundsManager.Click();
        objParticle?.Active = false;
        UILoading?.Active = true;
        objSelected?.Active = false;
        if (DailyRewardManager.Instance.Exists()) DailyRewardManager.Instance.Object.Active = false;
        Start(LoadBattle("Level_" + PlayerInfo.GetLevelSelect().ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Opens the rating popup, unless a copy of it is open already.</summary>
    public void OnClickBtn_ShowRatePopup()
    {
        if (ratePopup?.popupPrefab is { } prefab && Scene.Find(prefab.Name + "(Clone)") is null) ratePopup.OpenPopup(true);
    }

    /// <summary>Scrolls the map so that a level's button is in view.</summary>
    public void SetContentPosAtLevel(int iLevel)
    {
        Log.Info("Current Level = " + iLevel.ToString(CultureInfo.InvariantCulture));
        if (Transform.Parent?.Parent?.Object.Find<ScrollView>() is not { } view || listLevelManager.Count == 0) return;
        float last = listLevelManager[^1].Transform.Position.X, first = listLevelManager[0].Transform.Position.X;
        int index = Math.Clamp(iLevel, 0, listLevelManager.Count - 1);

        // Counted from the first stop, so that the map's own offset cannot make the share run past the end.
        float share = last == first ? 0 : (listLevelManager[index].Transform.Position.X - first) / (last - first);
        view.ScrollTo(new Vector2(share, 0));
    }

    protected override void OnFirstFrame()
    {
        listLevelManager = Object.FindAllBelow<LevelManager>();
        objBtnPlay?.Active = false;
        if (LoadDataManager.Instance is { } store)
        {
            store.LoadData();
            for (int k = 0; k < listLevelManager.Count && k < store.m_arrLevels.Length; k++) listLevelManager[k].SetNumberStar(store.m_arrLevels[k].iStarNum);
            SetContentPosAtLevel(store.m_iCurActiveLevel);
        }

        // Rating leads to the store: without one the button is not offered.
        objBtnRateOnMapScene?.Active = Preferences.GetInt("RATE_COUNT") < 3 && StorePage.IsSet;
    }

    private IEnumerator<Wait> LoadBattle(string name)
    {
        SceneLoad load = Scene.Load(name, held: true);
        yield return Wait.Seconds(1);
        load.Held = false;
        Log.Info("strSceneName" + name);
    }
}
