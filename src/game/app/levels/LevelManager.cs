namespace Korvanta.Game;

/// <summary>One stop of the level map: its stars, or a lock.</summary>
public sealed class LevelManager : Component
{
    /// <summary>The won stars and their empty backgrounds, three each.</summary>
    public List<SceneObject> arrObjStar = [], arrObjBGStar = [];
    public SceneObject? objLock, objUnlock;

    /// <summary>The map controller, two levels above the button.</summary>
    public SelectLevelManager? scriptDataSelectLevel;

    /// <summary>Shows a record's star count: -1 locks the button. A badly wired button or value changes nothing.</summary>
    public void SetNumberStar(int iNumStar)
    {
        if (arrObjStar.Count != 3 || arrObjBGStar.Count != 3 || iNumStar is < -1 or > 3) return;
        foreach (SceneObject star in arrObjStar.Concat(arrObjBGStar)) star.Active = false;
        bool open = iNumStar >= 0;
        objLock?.Active = !open;
        objUnlock?.Active = open;
        for (int i = 0; open && i < 3; i++)
        {
            arrObjBGStar[i].Active = true;
            arrObjStar[i].Active = i < iNumStar;
        }

        Object.Find<Control>()?.Interactable = open;
    }

    /// <summary>The button's tap.</summary>
    public void OnClickIntoLevel() => scriptDataSelectLevel?.ShowLevelClick(this);

    protected override void OnCreate() =>
        scriptDataSelectLevel ??= Transform.Parent?.Parent?.Object.Find<SelectLevelManager>();
}
