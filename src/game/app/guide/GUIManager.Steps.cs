/*
 * Each step shows its page through Show, which stops the previous step's timed part and clears the
 * links, and then sets its own Next and Previous. Tower pages link at once; the other steps link
 * when their timed part ends, except the farewell, which sets no links and offers OK.
 */
namespace Korvanta.Game;

// The steps, in the order of a player who always taps Next: 1, 2_0 to 2_5, 4, 3, 5, 6.
public sealed partial class GUIManager
{
    /// <summary>
    /// Previous leads back to this same step, which types its texts again.
    /// </summary>
    public void ShowStep_1() => Show(1, Typewriter(txContain_Step1, arrContainText_Step1, 2, () => Link(ShowStep_2_0, ShowStep_1)));

    public void ShowStep_2_0() => ShowTowerPage(0);

    public void ShowStep_2_1() => ShowTowerPage(1);

    public void ShowStep_2_2() => ShowTowerPage(2);

    public void ShowStep_2_3() => ShowTowerPage(3);

    public void ShowStep_2_4() => ShowTowerPage(4);

    public void ShowStep_2_5() => ShowTowerPage(5);

    public void ShowStep_4() => Show(4, LinkAfter(2, ShowStep_3, ShowStep_2_0));

    public void ShowStep_3() => Show(3, Hints());

    public void ShowStep_5() => Show(5, LinkAfter(2, ShowStep_6, ShowStep_4));

    public void ShowStep_6()
    {
        foreach (SceneObject? button in new[] { objBtnNext, objBtnPrev, objBtnSkip, objBtnOK_Step6 }) button?.Active = false;
        Show(6, Typewriter(txContain_Step6, arrContainText_Step6, 1.5f, () => { }));
    }

    private void ShowTowerPage(int k)
    {
        functionPointer[] steps = [ShowStep_2_0, ShowStep_2_1, ShowStep_2_2, ShowStep_2_3, ShowStep_2_4, ShowStep_2_5];
        Show(2);
        for (int i = 0; i < TowerPages.Length; i++) TowerPages[i]?.Active = i == k;
        // The ends leave the array: page 0 goes back to step 1 and page 5 on to step 4, so k - 1
        // and k + 1 stay within 0 to 5.
        Link(k == 5 ? ShowStep_4 : steps[k + 1], k == 0 ? ShowStep_1 : steps[k - 1]);
    }

    /// <summary>Each text typed a character every 0.03 s, then held; the farewell's OK shows once its last text is typed.</summary>
    private IEnumerator<Wait> Typewriter(Text? field, List<string> texts, float hold, Action whenDone)
    {
        for (int t = 0; t < texts.Count; t++)
        {
            // Length runs from 0 to the full text, with no wait after the last character: five
            // characters take five waits, about 0.15 s.
            for (int length = 0; length <= texts[t].Length; length++)
            {
                field?.Value = texts[t][..length];
                if (length < texts[t].Length) yield return Wait.Seconds(0.03f);
            }

            if (t == texts.Count - 1 && field == txContain_Step6) objBtnOK_Step6?.Active = true;
            yield return Wait.Seconds(hold);
        }

        // Reached only if no other step has stopped this routine, so an abandoned step cannot
        // overwrite the new links.
        whenDone();
    }

    private IEnumerator<Wait> Hints()
    {
        // The last pair stays visible when the hints end, so a replay has to hide them all first.
        foreach (SceneObject? hint in new[] { Imgtext1, objTouch1, Imgtext2, objTouch2, Imgtext3, objTouch3 }) hint?.Active = false;
        yield return Wait.Seconds(1);
        (SceneObject? Picture, SceneObject? Marker)[] hints = [(Imgtext1, objTouch1), (Imgtext2, objTouch2), (Imgtext3, objTouch3)];
        for (int i = 0; i < hints.Length; i++)
        {
            if (i > 0)
            {
                hints[i - 1].Picture?.Active = false;
                hints[i - 1].Marker?.Active = false;
            }

            hints[i].Picture?.Active = true;
            hints[i].Marker?.Active = true;
            yield return Wait.Seconds(2);
        }

        // Comes after 1 s and three hints of 2 s, so the buttons lead nowhere for about 7 s.
        Link(ShowStep_5, ShowStep_2_0);
    }
}
