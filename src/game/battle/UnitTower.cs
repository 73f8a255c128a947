/*
 * Keeps a tower's state and gets it going. InitTower fills in its value and stats and starts the
 * routines that suit its type; those run until the tower goes and check construction themselves.
 * Upgrade first steps through the tower's own stats, then replaces it by an entry of
 * nextLevelTowerList, which takes over the id, tile and value. SetAsSampleTower marks a preview
 * instead, for which GetCost answers the price of building.
 */
namespace Korvanta.Game;

/// <summary>A tower: built, upgraded and sold on a tile of a build platform.</summary>
public sealed partial class UnitTower : Unit, IHoverListener
{
    public enum _TowerType
    {
        Turret = 0,
        AOE = 1,
        Support = 2,
        Resource = 3,
        Mine = 4,
        Block = 5,
    }

    public enum _TargetMode
    {
        Hybrid = 0,
        Air = 1,
        Ground = 2,
    }

    public enum _Construction
    {
        None = 0,
        Constructing = 1,
        Deconstructing = 2,
    }

    public delegate void PlayConstructAnimation();

    public delegate void PlayDeconstructAnimation();

    public delegate void TowerSoldHandler(UnitTower tower);

    public delegate void ConstructionStartHandler(UnitTower tower);

    public delegate void TowerUpgradedHandler(UnitTower tower);

    public delegate void ConstructionCompleteHandler(UnitTower tower);

    public static event TowerSoldHandler? onSoldE;

    public static event ConstructionStartHandler? onConstructionStartE;

    /// <summary>
    /// Carries the tower that stands after the step: this same one for a new stat, the successor
    /// for a new template.
    /// </summary>
    public static event TowerUpgradedHandler? onUpgradedE;

    public static event ConstructionCompleteHandler? onConstructionCompleteE;

    public _TowerType type = _TowerType.Turret;
    public _TargetMode targetMode = _TargetMode.Hybrid;
    public bool disableInBuildManager;
    public SceneObject? objEff_EarningCoin;
    public SpriteView? pSpriteQH;
    /// <summary>
    /// Counts on across templates, while currentActiveStat counts within one: a tower with three
    /// stats is level 3 at its last, and its successor starts at 4.
    /// </summary>
    public int level = 1;
    public UnitTower? prevLevelTower;
    /// <summary>
    /// The index is the path ID that Upgrade takes, used once the tower's own stats run out. A null
    /// entry has no price and cannot be bought.
    /// </summary>
    public List<UnitTower?> nextLevelTowerList = [];
    public int FPSWeaponID = -1;

    /// <summary>
    /// Set by UnitTowerAnimation when enableConstruct is on and the model has an animator;
    /// otherwise it may stay null.
    /// </summary>
    public PlayConstructAnimation? playConstructAnimation;
    public PlayDeconstructAnimation? playDeconstructAnimation;

    public _Construction construction { get; private set; }

    public float builtDuration { get; private set; }

    public float buildDuration { get; private set; }

    public bool isSampleTower { get; private set; }

    // A tower from the start, not only once it wakes: a hidden preview that was never shown reads its perk bonuses too.
    public UnitTower() => subClass = _UnitSubClass.Tower;

    public UnitTower? srcTower { get; private set; }

    public PlatformTD? occupiedPlatform { get; private set; }

    public NodeTD? occupiedNode { get; private set; }

    /// <summary>
    /// Sums full costs, not discounted prices, for GetValue to refund a share: 100 to build and 60
    /// for a step make 160, and a ratio of 0.5 gives back 80. InitTower must come before AddValue,
    /// which adds nothing to an empty list.
    /// </summary>
    public List<int> value { get; private set; } = [];

    public bool _IsInConstruction() => construction != _Construction.None;

    /// <summary>True for the kinds that hurt creeps.</summary>
    public bool DealDamage() => type is _TowerType.Turret or _TowerType.AOE or _TowerType.Mine;

    public void SetAsSampleTower(UnitTower tower)
    {
        (srcTower, isSampleTower) = (tower, true);
        thisT.Position = new Vector3(0, 9999, 0);
    }

    public bool IsSampleTower() => isSampleTower;

    public void SetPlatform(PlatformTD platform, NodeTD node) => (occupiedPlatform, occupiedNode) = (platform, node);

    public void SetLevel(int lvl) => level = lvl;

    public int GetLevel() => level;

    /// <summary>Releases its tile.</summary>
    public void Destroy()
    {
        // An upgrade does not come through here: the successor takes the same tile, so the tile
        // must stay occupied.
        occupiedPlatform?.UnbuildTower(occupiedNode);
    }

    /// <summary>Starts a tower that has just been placed: built, placed by the level, or made by an upgrade.</summary>
    public void InitTower(int ID)
    {
        Init();
        // Set before the loop below, which stamps it on the effects.
        instanceID = ID;
        // A copy: the value grows with every upgrade, and the price of this level must not.
        value = [.. stats[currentActiveStat].cost];
        // Fits each gain list to the number of resource kinds: with two kinds, [5] becomes [5, 0]
        // and [5, 1, 2] becomes [5, 1].
        int kinds = ResourceManager.GetResourceCount();
        foreach (UnitStat stat in stats)
        {
            stat.slow.effectID = stat.dot.effectID = stat.buff.effectID = instanceID;
            while (stat.rscGain.Count < kinds) stat.rscGain.Add(0);
            while (stat.rscGain.Count > kinds) stat.rscGain.RemoveAt(stat.rscGain.Count - 1);
        }

        // Block has no case here, so it starts no routine.
        switch (type)
        {
            case _TowerType.Turret:
                Start(ScanForTargetRoutine());
                Start(TurretRoutine());
                break;
            case _TowerType.AOE: Start(AOETowerRoutine()); break;
            case _TowerType.Support: Start(SupportRoutine()); break;
            case _TowerType.Resource: Start(ResourceTowerRoutine()); break;
            case _TowerType.Mine: Start(MineRoutine()); break;
        }
    }

    public void OnPointerEnter()
    {
        if (!UIUtilities.IsCursorOnUI(-1) && !AbilityManager.InTargetSelectMode()) BuildManager.ShowIndicator(this);
    }

    public void OnPointerLeave() => BuildManager.HideIndicator();

    protected override bool DealsDamageByShots() => type == _TowerType.Turret;

    /// <summary>
    /// The lengths must match, because AddValue stops at the shorter list and would silently leave
    /// the rest out of the refund.
    /// </summary>
    protected override IEnumerable<string> FindListFaults(int kinds) =>
        stats.Where(stat => stat.cost.Count != kinds).Select(stat => $"{unitName} costs {stat.cost.Count} resources where there are {kinds}");

    protected override void OnCreate()
    {
        SetSubClass(this);
        base.OnCreate();
        // Gives a tower without stats a default one, so that reading its first stat finds an
        // entry.
        if (stats.Count == 0) stats.Add(new UnitStat());
    }

    protected override void OnFirstFrame() => SetSpriteQH();
}
