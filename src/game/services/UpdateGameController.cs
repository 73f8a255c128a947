using System.Globalization;

namespace Korvanta.Game;

/// <summary>Compares this game's version code with the one the promotion list gives for it, and offers a newer version.</summary>
public sealed class UpdateGameController : Component
{
    public SceneObject? objBtnUpdateGame, objPopupUpdate;
    public Text? txCurVersion, txLastVersion, txNumberUpdate, txPUCurVersion, txPULastVersion;

    public int m_iCurVersionCode_AND;
    public string m_strServerVersion_AND = "";
    public int m_iServerVersionCode_AND;

    /// <summary>The code after the dash of a version text such as "1.2.0 - 12", or null when it has none.</summary>
    public static int? VersionCode(string version) =>
        version.Split('-') is [_, { } code, ..] && int.TryParse(code.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>A version text with its blanks removed and each dash set between blanks.</summary>
    public static string Spaced(string version) => string.Concat(version.Where(letter => !char.IsWhiteSpace(letter))).Replace("-", " - ", StringComparison.Ordinal);

    public void OnClickBtn_UPDATEGAME()
    {
        SoundsManager.Instance?.PlaySound_Click();
        StorePage.Open(Device.Current.PackageId);
    }

    public void OnClickBtnPopup_UpdateNow()
    {
        SoundsManager.Instance?.PlaySound_Click();
        StorePage.Open(Device.Current.PackageId);
        if (objPopupUpdate is not null) objPopupUpdate.Active = false;
    }

    public void OnClickBtnPopup_NoThanks()
    {
        SoundsManager.Instance?.PlaySound_Click();
        if (objPopupUpdate is not null) objPopupUpdate.Active = false;
    }

    protected override void OnFirstFrame()
    {
        string current = Configure.instance.Exists() ? Configure.instance.strAppVersion_AND : "";
        ControllerServer? server = ControllerServer.Instance;
        m_iServerVersionCode_AND = server?.m_iServerVersionCode_AND ?? 1;
        m_strServerVersion_AND = (server?.m_strServerVersion_AND ?? "1.1.01") + " - " + m_iServerVersionCode_AND.ToString(CultureInfo.InvariantCulture);

        // Without a code of its own, this game cannot tell whether it is behind.
        // The newer version is had from the store, so without one the notice has nothing to offer.
        bool behind = VersionCode(current) is { } code && (m_iCurVersionCode_AND = code) < m_iServerVersionCode_AND && StorePage.IsSet;
        if (objBtnUpdateGame is not null) objBtnUpdateGame.Active = behind;
        if (objPopupUpdate is not null) objPopupUpdate.Active = behind;
        if (!behind) return;

        if (txCurVersion is not null) txCurVersion.Value = current;
        if (txLastVersion is not null) txLastVersion.Value = m_strServerVersion_AND;
        if (txNumberUpdate is not null) txNumberUpdate.Value = (m_iServerVersionCode_AND - m_iCurVersionCode_AND).ToString(CultureInfo.InvariantCulture);
        if (txPUCurVersion is not null) txPUCurVersion.Value = Spaced(current);
        if (txPULastVersion is not null) txPULastVersion.Value = Spaced(m_strServerVersion_AND);
        Prefs.Instance.SetInt($"{server?.m_strServerVersion_AND}_{m_iServerVersionCode_AND.ToString(CultureInfo.InvariantCulture)}", 1);
    }
}
