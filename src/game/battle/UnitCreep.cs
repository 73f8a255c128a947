/*
 * Drives a creep from Init to the end of its path. Init sets the route and starts the routine that
 * fits the creep's type; from then on each physics step moves it towards subPath[subWaypointID].
 * Reaching a point advances subWaypointID, the end of a section advances waypointID and loads the
 * next section, and running out of sections calls ReachDestination. Objects are pooled, so
 * OnCreate notes the template values once, while OnActivate and OnDeactivate frame each period of
 * use.
 */
namespace Korvanta.Game;

/// <summary>An enemy unit that walks a path section by section and costs lives where the path ends.</summary>
public sealed partial class UnitCreep : Unit
{
    public enum _CreepType
    {
        Default = 0,
        Offense = 1,
        Support = 2,
    }

    public delegate void DestinationHandler(UnitCreep unit);

    /// <summary>At each arrival at the end of the path.</summary>
    public static event DestinationHandler? onDestinationE;

    public _CreepType type = _CreepType.Default;
    public bool flying;
    public SceneObject? spawnUponDestroyed;
    public int spawnUponDestroyedCount;
    public float spawnUnitHPMultiplier = 0.5f;
    public int waveID;
    public int lifeCost = 1;
    public int scoreValue = 1;
    public int lifeValue;
    public List<int> valueRscMin = [];
    public List<int> valueRscMax = [];
    public int valueEnergyGain;
    public bool stopToAttack;
    public float rotateSpd = 10;
    public float moveSpeed = 3;

    // What its template says, so that a sub-wave's override does not outlive the life it was meant for.
    private (float HP, float Shield, float Speed) own;

    public UnitCreepAnimation? aniInstance { get; private set; }

    /// <summary>
    /// Counted down by MoveToPoint at each step and measured anew in Init and whenever SetSubPath
    /// takes a new route.
    /// </summary>
    public float distFromDestination { get; private set; }

    public float GetMoveSpeed() => moveSpeed * slowMultiplier;

    public float _GetDistFromDestination() => distFromDestination;

    public void SetAnimationComponent(UnitCreepAnimation ani) => aniInstance = ani;

    /// <summary>Plays the hit animation; nothing in the battle asks for it.</summary>
    public void Hit() => aniInstance?.PlayHit();

    /// <summary>Puts it into play on a path; a child left by a dying creep goes on from its parent's place.</summary>
    public void Init(PathTD p, int ID, int wID, UnitCreep? parentUnit)
    {
        Init();
        (instanceID, path, waveID) = (ID, p, wID);
        pathDynamicOffset = new Vector3(Chance.Between(-p.dynamicOffset, p.dynamicOffset), 0, Chance.Between(-p.dynamicOffset, p.dynamicOffset));
        // MoveToPoint adds the same offset to each goal, so the creep walks beside the path line
        // instead of drifting back onto it.
        thisT.Position += pathDynamicOffset;
        // A child takes over its parent's section, point and route list. SetSubPath replaces that
        // list instead of editing it, so re-routing one creep leaves the other's route as it was.
        if (parentUnit is null)
        {
            (waypointID, subWaypointID, subPath) = (1, 0, p.GetWPSectionPath(1));
        }
        else
        {
            (waypointID, subWaypointID, subPath) = (parentUnit.waypointID, parentUnit.subWaypointID, parentUnit.subPath);
            // Scaled from the parent's full value, since its current hit points are spent by the
            // time it leaves children: 40 at a multiplier of 0.5 gives 20. This must follow the
            // base Init to have the last word.
            fullHP = HP = parentUnit.fullHP * parentUnit.spawnUnitHPMultiplier;
            fullShield = shield = parentUnit.fullShield * parentUnit.spawnUnitHPMultiplier;
        }

        // Measured only now, because it needs the path, the route and the shifted position.
        distFromDestination = CalculateDistFromDestination();
        if (type == _CreepType.Offense)
        {
            Start(ScanForTargetRoutine());
            Start(TurretRoutine());
        }
        else if (type == _CreepType.Support)
        {
            Start(SupportRoutine());
        }
    }

    protected override bool DealsDamageByShots() => type == _CreepType.Offense;

    protected override IEnumerable<string> FindListFaults(int kinds)
    {
        if (valueRscMin.Count != kinds || valueRscMax.Count != kinds) yield return $"{unitName} pays {valueRscMin.Count} to {valueRscMax.Count} resources where there are {kinds}";
    }

    protected override void OnCreate()
    {
        SetSubClass(this);
        base.OnCreate();
        if (Object.Find<Collider>() is null) Object.Add<SphereCollider>();
        own = (defaultHP, defaultShield, moveSpeed);
    }

    protected override void OnActivate() => SubPath.onPathChangedE += OnSubPathChanged;

    protected override void OnDeactivate()
    {
        // The event is static and would keep calling a creep that is out of play; each
        // reactivation would also add another subscription.
        SubPath.onPathChangedE -= OnSubPathChanged;
        (defaultHP, defaultShield, moveSpeed) = own;
    }

    protected override void OnPhysicsStep()
    {
        if (GameControl.GetGameState() != GameControl._GameState.Play) return;
        base.OnPhysicsStep();
        // Stun and death stop the walking only; the base step above has already run.
        if (stunned || dead || subPath.Count == 0) return;
        if (!MoveToPoint(subPath[subWaypointID])) return;
        // With three points the index goes from 2 to 3, equals the count, and the next section
        // starts at 0. ReachDestination then either sets the section back for a looping path or
        // marks the creep dead, which ends the walking.
        subWaypointID++;
        if (subWaypointID < subPath.Count) return;
        (waypointID, subWaypointID) = (waypointID + 1, 0);
        if (waypointID < path!.GetPathWPCount()) subPath = path.GetWPSectionPath(waypointID);
        else ReachDestination();
    }
}
