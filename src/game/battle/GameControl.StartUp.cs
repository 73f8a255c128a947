/*
 * Brings a battle up and ties it to the unit events. OnCreate builds the interface, publishes
 * instance, starts the managers and swaps the indicator templates for copies; OnFirstFrame then
 * places designed towers and settles the starting life. OnActivate and OnDeactivate attach and
 * detach the handlers that change life and drop a destroyed selection.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class GameControl
{
    protected override void OnCreate()
    {
        CreateInterface();
        Clock.Step = timeStep;
        // Must precede ClearSelectedTower below, which goes through instance.
        instance = this;
        thisT = Transform;

        // The managers depend on each other in this order: the grid before the paths, the paths before the platforms.
        ObjectPoolManager.Init();
        StartBuildGrid();
        Object.Get<ResourceManager>().Init();
        StartPerks();
        if (loadAudioManager) Template.Copy(Template.Load("AudioManager"));

        // This one test covers both indicators, so a scene that sets rangeIndicator must set
        // rangeIndicatorGreen too.
        if (rangeIndicator.Exists())
        {
            (rangeIndicator, rangeIndicatorObj) = CopyIndicator(rangeIndicator);
            (rangeIndicatorGreen, rangeIndicatorGreenObj) = CopyIndicator(rangeIndicatorGreen);
        }

        if (rangeIndicatorCone.Exists()) (rangeIndicatorCone, rangeIndicatorConeObj) = CopyIndicator(rangeIndicatorCone);
        // Comes after the copying, so that the copies are hidden and not the templates.
        ClearSelectedTower();
        // A selected level of 4 gives "Level_5". Without a PlayerInfo the preset name stays, and
        // an empty one makes LoadNextScene do nothing.
        if (PlayerInfo.Instance.Exists()) nextScene = "Level_" + (PlayerInfo.GetLevelSelect() + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFirstFrame()
    {
        PlaceDesignedTowers();
        Physics.IgnoreContacts(LayerManager.LayerShootObject(), LayerManager.LayerShootObject());
        // The cap includes the perk modifier: 20 plus 5 cuts a life of 30 to 25. Without capLife
        // the cap reads -1, so the test must stay.
        if (capLife) playerLife = Math.Min(playerLife, GetPlayerLifeCap());
        if (enableLifeGen) Start(RegenerateLife());
        AdsManager.m_instance?.SetCurrentScreen();
        Analytics.Progression(ProgressionStatus.Start, "START_LEVEL_" + PlayerInfo.GetLevelSelect().ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnActivate()
    {
        UnitCreep.onDestinationE += OnCreepDestination;
        Unit.onDestroyedE += OnUnitDestroyed;
    }

    protected override void OnDeactivate()
    {
        UnitCreep.onDestinationE -= OnCreepDestination;
        Unit.onDestroyedE -= OnUnitDestroyed;
    }

    protected override void OnFrame()
    {
        // In first-person mode R reloads the weapon.
        if (Input.WentDown(Key.R) && !FPSControl.IsOn()) Scene.Load(Scene.Name);
    }

    private void CreateInterface()
    {
        // A UIObject already in the scene goes first, leaving one object of that name after the
        // copy.
        if (Scene.Find("UIObject") is { } old) old.Destroy();
        if (!Template.Exists(Configure.UIObjectPrefab())) return;
        objUIObject = Template.Copy(Template.Load(Configure.UIObjectPrefab()));
        objUIObject.Name = "UIObject";
        objUIObject.Transform.LocalPosition = Vector3.Zero;
        objUIObject.Transform.LocalScale = Vector3.One;
        if (objUIObject.Transform.FindChild("MainCanvas")?.Object.Find<Canvas>() is { } canvas) canvas.Camera = Camera.Main;
    }

    private (Transform, SceneObject) CopyIndicator(Transform? template)
    {
        Transform copy = Template.Copy(template!.Object, Transform).Transform;
        return (copy, copy.Object);
    }
}
