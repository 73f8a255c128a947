namespace Korvanta.Game;

/// <summary>The copies of one template: those parked for reuse and those handed out.</summary>
public sealed class Pool
{
    /// <summary>The template that this pool copies; pools are told apart by it.</summary>
    public SceneObject? prefab;

    /// <summary>Parked copies, inactive, under the manager's object.</summary>
    public List<SceneObject> inactiveList = [];

    /// <summary>Copies handed out and not yet returned.</summary>
    public List<SceneObject> activeList = [];

    /// <summary>Pre-warming adds copies only up to this count; spawning is not limited by it.</summary>
    public int cap = 1000;

    // The lists' members again, for asking after one: every return asks each pool in turn, and a battle hands out
    // thousands of copies.
    private readonly HashSet<SceneObject> handedOut = [], parked = [];

    /// <summary>Hands out a parked copy at a place, or a new one when none is parked.</summary>
    public SceneObject Spawn(Vector3 pos, Quaternion rot)
    {
        // A parked copy may have gone with its parent; it must never be handed out.
        if (inactiveList.RemoveAll(static copy => !copy.Exists()) > 0) parked.RemoveWhere(static copy => !copy.Exists());
        SceneObject copy;
        if (inactiveList.Count > 0)
        {
            copy = inactiveList[0];
            inactiveList.RemoveAt(0);
            parked.Remove(copy);
            copy.Transform.SetParent(null);
            copy.Transform.Place(pos, rot);
            copy.Active = true;
        }
        else
        {
            copy = Template.Copy(prefab!, pos, rot);
        }

        activeList.Add(copy);
        handedOut.Add(copy);
        return copy;
    }

    /// <summary>Parks a copy that this pool handed out; false for anything else.</summary>
    public bool Unspawn(SceneObject obj)
    {
        if (!handedOut.Remove(obj)) return false;
        activeList.Remove(obj);
        obj.Active = false;
        obj.Transform.SetParent(ObjectPoolManager.GetOPMTransform());
        inactiveList.Add(obj);
        parked.Add(obj);
        return true;
    }

    /// <summary>Whether a copy is parked here now.</summary>
    public bool IsParked(SceneObject obj) => parked.Contains(obj);

    /// <summary>Pre-warms up to a count, when the count is within the cap.</summary>
    public void MatchObjectCount(int count)
    {
        if (count > cap) return;
        for (int total = GetTotalObjectCount(); total < count; total++)
        {
            SceneObject copy = Template.CopyInactive(prefab!, ObjectPoolManager.GetOPMTransform());
            inactiveList.Add(copy);
            parked.Add(copy);
        }
    }

    public int GetTotalObjectCount() => inactiveList.Count + activeList.Count;

    /// <summary>Destroys every copy that still exists; the lists themselves stay.</summary>
    public void Clear()
    {
        foreach (SceneObject copy in inactiveList.Concat(activeList))
        {
            if (copy.Exists()) copy.Destroy();
        }
    }
}
