namespace Korvanta.Game;

/// <summary>What the battle shows over the field: bars over damaged units, progress under towers being built, and floating texts.</summary>
public sealed partial class UIOverlay : Component
{
    private static readonly Colour Orange = new(1, 150 / 255f, 0);

    public Camera? mainCam;
    public List<Slider> buildingBarList = [];
    public List<UnitOverlay> overlayList = [];
    public List<Text> textOverlayList = [];
    public HashSet<Unit> overlayedUnitList = [];

    // What each pool has had back, to be taken again before anything new is copied: looking for a free item through
    // the whole pool would cost the more, the more the field holds.
    private readonly Queue<Slider> freeBuildingBars = [];
    private readonly Queue<UnitOverlay> freeOverlays = [];
    private readonly Queue<Text> freeTexts = [];

    public static UIOverlay? instance;

    public static void NewUnit(Unit unit) => instance?.Start(instance._UnitOverlay(unit));

    public static void Building(UnitTower tower) => instance?.Start(instance._Building(tower));

    public void OnRefreshMainCamera() => mainCam = Camera.Main;

    public void OnTextOverlay(TextOverlay overlayInstance)
    {
        if (UI.DisableTextOverlay() || textOverlayList.Count == 0) return;
        Text text = Take(textOverlayList, freeTexts, static (list, copy) => list.Add(copy.Get<Text>()), static text => text.Object);
        text.Value = overlayInstance.msg;
        text.Colour = overlayInstance.useColor ? overlayInstance.color : Orange;
        Place(text.Transform, overlayInstance.pos, Vector3.Zero);
        text.Object.Active = true;
        Start(Rise(text));
    }

    protected override void OnCreate()
    {
        instance = this;
        Fill(buildingBarList, freeBuildingBars, 3, static bar => bar.Object, (list, copy) => list.Add(copy.Get<Slider>()));
        if (overlayList.Count > 0) overlayList[0].Init();
        while (overlayList.Count is > 0 and < 15) overlayList.Add(overlayList[0].Clone(""));
        foreach (UnitOverlay overlay in overlayList) Give(freeOverlays, overlay, overlay.rootObj!);
        Fill(textOverlayList, freeTexts, 10, static text => text.Object, (list, copy) => list.Add(copy.Get<Text>()));
        foreach (Text text in textOverlayList) text.Value = "";
        OnRefreshMainCamera();
    }

    protected override void OnActivate()
    {
        Unit.onDamagedE += NewUnit;
        UnitTower.onConstructionStartE += Building;
        TextOverlay.onTextOverlayE += OnTextOverlay;
        FPSControl.onFPSCameraE += OnRefreshMainCamera;
    }

    protected override void OnDeactivate()
    {
        Unit.onDamagedE -= NewUnit;
        UnitTower.onConstructionStartE -= Building;
        TextOverlay.onTextOverlayE -= OnTextOverlay;
        FPSControl.onFPSCameraE -= OnRefreshMainCamera;
    }

    private static void Fill<T>(List<T> pool, Queue<T> free, int count, Func<T, SceneObject> objectOf, Action<List<T>, SceneObject> add)
    {
        if (pool.Count == 0) return;
        SceneObject first = objectOf(pool[0]);
        while (pool.Count < count) add(pool, Template.CopyInactive(first, first.Transform.Parent));
        foreach (T item in pool) Give(free, item, objectOf(item));
    }

    /// <summary>Puts an item away, free to be taken again.</summary>
    private static void Give<T>(Queue<T> free, T item, SceneObject itemObject)
    {
        itemObject.Active = false;
        free.Enqueue(item);
    }

    // An item put away, or a new copy of the first when every one is in use.
    private static T Take<T>(List<T> pool, Queue<T> free, Action<List<T>, SceneObject> add, Func<T, SceneObject> objectOf)
    {
        while (free.TryDequeue(out T? item))
        {
            if (!objectOf(item).Active) return item;
        }

        SceneObject first = objectOf(pool[0]);
        SceneObject copy = Template.CopyInactive(first, first.Transform.Parent);
        copy.Transform.LocalScale = first.Transform.LocalScale;
        add(pool, copy);
        return pool[^1];
    }

    private void Place(Transform item, Vector3 worldPoint, Vector3 offset)
    {
        Camera? camera = mainCam.Exists() ? mainCam : Camera.Main;
        if (camera is null) return;
        Vector3 screen = camera.ToScreen(worldPoint);
        item.LocalPosition = (new Vector3(screen.X, screen.Y, 0) + offset) / UI.GetScaleFactor();
    }

    // Game time: a text stands still while paused and hurries under fast-forward.
    private IEnumerator<Wait> Rise(Text text)
    {
        for (float t = 0; t < 1; t += 1.5f * Clock.Delta)
        {
            text.Transform.LocalPosition += new Vector3(0, 30 * Clock.Delta, 0);
            text.Colour = text.Colour with { A = 1 - t };
            yield return Wait.Frame;
        }

        Give(freeTexts, text, text.Object);
    }
}
