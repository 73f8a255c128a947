/*
 * Holds the state that creeps and towers share, and the small queries other battle code asks of
 * it. Fighting values come from the entry of stats that currentActiveStat selects, so changing
 * that index switches damage, shot and buff together. Targeting works as a hand-over: target and
 * its life number say what is aimed at, AimTurret turns towards it and sets targetInLOS, and
 * TurretRoutine fires only while that flag holds. The dead and stunned flags are checked by both
 * the walking and the firing code, so they must be set here rather than tracked elsewhere.
 */
namespace Korvanta.Game;

/// <summary>
/// The heart of every fighting object: hit points and shield, stat levels, damage and armor kinds, status effects,
/// buffs, targeting and turret settings. Creeps and towers are units.
/// </summary>
public abstract partial class Unit : Component, IAttackSource, IContentCheck
{
    public enum _UnitSubClass
    {
        Creep = 0,
        Tower = 1,
    }

    public enum _TargetPriority
    {
        Nearest = 0,
        Weakest = 1,
        Toughest = 2,
        First = 3,
        Random = 4,
    }

    public delegate void DamagedHandler(Unit unit);

    public delegate void DestroyedHandler(Unit unit);

    /// <summary>Answers the seconds to wait before the shot leaves.</summary>
    public delegate float PlayShootAnimation();

    /// <summary>After every applied attack and every direct damage.</summary>
    public static event DamagedHandler? onDamagedE;

    /// <summary>Once at each death.</summary>
    public static event DestroyedHandler? onDestroyedE;

    public int prefabID = -1;
    public int instanceID = -1;
    public string unitName = "unit";
    public Sprite? iconSprite;
    public string desp = "";
    public _UnitSubClass subClass = _UnitSubClass.Creep;
    /// <summary>
    /// UnitCreep notes this in OnCreate and puts it back on deactivation, so a change made for one
    /// life of a pooled creep ends with that life.
    /// </summary>
    public float defaultHP = 10;
    public float fullHP = 10;
    public float HP = 10;
    public float HPRegenRate;
    public float HPStaggerDuration = 10;
    public float currentHPStagger;
    public float defaultShield;
    public float fullShield;
    public float shield;
    public float shieldRegenRate = 1;
    public float shieldStaggerDuration = 1;
    public float currentShieldStagger;
    public int damageType;
    public int armorType;
    public bool immuneToCrit;
    public bool immuneToSlow;
    public bool immuneToStun;
    public int currentActiveStat;
    public List<UnitStat> stats = [];
    public bool dead;
    public bool stunned;
    public float stunDuration;
    /// <summary>
    /// A factor on moveSpeed: 1 is full speed, and 0.5 turns a speed of 3 into 1.5.
    /// </summary>
    public float slowMultiplier = 1;
    public List<Slow> slowEffectList = [];
    public Transform? localShootObjectT;
    public ShootObject? localShootObject;
    /// <summary>
    /// TurretRoutine drops null entries and, if none remain, adds the unit's own transform, so a
    /// volley has at least one point to leave from.
    /// </summary>
    public List<Transform?> shootPoints = [];
    /// <summary>
    /// Seconds waited after each shoot point. It can stretch the firing cycle: three points at 0.2
    /// take 0.6 seconds plus the wind-up, which replaces a shorter cooldown.
    /// </summary>
    public float delayBetweenShootPoint;
    public Transform? targetPoint;
    public float hitThreshold = 0.25f;
    public Transform? turretObject;
    public Transform? barrelObject;
    /// <summary>
    /// When set, a barrel pitches while the turret turns level, and without a barrel the turret
    /// itself pitches. When unset, the turret stays level and the shot's arc is left out.
    /// </summary>
    public bool rotateTurretAimInXAxis = true;
    public float turretRotateSpeed = 12;
    public float aimTolerance = 5;
    public _TargetPriority targetPriority = _TargetPriority.Random;
    public bool directionalTargeting;
    public float dirScanAngle;
    public float dirScanFOV = 30;
    public Transform? scanDirT;
    public SceneObject? deadEffectObj;

    /// <summary>Set by the tower animation component.</summary>
    public PlayShootAnimation? playShootAnimation;

    // Run-time state: a copy starts without it.
    public UnitCreep? unitC { get; private set; }

    public UnitTower? unitT { get; private set; }

    public SceneObject thisObj => Object;

    public Transform thisT => Transform;

    public Unit? target { get; set; }

    /// <summary>
    /// Without a turret object AimTurret sets this as soon as there is a target; otherwise the
    /// remaining angle must be below aimTolerance.
    /// </summary>
    public bool targetInLOS { get; set; }

    public Quaternion dirScanRot { get; set; } = Quaternion.Identity;

    public int maskTarget { get; set; }

    /// <summary>
    /// True from the start of the wind-up until the cooldown has run out, not just during the wait
    /// after the shots.
    /// </summary>
    public bool turretOnCooldown { get; set; }

    public List<Unit> buffedUnit { get; } = [];

    public bool supportRoutineRunning { get; private set; }

    /// <summary>Counts the times it was put into play, so that what was aimed at one life misses the next.</summary>
    public int LifeNumber { get; private set; }

    /// <summary>
    /// Needs a non-empty list and an index inside it, otherwise the lookup throws; the stat getters
    /// below depend on that.
    /// </summary>
    private UnitStat Stat => stats[currentActiveStat];

    public bool IsTower() => subClass == _UnitSubClass.Tower;

    public bool IsCreep() => subClass == _UnitSubClass.Creep;

    public UnitTower? GetUnitTower() => unitT;

    public UnitCreep? GetUnitCreep() => unitC;

    public bool IsInConstruction() => unitT is { construction: not UnitTower._Construction.None };

    public string GetDespGeneral() => desp;

    public Transform GetTargetT() => targetPoint ?? thisT;

    public int GetTargetMask() => maskTarget;

    public int GetShootPointCount() => shootPoints.Count;

    /// <summary>
    /// The shot of the active level wins over the unit's own. Null means there is nothing to fire,
    /// and Launch then returns without a shot.
    /// </summary>
    public Transform? GetShootObjectT() => Stat.shootObjectT ?? localShootObjectT;

    public List<int> GetResourceGain() => Stat.rscGain;

    public Buff GetBuff() => Stat.buff;

    public float GetDistFromDestination() => unitC?._GetDistFromDestination() ?? 0;

    public bool DamageShieldOnly() => Stat.damageShieldOnly;

    public int GetDamageType() => damageType;

    /// <summary>
    /// Steps through the enum by number and wraps at the end: First (3) goes to Random (4), then to
    /// Nearest (0). Random must therefore stay the last value, and the numbers must have no gaps.
    /// </summary>
    public void SwitchToNextTargetPriority() =>
        targetPriority = targetPriority == _TargetPriority.Random ? _TargetPriority.Nearest : targetPriority + 1;

    private static void RaiseDamaged(Unit unit) => onDamagedE?.Invoke(unit);

    private static void RaiseDestroyed(Unit unit) => onDestroyedE?.Invoke(unit);
}
