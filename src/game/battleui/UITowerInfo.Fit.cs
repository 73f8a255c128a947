namespace Korvanta.Game;

public sealed partial class UITowerInfo
{
    // Where the stats start under the name; the height of a stat line; the description's well; the gap between
    // them; the foot kept for the price row of a preview, and the plain foot of a placed tower.
    private const float StatsTop = 76, StatLine = 21, AboutHeight = 44, AboutGap = 8, PricesFoot = 44, PlainFoot = 12;

    // The frame is as tall as its stats, so that a tower with two stat lines shows no empty well above its
    // description, and one with six still fits them all.
    private void FitFrame(string stats, bool showsPrices)
    {
        if (frameT?.Object.Find<Rect>() is not { } frame || txtDesp1?.Object.Find<Rect>() is not { } statRect) return;
        string shown = stats.Trim('\n');
        float statHeight = shown.Length == 0 ? 0 : (shown.Count(c => c == '\n') + 1) * StatLine;
        float foot = showsPrices ? PricesFoot : PlainFoot;
        statRect.Size = statRect.Size with { Y = statHeight };
        if (txtDesp2 is not null) txtDesp2.Transform.LocalPosition = txtDesp2.Transform.LocalPosition with { Y = foot };
        frame.Size = frame.Size with { Y = StatsTop + statHeight + AboutGap + AboutHeight + foot };
    }
}
