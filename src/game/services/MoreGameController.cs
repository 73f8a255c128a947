/*
 * Fills a scrolling list with one row for each promoted game and opens a game's store page when
 * its row is tapped. Opening destroys the old rows, sizes the content, copies the row template for
 * each item and only then shows the list's parts. The number of games and their details come from
 * two separate holders, so both limit the loop.
 */
using System.Globalization;

namespace Korvanta.Game;

/// <summary>The more-games list: a row for every game of the promotion list, rebuilt from the stores each time it opens.</summary>
public sealed class MoreGameController : Component
{
    /// <summary>
    /// The margin is split evenly above and below the rows: three rows need 3 * 170 + 110 = 620.
    /// </summary>
    public const float RowHeight = 170, Margin = 110;

    public static MoreGameController? Instance;

    public Text? m_txVersion;
    public MGItemManager? prefMGItem;
    public Rect? m_pRectContent;
    /// <summary>
    /// The parts that are switched on and off together to show or hide the list.
    /// </summary>
    public List<SceneObject> arrObjComponent = [];

    /// <summary>Shown in place of the rows when the list has none.</summary>
    public SceneObject? objEmpty;

    public void EnableMoreGame() => OpenMoreGame();

    public void DisableMoreGame()
    {
        foreach (SceneObject part in arrObjComponent) part.Active = false;
    }

    protected override void OnCreate()
    {
        if (Singleton.Claim(ref Instance, this, keep: false)) DisableMoreGame();
    }

    private void OpenMoreGame()
    {
        if (m_pRectContent is null) return;
        // Walks a copy of the children, so that destroying rows cannot disturb the loop.
        foreach (Transform row in m_pRectContent.Transform.Children.ToArray()) row.Object.Destroy();
        if (m_txVersion is not null) m_txVersion.Value = "Version " + DataManager.GetClientVersion().ToString(CultureInfo.InvariantCulture);
        int count = ControllerServer.Instance?.iCountSS_MG ?? 0;
        MGAppItemInfo[] items = MGAssetsStorage.Instance?.m_pStructItem ?? [];
        m_pRectContent.Size = new Vector2(0, count * RowHeight + Margin);
        for (int i = 0; i < count && i < items.Length && prefMGItem is not null; i++)
        {
            MGItemManager row = Template.Copy(prefMGItem, m_pRectContent.Transform);
            row.Object.Active = true;
            // Places the row's centre, downwards from the top: row 0 lies at -55 - 85 = -140 and
            // row 1 at -310.
            row.Transform.LocalPosition = new Vector3(0, -Margin / 2 - (i + 0.5f) * RowHeight, 0);
            row.SetItemInfo(i, items[i].spriteIcon, items[i].strName, items[i].strDescription, items[i].strPack);
        }

        if (objEmpty is not null) objEmpty.Active = count == 0;
        foreach (SceneObject part in arrObjComponent) part.Active = true;
    }
}

/// <summary>A row of the more-games list; a tap opens its game's store page.</summary>
public sealed class MGItemManager : Component
{
    public Image? m_ImgIcon;
    public Text? m_txName, m_txDescription;
    public string m_strPackage = "";

    public void SetItemInfo(int iIndex, Sprite? spriteIcon, string? strName, string strDes, string strPack)
    {
        // Without an icon the row keeps the one its template came with.
        if (spriteIcon is not null && m_ImgIcon is not null) m_ImgIcon.Sprite = spriteIcon;
        if (m_txName is not null) m_txName.Value = string.IsNullOrEmpty(strName) ? "App Name Loading..." : strName;
        if (m_txDescription is not null) m_txDescription.Value = strDes;
        m_strPackage = strPack;
    }

    public void OnClickItem()
    {
        SoundsManager.Instance?.PlaySound_Click();
        Log.Info("CLick Android");
        // A row with no package, as before SetItemInfo has run, opens nothing.
        if (m_strPackage.Length > 0) StorePage.Open(m_strPackage);
    }
}

/// <summary>Two buttons that open the more-games list and the promoted-game popup.</summary>
public sealed class DemoControllerBtn : Component
{
    public void OnClick_BtnMoreGame() => MoreGameController.Instance?.EnableMoreGame();

    public void OnClick_BtnAdsGame() => AdsGameController.Instance?.EnableAdsGame();
}
