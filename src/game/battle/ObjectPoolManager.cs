namespace Korvanta.Game;

/// <summary>Keeps copies of battle objects for reuse instead of creating and destroying them.</summary>
public sealed class ObjectPoolManager : Component
{
    /// <summary>The scene's manager.</summary>
    public static ObjectPoolManager? instance;

    /// <summary>The pools; a pool's index is its id for as long as the manager lives.</summary>
    public List<Pool> poolList = [];

    /// <summary>Creates the scene's manager when there is none.</summary>
    public static void Init()
    {
        if (instance.Exists()) return;
        instance = new SceneObject("ObjectPoolManager").Add<ObjectPoolManager>();
    }

    public static SceneObject? Spawn(SceneObject? obj, Vector3 pos, Quaternion rot) => instance!._Spawn(obj, pos, rot);

    public static SceneObject? Spawn(SceneObject? obj) => Spawn(obj, Vector3.Zero, Quaternion.Identity);

    public static Transform? Spawn(Transform? objT, Vector3 pos, Quaternion rot) => Spawn(objT?.Object, pos, rot)?.Transform;

    public static Transform? Spawn(Transform? objT) => Spawn(objT?.Object)?.Transform;

    public static void Unspawn(SceneObject obj) => instance!._Unspawn(obj);

    public static void Unspawn(Transform objT) => Unspawn(objT.Object);

    /// <summary>Pre-warms the pool of a template and returns its id.</summary>
    public static int New(SceneObject obj, int count)
    {
        Init();
        return instance!._New(obj, count);
    }

    public static int New(Transform objT, int count) => New(objT.Object, count);

    /// <summary>Destroys every copy of every pool and forgets the pools.</summary>
    public static void ClearAll()
    {
        foreach (Pool pool in instance!.poolList) pool.Clear();
        instance.poolList = [];
    }

    /// <summary>The parent of parked copies.</summary>
    public static Transform GetOPMTransform() => instance!.Transform;

    public SceneObject? _Spawn(SceneObject? obj, Vector3 pos, Quaternion rot)
    {
        if (obj is null)
        {
            Log.Error("NullReferenceException: obj unspecified");
            return null;
        }

        int id = GetPoolID(obj);
        if (id < 0) id = _New(obj, 2);
        return poolList[id].Spawn(pos, rot);
    }

    public void _Unspawn(SceneObject obj)
    {
        foreach (Pool pool in poolList)
        {
            if (pool.Unspawn(obj)) return;

            // Returning a parked copy again changes nothing: destroying it would leave a dead copy listed.
            if (pool.IsParked(obj)) return;
        }

        if (obj.Exists()) obj.Destroy();
    }

    public int _New(SceneObject obj, int count)
    {
        int id = GetPoolID(obj);
        if (id >= 0)
        {
            poolList[id].MatchObjectCount(count);
            return id;
        }

        Pool pool = new() { prefab = obj };
        poolList.Add(pool);
        pool.MatchObjectCount(count);
        return poolList.Count - 1;
    }

    protected override void OnCreate()
    {
        if (!instance.Exists()) instance = this;
    }

    private int GetPoolID(SceneObject obj) => poolList.FindIndex(pool => pool.prefab == obj);
}
