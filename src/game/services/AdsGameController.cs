namespace Korvanta.Game;

/// <summary>The promoted-game popup: one promoted game chosen at random; Yes opens its store page, No quits the game.</summary>
public sealed class AdsGameController : Component
{
    public static AdsGameController? Instance;

    public SceneObject? objAdsGameComponent;
    public Image? m_ImgSS;
    public Text? m_txName;

    /// <summary>Shown instead of a game when there is none to promote, or no store to open it in; the offer otherwise.</summary>
    public SceneObject? objEmpty, objOffer;
    public string m_strName = "", m_strPackName = "";

    /// <summary>Chooses a promoted game and shows the popup.</summary>
    public void OpenAdsGame()
    {
        SoundsManager.Instance?.PlaySound_Click();
        PromotedAppItemInfo[] items = StorePage.IsSet ? AGAssetsStorage.Instance?.m_pStructItem ?? [] : [];
        PromotionChoice.Show(items, m_ImgSS, m_txName, objEmpty, ref m_strName, ref m_strPackName);
        objOffer?.Active = items.Length > 0;
        if (objAdsGameComponent is not null) objAdsGameComponent.Active = true;
    }

    public void EnableAdsGame() => OpenAdsGame();

    public void OnClickBtn_Yes()
    {
        SoundsManager.Instance?.PlaySound_Click();
        if (m_strPackName.Length > 0) StorePage.Open(m_strPackName);
    }

    /// <summary>The No button quits the game, as its label says.</summary>
    public void OnClickBtn_No()
    {
        SoundsManager.Instance?.PlaySound_Click();
        Device.Current.Quit();
    }

    public void OnClickBtn_Close()
    {
        SoundsManager.Instance?.PlaySound_Click();
        DisableAdsGame();
    }

    public void DisableAdsGame()
    {
        if (objAdsGameComponent is not null) objAdsGameComponent.Active = false;
    }

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: false);
}

/// <summary>The native promotion panel: a game chosen at random each time the panel shows.</summary>
public sealed class AdsNativeGameController : Component
{
    public static AdsNativeGameController? Instance;

    public Image? m_ImgSS;
    public Text? txText, m_txName;
    public SceneObject? objEmpty;
    public string m_strName = "", m_strPackName = "";

    public void OpenAdsGame() =>
        PromotionChoice.Show(NAVAssetsStorage.Instance?.m_pStructItem ?? [], m_ImgSS, m_txName, objEmpty, ref m_strName, ref m_strPackName);

    public void OnClickBtn_Yes()
    {
        SoundsManager.Instance?.PlaySound_Click();
        if (m_strPackName.Length > 0) StorePage.Open(m_strPackName);
    }

    public void OnClickBtn_No() => Device.Current.Quit();

    public void OnClickBtn_Close()
    {
    }

    public void DisableAdsGame()
    {
    }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnActivate() => OpenAdsGame();
}

/// <summary>The random choice that both promotion panels make.</summary>
public static class PromotionChoice
{
    /// <summary>Shows one record at random; with none, the panel's empty state, and no record is read.</summary>
    public static void Show(PromotedAppItemInfo[] items, Image? picture, Text? title, SceneObject? empty, ref string name, ref string package)
    {
        if (empty is not null) empty.Active = items.Length == 0;
        if (items.Length == 0)
        {
            (name, package) = ("", "");
            if (title is not null) title.Value = "";
            return;
        }

        PromotedAppItemInfo chosen = items[Chance.Between(0, items.Length)];
        if (chosen.spriteSS is not null && picture is not null) picture.Sprite = chosen.spriteSS;
        (name, package) = (chosen.strName, chosen.strPack);
        if (title is not null) title.Value = name;
    }
}
