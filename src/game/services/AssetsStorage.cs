namespace Korvanta.Game;

/// <summary>A promoted or native-panel game: its picture, name and package id.</summary>
public class PromotedAppItemInfo
{
    public Sprite? spriteSS;
    public string strName = "";
    public string strPack = "";
}

public sealed class AGAppItemInfo : PromotedAppItemInfo;

public sealed class NAVAppItemInfo : PromotedAppItemInfo;

/// <summary>A row of the more-games list.</summary>
public sealed class MGAppItemInfo
{
    public Sprite? spriteIcon;
    public string strName = "";
    public string strDescription = "";
    public string strPack = "";
}

/// <summary>The records of one promotion panel, sized by the promotion list and filled as pictures arrive.</summary>
public abstract class AssetsStorage<TItem> : Component
    where TItem : new()
{
    public TItem[] m_pStructItem = [];

    /// <summary>Replaces the records by a number of empty ones.</summary>
    public void CreateArrayStructItems(int iNum)
    {
        m_pStructItem = [.. Enumerable.Range(0, Math.Max(0, iNum)).Select(_ => new TItem())];
        if (Label is { } label) Log.Info($"Create {label}: {iNum}");
    }

    private protected virtual string? Label => null;

    // A download may end after the records were sized anew; it then has no record to fill.
    private protected void Fill(int iIndex, TItem item)
    {
        if (iIndex >= 0 && iIndex < m_pStructItem.Length) m_pStructItem[iIndex] = item;
    }
}

/// <summary>The promoted games of the promoted-game popup.</summary>
public sealed class AGAssetsStorage : AssetsStorage<AGAppItemInfo>
{
    public static AGAssetsStorage? Instance;

    private protected override string Label => "AG";

    public void SetDataForStruct(int iIndex, Sprite? spriteTmp, string strNameTmp, string strPackTmp) =>
        Fill(iIndex, new AGAppItemInfo { spriteSS = spriteTmp, strName = strNameTmp, strPack = strPackTmp });

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: false);
}

/// <summary>The games of the native promotion panel.</summary>
public sealed class NAVAssetsStorage : AssetsStorage<NAVAppItemInfo>
{
    public static NAVAssetsStorage? Instance;

    private protected override string Label => "NAV";

    public void SetDataForStruct(int iIndex, Sprite? spriteTmp, string strNameTmp, string strPackTmp) =>
        Fill(iIndex, new NAVAppItemInfo { spriteSS = spriteTmp, strName = strNameTmp, strPack = strPackTmp });

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: false);
}

/// <summary>The rows of the more-games list.</summary>
public sealed class MGAssetsStorage : AssetsStorage<MGAppItemInfo>
{
    public static MGAssetsStorage? Instance;

    public void SetDataForStruct(int iIndex, Sprite? spriteTmp, string strNameTmp, string strDesTmp, string strPackTmp) =>
        Fill(iIndex, new MGAppItemInfo { spriteIcon = spriteTmp, strName = strNameTmp, strDescription = strDesTmp, strPack = strPackTmp });

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: false);
}
