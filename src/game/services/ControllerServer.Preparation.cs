/*
 * Turns the list already held in m_JsonDataAppList into records for the promoted-game popup, the
 * native panel and the more-games list. PrepareLoadInfoListApp sizes the stores, then gives each
 * record an index and a callback; FetchPicture starts a Picture routine that downloads, checks the
 * file through Fits and calls back to fill that record. So the list must be chosen before the
 * call, and a record stays empty until its own routine ends.
 */
namespace Korvanta.Game;

// Two passes over the list: one counts the entries of each kind and reads this game's own entry, the other sizes the
// stores and starts one picture download for each record.
public sealed partial class ControllerServer
{
    /// <summary>Counts, sizes and fills the three stores from the list in use.</summary>
    public void PrepareLoadInfoListApp()
    {
        System.Text.Json.JsonElement[] entries = m_JsonDataAppList is { } list ? [.. list.EnumerateArray()] : [];
        string own = Device.Current.PackageId;
        iCountSS_AG = iCountSS_NAV = iCountSS_MG = 0;
        foreach (System.Text.Json.JsonElement entry in entries)
        {
            string package = DataManager.TextOf(entry, "package");
            if (package == own)
            {
                // A missing member reads as the text "null", so an entry without a version leaves
                // the earlier value in place.
                if (DataManager.TextOf(entry, "version") is not ("null" or "") and { } name) m_strServerVersion_AND = name;
                if (DataManager.TextOf(entry, "version_code") is not ("null" or "")) m_iServerVersionCode_AND = DataManager.IntOf(entry, "version_code");
            }

            if (package == "null") continue;
            iCountSS_MG++;
            // The own entry counts only as a more-games row: with one other game of ads_power 1
            // and no ads_native, the counts are AG 1, NAV 0, MG 2.
            if (package == own) continue;
            if (DataManager.IntOf(entry, "ads_power") >= 1) iCountSS_AG++;
            if (DataManager.IntOf(entry, "ads_native") >= 1) iCountSS_NAV++;
        }

        AGAssetsStorage.Instance?.CreateArrayStructItems(iCountSS_AG);
        NAVAssetsStorage.Instance?.CreateArrayStructItems(iCountSS_NAV);
        MGAssetsStorage.Instance?.CreateArrayStructItems(iCountSS_MG);
        // The counters restart as the next free index; the conditions below must match the first
        // pass, or Fill drops records past the array's end.
        iCountSS_AG = iCountSS_NAV = iCountSS_MG = 0;
        foreach (System.Text.Json.JsonElement entry in entries)
        {
            string package = DataManager.TextOf(entry, "package"), name = DataManager.TextOf(entry, "name");
            if (package == "null") continue;
            if (package != own && DataManager.IntOf(entry, "ads_power") >= 1)
            {
                // A local copy, because the callback runs later, when the counter may have moved
                // on.
                int index = iCountSS_AG++;
                FetchPicture(DataManager.TextOf(entry, "ss_url"), picture => AGAssetsStorage.Instance?.SetDataForStruct(index, picture, name, package));
            }

            if (package != own && DataManager.IntOf(entry, "ads_native") >= 1)
            {
                int index = iCountSS_NAV++;
                FetchPicture(DataManager.TextOf(entry, "ss_url"), picture => NAVAssetsStorage.Instance?.SetDataForStruct(index, picture, name, package));
            }

            int row = iCountSS_MG++;
            string description = DataManager.TextOf(entry, "description");
            FetchPicture(DataManager.TextOf(entry, "icon_url"), picture => MGAssetsStorage.Instance?.SetDataForStruct(row, picture, name, description, package));
        }

        IsPrepared = true;
    }

    private void FetchPicture(string address, Action<Sprite?> store) => Start(Picture(address, store));

    // The address is the server's text: it is resolved against the game server, and only an https result is asked for.
    private IEnumerator<Wait> Picture(string address, Action<Sprite?> store)
    {
        Uri? server = ServiceSettings.Current.GameServer;
        bool absolute = address.Contains("://", StringComparison.Ordinal);
        Uri? resolved = absolute ? Uri.TryCreate(address, UriKind.Absolute, out Uri? whole) ? whole : null
            : server is not null && Uri.TryCreate(server, address, out Uri? relative) ? relative
            : null;
        Download picture = new(resolved, AnswerSeconds, PictureBytes);
        foreach (Wait wait in picture.Run()) yield return wait;
        bool fits = picture.Succeeded && Fits(picture.Body!);
        if (!fits) Log.Info($"A promotion picture is not shown: {picture.Failure ?? "it is not a PNG or JPEG of a size that fits"}");
        // A failed picture still fills its record, so the name and package appear with the default
        // sprite.
        store(fits ? Sprite.FromEncoded(picture.Body!, m_spriteDefault) : m_spriteDefault);
    }

    /// <summary>
    /// A file whose size can't be read fails the pattern. With the default limits 2048 × 1024 just
    /// passes and 2048 × 2048 does not. The long product keeps the pixel check from overflowing if
    /// the side limit is raised.
    /// </summary>
    private bool Fits(byte[] file) =>
        PictureHeader.ReadSize(file) is var (width, height) && width <= largestPictureSide && height <= largestPictureSide && (long)width * height <= mostPicturePixels;
}
